using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// Builds a scene's objects. It may spread the work over frames by yielding its progress (0 to 1) between steps;
/// a synchronous load runs it to the end at once.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);

/// <summary>Scenes by build index; loading them at once or in the background, alone or beside others; unloading by name.</summary>
public sealed class SceneRegistry
{
    /// <summary>Wall time a frame may spend on background build steps before it leaves the rest for later frames.</summary>
    public const double FrameBuildBudgetMs = 25.0;

    private readonly Runtime _runtime;
    private readonly Dictionary<int, (string Name, SceneBuilder Build)> _scenes = new();
    private readonly List<string> _pendingUnloads = new();
    private int _pendingLoad = -1;
    private SceneLoad? _background;

    /// <summary>How many build steps of a background load run per frame.</summary>
    public BackgroundLoadPriority BackgroundPriority { get; set; } = BackgroundLoadPriority.Normal;

    internal SceneRegistry(Runtime runtime) => _runtime = runtime;

    public void Register(int buildIndex, string name, SceneBuilder builder) => _scenes[buildIndex] = (name, builder);

    public void Register(int buildIndex, string name, Action<Scene> builder) =>
        Register(buildIndex, name, scene => Once(builder, scene));

    private static IEnumerable<float> Once(Action<Scene> builder, Scene scene)
    {
        builder(scene);
        yield break;
    }

    public bool Contains(int buildIndex) => _scenes.ContainsKey(buildIndex);

    public int IndexOf(string name)
    {
        foreach (var (index, entry) in _scenes)
            if (entry.Name == name) return index;
        return -1;
    }

    public string? NameOf(int buildIndex) => _scenes.TryGetValue(buildIndex, out var e) ? e.Name : null;

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public void Load(int buildIndex)
    {
        if (!Check(buildIndex)) return;
        _pendingLoad = buildIndex;
    }

    public void Load(string name)
    {
        var index = IndexOf(name);
        if (index < 0) { Log.Error($"No scene named '{name}'."); return; }
        Load(index);
    }

    /// <summary>Builds and activates a scene right now; used to enter the first scene.</summary>
    public void LoadNow(int buildIndex)
    {
        if (!Check(buildIndex)) return;
        var scene = Build(buildIndex);
        _runtime.Activate(scene);
    }

    /// <summary>
    /// Starts building a scene over the coming frames. Once built and allowed, a single load replaces the loaded
    /// scenes; an additive one joins them and the active scene stays active.
    /// </summary>
    public SceneLoad? LoadInBackground(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!Check(buildIndex)) return null;
        if (_background != null)
        {
            Log.Error($"A background load of scene {_background.Scene.BuildIndex} is replaced by scene {buildIndex}.");
            // What it woke early (its physics world, say) goes with it.
            _runtime.Discard(_background.Scene);
        }
        var (name, build) = _scenes[buildIndex];
        var scene = _runtime.CreateScene(name, buildIndex);
        scene.Lifecycle.Held = true;
        _background = new SceneLoad(scene, build(scene).GetEnumerator(), mode, _runtime.Clock);
        return _background;
    }

    /// <summary>
    /// Unloads the loaded scene of that name at the end of this frame. When it was the active one, the next loaded
    /// scene becomes active.
    /// </summary>
    public void Unload(string name)
    {
        if (IndexOf(name) < 0) { Log.Error($"No scene named '{name}'."); return; }
        _pendingUnloads.Add(name);
    }

    private bool Check(int buildIndex)
    {
        if (_scenes.ContainsKey(buildIndex)) return true;
        Log.Error($"No scene with build index {buildIndex}.");
        return false;
    }

    private Scene Build(int buildIndex)
    {
        var (name, build) = _scenes[buildIndex];
        var scene = _runtime.CreateScene(name, buildIndex);
        scene.Lifecycle.Held = true;
        _runtime.BuildInto(scene, () =>
        {
            try
            {
                foreach (var _ in build(scene)) { }
            }
            catch (Exception e) { Log.Exception(e, $"building scene '{name}'"); }
        });
        return scene;
    }

    /// <summary>
    /// End of frame: carries out requested unloads and a requested load, or advances the background load by as many
    /// steps as its priority and the frame's budget allow.
    /// </summary>
    internal void EndOfFrame()
    {
        for (var i = 0; i < _pendingUnloads.Count; i++) UnloadNow(_pendingUnloads[i]);
        _pendingUnloads.Clear();
        if (_pendingLoad >= 0)
        {
            var index = _pendingLoad;
            _pendingLoad = -1;
            _runtime.Activate(Build(index));
            return;
        }
        var load = _background;
        if (load == null) return;
        var activates = load.AllowActivation || load.Mode == LoadSceneMode.Additive;
        if (!load.Built)
        {
            BuildSteps(load);
            // The young generations hold the last build steps' objects: collected now, in a loading frame, they
            // are not traced again by a collection in the frame the held scene wakes in.
            if (load.Built && !activates) GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
        }
        if (load.Built && activates)
        {
            _background = null;
            if (load.Mode == LoadSceneMode.Additive) _runtime.AddLoaded(load.Scene);
            else _runtime.Activate(load.Scene);
            load.Complete();
        }
    }

    /// <summary>
    /// Runs build steps while the priority allows more and the frame's build time plus the last step's time stays
    /// within the budget, so a quick step is not followed by a slow one in the same frame.
    /// </summary>
    private void BuildSteps(SceneLoad load)
    {
        var clock = _runtime.Clock;
        var started = clock.WorkSeconds;
        var steps = (int)BackgroundPriority;
        var last = 0.0;
        for (var i = 0; i < steps && !load.Built; i++)
        {
            var elapsed = (clock.WorkSeconds - started) * 1000.0;
            if (i > 0 && elapsed + last >= FrameBuildBudgetMs) break;
            _runtime.BuildInto(load.Scene, load.Step);
            last = (clock.WorkSeconds - started) * 1000.0 - elapsed;
        }
    }

    private void UnloadNow(string name)
    {
        var scenes = _runtime.LoadedScenes;
        for (var i = 0; i < scenes.Count; i++)
        {
            if (scenes[i].Name != name || scenes[i] == _runtime.PersistentScene) continue;
            _runtime.RemoveLoaded(scenes[i]);
            return;
        }
        Log.Error($"Scene '{name}' is not loaded; nothing to unload.");
    }
}
