/*
 * Indexes one scene's objects in a full list and in lists by tag, beside the scene's lifecycle,
 * routines and services. Objects enter through Register and leave in one of two ways: a live one
 * moving to another scene through Unregister, a destroyed one through Release, which
 * SceneLifecycle calls and which leaves a gap until CloseGaps. The lookups walk these lists and
 * skip dead objects. Unload destroys the root trees first, then disposes the services.
 */
using Engine.Routines;

namespace Engine.Core;

/// <summary>A set of scene objects with their life-cycle, routines and lookups.</summary>
public sealed class Scene
{
    private readonly ObjectList _all = new(byTag: false);
    private readonly Dictionary<string, ObjectList> _byTag = new();
    /// <summary>
    /// Lists with a release since the last CloseGaps, so that only those are compacted.
    /// </summary>
    private readonly List<ObjectList> _gapped = new();
    private readonly Dictionary<Type, object> _services = new();

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        Lifecycle = new SceneLifecycle(this);
        Routines = new RoutineScheduler(runtime);
    }

    public Runtime Runtime { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public SceneLifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }

    /// <summary>Every live object of the scene, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => _all.Items;

    /// <summary>
    /// Per-scene state of an engine system (a physics world, a list of cameras), created on first use
    /// and dropped with the scene.
    /// </summary>
    public T Service<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        _services[typeof(T)] = created;
        return created;
    }

    /// <summary>
    /// Never creates the service, unlike Service; on false the out value is null despite its type.
    /// The key is the exact type given to Service, so asking by a base class or interface finds
    /// nothing.
    /// </summary>
    public bool TryGetService<T>(out T service) where T : class
    {
        var found = _services.TryGetValue(typeof(T), out var s);
        service = found ? (T)s! : null!;
        return found;
    }

    internal IEnumerable<object> Services => _services.Values;

    internal void Register(GameObject obj)
    {
        _all.Add(obj);
        // The list is picked by the tag of the moment, here and on removal, so a live object's tag
        // change has to go through Retag.
        TagList(obj.Tag).Add(obj);
    }

    /// <summary>A destroyed object leaves the lists at the end of the frame's destroys (<see cref="CloseGaps"/>).</summary>
    internal void Release(GameObject obj)
    {
        Release(_all, obj);
        Release(TagList(obj.Tag), obj);
    }

    private void Release(ObjectList list, GameObject obj)
    {
        // Tested before the release makes a gap, so a list is noted once however many objects it
        // loses.
        if (!list.HasGaps) _gapped.Add(list);
        list.Release(obj);
    }

    internal void CloseGaps()
    {
        for (var i = 0; i < _gapped.Count; i++) _gapped[i].Compact();
        _gapped.Clear();
    }

    /// <summary>A live object leaving for another scene.</summary>
    internal void Unregister(GameObject obj)
    {
        _all.Remove(obj);
        TagList(obj.Tag).Remove(obj);
    }

    internal void Retag(GameObject obj, string oldTag, string newTag)
    {
        // A destroyed object is already on its way out of its tag's list.
        if (!obj.IsAlive) return;
        TagList(oldTag).Remove(obj);
        TagList(newTag).Add(obj);
    }

    private ObjectList TagList(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) _byTag[tag] = list = new ObjectList(byTag: true);
        return list;
    }

    /// <summary>First active object with the tag.</summary>
    public GameObject? FindWithTag(string tag)
    {
        // Reads the dictionary directly, because TagList would add an empty list for an unknown
        // tag.
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        foreach (var o in list.Items)
            if (o.IsAlive && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>
    /// Appends to the results without clearing them.
    /// </summary>
    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return;
        foreach (var o in list.Items)
            if (o.IsAlive && o.ActiveInHierarchy) results.Add(o);
    }

    /// <summary>First active object with the name.</summary>
    public GameObject? Find(string name)
    {
        // Names have no index, so the search walks the scene's whole list.
        foreach (var o in _all.Items)
            if (o.Name == name && o.IsAlive && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>
    /// With includeInactive, both inactive objects and disabled components count; dead ones still
    /// don't.
    /// </summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in _all.Items)
        {
            if (!o.IsAlive || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.ComponentList)
                if (c.IsAlive && c is T t && (includeInactive || c.Enabled)) return t;
        }
        return null;
    }

    /// <summary>
    /// Appends without clearing; an object with two matching components adds two entries.
    /// </summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var o in _all.Items)
        {
            if (!o.IsAlive || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.ComponentList)
                if (c.IsAlive && c is T t && (includeInactive || c.Enabled)) results.Add(t);
        }
    }

    /// <summary>
    /// Evaluated lazily while the caller iterates; inactive roots are included.
    /// </summary>
    public IEnumerable<GameObject> Roots
    {
        get
        {
            foreach (var o in _all.Items)
                if (o.IsAlive && o.Transform.Parent == null) yield return o;
        }
    }

    /// <summary>
    /// Moves a whole tree without calling enabled or disabled hooks: running components only change
    /// hook lists, and their routines and queued starts go along.
    /// </summary>
    internal void MoveIn(GameObject root, Scene from)
    {
        var moved = new List<GameObject>();
        Collect(root, moved);
        foreach (var o in moved)
        {
            from.Unregister(o);
            o.Scene = this;
            Register(o);
            foreach (var c in o.Components)
            {
                if (c.IsRunning)
                {
                    from.Lifecycle.RemoveHooks(c);
                    Lifecycle.AddHooks(c);
                }
                from.Routines.MoveOwner(c, Routines);
                from.Lifecycle.MoveStart(c, Lifecycle);
            }
        }
    }

    /// <summary>
    /// Parents come before their children: a root with children A (holding A1) and B gives root, A,
    /// A1, B.
    /// </summary>
    private static void Collect(GameObject o, List<GameObject> into)
    {
        into.Add(o);
        for (var i = 0; i < o.Transform.ChildCount; i++) Collect(o.Transform.GetChild(i).GameObject, into);
    }

    /// <summary>Destroys every object of the scene at once.</summary>
    internal void Unload()
    {
        for (var i = _all.Items.Count - 1; i >= 0; i--)
        {
            // Hooks run by DestroyTree can move objects out and shorten the list below the index.
            if (i >= _all.Items.Count) continue;
            var o = _all.Items[i];
            // Children are skipped because DestroyTree takes them with their root.
            if (o.Transform.Parent == null) Lifecycle.DestroyTree(o);
        }
        CloseGaps();
        // Disposed after the objects, whose disabled and destroyed hooks may still use a service;
        // the systems' SceneUnloaded comes later, when the services are gone.
        foreach (var s in _services.Values)
            if (s is IDisposable d) d.Dispose();
        _services.Clear();
    }

    public override string ToString() => $"{BuildIndex}:{Name}";
}
