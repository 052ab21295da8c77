/*
 * Checks loading, replacing, adding and unloading scenes, and what survives a change. A scene is
 * registered under a number with a builder, which either runs in one go or yields its progress so
 * that a background load can spread it over frames. A load that replaces the active scene stops at
 * progress 0.9 while AllowActivation is false; most components it built wait for activation, but
 * some wake early. Loads and unloads are requests carried out while frames step, except LoadNow,
 * which finishes before it returns. Problems are logged to the harness's Errors, which the tests
 * count.
 */
using Engine.Core;
using Engine.Data;
using Engine.Physics;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Scenes;

public class SceneLoadingTests
{
    /// <summary>
    /// Records whether the created hook has run, which tells a built object from one that has
    /// woken.
    /// </summary>
    private sealed class Marker : Component
    {
        public bool Created;
        protected internal override void OnCreated() => Created = true;
    }

    /// <summary>
    /// Spreads its work over five yields, reporting 0.2, 0.4 and so on up to 1.
    /// </summary>
    private static IEnumerable<float> SlowBuild(Scene scene)
    {
        for (var i = 0; i < 5; i++)
        {
            new GameObject($"part{i}").Add<Marker>();
            yield return (i + 1) / 5f;
        }
    }

    [Fact]
    public void Background_load_reports_rising_progress_and_activates_only_when_allowed()
    {
        using var h = new Harness();
        h.Runtime.Scenes.Register(1, "Slow", SlowBuild);
        var old = new GameObject("old");
        var load = h.Runtime.Scenes.LoadInBackground(1)!;
        // Set before the first step; otherwise the new scene would take over as soon as it was
        // built.
        load.AllowActivation = false;

        var seen = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            h.Step();
            seen.Add(load.Progress);
        }
        // Equal to its sorted copy means that progress never falls; repeated values are allowed,
        // as when it waits at 0.9.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Equal(0.9f, seen[^1]);
        Assert.False(load.IsDone);
        Assert.Equal("Empty", h.Scene.Name);
        Assert.True(old.IsAlive);
        // The objects exist in the held scene, but their created hooks have not run.
        Assert.False(load.Scene.Objects[0].GetComponent<Marker>()!.Created);

        load.AllowActivation = true;
        h.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Slow", h.Scene.Name);
        Assert.False(old.IsAlive);
        Assert.All(h.Scene.Objects, o => Assert.True(o.GetComponent<Marker>()!.Created));
    }

    /// <summary>
    /// Switches its target off from the created hook, which here runs at activation, after the
    /// target's collider has already woken.
    /// </summary>
    private sealed class Hider : Component
    {
        public GameObject? Target;
        protected internal override void OnCreated() => Target?.SetActive(false);
    }

    [Fact]
    public void Static_colliders_and_mesh_renderers_wake_while_the_built_scene_is_held_and_the_rest_at_activation()
    {
        using var h = new Harness();
        // Filled in by the builder, which runs during the steps below.
        BoxCollider wall = null!, crateBox = null!, hiddenBox = null!;
        MeshRenderer look = null!;
        Marker marker = null!;
        h.Runtime.Scenes.Register(1, "Held", scene =>
        {
            wall = new GameObject("wall").Add<BoxCollider>();
            look = new GameObject("look").Add<MeshRenderer>(r => r.Mesh = Mesh.Box);
            var crate = new GameObject("crate");
            crate.Add<RigidBody>();
            // A collider under a rigid body is not static, so it has to wait for activation with
            // its body.
            crateBox = new GameObject("crate part", crate.Transform).Add<BoxCollider>();
            var hidden = new GameObject("hidden");
            hiddenBox = hidden.Add<BoxCollider>();
            marker = new GameObject("marker").Add<Marker>();
            new GameObject("hider").Add<Hider>(x => x.Target = hidden);
        });
        var load = h.Runtime.Scenes.LoadInBackground(1)!;
        load.AllowActivation = false;
        Assert.True(h.StepUntil(() => load.Progress >= 0.9f, 60));
        // One more frame shows that the load stays held once it has reached 0.9.
        h.Step();

        Assert.Equal(0.9f, load.Progress);
        Assert.True(wall.IsRegistered);
        Assert.NotNull(look.ListedIn);
        Assert.False(crateBox.IsRegistered);
        Assert.False(marker.Created);
        Assert.True(hiddenBox.IsRegistered);

        load.AllowActivation = true;
        h.Step();
        Assert.True(load.IsDone);
        Assert.True(marker.Created);
        Assert.True(crateBox.IsRegistered);
        // Waking late must still join the collider to the body above it.
        Assert.Same(crateBox.GetComponentInParent<RigidBody>(), crateBox.AttachedBody);
        Assert.True(wall.IsRegistered);
        // It was registered while held, so the switch-off at activation has to take it out again.
        Assert.False(hiddenBox.IsRegistered);
    }

    /// <summary>
    /// Makes one crate per step. Numbers 0 and 3 are bare objects that gain a Marker here; the
    /// others get theirs from the template. Odd ones are switched off right away, so 3 is bare and
    /// off while 4 is templated and on.
    /// </summary>
    private static System.Collections.IEnumerator MakeCrates(List<Marker> made, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // From a template or made piece by piece; every other one put away at once, as a pool does.
            var crate = i % 3 == 0 ? new GameObject("loose") : World.Instantiate("crate")!;
            made.Add(crate.GetComponent<Marker>() ?? crate.Add<Marker>());
            crate.SetActive(i % 2 == 0);
            yield return null;
        }
    }

    [Fact]
    public void Held_work_runs_in_the_loading_frames_and_what_it_makes_wakes_at_once_while_the_rest_waits()
    {
        using var h = new Harness();
        h.Runtime.Templates.Register("crate", root => root.Add<Marker>());
        var made = new List<Marker>();
        Marker marker = null!;
        h.Runtime.Scenes.Register(1, "Held", scene =>
        {
            marker = new GameObject("marker").Add<Marker>();
            scene.Lifecycle.AddHeldWork(MakeCrates(made, 6));
        });
        var load = h.Runtime.Scenes.LoadInBackground(1)!;
        load.AllowActivation = false;
        Assert.True(h.StepUntil(() => load.Progress >= 0.9f, 60));
        h.Step();

        Assert.Equal(6, made.Count);
        // Even crates put away at once have had their created hook, so they woke before SetActive
        // was reached.
        Assert.All(made, m => Assert.True(m.Created));
        Assert.Equal([true, false, true, false, true, false], made.Select(m => m.IsRunning));
        Assert.False(marker.Created);

        load.AllowActivation = true;
        h.Step();
        Assert.True(marker.Created);
        // Still 6, so activation does not run the held work again.
        Assert.Equal(6, made.Count);
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// Notes the frame in which each step ran and moves the work clock on by the step's pretended
    /// cost.
    /// </summary>
    private static System.Collections.IEnumerator SlowSteps(List<int> frames, Harness h, ManualClock work, double stepSeconds)
    {
        for (var i = 0; i < 6; i++)
        {
            frames.Add(h.Runtime.Clock.FrameCount);
            work.Advance(stepSeconds);
            yield return null;
        }
    }

    /// <summary>
    /// Steps that cost nothing all fit into one frame, while 0.03 s uses up a frame's share, giving
    /// one step per frame. The manual clock keeps the result independent of the machine's speed.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.03, 6)]
    public void Loading_work_is_sliced_by_the_work_clock_alone(double stepSeconds, int frames)
    {
        var work = new ManualClock();
        using var h = new Harness(workClock: work);
        var ran = new List<int>();
        h.Runtime.Scenes.Register(1, "Held", scene => scene.Lifecycle.AddHeldWork(SlowSteps(ran, h, work, stepSeconds)));
        var load = h.Runtime.Scenes.LoadInBackground(1)!;
        load.AllowActivation = false;
        Assert.True(h.StepUntil(() => load.Progress >= 0.9f, 60));

        Assert.Equal(6, ran.Count);
        Assert.Equal(frames, ran.Distinct().Count());
    }

    [Fact]
    public void A_held_load_replaced_by_another_takes_what_it_woke_with_it()
    {
        using var h = new Harness();
        h.Runtime.Scenes.Register(1, "First", scene => new GameObject("wall").Add<BoxCollider>());
        h.Runtime.Scenes.Register(2, "Second", scene => new GameObject("floor"));
        var first = h.Runtime.Scenes.LoadInBackground(1)!;
        first.AllowActivation = false;
        Assert.True(h.StepUntil(() => first.Progress >= 0.9f, 60));
        var physics = h.Runtime.GetSystem<PhysicsSystem>();
        // The held wall has already woken, which gave its scene a physics world.
        Assert.True(physics.TryGetWorld(first.Scene, out _));

        // The replaced load is torn down within this call, before any frame runs: its physics
        // world is gone and its scene is empty. Dropping it logs the one error counted below.
        h.Runtime.Scenes.LoadInBackground(2);
        Assert.False(physics.TryGetWorld(first.Scene, out _));
        Assert.Empty(first.Scene.Objects);
        h.Step();
        Assert.Equal("Second", h.Scene.Name);
        Assert.Single(h.Errors);
    }

    [Fact]
    public void Load_replaces_the_scene_at_the_end_of_the_frame_and_survivors_stay()
    {
        using var h = new Harness();
        h.Runtime.Scenes.Register(2, "Next", scene => new GameObject("fresh"));
        var keeper = new GameObject("ads");
        keeper.SurviveSceneChanges();
        var plain = new GameObject("plain");
        h.Runtime.Scenes.Load(2);
        // Load only asks for the change, so the old scene is untouched until the frame runs.
        Assert.True(plain.IsAlive);
        h.Step();
        Assert.Equal("Next", h.Scene.Name);
        Assert.False(plain.IsAlive);
        Assert.True(keeper.IsAlive);
        Assert.Same(keeper, World.Find("ads"));
        Assert.NotNull(World.Find("fresh"));
    }

    [Fact]
    public void Bad_input_is_logged_and_does_nothing()
    {
        using var h = new Harness();
        h.Runtime.Scenes.Load(42);
        Assert.Null(h.Runtime.Scenes.LoadInBackground(7));
        Assert.Null(DataFile.Load<Dictionary<string, int>>("/nonexistent/file.json"));
        Assert.Null(DataFile.Parse<Dictionary<string, int>>("{ not json", "inline"));
        h.Step();
        Assert.Equal("Empty", h.Scene.Name);
        // One error for each call: an unknown scene in Load, another in LoadInBackground, a
        // missing file and malformed JSON.
        Assert.Equal(4, h.Errors.Count);
    }
}

public class AdditiveLoadingTests
{
    /// <summary>
    /// Counts its updates, and so the frames in which its scene has been running.
    /// </summary>
    private sealed class Ticker : Component, IUpdate
    {
        public int Frames;
        public void Update() => Frames++;
    }

    /// <summary>
    /// The ticker is made after the last yield, so a count of 3 takes four advances to finish.
    /// </summary>
    private static IEnumerable<float> Steps(Scene scene, int count)
    {
        for (var i = 0; i < count; i++)
        {
            new GameObject($"part{i}");
            yield return (i + 1f) / count;
        }
        new GameObject("ticker").Add<Ticker>();
    }

    [Fact]
    public void An_additive_load_runs_beside_the_active_scene_which_unloading_by_name_then_hands_over()
    {
        using var h = new Harness();
        h.Runtime.Scenes.Register(1, "Loading", s => new GameObject("spinner").Add<Ticker>());
        h.Runtime.Scenes.Register(2, "City", s => Steps(s, 3));
        h.Runtime.Scenes.LoadNow(1);
        var spinner = World.Find("spinner")!.GetComponent<Ticker>()!;
        // Low takes one build step per frame, which makes the frame counts below exact.
        h.Runtime.Scenes.BackgroundPriority = Engine.Scenes.BackgroundLoadPriority.Low;

        var load = h.Runtime.Scenes.LoadInBackground(2, Engine.Scenes.LoadSceneMode.Additive)!;
        // An additive load is not held by this: it still finishes in the fourth frame, once the
        // builder has run to its end.
        load.AllowActivation = false;
        h.Step(3);
        Assert.False(load.IsDone);
        h.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Loading", h.Scene.Name);
        Assert.Equal(["Loading", "City", "Persistent"], h.Runtime.LoadedScenes.Select(s => s.Name));
        h.Step(2);
        var ticker = World.Find("ticker")!.GetComponent<Ticker>()!;
        // Two frames since the load finished, so the frame that finished it did not count as an
        // update.
        Assert.Equal(2, ticker.Frames);
        Assert.True(spinner.IsAlive);

        h.Runtime.Scenes.Unload("Loading");
        Assert.True(spinner.IsAlive);
        h.Step();
        Assert.False(spinner.IsAlive);
        Assert.Equal("City", h.Scene.Name);
        Assert.Equal(["City", "Persistent"], h.Runtime.LoadedScenes.Select(s => s.Name));
        h.Step();
        // The ticker ran on through the frame that unloaded the other scene: 2 + 1 + 1.
        Assert.Equal(4, ticker.Frames);

        // The name is no longer loaded, so this logs one error and changes nothing else.
        h.Runtime.Scenes.Unload("Loading");
        h.Step();
        Assert.Single(h.Errors);
    }

    /// <summary>
    /// Seven yields and the closing part make eight advances. The results fit 1, 2 and 4 advances
    /// per frame for the first three priorities, and all eight in one frame for High.
    /// </summary>
    [Theory]
    [InlineData(Engine.Scenes.BackgroundLoadPriority.Low, 8)]
    [InlineData(Engine.Scenes.BackgroundLoadPriority.BelowNormal, 4)]
    [InlineData(Engine.Scenes.BackgroundLoadPriority.Normal, 2)]
    [InlineData(Engine.Scenes.BackgroundLoadPriority.High, 1)]
    public void The_priority_sets_how_many_build_steps_a_frame_takes(Engine.Scenes.BackgroundLoadPriority priority, int frames)
    {
        using var h = new Harness();
        h.Runtime.Scenes.Register(2, "Quick", s => Steps(s, 7));
        h.Runtime.Scenes.BackgroundPriority = priority;
        var load = h.Runtime.Scenes.LoadInBackground(2)!;
        var taken = 0;
        // The limit of 20 ends the test with a failure rather than a hang if the load never
        // finishes.
        while (!load.IsDone && taken < 20)
        {
            h.Step();
            taken++;
        }
        Assert.Equal(frames, taken);
    }
}

public class SurvivorTests
{
    /// <summary>
    /// Asks to be kept from inside its created hook, while its own scene is still being loaded.
    /// </summary>
    private sealed class Keeper : Component, IUpdate
    {
        public int Frames;
        protected internal override void OnCreated() => GameObject.SurviveSceneChanges();
        public void Update() => Frames++;
    }

    [Fact]
    public void An_object_kept_from_its_created_hook_while_its_scene_builds_keeps_updating_after_the_scene_goes()
    {
        using var h = new Harness();
        h.Runtime.Scenes.Register(0, "Start", s => new GameObject("ads").Add<Keeper>());
        h.Runtime.Scenes.Register(1, "Next", _ => { });
        h.Runtime.Scenes.LoadNow(0);
        var keeper = World.Find("ads")!.GetComponent<Keeper>()!;
        h.Step();
        h.Runtime.Scenes.Load(1);
        h.Step(3);
        Assert.Equal("Next", h.Scene.Name);
        Assert.True(keeper.IsAlive);
        // One update before the change and three after it, so the frame that swaps the scenes is
        // not skipped.
        Assert.Equal(4, keeper.Frames);
    }
}
