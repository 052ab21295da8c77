/*
 * Checks when the physics world tells listeners about triggers and collisions, and what those
 * events carry. Each test opens a harness, builds colliders with PhysicsFixture, puts a recorder
 * on the objects of interest, advances with h.Step and then reads the recorded kinds, step numbers
 * and partners. A change such as disabling a collider shows up in the events of the next step, not
 * at the assignment. Distances and step counts are matched at 0.02 s a step, so a new speed, size
 * or start position means working out the counts again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ContactEventTests
{
    /// <summary>A static trigger box at the origin and a weightless ball that crosses it along +X at 5 m/s.</summary>
    private static (BoxCollider Trigger, TriggerRecorder OnTrigger, TriggerRecorder OnBall, RigidBody Ball) Crossing()
    {
        // The box spans -1 to 1 and the ball's radius is 0.25, so they overlap while the ball's
        // centre lies between x = -1.25 and 1.25. From -3 at 0.1 m a step, the ball gets there
        // after about 18 steps and is out after about 43.
        var trigger = PhysicsFixture.Box(Vector3.Zero, new Vector3(2f), name: "trigger");
        trigger.IsTrigger = true;
        var onTrigger = trigger.GameObject.Add<TriggerRecorder>();
        var ball = PhysicsFixture.Ball(new Vector3(-3f, 0f, 0f), 0.25f, mass: 1f);
        var body = ball.Body();
        // Without gravity the ball stays at y = 0 and keeps its speed, which makes the step of
        // each event predictable.
        body.UseGravity = false;
        body.Velocity = new Vector3(5f, 0f, 0f);
        var onBall = ball.GameObject.Add<TriggerRecorder>();
        return (trigger, onTrigger, onBall, body);
    }

    [Fact]
    public void Body_crossing_a_trigger_gets_one_enter_a_stay_each_step_inside_and_one_exit_on_both_sides()
    {
        using var h = PhysicsFixture.NewHarness();
        var (trigger, onTrigger, onBall, ball) = Crossing();
        // A hundred steps carry the ball 10 m, from x = -3 to about 7, so the whole overlap is
        // over before anything is checked.
        h.Step(100);

        Assert.Equal(1, onTrigger.Count("enter"));
        Assert.Equal(1, onTrigger.Count("exit"));
        var enter = onTrigger.Events.First(e => e.Kind == "enter").Step;
        var exit = onTrigger.Events.First(e => e.Kind == "exit").Step;
        // Inside for (2 + 0.5) m at 5 m/s = 25 steps; every step between enter and exit is a stay.
        Assert.InRange(exit - enter, 24, 27);
        // The stays must fill the gap with no step missing or doubled: an enter at step 18 and an
        // exit at 43 call for stays at 19 to 42.
        Assert.Equal(Enumerable.Range(enter + 1, exit - enter - 1), onTrigger.Events.Where(e => e.Kind == "stay").Select(e => e.Step));
        Assert.All(onTrigger.Events, e => Assert.Same(ball.GetComponent<SphereCollider>(), e.Other));

        Assert.Equal(onTrigger.Events.Select(e => (e.Kind, e.Step)), onBall.Events.Select(e => (e.Kind, e.Step)));
        Assert.All(onBall.Events, e => Assert.Same(trigger, e.Other));
        // A trigger only reports, so the ball must leave with the speed it came in with.
        Assert.Equal(5f, ball.Velocity.X, 3);
    }

    [Fact]
    public void Disabled_trigger_reports_nothing_and_disabling_inside_ends_the_pair_with_one_exit()
    {
        using var h = PhysicsFixture.NewHarness();
        var (trigger, onTrigger, _, ball) = Crossing();
        trigger.Enabled = false;
        h.Step(100);
        Assert.Empty(onTrigger.Events);

        // The ball has flown past by now. Teleport puts it back at the start with its velocity
        // kept, so 25 more steps bring it to about x = -0.5, inside the box.
        ball.Teleport(new Vector3(-3f, 0f, 0f), Quaternion.Identity);
        trigger.Enabled = true;
        h.Step(25);
        Assert.Equal(1, onTrigger.Count("enter"));
        trigger.Enabled = false;
        h.Step();
        Assert.Equal(1, onTrigger.Count("exit"));
        // Counting the events after the exit and again 50 steps later shows that the ended pair
        // stays silent, whatever the kind of event.
        var seen = onTrigger.Events.Count;
        h.Step(50);
        Assert.Equal(seen, onTrigger.Events.Count);
    }

    [Fact]
    public void Triggers_switched_off_and_on_in_any_order_leave_the_others_reporting_once_per_step()
    {
        using var h = PhysicsFixture.NewHarness();
        // The ball rests at the centre of all three boxes, so only the switching of the triggers
        // can start or end a pair.
        var ball = PhysicsFixture.Ball(Vector3.Zero, 0.25f, mass: 1f);
        ball.Body().UseGravity = false;
        var triggers = new BoxCollider[3];
        var seen = new TriggerRecorder[3];
        for (var i = 0; i < 3; i++)
        {
            triggers[i] = PhysicsFixture.Box(Vector3.Zero, new Vector3(2f), name: $"trigger {i}");
            triggers[i].IsTrigger = true;
            seen[i] = triggers[i].GameObject.Add<TriggerRecorder>();
        }
        h.Step(2);
        Assert.All(seen, s => Assert.Equal(1, s.Count("enter")));

        // The first leaves, then the one that took its place; the middle one turns solid and back.
        triggers[0].Enabled = false;
        triggers[2].Enabled = false;
        triggers[1].IsTrigger = false;
        triggers[1].IsTrigger = true;
        // Setting the same value twice is deliberate: a trigger registered twice would report two
        // stays a step and break the count of 5 below.
        triggers[1].IsTrigger = true;
        // This step lets the exits and any new enter caused by the switching come out, so the
        // cleared lists then hold only steady reporting.
        h.Step();
        foreach (var s in seen) s.Events.Clear();
        h.Step(5);
        Assert.Empty(seen[0].Events);
        Assert.Empty(seen[2].Events);
        Assert.Equal(5, seen[1].Count("stay"));

        triggers[0].Enabled = true;
        h.Step(3);
        Assert.Equal(1, seen[0].Count("enter"));
        Assert.Equal(2, seen[0].Count("stay"));
        // The list was not cleared again, so this is the 5 stays from before plus 3 more: the
        // return of the first trigger must not disturb this one.
        Assert.Equal(8, seen[1].Count("stay"));
        Assert.Empty(seen[2].Events);
    }

    [Fact]
    public void Deactivating_the_moving_object_ends_the_pair_for_the_trigger()
    {
        using var h = PhysicsFixture.NewHarness();
        var (_, onTrigger, _, ball) = Crossing();
        // After 25 steps the ball is at about x = -0.5, well inside the trigger, so the exit that
        // follows can only come from the deactivation.
        h.Step(25);
        Assert.Equal(1, onTrigger.Count("enter"));
        ball.GameObject.SetActive(false);
        h.Step();
        Assert.Equal(1, onTrigger.Count("exit"));
        h.Step(20);
        Assert.Equal(1, onTrigger.Count("exit"));
        Assert.Equal(1, onTrigger.Count("enter"));
    }

    [Fact]
    public void Two_boxes_meeting_report_one_enter_each_with_their_closing_speed()
    {
        using var h = PhysicsFixture.NewHarness();
        h.World().System.Gravity = Vector3.Zero;
        // The facing sides start 3 m apart and close at 5 + 3 = 8 m/s, so the boxes meet after
        // about 19 of the 60 steps.
        var a = PhysicsFixture.Box(new Vector3(-2f, 0f, 0f), Vector3.One, mass: 1f, name: "a");
        var b = PhysicsFixture.Box(new Vector3(2f, 0f, 0f), Vector3.One, mass: 1f, name: "b");
        a.Body().Velocity = new Vector3(5f, 0f, 0f);
        b.Body().Velocity = new Vector3(-3f, 0f, 0f);
        var onA = a.GameObject.Add<CollisionRecorder>();
        var onB = b.GameObject.Add<CollisionRecorder>();
        h.Step(60);

        Assert.Equal(1, onA.Count("enter"));
        Assert.Equal(1, onB.Count("enter"));
        var enterA = onA.Events.First(e => e.Kind == "enter");
        Assert.Same(b, enterA.Other);
        // The reported speed has to be the one from before the impact. The solver has already
        // slowed both boxes by the time a listener could read their velocities.
        Assert.Equal(8f, enterA.RelativeSpeed, 1);
        Assert.True(enterA.Contacts > 0);
        Assert.Equal(8f, onB.Events.First(e => e.Kind == "enter").RelativeSpeed, 1);
        Assert.True(a.Body().Velocity.X < 5f && b.Body().Velocity.X > -3f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30000f)]
    public void A_fast_ball_glancing_off_a_box_within_one_step_reports_its_collision(float boxMass)
    {
        using var h = PhysicsFixture.NewHarness();
        h.World().System.Gravity = Vector3.Zero;
        // A shell's flight: 1.6 m a step, so it is deep inside the box in the step it meets it and pushed out in that step.
        var box = PhysicsFixture.Box(Vector3.Zero, new Vector3(2.9f, 0.8f, 2.3f), mass: boxMass, name: "box");
        // Twelve steps take the ball from x = -20.5 to -1.3, past the box's near side at -1.45. At
        // y = 0.3 it is only 0.1 m below the top at 0.4, so the shortest way out is upward and the
        // hit is a glancing one.
        var ball = PhysicsFixture.Ball(new Vector3(-20.5f, 0.3f, 0.1f), 0.15f, mass: 1f);
        ball.Body().Velocity = new Vector3(80f, 0f, 0f);
        var onBall = ball.GameObject.Add<CollisionRecorder>();
        h.Step(30);
        // A changed velocity proves that the ball really hit, so a missing event below cannot be
        // put down to a miss.
        Assert.NotEqual(new Vector3(80f, 0f, 0f), ball.Body().Velocity);
        Assert.Equal(1, onBall.Count("enter"));
        Assert.Same(box, onBall.Events[0].Other);
    }

    /// <summary>
    /// Keeps what each stay reports about a collision, which the test below reads as numbers.
    /// Normal holds only the latest value, while Impulses gains one entry per stay, so an index
    /// counts stays and not steps.
    /// </summary>
    private sealed class ContactProbe : Component, ICollisionHandler
    {
        public Vector3 Normal;
        public readonly List<Vector3> Impulses = new();

        public void OnCollisionStay(Collision c)
        {
            Normal = c.GetContact(0).Normal;
            Impulses.Add(c.Impulse);
        }
    }

    [Fact]
    public void Resting_contact_stays_with_normal_and_impulse_pointing_at_the_receiver()
    {
        using var h = PhysicsFixture.NewHarness();
        PhysicsFixture.Floor();
        var box = PhysicsFixture.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 2f);
        var probe = box.GameObject.Add<ContactProbe>();
        h.Step(100);
        Assert.True(probe.Impulses.Count > 90, "stays go on while the box rests, asleep or not");
        Assert.True(probe.Normal.Y > 0.99f, $"normal {probe.Normal}");
        // Awake, the floor holds the box up with about m·g·dt of upward impulse per step.
        var awake = probe.Impulses[20].Y;
        // With m = 2, g = 9.81 and dt = 0.02 the expected impulse is about 0.39, and the 20%
        // margin allows 0.31 to 0.47. Stay 20 is late enough for the landing to have settled.
        Assert.InRange(awake, 2f * 9.81f * 0.02f * 0.8f, 2f * 9.81f * 0.02f * 1.2f);
    }

    [Fact]
    public void Lifting_or_disabling_a_resting_box_ends_its_contact_with_one_exit()
    {
        using var h = PhysicsFixture.NewHarness();
        var floor = PhysicsFixture.Floor();
        var box = PhysicsFixture.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 2f);
        var probe = box.GameObject.Add<CollisionRecorder>();
        h.Step(20);
        Assert.Equal(1, probe.Count("enter"));
        Assert.Equal(0, probe.Count("exit"));

        // The jump leaves the floor without any separating motion, so the exit must come from the
        // contact no longer being found in the next step.
        box.Body().Teleport(new Vector3(0f, 5f, 0f), Quaternion.Identity);
        h.Step();
        Assert.Equal(1, probe.Count("exit"));
        Assert.Same(floor, probe.Events[^1].Other);

        // Falling the 4.5 m back to rest height takes about 0.96 s, or 48 steps, so 80 steps hold
        // the second landing and some rest. Exactly two enters also means that the landing does
        // not flicker between touching and apart.
        h.Step(80);
        Assert.Equal(2, probe.Count("enter"));
        box.Enabled = false;
        h.Step(20);
        Assert.Equal(2, probe.Count("exit"));
        Assert.Equal("exit", probe.Events[^1].Kind);
    }

    [Fact]
    public void The_layer_matrix_lets_switched_off_pairs_pass_through_each_other_and_is_made_symmetric()
    {
        var rows = new uint[PhysicsLayers.Count];
        Array.Fill(rows, uint.MaxValue);
        // Clears bit 0 in row 12 alone and leaves bit 12 set in row 0. The constructor has to
        // settle the disagreement as "no collision", whichever way round the pair is asked for.
        rows[12] &= ~1u;
        var layers = new PhysicsLayers(rows);
        Assert.False(layers.Collides(0, 12));
        Assert.False(layers.Collides(12, 0));
        Assert.True(layers.Collides(11, 0));

        using var h = PhysicsFixture.NewHarness();
        h.Runtime.GetSystem<PhysicsSystem>().Layers = layers;
        PhysicsFixture.Floor();
        var ghost = PhysicsFixture.Box(new Vector3(0f, 1f, 0f), Vector3.One, layer: 12, mass: 1f, name: "ghost");
        var solid = PhysicsFixture.Box(new Vector3(3f, 1f, 0f), Vector3.One, layer: 11, mass: 1f, name: "solid");
        var probe = ghost.GameObject.Add<CollisionRecorder>();
        h.Step(60);
        // A free fall of 60 steps is about 7 m from y = 1, so the ghost is far below the floor,
        // while the box on layer 11 stops at its half height of 0.5.
        Assert.True(ghost.Body().Position.Y < -2f, $"ghost at {ghost.Body().Position.Y}");
        Assert.Empty(probe.Events);
        Assert.Equal(0.5f, solid.Body().Position.Y, 1);

        // Changes the matrix already in use by the physics system, so the new rule must take hold
        // without assigning Layers again.
        layers.SetCollision(12, 0, true);
        ghost.Body().Teleport(new Vector3(0f, 1f, 0f), Quaternion.Identity);
        // Teleport keeps velocity, and the ghost is falling at over 11 m/s by now. It has to be
        // stopped for a gentle drop onto the floor.
        ghost.Body().Velocity = Vector3.Zero;
        h.Step(60);
        Assert.Equal(0.5f, ghost.Body().Position.Y, 1);
    }

    [Fact]
    public void Kinematic_body_moved_by_position_reports_contact_with_static_geometry()
    {
        using var h = PhysicsFixture.NewHarness();
        var wall = PhysicsFixture.Box(new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 0.5f), name: "wall");
        var grenade = PhysicsFixture.Ball(Vector3.Zero, 0.1f, mass: 0.3f);
        var body = grenade.Body();
        body.IsKinematic = true;
        var probe = grenade.GameObject.Add<CollisionRecorder>();
        // The wall's near side is at z = 4.75 and the ball's radius is 0.1, so contact starts at z
        // = 4.65. At 0.25 m a step that is move 19. The limit of 40 only ends the loop if no enter
        // ever comes.
        for (var i = 0; i < 40 && probe.Count("enter") == 0; i++)
        {
            body.MovePosition(body.Position + new Vector3(0f, 0f, 0.25f));
            h.Step();
        }
        Assert.Equal(1, probe.Count("enter"));
        Assert.Same(wall, probe.Events[0].Other);
        Assert.InRange(body.Position.Z, 4.5f, 5f);
    }

    /// <summary>A static trigger with no listener and a ball crossing it whose collider sits one object below its body.</summary>
    private static (BoxCollider Trigger, GameObject Ball, SphereCollider Shape) UnheardCrossing(float z)
    {
        // The z argument sets each crossing on its own line, so two of them can run in one world
        // without meeting.
        var trigger = PhysicsFixture.Box(new Vector3(0f, 0f, z), new Vector3(2f), name: "trigger");
        trigger.IsTrigger = true;
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(-3f, 0f, z);
        var body = ball.Add<RigidBody>(b => { b.Mass = 1f; b.UseGravity = false; });
        // The collider sits on a child without a body of its own, so its contacts belong to the
        // body on the parent, and a listener there must hear them.
        var shape = new GameObject("shape", ball.Transform).Add<SphereCollider>(c => c.Radius = 0.25f);
        body.Velocity = new Vector3(5f, 0f, 0f);
        return (trigger, ball, shape);
    }

    [Fact]
    public void Trigger_contacts_reach_a_listener_on_the_body_above_and_one_that_joins_mid_overlap()
    {
        using var h = PhysicsFixture.NewHarness();
        var (_, first, _) = UnheardCrossing(0f);
        var onBody = first.Add<TriggerRecorder>();
        var (second, _, secondShape) = UnheardCrossing(10f);
        h.Step(25);
        Assert.Equal(1, onBody.Count("enter"));

        // Nobody heard the second pair so far: a listener added while they overlap hears it enter on the next step.
        var late = second.GameObject.Add<TriggerRecorder>();
        h.Step(100);
        Assert.Equal(("enter", secondShape), (late.Events[0].Kind, late.Events[0].Other));
        // Exactly one enter may come, and it must be the first event, so the late listener never
        // sees a stay or an exit before it.
        Assert.Equal(late.Events[0].Step, Assert.Single(late.Events, e => e.Kind == "enter").Step);
        Assert.Equal(1, late.Count("exit"));
        Assert.Equal(1, onBody.Count("exit"));
    }

    /// <summary>Places far apart and astride the cells the contact pass looks near, with listeners that join late.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3.9f, -4.05f)]
    [InlineData(-0.02f, 7.99f)]
    [InlineData(-400.1f, 399.9f)]
    public void An_unheard_kinematic_ball_is_heard_by_the_static_wall_and_trigger_it_meets(float x, float z)
    {
        using var h = PhysicsFixture.NewHarness();
        var start = new Vector3(x, 0f, z);
        // The ball meets the long wall near its far end, cells away from the wall's own middle.
        var wall = PhysicsFixture.Box(start + new Vector3(-7f, 0f, 5f), new Vector3(16f, 4f, 0.5f), name: "wall");
        // The trigger ends 2.5 m ahead and the wall begins at 4.75 m, so the ball has left the
        // trigger, with its exit reported, before it touches the wall.
        var trigger = PhysicsFixture.Box(start + new Vector3(0f, 0f, 2f), new Vector3(1f), name: "trigger");
        trigger.IsTrigger = true;
        var ball = PhysicsFixture.Ball(start, 0.1f, mass: 0.3f);
        var body = ball.Body();
        body.IsKinematic = true;
        // The colliders go through a few steps with nobody listening, so the recorders added next
        // join a world that has already sorted them as unheard.
        h.Step(3);
        var onWall = wall.GameObject.Add<CollisionRecorder>();
        var onTrigger = trigger.GameObject.Add<TriggerRecorder>();
        for (var i = 0; i < 40 && onWall.Count("enter") == 0; i++)
        {
            body.MovePosition(body.Position + new Vector3(0f, 0f, 0.25f));
            h.Step();
        }
        Assert.Same(ball, Assert.Single(onWall.Events, e => e.Kind == "enter").Other);
        Assert.Same(ball, Assert.Single(onTrigger.Events, e => e.Kind == "enter").Other);
        Assert.Equal(1, onTrigger.Count("exit"));
    }
}
