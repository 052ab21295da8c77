namespace Engine.Core;

/// <summary>
/// The handlers of an event, kept in a list that grows but is never rebuilt, so that the many subscribers coming and
/// going (pooled people) allocate nothing, as a delegate's <c>+=</c> and <c>-=</c> would. <c>+</c> and <c>-</c> add
/// and remove in place; handlers run in the order they were added, and may subscribe or unsubscribe while they run.
/// A subclass per handler type raises the event through <see cref="BeginRaise"/> and <see cref="EndRaise"/>.
/// </summary>
public abstract class Subscribers<TSelf, T> where TSelf : Subscribers<TSelf, T> where T : Delegate
{
    private T[] _items = new T[8];
    private T[] _raising = new T[8];
    private int _depth;

    public int Count { get; private set; }

    public T this[int index] => (uint)index < (uint)Count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(T handler)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
            // Sized with the list, so raising never grows it; inside a raise it is in use and grows at the next.
            if (_depth == 0) _raising = new T[_items.Length];
        }
        _items[Count++] = handler;
    }

    /// <summary>Removes the last subscription of <paramref name="handler"/>, as a delegate's <c>-=</c> does; false when it had none.</summary>
    public bool Remove(T handler)
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            if (!_items[i].Equals(handler)) continue;
            Array.Copy(_items, i + 1, _items, i, Count - i - 1);
            _items[--Count] = null!;
            return true;
        }
        return false;
    }

    /// <summary>The handlers as they stand now, unaffected by what they change while they run. Pair with <see cref="EndRaise"/>.</summary>
    protected ReadOnlySpan<T> BeginRaise()
    {
        // An event raised again from inside one of its handlers takes a copy of its own.
        T[] buffer;
        if (_depth++ > 0) buffer = new T[Count];
        else
        {
            if (_raising.Length < Count) _raising = new T[_items.Length];
            buffer = _raising;
        }
        Array.Copy(_items, buffer, Count);
        return buffer.AsSpan(0, Count);
    }

    protected void EndRaise()
    {
        if (--_depth == 0) Array.Clear(_raising);
    }

    public static TSelf operator +(Subscribers<TSelf, T> list, T handler)
    {
        list.Add(handler);
        return (TSelf)list;
    }

    public static TSelf operator -(Subscribers<TSelf, T> list, T handler)
    {
        list.Remove(handler);
        return (TSelf)list;
    }
}
