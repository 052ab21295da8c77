using Engine.Core;

namespace Engine.Animation;

/// <summary>A component on an animator's object that handles clip events by name.</summary>
public interface IAnimationEventReceiver
{
    /// <summary>Called when the animator (re)collects its receivers; add one handler per event name.</summary>
    void RegisterAnimationEvents(AnimationEventTable events);
}

/// <summary>Event names mapped to the handlers of the receivers on one animator's object.</summary>
public sealed class AnimationEventTable
{
    private readonly Dictionary<string, List<(Component Owner, Action<AnimationEvent> Handler)>> _handlers = new();
    private Component? _registering;

    public void Add(string function, Action handler) => Add(function, _ => handler());

    public void Add(string function, Action<AnimationEvent> handler)
    {
        var owner = _registering ?? throw new InvalidOperationException("Handlers are added while the animator collects its receivers.");
        if (!_handlers.TryGetValue(function, out var list)) _handlers[function] = list = new();
        list.Add((owner, handler));
    }

    public bool Handles(string function) => _handlers.ContainsKey(function);

    internal void Clear() => _handlers.Clear();

    internal void Collect(Component owner, IAnimationEventReceiver receiver)
    {
        _registering = owner;
        try { receiver.RegisterAnimationEvents(this); }
        finally { _registering = null; }
    }

    /// <summary>Calls every enabled handler of the event's name; false when nothing is registered under it.</summary>
    internal bool Dispatch(in AnimationEvent e)
    {
        if (!_handlers.TryGetValue(e.Function, out var list)) return false;
        foreach (var (owner, handler) in list)
        {
            if (!owner.IsActiveAndEnabled) continue;
            try { handler(e); }
            catch (Exception ex) { Log.Exception(ex, owner.ToString()); }
        }
        return true;
    }
}

internal interface IAnimationEventSink
{
    void Fire(in AnimationEvent e);
}
