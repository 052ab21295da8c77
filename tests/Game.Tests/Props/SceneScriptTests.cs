/*
 * Runs small scene scripts in a harness scene: a falling tree, a cargo box, a flying object, a
 * title walker and a ground marker. Each test builds its objects by hand, steps the clock and
 * checks the state left behind. The tree and cargo tests share Ground and Vehicle, and push the
 * car with Drive. Components that get fields in the Add callback are configured before the first
 * step, which lets them start.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Props;

public sealed class SceneScriptTests : IDisposable
{
    private readonly Harness _h = new();

    public void Dispose() => _h.Dispose();

    private void Ground()
    {
        var ground = new GameObject(_h.Scene, "Ground");
        // A 1 m thick slab centred at -0.5 has its top at exactly Y = 0, which the heights in the
        // tests are measured from.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>(b => b.Size = new Vector3(400f, 1f, 400f));
    }

    private RigidBody Vehicle(Vector3 at)
    {
        var car = new GameObject(_h.Scene, "Car") { Tag = Tags.Vehicle, Layer = GameLayers.Vehicles };
        car.Transform.Position = at;
        var part = new GameObject(_h.Scene, "Hull", car.Transform) { Layer = GameLayers.Vehicles };
        // At the 0.7 m height the tests use, the 1.2 m tall hull ends 0.1 m above the ground, so
        // the car does not scrape along it.
        part.Add<BoxCollider>(c => c.Size = new Vector3(4f, 1.2f, 2f));
        return car.Add<RigidBody>(b => { b.Mass = 1500f; b.UseGravity = false; });
    }

    private void Drive(RigidBody car, Vector3 velocity, float seconds)
    {
        for (var t = 0f; t < seconds; t += _h.FrameTime)
        {
            // Written again each frame so that a collision cannot slow the car before the drive is
            // over.
            car.Velocity = velocity;
            _h.Step();
        }
    }

    [Fact]
    public void A_tree_hit_by_a_vehicle_falls_and_loses_its_canopy_after_two_seconds()
    {
        Ground();
        var tree = new GameObject(_h.Scene, "Tree") { Layer = GameLayers.Props };
        var trunk = new GameObject(_h.Scene, "Trunk", tree.Transform) { Layer = GameLayers.Props };
        trunk.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        trunk.Add<BoxCollider>(c => c.Size = new Vector3(0.4f, 3f, 0.4f));
        var canopy = new GameObject(_h.Scene, "Canopy", tree.Transform);
        canopy.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        canopy.Add<BoxCollider>(c => c.Size = new Vector3(3f, 2f, 3f));
        // Kinematic keeps the canopy hanging in place until the fall releases it.
        var green = canopy.Add<RigidBody>(b => b.IsKinematic = true);
        tree.Add<RigidBody>();
        tree.Add<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = 0.6f; c.Height = 3f; c.Center = new Vector3(0f, 1.5f, 0f); });
        tree.Add<DestroyGameObject>(d => d.Enabled = false);
        var trees = tree.Add<Trees>(t => t.rbGreen = green);
        _h.Step();
        // After the first step the tree still has its one body, but it is out of the simulation.
        // The later checks want this same instance registered again, not a second body.
        var body = Assert.Single(tree.GetComponents<RigidBody>());
        Assert.False(body.IsRegistered);

        // The hull's front starts at X = -6 and the trigger capsule begins at -0.6, so 5.4 m at 12
        // m/s brings the hit after about 0.45 s of the one-second drive.
        Drive(Vehicle(new Vector3(-8f, 0.7f, 0f)), new Vector3(12f, 0f, 0f), 1f);
        Assert.True(trees.Fallen);
        Assert.Same(body, tree.GetComponent<RigidBody>());
        Assert.True(body.IsRegistered);
        Assert.Equal(200f, body.Mass);
        Assert.False(green.IsKinematic);
        Assert.False(tree.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.True(tree.GetComponent<DestroyGameObject>()!.Enabled);
        // With the rest of the drive, about 2.75 s have passed since the hit, more than the two
        // seconds the canopy may last.
        _h.StepSeconds(2.2f);
        Assert.False(canopy.IsAlive);
        Assert.Single(tree.GetComponents<RigidBody>());
    }

    [Fact]
    public void A_cargo_box_hit_by_a_vehicle_fails_the_job_with_thirty_seconds_and_is_gone()
    {
        Ground();
        var jobs = new GameObject(_h.Scene, "Jobs").Add<MissionController>();
        var job = new GameObject(_h.Scene, "Cargo job");
        // Switched off before MissionCargo is added, so the component joins an inactive object and
        // does not run ahead of the mission.
        job.SetActive(false);
        job.Add<MissionCargo>();
        jobs.missionCargo = job;
        var van = new GameObject(_h.Scene, "Van").Add<AIVehicle>(v => v.vehicleType = VehicleType.Cargo);
        _h.Step();
        jobs.ShowStartMission(true, van);
        jobs.StartMission();
        Assert.True(jobs.missionInProgress);
        var box = new GameObject(_h.Scene, "Cargo");
        box.Transform.Position = new Vector3(0f, 0.5f, 0f);
        box.Add<BoxCollider>();
        box.Add<RigidBody>();
        box.Add<Box>();
        // The box rests on the ground for half a second first, which shows that ground contact
        // does not count as a hit.
        _h.StepSeconds(0.5f);
        Assert.True(box.IsAlive);

        Drive(Vehicle(new Vector3(-6f, 0.7f, 0f)), new Vector3(10f, 0f, 0f), 1f);
        Assert.False(box.IsAlive);
        // The car meets the box after about 0.35 s, so the timer may have run for the rest of the
        // one-second drive; the tolerance of 1 covers that.
        Assert.Equal(Box.FailCoolDown, jobs.timer, 1f);
    }

    [Fact]
    public void A_flight_from_point_four_of_six_ends_at_point_one_or_two()
    {
        var sky = new GameObject(_h.Scene, "Sky").Add<ShitInAir>();
        for (var i = 0; i < 6; i++)
        {
            var p = new GameObject(_h.Scene, $"P{i}").Transform;
            p.Position = new Vector3(i * 100f, 200f, 0f);
            sky.points.Add(p);
        }
        var plane = new ShitInAir.FlyObject { obj = new GameObject(_h.Scene, "Plane"), speed = 1f, rotate = true };
        sky.objs.Add(plane);
        var ends = new HashSet<int>();
        for (var run = 0; run < 20; run++)
        {
            sky.Launch(plane, 4);
            Assert.True(plane.flying);
            Assert.True(plane.obj!.ActiveSelf);
            ends.Add(sky.points.IndexOf(plane.point!));
            // Cleared by hand so that the next Launch begins a new flight without waiting for this
            // one to end.
            plane.flying = false;
        }
        // Both ends have to turn up. If they are equally likely, 20 launches miss one of them
        // about once in 500,000 runs.
        Assert.Equal([1, 2], ends.Order());

        sky.Launch(plane, 4);
        // Points 1 and 2 lie 300 m and 200 m from point 4; six seconds must be enough for either.
        _h.StepSeconds(6f);
        Assert.False(plane.flying);
        Assert.False(plane.obj!.ActiveSelf);
        Assert.Equal(plane.point!.Position, plane.obj.Transform.Position);
    }

    [Fact]
    public void A_title_walker_starts_again_from_its_start_every_sixty_seconds()
    {
        _h.FrameTime = 0.1f;
        var walker = new GameObject(_h.Scene, "Walker").Add<TitleWalk>(w =>
        {
            w.vectorWalk = true;
            w.direction = new Vector3(0f, 0f, 1f);
            w.speed = 1.5f;
        });
        _h.StepSeconds(59.5f);
        // 59.5 s at 1.5 m/s is 89.25 m, just under the 90 m that a full minute covers.
        Assert.InRange(walker.Transform.Position.Z, 85f, 90f);
        _h.StepSeconds(1f);
        // At 60.5 s the walker is half a second into its second round, about 0.75 m from the
        // start.
        Assert.InRange(walker.Transform.Position.Z, 0f, 1.5f);
        _h.StepSeconds(59.5f);
        Assert.InRange(walker.Transform.Position.Z, 85f, 90f);
    }

    [Fact]
    public void A_marker_keeps_half_a_metre_above_the_ground_through_its_own_collider_props_and_triggers()
    {
        Ground();
        var prop = new GameObject(_h.Scene, "Bench") { Layer = GameLayers.Props };
        prop.Transform.Position = new Vector3(0f, 1f, 0f);
        prop.Add<BoxCollider>();
        var zone = new GameObject(_h.Scene, "Zone");
        zone.Transform.Position = new Vector3(0f, 2f, 0f);
        zone.Add<BoxCollider>(c => c.IsTrigger = true);
        var marker = new GameObject(_h.Scene, "Marker");
        marker.Transform.Position = new Vector3(0f, 6f, 0f);
        marker.Add<SphereCollider>();
        marker.Add<Check>();
        _h.Step();
        // Measured from the ground at Y = 0. Stopping at the bench top would add 1.5 m to the
        // result, and at the top of the trigger zone 2.5 m.
        Assert.Equal(Check.Lift, marker.Transform.Position.Y, 3);
    }
}
