namespace Engine.Core;

/// <summary>
/// Components that opted into one per-frame hook, kept in creation order. Safe to change while it is being
/// dispatched: removals leave a hole that is compacted afterwards, additions wait until the dispatch ends.
/// </summary>
public sealed class HookList<T> where T : class
{
    private readonly List<(Component Owner, T Hook)> _items = new();
    private readonly List<(Component Owner, T Hook)> _pending = new();
    private int _iterating;
    private bool _holes;

    public int Count => _items.Count;

    public void Add(Component owner, T hook)
    {
        if (_iterating > 0) { _pending.Add((owner, hook)); return; }
        Insert(owner, hook);
    }

    public void Remove(Component owner)
    {
        for (var i = 0; i < _pending.Count; i++)
            if (_pending[i].Owner == owner) { _pending.RemoveAt(i); return; }
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].Owner != owner) continue;
            if (_iterating > 0) { _items[i] = (null!, null!); _holes = true; }
            else _items.RemoveAt(i);
            return;
        }
    }

    /// <summary>Calls <paramref name="call"/> for each started component; an exception is logged and the rest still run.</summary>
    public void Dispatch(Action<T> call)
    {
        _iterating++;
        try
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var (owner, hook) = _items[i];
                if (owner == null || !owner.IsStarted || !owner.IsRunning) continue;
                try { call(hook); }
                catch (Exception e) { Log.Exception(e, owner.ToString()); }
            }
        }
        finally
        {
            if (--_iterating == 0) Settle();
        }
    }

    private void Settle()
    {
        if (_holes)
        {
            _items.RemoveAll(static e => e.Owner == null);
            _holes = false;
        }
        if (_pending.Count == 0) return;
        foreach (var (owner, hook) in _pending) Insert(owner, hook);
        _pending.Clear();
    }

    private void Insert(Component owner, T hook)
    {
        var i = _items.Count;
        while (i > 0 && _items[i - 1].Owner.Sequence > owner.Sequence) i--;
        _items.Insert(i, (owner, hook));
    }
}
