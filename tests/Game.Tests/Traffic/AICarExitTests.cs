/*
 * Checks how people leave, board and look out of vehicles: police crews, scared or pulled-out
 * drivers, partners, motorbike riders and taxi passengers. A typical test seats someone in a
 * TrafficFixture, raises a flag such as shortDistance, fearGetOut, getOut or outShooting, and
 * steps the scene until carStat, bikeStat, taxiStat or aiState reaches the awaited value. It then
 * compares the person, the door and the vehicle's status. The flag starts the exit, so it is
 * raised only once the person is seated.
 */
using System.Numerics;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Traffic;

/// <summary>
/// Seats, doors and exits share one index: 0 is the driver, 1 the front passenger, 2 and 3 the
/// rear.
/// </summary>
public class AICarExitTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void An_arriving_police_crew_jumps_out_from_the_front_and_closes_the_rear_doors_first(int seat, bool closesDoor)
    {
        using var f = new TrafficFixture();
        var car = f.Car(new Vector3(0f, 0f, 20f));
        car.Init();
        var officer = f.Officer(car, seat);
        officer.shortDistance = true;
        var door = car.GetComponent<CarComponents>()!.doors[seat];
        // A rear door is shut again by the end, so its final state cannot tell whether it ever
        // opened. The flag is therefore sampled on every step and stays set once the door has been
        // seen open.
        var openSeen = false;
        var steps = f.StepsUntil(officer, () =>
        {
            openSeen |= door.open;
            return officer.aiState != AIStates.inCar;
        });

        Assert.Equal(AIStates.shoot, officer.aiState);
        // StepsUntil returns the car statuses passed on the way, so a CloseDoor that came and went
        // is still found here.
        Assert.Equal(closesDoor, steps.Contains(AICarStatus.CloseDoor));
        Assert.True(openSeen);
        Assert.Equal(!closesDoor, door.open);
        Assert.Null(officer.Transform.Parent);
        Assert.Equal(CharState.normal, officer.states!.curState);
        // The driver alone stops the car.
        Assert.Equal(seat == 0 ? VehicleStatus.EmptyOn : VehicleStatus.AI, car.vehicleStatus);
        Assert.True(Vector3.Distance(officer.Transform.Position, door.exit!.Position) < 0.2f);
    }

    [Fact]
    public void Door_leaves_swing_outward_on_either_side()
    {
        using var f = new TrafficFixture();
        var car = f.Car(new Vector3(0f, 0f, 20f));
        var doors = car.GetComponent<CarComponents>()!.doors;
        var yaw = new float[4];
        var crew = new AIManager[4];
        for (var s = 0; s < 4; s++)
        {
            crew[s] = f.Officer(car, s);
            crew[s].shortDistance = true;
        }
        // All four leave at once, so the loop runs a fixed number of frames instead of waiting for
        // one person's state.
        for (var i = 0; i < 300; i++)
        {
            f.Harness.Step();
            for (var s = 0; s < 4; s++)
            {
                // Wrapping gives a signed angle, so a reading of 315 counts as -45 and the sign
                // tells the side.
                var y = Engine.Core.MathX.WrapAngle(doors[s].door!.LocalEulerAngles.Y);
                // Compares magnitudes but keeps the sign: -45 replaces -30, and a door closing
                // towards 0 cannot overwrite its widest swing.
                if (MathF.Abs(y) > MathF.Abs(yaw[s])) yaw[s] = y;
            }
        }
        for (var s = 0; s < 4; s++) Assert.Equal(doors[s].left ? 45f : -45f, yaw[s], 1f);
    }

    [Fact]
    public void A_scared_driver_flees_from_the_hero_and_stops_the_car()
    {
        using var f = new TrafficFixture();
        var car = f.Car(new Vector3(0f, 0f, 20f));
        car.Init();
        var driver = f.Seat(car, 0);
        // Fear is set by hand here; how slow driving raises it is checked in the test of the five
        // slow seconds.
        driver.fearGetOut = true;
        f.StepsUntil(driver, () => driver.aiState != AIStates.inCar);
        Assert.Equal(AIStates.run, driver.aiState);
        Assert.False(car.AIActive);
        Assert.Equal(VehicleStatus.EmptyOn, car.vehicleStatus);
        Assert.Equal(400f, car.GetComponent<DestroyGameObject>()!.dis);
        // Away from the hero at the origin.
        Assert.True(driver.states!.inp.moveDirection.Z > 0.5f);
    }

    /// <summary>
    /// Both rows are pulled out in the same way; only the temper decides whether the driver runs or
    /// shoots afterwards.
    /// </summary>
    [Theory]
    [InlineData(AIAgressive.passive, AIStates.run)]
    [InlineData(AIAgressive.shooter, AIStates.shoot)]
    public void A_pulled_out_driver_is_dragged_behind_the_door_then_answers_as_if_shot(AIAgressive temper, AIStates after)
    {
        using var f = new TrafficFixture();
        var car = f.Car(new Vector3(0f, 0f, 20f));
        var driver = f.Seat(car, 0, temper);
        var exit = car.GetComponent<CarComponents>()!.doors[0].exit!;
        driver.getOut = true;
        driver.target = f.Hero;
        f.StepsUntil(driver, () => driver.carStat == AICarStatus.StandUp);
        // One metre behind the door's exit point and, with an up vector of length one, 0.2 above
        // it.
        var expected = exit.Position - exit.Forward + exit.Up / 5f;
        // The computed point is held to 0.02, while the driver who has been moved there may be up
        // to 0.05 off.
        Assert.True(Vector3.Distance(expected, driver.getOutPoint) < 0.02f);
        Assert.True(Vector3.Distance(expected, driver.Transform.Position) < 0.05f);
        Assert.Equal(VehicleStatus.EmptyOn, car.vehicleStatus);
        f.StepsUntil(driver, () => driver.carStat == AICarStatus.Idle);
        Assert.False(driver.getOut);
        // The drag is over at Idle, but the answer to it is read only after the reaction has had
        // time to run.
        f.AI.AfterReaction();
        Assert.Equal(after, driver.aiState);
    }

    [Fact]
    public void The_partner_leaves_by_the_right_door_and_gets_his_minimap_icon_once_it_is_shut()
    {
        using var f = new TrafficFixture();
        var car = f.Car(new Vector3(0f, 0f, 20f));
        // The side is set in the before callback, so he is already a friend when InitPartner runs.
        var partner = f.AI.Person(new Vector3(3f, 0f, 20f), AIAgressive.shooter, before: b => b.states!.fraction = Fraction.Friend);
        partner.InitPartner(null);
        // Only the car is passed: FastInCar itself picks seat 1 and parents him to it.
        partner.FastInCar(car.Transform);
        Assert.Same(car.GetComponent<CarComponents>()!.sitPoint[1], partner.Transform.Parent);
        partner.outShooting = true;
        f.StepsUntil(partner, () => partner.carStat == AICarStatus.CloseDoor);
        // While the door is still closing he must not be on the map; the icon is due only once he
        // follows.
        Assert.DoesNotContain(partner.Transform, f.Map.objs);
        f.StepsUntil(partner, () => partner.aiState == AIStates.follow);
        Assert.Contains(partner.Transform, f.Map.objs);
        Assert.NotNull(f.Scene.Find("icon7"));
        Assert.False(partner.outShooting);
        Assert.False(car.GetComponent<CarComponents>()!.doors[1].open);
    }

    [Fact]
    public void A_scared_driver_leaves_after_five_slow_seconds_but_never_while_fast()
    {
        using var f = new TrafficFixture();
        // A parked car, pushed along or left standing.
        var car = f.Car(new Vector3(10f, 0f, -25f));
        car.react = true;
        var driver = f.Seat(car, 0);
        var body = car.GetComponent<Engine.Physics.RigidBody>()!;
        for (var i = 0; i < 330; i++)
        {
            // Written again before each frame, because a car left to roll would slow down and its
            // slow time could begin to count.
            body.Velocity = new Vector3(0f, 0f, 5f);
            f.Harness.Step();
        }
        Assert.False(driver.fearGetOut);
        body.Velocity = Vector3.Zero;
        // The two waits bracket the limit: at 4.8 seconds he still sits, at 5.2 he wants out. The
        // first also shows that the fast stretch before it added nothing.
        f.Harness.StepSeconds(4.8f);
        Assert.False(driver.fearGetOut);
        f.Harness.StepSeconds(0.4f);
        Assert.True(driver.fearGetOut);
    }

    [Fact]
    public void A_car_destroyed_during_a_door_step_kills_the_occupant()
    {
        using var f = new TrafficFixture();
        var car = f.Car(new Vector3(0f, 0f, 20f));
        car.Init();
        var driver = f.Seat(car, 0);
        driver.fearGetOut = true;
        // Waits for the middle of the exit, so the car is destroyed while the driver is neither
        // seated nor free.
        f.StepsUntil(driver, () => driver.carStat == AICarStatus.OutCar);
        // One more than full health, so a single hit is enough.
        car.HitVehicle(car.health + 1f, null, Fraction.Friend);
        f.Harness.Step(2);
        Assert.True(driver.states!.states.isDead);
    }

    [Fact]
    public void A_motorbike_rider_gets_off_to_flee_or_is_pulled_off()
    {
        using var f = new TrafficFixture();
        // The two bikes stand ten metres apart and take the two ways off: the first rider flees,
        // the second is pulled.
        var scared = Bike(f, new Vector3(-5f, 0f, 20f));
        var rider = f.Seat(scared, 0);
        Assert.True(rider.gettingOnBike);
        rider.fearGetOut = true;
        // Taken before stepping, because getting off lowers the rider by 0.75 and the check needs
        // the seated height.
        var top = rider.Transform.Position.Y;
        f.Harness.StepUntil(() => rider.bikeStat == AIBikeStatus.GettingOff, 300);
        Assert.Equal(top - 0.75f, rider.Transform.Position.Y, 2);
        Assert.Equal(VehicleStatus.EmptyOn, scared.vehicleStatus);
        f.Harness.StepUntil(() => rider.aiState != AIStates.inCar, 300);
        Assert.Equal(AIStates.run, rider.aiState);

        var pulled = Bike(f, new Vector3(5f, 0f, 20f));
        var other = f.Seat(pulled, 0);
        other.getOut = true;
        f.Harness.StepUntil(() => other.bikeStat == AIBikeStatus.StandUp, 300);
        var handle = pulled.GetComponent<BikeComponents>()!.leftHandleTrigger!;
        // The same rule as for a car door, with the left handle in place of the exit point.
        Assert.True(Vector3.Distance(handle.Position - handle.Forward + handle.Up / 5f, other.getOutPoint) < 1e-3f);
        f.Harness.StepUntil(() => other.bikeStat == AIBikeStatus.Idle, 300);
        // With no fear and no target set, the pulled rider stays where the scared one ran.
        Assert.Equal(AIStates.stay, other.aiState);
        Assert.False(other.gettingOnBike);
    }

    /// <summary>A bare motorbike: a body with the driver state, a seat and a left handle.</summary>
    private static AIVehicle Bike(TrafficFixture f, Vector3 at)
    {
        var bike = new Engine.Core.GameObject(f.Scene, "Bike") { Tag = Tags.Vehicle, Layer = GameLayers.Vehicles };
        bike.Transform.Position = at;
        var seat = new Engine.Core.GameObject("Seat", bike.Transform);
        seat.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var handle = new Engine.Core.GameObject("LeftHandle", bike.Transform);
        handle.Transform.LocalPosition = new Vector3(-0.8f, 0f, 0f);
        // Turned so that its forward points at the bike. One metre back along it is x -1.8 in the
        // bike's space, which puts a pulled rider clear of the machine.
        handle.Transform.LocalRotation = Engine.Core.MathX.FromEuler(0f, 90f, 0f);
        bike.Add<BikeComponents>(b =>
        {
            b.sitPoint = seat.Transform;
            b.leftHandleTrigger = handle.Transform;
        });
        // Added after the seat and handle are in place, so Init runs on a complete bike.
        var v = bike.Add<AIVehicle>();
        v.Init();
        return v;
    }

    [Fact]
    public void Fast_out_on_foot_does_nothing_and_in_a_car_sets_down_at_the_seat_door()
    {
        using var f = new TrafficFixture();
        var walker = f.AI.Person(new Vector3(4f, 0f, 4f));
        walker.ChangeAIState(AIStates.walk);
        walker.FastOut();
        Assert.Equal(AIStates.walk, walker.aiState);
        // Exact equality holds because no frame is stepped between creation and check.
        Assert.Equal(new Vector3(4f, 0f, 4f), walker.Transform.Position);

        var car = f.Car(new Vector3(0f, 0f, 20f));
        car.Init();
        var passenger = f.Seat(car, 2);
        passenger.FastOut();
        var exit = car.GetComponent<CarComponents>()!.doors[2].exit!;
        // FastOut sets him down within the call, without door steps or frames, so the positions
        // match exactly.
        Assert.Equal(exit.Position, passenger.Transform.Position);
        Assert.Null(passenger.Transform.Parent);
        Assert.Equal(AIStates.run, passenger.aiState);
        // A rear crew member who gets out by himself leaves the car on AI; FastOut empties it even
        // from seat 2.
        Assert.Equal(VehicleStatus.EmptyOn, car.vehicleStatus);
    }

    [Fact]
    public void Police_in_a_car_see_the_hero_only_with_nothing_between_within_twenty_metres()
    {
        using var f = new TrafficFixture();
        // Beyond the arrival distance, so the crew stays seated.
        var car = f.Car(new Vector3(0f, 0f, 19f));
        var officer = f.Officer(car, 1);
        f.Harness.Step(2);
        Assert.True(officer.vision);
        // A wall between them hides him; one behind him does not.
        var wall = f.AI.Block("Wall", new Vector3(0f, 1f, 8f), new Vector3(10f, 6f, 0.5f));
        f.Harness.Step(2);
        Assert.False(officer.vision);
        wall.Transform.Position = new Vector3(0f, 1f, -3f);
        f.Harness.Step(2);
        Assert.True(officer.vision);
    }

    [Fact]
    public void A_taxi_passenger_boards_by_door_two_gives_the_driver_control_back_twice_and_walks_away()
    {
        using var f = new TrafficFixture();
        var taxi = f.Car(new Vector3(0f, 0f, 12f));
        var comp = taxi.GetComponent<CarComponents>()!;
        var control = taxi.GetComponent<Torvik_CarControllerV3>()!;
        var passenger = f.AI.Person(new Vector3(6f, 0f, 10f));
        passenger.InitTaxi();
        passenger.TaxiComponent(taxi.Transform);
        Assert.Same(comp.doors[2].exit, passenger.handle);

        f.Harness.StepUntil(() => passenger.taxiStat == AITaxi.Idle, 900);
        Assert.Same(comp.sitPoint[2], passenger.Transform.Parent);
        // Taken away by the test, so finding it true later proves that the passenger handed it
        // back. The same is done again before he gets out.
        control.canControl = false;
        var widest = 0f;
        // The condition also records the widest swing, since the door may already be closing when
        // RollDoor is reached.
        f.Harness.StepUntil(() =>
        {
            var yaw = Engine.Core.MathX.WrapAngle(comp.doors[2].door!.LocalEulerAngles.Y);
            if (MathF.Abs(yaw) > MathF.Abs(widest)) widest = yaw;
            return passenger.taxiStat == AITaxi.RollDoor;
        }, 900);
        Assert.True(control.canControl);
        // Door 2 is a right-hand door: it swings out to the right.
        Assert.Equal(-45f, widest, 1f);
        f.Harness.StepUntil(() => passenger.taxiStat == AITaxi.Sit, 900);
        Assert.True(Vector3.Distance(comp.sitPoint[2].Position, passenger.Transform.Position) < 0.05f);
        Assert.Equal(0f, Engine.Core.MathX.WrapAngle(comp.doors[2].door!.LocalEulerAngles.Y), 1f);

        control.canControl = false;
        passenger.getOut = true;
        f.Harness.StepUntil(() => !passenger.onTaxi, 900);
        Assert.True(control.canControl);
        Assert.Null(passenger.Transform.Parent);
        Assert.Equal(AIStates.walkAway, passenger.aiState);
        Assert.Equal(CharState.normal, passenger.states!.curState);
    }
}
