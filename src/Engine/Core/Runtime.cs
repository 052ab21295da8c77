using Engine.Platform;
using Engine.Scenes;
using Engine.Storage;

namespace Engine.Core;

/// <summary>How a runtime is put together; everything has a headless default.</summary>
public sealed class RuntimeOptions
{
    public IRealClock? RealClock { get; init; }
    public IDeviceClock? DeviceClock { get; init; }

    /// <summary>
    /// Times the work a frame spreads over several frames (scene building and waking). The system's stopwatch by
    /// default; a clock that stands still within a frame makes that work take the same frames on any machine.
    /// </summary>
    public IRealClock? WorkClock { get; init; }
    public Logger? Logger { get; init; }
    public PreferenceStore? Prefs { get; init; }
    public int? Seed { get; init; }
    public string? DataDirectory { get; init; }

    /// <summary>The application identifier in the stores (reverse domain name).</summary>
    public string ApplicationId { get; init; } = "app.unnamed";

    public IWebBrowser? Browser { get; init; }
}

/// <summary>
/// One running game: its clock, random generator, log, preference store, scenes, templates and engine systems,
/// and the frame that ties them together. The runtime in use on this thread is <see cref="Current"/>.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? _current;

    private readonly List<EngineSystem> _systems = new();
    private Scene[] _loaded;
    private long _sequence;
    private Scene? _buildTarget;
    private readonly Scene _persistent;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        _current = this;
        Logger = options.Logger ?? new Logger();
        Clock = new Clock(options.RealClock ?? new SystemRealClock(), options.DeviceClock ?? new SystemDeviceClock(),
            options.WorkClock ?? new SystemRealClock());
        Random = options.Seed is { } seed ? new RandomSource(seed) : new RandomSource();
        Prefs = options.Prefs ?? PreferenceStore.InMemory();
        DataDirectory = options.DataDirectory;
        ApplicationId = options.ApplicationId;
        Browser = options.Browser ?? new SystemBrowser();
        Scenes = new SceneRegistry(this);
        Templates = new TemplateRegistry(this);
        ActiveScene = new Scene(this, "Empty", -1);
        _persistent = new Scene(this, "Persistent", -2);
        _loaded = [ActiveScene, _persistent];
    }

    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime on this thread.");
    public static Runtime? CurrentOrNull => _current;

    public Clock Clock { get; }
    public RandomSource Random { get; }
    public Logger Logger { get; }
    public PreferenceStore Prefs { get; }
    public SceneRegistry Scenes { get; }
    public TemplateRegistry Templates { get; }
    public string? DataDirectory { get; }
    public string ApplicationId { get; }
    public IWebBrowser Browser { get; }

    public Scene ActiveScene { get; private set; }

    /// <summary>Objects kept across scene changes live here.</summary>
    public Scene PersistentScene => _persistent;

    /// <summary>Active scene first, then the scenes added beside it, then the persistent one.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Where new objects go: the scene being built, else the active scene.</summary>
    public Scene TargetScene => _buildTarget ?? ActiveScene;

    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    /// <summary>Makes this the runtime of the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    internal long NextSequence() => ++_sequence;

    public T GetSystem<T>() where T : EngineSystem, new()
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        var created = new T();
        AddSystem(created);
        return created;
    }

    public T? FindSystem<T>() where T : EngineSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    public void AddSystem(EngineSystem system)
    {
        system.Runtime = this;
        var i = _systems.Count;
        while (i > 0 && _systems[i - 1].Order > system.Order) i--;
        _systems.Insert(i, system);
        system.SceneActivated(ActiveScene);
    }

    /// <summary>Runs one frame: input, fixed steps, updates and routines, animation, late updates, end of frame, drawing, store commit.</summary>
    public void Frame()
    {
        _current = this;
        var time = Clock;
        time.BeginFrame();

        for (var i = 0; i < _systems.Count; i++) _systems[i].FrameStart();

        RunFixedSteps(time);

        time.Delta = time.FrameDelta;
        foreach (var scene in _loaded)
        {
            scene.Lifecycle.RunPendingStarts();
            scene.Lifecycle.Updates.Dispatch(static u => u.Update());
        }
        foreach (var scene in _loaded) scene.Routines.RunFramePoint();

        for (var i = 0; i < _systems.Count; i++) _systems[i].Animate();
        foreach (var scene in _loaded) scene.Lifecycle.AfterAnimations.Dispatch(static a => a.AfterAnimation());
        for (var i = 0; i < _systems.Count; i++) _systems[i].SolveIK();

        foreach (var scene in _loaded) scene.Lifecycle.LateUpdates.Dispatch(static l => l.LateUpdate());

        foreach (var scene in _loaded)
        {
            scene.Routines.RunEndOfFramePoint();
            scene.Lifecycle.RunDestroys();
        }
        Scenes.EndOfFrame();

        for (var i = 0; i < _systems.Count; i++) _systems[i].Present();

        Prefs.Commit();
    }

    private void RunFixedSteps(Clock time)
    {
        const int maxSteps = 10;
        var steps = 0;
        while (time.FixedAccumulator >= time.FixedDelta - 1e-6f)
        {
            time.FixedAccumulator -= time.FixedDelta;
            if (++steps > maxSteps) { time.FixedAccumulator = 0f; break; }
            time.Delta = time.FixedDelta;
            time.InFixedStep = true;
            time.FixedStepCount++;
            foreach (var scene in _loaded)
            {
                scene.Lifecycle.RunPendingStarts();
                scene.Lifecycle.FixedUpdates.Dispatch(static f => f.FixedUpdate());
            }
            for (var i = 0; i < _systems.Count; i++) _systems[i].FixedStep();
            foreach (var scene in _loaded) scene.Routines.RunFixedPoint();
            time.InFixedStep = false;
        }
    }

    internal Scene CreateScene(string name, int buildIndex) => new(this, name, buildIndex);

    /// <summary>Runs a build step with new objects going into <paramref name="scene"/>.</summary>
    internal void BuildInto(Scene scene, Action step)
    {
        var previous = _buildTarget;
        _buildTarget = scene;
        try { step(); }
        finally { _buildTarget = previous; }
    }

    /// <summary>Replaces the loaded scenes: the old ones are unloaded, the new one's objects come alive.</summary>
    internal void Activate(Scene next)
    {
        Prefs.Commit();
        foreach (var old in _loaded)
        {
            if (old == _persistent) continue;
            old.Unload();
            for (var i = 0; i < _systems.Count; i++) _systems[i].SceneUnloaded(old);
        }

        ActiveScene = next;
        _loaded = [next, _persistent];
        Clock.SceneLoadedAt = Clock.GameTime;
        Wake(next);
    }

    /// <summary>Adds a built scene beside the loaded ones; the active scene stays active.</summary>
    internal void AddLoaded(Scene scene)
    {
        var loaded = new Scene[_loaded.Length + 1];
        Array.Copy(_loaded, loaded, _loaded.Length - 1);
        loaded[^2] = scene;
        loaded[^1] = _persistent;
        _loaded = loaded;
        Wake(scene);
    }

    /// <summary>Unloads one loaded scene; when it was the active one, the next loaded scene becomes active.</summary>
    internal void RemoveLoaded(Scene scene)
    {
        Prefs.Commit();
        var loaded = new List<Scene>(_loaded);
        loaded.Remove(scene);
        if (loaded.Count == 1) loaded.Insert(0, new Scene(this, "Empty", -1));
        _loaded = loaded.ToArray();
        scene.Unload();
        for (var i = 0; i < _systems.Count; i++) _systems[i].SceneUnloaded(scene);
        if (ActiveScene != scene) return;
        ActiveScene = _loaded[0];
        Clock.SceneLoadedAt = Clock.GameTime;
    }

    /// <summary>Drops a scene that was built but never loaded.</summary>
    internal void Discard(Scene scene)
    {
        scene.Unload();
        for (var i = 0; i < _systems.Count; i++) _systems[i].SceneUnloaded(scene);
    }

    private void Wake(Scene scene)
    {
        scene.Lifecycle.Held = false;
        scene.Lifecycle.FlushBatch();
        for (var i = 0; i < _systems.Count; i++) _systems[i].SceneActivated(scene);
    }

    internal void KeepAcrossScenes(GameObject obj)
    {
        if (obj.Transform.Parent != null)
        {
            Log.Error($"Only root objects can be kept across scenes ('{obj.Name}').");
            return;
        }
        if (obj.Scene == _persistent) return;
        _persistent.MoveIn(obj, obj.Scene);
    }

    public void Dispose()
    {
        _current = this;
        foreach (var scene in _loaded) scene.Unload();
        Prefs.Commit();
        Prefs.Dispose();
        foreach (var s in _systems)
            if (s is IDisposable d) d.Dispose();
        Logger.Dispose();
        if (_current == this) _current = null;
    }
}
