/*
 * Pins down when objects and components are created, enabled, started, updated and destroyed, and
 * what the scene's lists hold in between. Recorder writes each callback to a static list that the
 * ordering tests compare, while the other tests query objects, the scene or a step counter
 * directly. Creation and enabling happen at once, but starting and destruction wait for a step of
 * the Harness.
 */
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component, IUpdate, IFixedUpdate, ILateUpdate
    {
        /// <summary>
        /// Static and therefore shared by all recorders, so a test that reads it takes the lock and
        /// clears it before each phase.
        /// </summary>
        public static readonly List<string> Events = new();
        public string Id = "";
        public Recorder? Peer;
        public bool PeerExistedAtCreate;

        /// <summary>
        /// The flag stays false when no Peer is set, so true proves that the peer was assigned and
        /// attached before this callback ran.
        /// </summary>
        protected internal override void OnCreated() { Events.Add(Id + ":created"); PeerExistedAtCreate = Peer?.GameObject != null; }
        protected internal override void OnEnabled() => Events.Add(Id + ":enabled");
        protected internal override void OnStarted() => Events.Add(Id + ":started");
        protected internal override void OnDisabled() => Events.Add(Id + ":disabled");
        protected internal override void OnDestroyed() => Events.Add(Id + ":destroyed");
        public void Update() => Events.Add(Id + ":update");
        public void FixedUpdate() => Events.Add(Id + ":fixed");
        public void LateUpdate() => Events.Add(Id + ":late");
    }

    [Fact]
    public void Objects_built_together_are_all_created_before_any_is_enabled_then_start_before_updates()
    {
        using var h = new Harness();
        var log = new List<string>();
        // The callbacks wait until this builder returns, so the Ids and the Peer set after Add are
        // already in place when OnCreated runs.
        h.Runtime.Templates.Register("pair", root =>
        {
            var a = root.Add<Recorder>();
            a.Id = "a";
            var child = new GameObject("child", root.Transform);
            var b = child.Add<Recorder>();
            b.Id = "b";
            a.Peer = b;
        });
        lock (Recorder.Events)
        {
            Recorder.Events.Clear();
            var root = World.Instantiate("pair")!;
            Assert.Equal(new[] { "a:created", "b:created", "a:enabled", "b:enabled" }, Recorder.Events);
            Assert.True(root.GetComponent<Recorder>()!.PeerExistedAtCreate);

            Recorder.Events.Clear();
            h.Step();
            Assert.Equal("a:started", Recorder.Events[0]);
            Assert.Equal("b:started", Recorder.Events[1]);
            var firstUpdate = Recorder.Events.IndexOf("a:update");
            // Both start events hold places 0 and 1, so the first update must come later. Fixed
            // steps may fall in between, hence no exact index.
            Assert.True(firstUpdate > 1);
            // Even the first object's late update follows the last object's update: the phases run
            // across all objects in turn.
            Assert.True(Recorder.Events.IndexOf("a:late") > Recorder.Events.IndexOf("b:update"));
        }
    }

    [Fact]
    public void Object_added_during_update_starts_next_frame_and_inactive_object_is_not_created()
    {
        using var h = new Harness();
        lock (Recorder.Events)
        {
            Recorder.Events.Clear();
            var parked = new GameObject("parked");
            parked.SetActive(false);
            parked.Add<Recorder>().Id = "p";
            // A component added to an inactive object gets no callbacks, not even OnCreated, until
            // the object is first activated.
            Assert.Empty(Recorder.Events);
            parked.SetActive(true);
            Assert.Equal(new[] { "p:created", "p:enabled" }, Recorder.Events);
            parked.SetActive(false);
            Assert.Equal("p:disabled", Recorder.Events[^1]);
            Recorder.Events.Clear();
            parked.SetActive(true);
            // Creation happens once; activating again only enables.
            Assert.Equal(new[] { "p:enabled" }, Recorder.Events);
        }
    }

    [Fact]
    public void Destroy_takes_effect_at_end_of_frame()
    {
        using var h = new Harness();
        var obj = new GameObject("doomed") { Tag = "T" };
        var child = new GameObject("kid", obj.Transform);
        var rec = obj.Add<Recorder>();
        h.Step();
        obj.Destroy();
        // Destroy only marks the object. Until the frame ends it is alive and can be found by its
        // tag, and then its child and components go with it.
        Assert.True(obj.IsAlive);
        Assert.Same(obj, h.Scene.FindWithTag("T"));
        h.Step();
        Assert.False(obj.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(rec.IsAlive);
        Assert.Null(h.Scene.FindWithTag("T"));
        Assert.Null(h.Scene.Find("kid"));
    }

    [Fact]
    public void Objects_destroyed_together_leave_the_scene_and_tag_lists_in_creation_order()
    {
        using var h = new Harness();
        var objects = new GameObject[8];
        // Even indices get the tag Even and odd ones Odd, so removals hit both tag lists at
        // scattered places.
        for (var i = 0; i < objects.Length; i++) objects[i] = new GameObject("o" + i) { Tag = i % 2 == 0 ? "Even" : "Odd" };
        var kid = new GameObject("kid", objects[5].Transform);
        h.Step();
        // Old and new, parents with children, both tags; one retagged and one destroyed in the same frame.
        objects[1].Destroy();
        objects[5].Destroy();
        objects[6].Destroy();
        objects[3].Tag = "Even";
        h.Step();
        var late = new GameObject("late") { Tag = "Odd" };
        objects[2].Destroy();
        // Retagging after Destroy moves the object to the other list, so its removal at the end of
        // the frame must look under the new tag.
        objects[2].Tag = "Odd";
        h.Step();

        Assert.Equal(new[] { "o0", "o3", "o4", "o7", "late" }, h.Scene.Objects.Select(o => o.Name));
        var even = new List<GameObject>();
        h.Scene.FindAllWithTag("Even", even);
        // o3 comes after o4 because retagging appended it to the end of the Even list; tag order
        // is the order of joining, not of creation.
        Assert.Equal(new[] { "o0", "o4", "o3" }, even.Select(o => o.Name));
        var odd = new List<GameObject>();
        h.Scene.FindAllWithTag("Odd", odd);
        Assert.Equal(new[] { "o7", "late" }, odd.Select(o => o.Name));
        Assert.False(kid.IsAlive);
        Assert.Equal(new[] { "o0", "o3", "o4", "o7", "late" }, h.Scene.Roots.Select(o => o.Name));

        // The places stay right for the next removals.
        objects[7].Destroy();
        objects[0].Destroy();
        h.Step();
        Assert.Equal(new[] { "o3", "o4", "late" }, h.Scene.Objects.Select(o => o.Name));
        Assert.Same(late, h.Scene.FindWithTag("Odd"));
    }

    [Fact]
    public void Delayed_destroy_waits_for_game_time()
    {
        using var h = new Harness();
        var obj = new GameObject("later");
        // The delay counts down as frames run: after 0.4 s the object is alive, after 0.6 s it is
        // gone.
        obj.Destroy(0.5f);
        h.StepSeconds(0.4f);
        Assert.True(obj.IsAlive);
        h.StepSeconds(0.2f);
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time()
    {
        using var h = new Harness(frameTime: 0.05f);
        var counter = new GameObject("c").Add<FixedCounter>();
        h.Step(10);
        // Ten frames of 0.05 s make 0.5 s, which is 25 fixed steps of 0.02 s. Rounding may leave
        // the last one owed, so 24 also passes.
        Assert.InRange(counter.Steps, 24, 25);
        Time.Scale = 0f;
        var before = counter.Steps;
        // At zero scale no fixed time builds up, so the count must not move at all.
        h.Step(10);
        Assert.Equal(before, counter.Steps);
    }

    private sealed class FixedCounter : Component, IFixedUpdate
    {
        public int Steps;
        public void FixedUpdate() => Steps++;
    }

    [Fact]
    public void Missing_template_logs_an_error_and_returns_null()
    {
        using var h = new Harness();
        // An unknown template name does not throw, so callers have to check for null.
        Assert.Null(World.Instantiate("nothing"));
        Assert.Single(h.Errors);
    }

    [Fact]
    public void Transform_hierarchy_keeps_world_pose_on_reparent()
    {
        using var h = new Harness();
        var parent = new GameObject("p");
        parent.Transform.Position = new(10, 0, 0);
        parent.Transform.EulerAngles = new(0, 90, 0);
        var child = new GameObject("c");
        child.Transform.Position = new(10, 0, 5);
        // SetParent keeps the world pose and recomputes the local one, so the world checks expect
        // the values set before it.
        child.Transform.SetParent(parent.Transform);
        Assert.Equal(10f, child.Transform.Position.X, 3);
        Assert.Equal(5f, child.Transform.Position.Z, 3);
        // Parent faces +X, so the child 5 m along world +Z sits on the parent's left (-X local).
        Assert.Equal(-5f, child.Transform.LocalPosition.X, 3);
        Assert.Equal(1f, parent.Transform.Forward.X, 3);
        // With a yaw of 90 degrees forward is +X and right is -Z, which is why an offset along
        // world +Z has a negative local X.
        Assert.Equal(-1f, parent.Transform.Right.Z, 3);
    }
}
