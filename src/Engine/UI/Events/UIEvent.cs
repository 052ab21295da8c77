using Engine.Core;

namespace Engine.UI;

/// <summary>A list of actions a control calls, in the order they were added; a failing action is logged.</summary>
public sealed class UIEvent
{
    private readonly List<Action> _listeners = new();

    public int Count => _listeners.Count;

    public void AddListener(Action action) => _listeners.Add(action);

    /// <summary>Binds an action together with the argument it is called with.</summary>
    public void AddListener<T>(Action<T> action, T argument) => _listeners.Add(() => action(argument));

    public void RemoveListener(Action action) => _listeners.Remove(action);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            try { _listeners[i](); }
            catch (Exception e) { Log.Exception(e, "interface event"); }
        }
    }
}

/// <summary>A list of actions that receive a control's new value.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int Count => _listeners.Count;

    public void AddListener(Action<T> action) => _listeners.Add(action);
    public void RemoveListener(Action<T> action) => _listeners.Remove(action);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            try { _listeners[i](value); }
            catch (Exception e) { Log.Exception(e, "interface event"); }
        }
    }
}
