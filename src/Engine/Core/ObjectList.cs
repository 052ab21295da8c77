namespace Engine.Core;

/// <summary>
/// A scene's objects, or those of one tag, in the order they joined. A destroyed object stays in place until
/// <see cref="Compact"/> closes the frame's gaps in one pass from the first of them: a person's tree of hundreds of
/// objects, made early in a list of the whole city, goes in one pass rather than one search and shift each.
/// Every lookup skips destroyed objects meanwhile.
/// </summary>
internal sealed class ObjectList(bool byTag)
{
    private readonly List<GameObject> _items = new();
    private int _firstGap = int.MaxValue;

    public List<GameObject> Items => _items;

    public bool HasGaps => _firstGap != int.MaxValue;

    private ref int Slot(GameObject o) => ref byTag ? ref o.TagSlot : ref o.SceneSlot;

    public void Add(GameObject o)
    {
        Slot(o) = _items.Count;
        _items.Add(o);
    }

    /// <summary>Marks the place of a destroyed object, taken out at the next <see cref="Compact"/>.</summary>
    public void Release(GameObject o) => _firstGap = Math.Min(_firstGap, Slot(o));

    /// <summary>Takes a live object out at once (it moves to another scene or tag).</summary>
    public void Remove(GameObject o)
    {
        var at = Slot(o);
        _items.RemoveAt(at);
        for (var i = at; i < _items.Count; i++) Slot(_items[i]) = i;
        if (_firstGap != int.MaxValue && _firstGap > at) _firstGap--;
    }

    public void Compact()
    {
        if (!HasGaps) return;
        var to = _firstGap;
        for (var i = _firstGap; i < _items.Count; i++)
        {
            var o = _items[i];
            if (!o.IsAlive) continue;
            Slot(o) = to;
            _items[to++] = o;
        }
        _items.RemoveRange(to, _items.Count - to);
        _firstGap = int.MaxValue;
    }
}
