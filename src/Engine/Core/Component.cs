using System.Collections;
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. Life-cycle: created (first time its object is active in the hierarchy),
/// enabled, started (before its first frame), disabled, destroyed. Per-frame work is opted into through the hook
/// interfaces in <see cref="Hooks"/>.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public Scene Scene => GameObject.Scene;

    /// <summary>Order of creation across the runtime; hooks are dispatched in this order.</summary>
    public long Sequence { get; internal set; }

    public bool IsAlive { get; internal set; } = true;
    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsRunning { get; set; }
    internal bool StartQueued { get; set; }

    /// <summary>The component's own switch; it runs only while this is set and its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject?.Scene.Lifecycle.Refresh(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsAlive && _enabled && GameObject.ActiveInHierarchy;

    /// <summary>
    /// Whether its created and enabled hooks only register it with its own scene's engine state, so a scene held
    /// back after its build may wake it early, spreading the wake over the loading frames.
    /// </summary>
    internal virtual bool WakesWhileHeld => false;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => StartRoutine(null, routine);

    /// <summary>Starts a routine under a name, so <see cref="StopRoutine(string)"/> can stop it.</summary>
    public Routine StartRoutine(string? name, IEnumerator routine) => Scene.Routines.Start(this, name, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null) Scene.Routines.Stop(routine);
    }

    public void StopRoutine(string name) => Scene.Routines.StopByName(this, name);
    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Calls an action after a delay in game seconds, as a routine of this component.</summary>
    public Routine Invoke(string name, Action action, float delaySeconds) => StartRoutine(name, Delayed(action, delaySeconds));

    private static IEnumerator Delayed(Action action, float delay)
    {
        yield return new WaitSeconds(delay);
        action();
    }

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
