/*
 * Plays the trailer delivery from start to pay-out and checks the hitch, the camera, the trigger
 * boxes, the loss of the trailer and the choice of drop-off. TrailerFixture does the driving:
 * Start begins record 0 and finds the truck, Hitch backs it into the pick-up bay, and BackIn at
 * the next place releases the trailer. Place looks up the living stop place on every read, so it
 * gives the pick-up before Hitch and the drop-off after it. Start must come first, since it sets
 * Truck.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Flows;
using Ostrel;
using Ostrel.Content.Missions;

namespace Game.Tests.Missions.Kinds;

public sealed class TrailerTests
{
    [Fact]
    public void Backing_the_truck_into_the_bay_hitches_the_trailer_on_a_limited_joint_and_the_drop_off_releases_it_and_pays()
    {
        using var f = new TrailerFixture();
        // Read before the mission starts, so that the record's 1300 can be checked as a difference
        // at the end.
        var money = f.Kinds.Flow.Prefs.GetInt("money");
        f.Start();
        var pickUp = f.Place!;
        Assert.Same(pickUp.Transform, f.Kinds.Arrow.target);
        Assert.Equal(1, f.Kinds.Icons(3));
        var truck = f.Truck;
        // The truck stays out of missionObjects, the list cleared when a mission ends. So it still
        // stands after the pay-out below, while the trailer, which joins the list on release, is
        // gone.
        Assert.DoesNotContain(truck, f.Missions.missionObjects);

        var trailer = f.Hitch();
        var joint = trailer.GameObject.GetComponent<HitchJoint>()!;
        Assert.Same(truck.GetComponent<RigidBody>(), joint.ConnectedBody);
        Assert.Equal((-60f, 60f, 10f, 10f), (joint.LowAngularXLimit, joint.HighAngularXLimit, joint.AngularYLimit, joint.AngularZLimit));
        Assert.Equal(Vector3.UnitY, joint.Axis);
        Assert.Equal(400f, trailer.GameObject.GetComponent<RigidBody>()!.Mass);
        Assert.NotNull(trailer.GameObject.GetComponent<TrailerDeath>());
        Assert.True(Vector3.Distance(truck.Transform.Find(StopPlaceTrailer.AttachName)!.Position, trailer.Position) < 0.3f);
        Assert.False(pickUp.IsAlive);
        Assert.Single(f.Kinds.OneShots("hitch"));

        // Hitched, the trailer's wheels turn with the truck's rear wheels.
        var wheels = trailer.GameObject.GetComponent<TrailerWheels>()!;
        Assert.Same(truck.GetComponent<Torvik_CarControllerV3>()!.rearLeftWheel, wheels.leftWheel);
        // Turned by hand to 40 degrees, so that a copied rotation can be told from a wheel that
        // never moved.
        wheels.leftWheel!.LocalRotation = MathX.FromEuler(40f, 0f, 0f);
        f.Kinds.Harness.Step();
        Assert.Equal(wheels.leftWheel.LocalRotation, wheels.leftWheelTr!.LocalRotation);

        // The pick-up place died with the hitching, so Place now finds the drop-off. Which of the
        // three points it stands at varies by run, so a match with any of them within a centimetre
        // will do.
        var dropOff = f.Place!;
        Assert.Null(dropOff.Transform.Find(StopPlaceTrailer.TrailerName));
        Assert.Contains(f.Record.trailer_pos_end, p => Vector3.Distance(p.Position, dropOff.Transform.Position) < 0.01f);
        Assert.Same(dropOff.Transform, f.Kinds.Arrow.target);
        f.BackIn(dropOff);
        Assert.Null(trailer.Parent);
        Assert.Null(trailer.GameObject.GetComponent<HitchJoint>());
        Assert.Null(wheels.leftWheel);
        Assert.Contains(trailer.GameObject, f.Missions.missionObjects);
        Assert.True(f.Missions.missionStop);

        // Taken before the ending moves the hero back to his start, to show that the truck is left
        // where he parked it.
        var truckAt = truck.Transform.Position;
        Assert.True(f.Kinds.Ended());
        Assert.Equal(money + 1300, f.Kinds.Flow.Prefs.GetInt("money"));
        Assert.Null(f.Kinds.Hero.Parent);
        Assert.True(Vector3.Distance(f.Record.trailer_player_pos!.Position, f.Kinds.Hero.Position) < 0.05f);
        Assert.True(truck.IsAlive);
        Assert.True(Vector3.Distance(truckAt, truck.Transform.Position) < 0.5f);
        Assert.False(trailer.GameObject.IsAlive);
        // The truck was driven away from its starting place, and exactly one ordinary car must
        // stand there afterwards.
        Assert.Single(f.Kinds.All(FlowFixture.Car), c => Vector3.Distance(c.Transform.Position, f.Record.trailer_our_car_pos!.Position) < 0.5f);
        Assert.Empty(f.Kinds.Harness.Errors);
    }

    /// <summary>
    /// Rows of an offset in the bay's own axes and the states expected of the left, cab and chassis
    /// boxes. With 0.8 along Z the chassis box alone stays silent, which is enough to prevent the
    /// hitch.
    /// </summary>
    public static TheoryData<Vector3, bool, bool, bool> Placings => new()
    {
        // truck moved from its place in the bay → the left, cab and chassis boxes report it
        { Vector3.Zero, true, true, true },
        { new Vector3(0f, 0f, 0.8f), true, true, false },
        // its body over the left box, its left handle beside it
        { new Vector3(-1.8f, 0f, 0f), false, false, false },
    };

    [Fact]
    public void The_truck_camera_looks_over_the_hitched_trailer_not_through_it()
    {
        using var f = new TrailerFixture();
        f.Start();
        var trailer = f.Hitch();
        var box = trailer.Find("Box")!.GameObject.GetComponent<Engine.Rendering.Renderer>()!.Bounds;
        var framing = f.Truck.GetComponent<CarCameraConfig>()!;
        var truck = f.Truck.Transform;
        // Rebuilds the camera's line from the truck's framing values: the sight point is height
        // above the truck, and the camera sits distance behind it.
        var sight = truck.Position + new Vector3(0f, framing.height, 0f);
        var camera = sight - truck.Forward * framing.distance;

        // Tests 21 points from the camera (i = 0) to the sight point (i = 20), a twentieth of the
        // distance apart, so i = 10 is the midpoint.
        for (var i = 0; i <= 20; i++)
        {
            var p = Vector3.Lerp(camera, sight, i / 20f);
            Assert.False(box.Contains(p), $"the view from {camera} passes through the trailer {box} at {p}");
        }
    }

    [Theory]
    [MemberData(nameof(Placings))]
    public void The_trailer_hitches_only_when_every_box_reports_and_the_left_box_takes_only_the_left_handle(Vector3 offset, bool left, bool cab, bool chassis)
    {
        using var f = new TrailerFixture();
        f.Start();
        var place = f.Place!;
        f.Kinds.Drive(f.Truck);
        f.BackIn(place, offset);
        // Read in array order, which must stay left, cab, chassis to match the expected states.
        var states = Array.ConvertAll(place.boxCollider, b => b.triggered);
        Assert.Equal([left, cab, chassis], states);
        // One silent box is enough to refuse the hitch. The place must then stay alive and the
        // trailer must not hang on the truck; on success both are reversed.
        var hitched = left && cab && chassis;
        Assert.Equal(hitched, !place.IsAlive);
        Assert.Equal(hitched, place.trailerPoint!.Parent == f.Truck.Transform);
    }

    [Fact]
    public void A_box_reports_the_truck_until_the_last_of_its_colliders_has_left()
    {
        using var f = new TrailerFixture();
        f.Start();
        var place = f.Place!;
        f.Kinds.Drive(f.Truck);
        // This offset triggers the cab box but not the chassis box, so nothing hitches and the
        // place lives on with its boxes still reporting.
        f.BackIn(place, new Vector3(0f, 0f, 0.8f));
        var cab = Array.Find(place.boxCollider, b => b.GameObject.Name == "Box Cab")!;
        Assert.True(cab.triggered);
        Collider Part(string name) => f.Truck.Transform.Find(name)!.GameObject.GetComponent<Collider>()!;
        // Two of the truck's colliders are switched off in turn. The cab box must hold its state
        // after the first, because the body is still inside, and drop it only after the second.
        Part("CabinCollider").Enabled = false;
        f.Kinds.Harness.Step(3);
        Assert.True(cab.triggered);
        Part("BodyCollider").Enabled = false;
        f.Kinds.Harness.Step(3);
        Assert.False(cab.triggered);
    }

    /// <summary>
    /// Three separate runs, each in its own fixture: the trailer destroyed while hitched kills,
    /// destroyed straight after the release does not, and one left over from a refused run does not
    /// harm the next.
    /// </summary>
    [Fact]
    public void Losing_the_trailer_on_the_way_kills_but_not_in_the_second_after_the_release_nor_in_a_later_run()
    {
        using (var f = new TrailerFixture())
        {
            f.Start();
            f.Hitch().GameObject.Destroy();
            f.Kinds.Harness.Step(2);
            Assert.True(f.Kinds.Player.Dying);
        }
        using (var f = new TrailerFixture())
        {
            f.Start();
            var trailer = f.Hitch();
            f.BackIn(f.Place!);
            trailer.GameObject.Destroy();
            f.Kinds.Harness.Step(2);
            Assert.False(f.Kinds.Player.Dying);
            Assert.True(f.Kinds.Ended());
        }
        using (var f = new TrailerFixture())
        {
            f.Start();
            var trailer = f.Hitch();
            // Refused while hitched, the trailer stays on the truck; the next run must not die of it.
            f.Kinds.Player.RefuseMission();
            // A new run may begin only when the refusal has fully played out: mission off, time at
            // normal speed and the black panel hidden, all within 6 seconds.
            Assert.True(f.Kinds.Flow.Step(() => !f.Missions.missionOn && f.Kinds.Flow.TimeScale == 1f && !f.Kinds.Player.blackPanel!.GameObject.ActiveSelf, 6f));
            Assert.True(trailer.GameObject.IsAlive);
            f.Start();
            trailer.GameObject.Destroy();
            f.Kinds.Harness.Step(2);
            Assert.False(f.Kinds.Player.Dying);
        }
    }

    [Fact]
    public void The_drop_off_is_chosen_anew_each_run_and_a_death_repeats_while_a_refusal_replaces_the_unused_truck_with_his_car()
    {
        using var f = new TrailerFixture();
        f.Start();
        var places = new HashSet<int>();
        for (var run = 0; run < 8; run++)
        {
            // Run 0 was begun by Start. Later runs go through death and the repeat panel, and must
            // call FindTruck again because Truck would otherwise still be the one from the run
            // before.
            if (run > 0)
            {
                f.Kinds.Flow.Kill();
                Assert.True(f.Kinds.Flow.Step(() => f.Kinds.Player.repeatPanel!.ActiveSelf, 4f));
                f.Kinds.Player.RepeatMis();
                Assert.True(f.Kinds.Flow.Step(() => f.Kinds.Player.blackPanel!.GameObject.ActiveSelf, 4f));
                Assert.True(f.Kinds.Playing(RepeatMissionManager.TrailerHitchText));
                f.FindTruck();
            }
            f.Hitch();
            var at = f.Place!.Transform.Position;
            // FindIndex gives -1 when the place matches no drop-off of the record, which the check
            // after the loop would catch.
            places.Add(f.Record.trailer_pos_end.FindIndex(p => Vector3.Distance(p.Position, at) < 0.01f));
            f.Kinds.Seat.FastOut();
            f.Kinds.Harness.Step();
        }
        // Two different places in eight runs are enough. If the three were equally likely, all
        // eight would agree only about once in 2187 times.
        Assert.True(places.Count >= 2);
        Assert.DoesNotContain(-1, places);

        // One more death and repeat, but this time the mission is refused before the new truck is
        // used: the truck must vanish and a single car take its place.
        f.Kinds.Flow.Kill();
        Assert.True(f.Kinds.Flow.Step(() => f.Kinds.Player.repeatPanel!.ActiveSelf, 4f));
        f.Kinds.Player.RepeatMis();
        Assert.True(f.Kinds.Flow.Step(() => f.Kinds.Player.blackPanel!.GameObject.ActiveSelf, 4f));
        Assert.True(f.Kinds.Playing(RepeatMissionManager.TrailerHitchText));
        f.FindTruck();
        Assert.True(f.Truck.IsAlive);
        f.Kinds.Player.RefuseMission();
        Assert.True(f.Kinds.Flow.Step(() => !f.Missions.missionOn && f.Kinds.Flow.TimeScale == 1f && !f.Kinds.Player.blackPanel!.GameObject.ActiveSelf, 6f));
        var there = f.Kinds.All(TrailerTemplates.Truck).FindAll(c => Vector3.Distance(c.Transform.Position, f.Record.trailer_our_car_pos!.Position) < 0.5f);
        Assert.Empty(there);
        Assert.Single(f.Kinds.All(FlowFixture.Car), c => Vector3.Distance(c.Transform.Position, f.Record.trailer_our_car_pos!.Position) < 0.5f);
    }
}
