namespace Engine.Core;

/// <summary>A named, tagged object in a scene with a transform and components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private string _tag = Untagged;
    private int _layer;
    private bool _activeSelf = true;

    /// <summary>Creates an object in the scene being built, or else in the active scene.</summary>
    public GameObject(string name = "Object", Transform? parent = null)
        : this(parent?.GameObject.Scene ?? Runtime.Current.TargetScene, name, parent)
    {
    }

    private static int s_lastInstanceId;

    public GameObject(Scene scene, string name, Transform? parent = null)
    {
        InstanceId = Interlocked.Increment(ref s_lastInstanceId);
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        scene.Register(this);
        if (parent != null) Transform.SetParent(parent, keepWorldPose: false);
        else ActiveInHierarchy = true;
    }

    /// <summary>A number no other object of this process shares; what code seeds per-object randomness from.</summary>
    public int InstanceId { get; }

    public string Name { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public bool IsAlive { get; internal set; } = true;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    internal bool DestroyQueued { get; set; }
    /// <summary>Places in the scene's list of objects and in its list of the object's tag.</summary>
    internal int SceneSlot, TagSlot;

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            Scene.Retag(this, _tag, value);
            _tag = value;
        }
    }

    /// <summary>Physics and rendering layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
            {
                Log.Error($"Layer {value} on '{Name}' is outside 0..31; ignored.");
                return;
            }
            _layer = value;
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components as their list, for scene-wide searches that must not box an enumerator per object.</summary>
    internal List<Component> ComponentList => _components;

    /// <summary>How many components hear trigger and collision contacts; physics tracks no pair that nobody hears.</summary>
    internal int TriggerHandlers, CollisionHandlers;

    /// <summary>Grows whenever any object's count of collision handlers changes; lets physics keep lists of heard colliders.</summary>
    internal static int CollisionHandlerChanges;

    private void CountHandlers(Component c, int delta)
    {
        if (c is Physics.ITriggerHandler) TriggerHandlers += delta;
        if (c is not Physics.ICollisionHandler) return;
        CollisionHandlers += delta;
        Interlocked.Increment(ref CollisionHandlerChanges);
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RecomputeActive();
    }

    internal void ParentChanged() => RecomputeActive();

    private void RecomputeActive()
    {
        var parent = Transform.Parent;
        var now = _activeSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        Scene.Lifecycle.ActivationChanged(this);
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.RecomputeActive();
    }

    public T Add<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>Adds a component and sets its fields before any of its hooks run.</summary>
    public T Add<T>(Action<T> setup) where T : Component, new()
    {
        var c = new T();
        Scene.Lifecycle.BeginBatch();
        try
        {
            Attach(c);
            setup(c);
        }
        finally { Scene.Lifecycle.EndBatch(); }
        return c;
    }

    public Component Add(Type type) => Attach((Component)Activator.CreateInstance(type)!);

    private Component Attach(Component c)
    {
        if (!IsAlive) throw new InvalidOperationException($"'{Name}' is destroyed.");
        c.GameObject = this;
        c.Sequence = Runtime.Current.NextSequence();
        _components.Add(c);
        CountHandlers(c, 1);
        Scene.Lifecycle.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c.IsAlive && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c.IsAlive && c is T t) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Destroys this object and its children at the end of the frame, or after a delay in game seconds.</summary>
    public void Destroy(float delaySeconds = 0f) => Scene.Lifecycle.QueueDestroy(this, delaySeconds);

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component component) =>
        component.GameObject.Scene.Lifecycle.QueueDestroy(component);

    /// <summary>Keeps this root object alive across scene changes.</summary>
    public void SurviveSceneChanges() => Runtime.Current.KeepAcrossScenes(this);

    internal void RemoveComponentNow(Component c)
    {
        if (_components.Remove(c)) CountHandlers(c, -1);
    }

    public override string ToString() => Name;
}
