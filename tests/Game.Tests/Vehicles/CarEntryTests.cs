/*
 * Plays the hero getting into and out of cars, from the key press at a door handle to sitting,
 * driving and standing outside again. VehicleFixture supplies the city, hero, car and HUD; a test
 * places the hero with StandBy, presses the key and steps the harness until CarStep reaches the
 * stage it wants to inspect. Getting in runs through OpenDoor, RollDoor and Sit, getting out
 * through OutCar back to Idle. The Events list gains true when a door stage begins and false when
 * it ends, so a finished or abandoned entry must leave it in pairs.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Ostrel;
using Ostrel.Content;

namespace Game.Tests.Vehicles;

public class CarEntryTests
{
    /// <summary>
    /// The angle to identity carries no sign, so the sign comes from the Y angle, folded into -180
    /// to 180. A right door read as 315 becomes -45 and yields -45; a shut door yields 0.
    /// </summary>
    private static float Yaw(Transform door) => MathX.Angle(door.LocalRotation, Quaternion.Identity) * MathF.Sign(door.LocalEulerAngles.Y is var y && y > 180f ? y - 360f : y);

    /// <summary>
    /// Reads the clip's progress afresh at each call, which lets a loop follow it frame by frame.
    /// </summary>
    private static float Nt(VehicleFixture f) => f.City.Hero.GetComponentInChildren<Animator>()!.CurrentState(4).NormalizedTime;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hero_gets_in_by_either_handle_with_the_door_on_its_cue_drives_and_leaves_by_the_left_door(bool left)
    {
        using var f = new VehicleFixture();
        var comp = f.Comp();
        var entry = comp.doors[left ? 0 : 1];
        // Both doors lead to this one seat: the hero drives whichever side he came in by.
        var seat = comp.sitPoint[0];
        var sensor = f.Hero.Find("GroundSensor")!.GameObject.GetComponent<Collider>()!;

        f.StandBy(entry.exit!);
        Assert.True(f.Hub.getInVehicle!.ActiveSelf);
        f.PressUse();
        // driving turns true with the key press, long before he sits, and the prompt goes at the
        // same moment.
        Assert.True(GameManager.driving);
        Assert.False(f.Hub.getInVehicle.ActiveSelf);
        Assert.True(f.Harness.StepUntil(() => f.Drive.CarStep == PlayerCarStatus.OpenDoor, 120));
        Assert.Equal([true], f.Events);
        Assert.True(f.Drive.gettingIntoOut);
        Assert.False(sensor.Enabled);

        // The door waits for the reach (past 0.6 of the clip), then swings out on its side.
        while (Nt(f) <= 0.55f) { Assert.Equal(0f, Yaw(entry.door!), 1f); f.Harness.Step(); }
        Assert.True(f.Harness.StepUntil(() => entry.open, 120));
        // The two sides swing in opposite directions, so the expected sign follows the door used.
        Assert.Equal(left ? 45f : -45f, Yaw(entry.door!), 1f);
        Assert.True(f.Harness.StepUntil(() => f.Drive.CarStep == PlayerCarStatus.RollDoor, 120));
        // He is already a child of the seat while the door is still open, so from here on he moves
        // with the car.
        Assert.Same(seat, f.Hero.Parent);
        Assert.True(Vector3.Distance(seat.Position, f.Hero.Position) < 1e-3f);
        Assert.True(entry.open);
        Assert.True(f.Harness.StepUntil(() => f.Drive.CarStep == PlayerCarStatus.Sit, 120));
        Assert.False(entry.open);
        Assert.Equal(0f, Yaw(entry.door!), 1f);

        Assert.Equal([true, false], f.Events);
        Assert.False(f.Drive.gettingIntoOut);
        Assert.True(f.Hub.Car_UI!.ActiveSelf);
        Assert.False(f.Hub.TPS_UI!.ActiveSelf);
        // The search must include inactive objects, as the crosshair is hidden by now. The
        // reference is kept to check that it comes back after the exit.
        var crosshair = f.Harness.Scene.FindObjectOfType<Crosshair>(includeInactive: true)!.GameObject;
        Assert.False(crosshair.ActiveInHierarchy);
        Assert.False(f.Hub.playerCamera!.mainCamera!.Enabled);
        Assert.Equal(VehicleStatus.Player, f.Driver().vehicleStatus);
        Assert.Same(f.Switch(), Torvik_CarControllerV3.ActivePlayerVehicle);
        Assert.True(f.Switch().ABS && f.Switch().canControl);
        Assert.Equal(CharState.car, f.City.Hero.curState);
        Assert.False(sensor.Enabled);
        // The ragdoll's colliders have to be off inside the car and on again outside; the same
        // list serves both checks.
        var bones = f.City.Hero.GetComponentInChildren<Engine.Physics.Ragdoll>()!.Colliders;
        Assert.All(bones, b => Assert.False(b.Enabled));
        // Nobody may walk in by the right door while the driver's seat is taken.
        f.Harness.Step();
        Assert.False(comp.doors[1].exit!.GameObject.ActiveSelf);
        f.Harness.StepSeconds(1f);
        Assert.True(f.Switch().engineRunning);

        f.PressUse();
        // driving drops at once, although the exit still has to play out; GettingOnCar is what
        // marks its end.
        Assert.False(GameManager.driving);
        Assert.True(f.Harness.StepUntil(() => f.Drive.CarStep == PlayerCarStatus.OutCar, 60));
        Assert.Equal([true, false, true], f.Events);
        // The exit uses door 0 even when the hero came in by door 1.
        Assert.True(f.Harness.StepUntil(() => comp.doors[0].open, 120));
        Assert.Equal(45f, Yaw(comp.doors[0].door!), 1f);
        Assert.True(f.Harness.StepUntil(() => !f.Drive.GettingOnCar, 240));

        Assert.Equal([true, false, true, false], f.Events);
        Assert.Equal(PlayerCarStatus.Idle, f.Drive.CarStep);
        Assert.Null(f.Hero.Parent);
        Assert.True(Vector3.Distance(comp.doors[0].exit!.Position, f.Hero.Position) < 0.05f);
        // He must stand upright on leaving, whatever tilt he took from the seat.
        Assert.True(Vector3.Dot(f.Hero.Up, Vector3.UnitY) > 0.999f);
        Assert.False(comp.doors[0].open);
        Assert.Equal(0f, Yaw(comp.doors[0].door!), 1f);
        Assert.True(f.Hub.TPS_UI.ActiveSelf);
        Assert.True(crosshair.ActiveInHierarchy);
        Assert.False(f.Hub.Car_UI.ActiveSelf);
        Assert.True(f.Hub.playerCamera.mainCamera.Enabled);
        Assert.True(f.Hub.canCheckObstcl);
        Assert.True(sensor.Enabled);
        Assert.All(bones, b => Assert.True(b.Enabled));
        Assert.Equal(CharState.normal, f.City.Hero.curState);
        // The car is left as EmptyOn, not EmptyOff, which matches its engine still running below.
        Assert.Equal(VehicleStatus.EmptyOn, f.Driver().vehicleStatus);
        Assert.Null(Torvik_CarControllerV3.ActivePlayerVehicle);
        Assert.False(f.Switch().canControl || f.Switch().ABS);
        Assert.True(f.Switch().engineRunning);
        Assert.False(f.Drive.HoldsVehicle);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void An_approach_that_does_not_reach_the_handle_in_three_seconds_gives_up_and_clears_the_request()
    {
        using var f = new VehicleFixture();
        f.StandBy(f.Comp().doors[0].exit!);
        f.PressUse();
        Assert.True(f.Drive.GettingOnCar);
        // Twenty metres is farther than he can walk before the time limit, so the approach has to
        // end by timeout.
        f.Hero.Position += new Vector3(-20f, 0f, 0f);

        f.Harness.StepSeconds(2.8f);
        Assert.True(f.Drive.GettingOnCar);
        // The two waits bracket the limit: still trying at 2.8 s, given up by 3.2 s.
        f.Harness.StepSeconds(0.4f);
        Assert.False(f.Drive.GettingOnCar);
        Assert.False(GameManager.driving);
        Assert.Equal(PlayerCarStatus.Idle, f.Drive.CarStep);
        Assert.Equal(CharState.normal, f.City.Hero.curState);
        Assert.True(f.City.Hero.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.True(f.Hub.canCheckObstcl);
        // The door stage was not reached, so nothing may have been raised, not even a closing
        // false.
        Assert.Empty(f.Events);
    }

    [Theory]
    [InlineData(PlayerCarStatus.Idle)]
    [InlineData(PlayerCarStatus.OpenDoor)]
    public void A_car_cleared_while_the_hero_walks_up_or_opens_its_door_ends_the_entry_and_leaves_him_in_the_world(PlayerCarStatus clearedAt)
    {
        using var f = new VehicleFixture();
        f.StandBy(f.Comp().doors[0].exit!);
        f.PressUse();
        Assert.True(f.Drive.GettingOnCar);
        // A step back, so the walk to the handle lasts.
        if (clearedAt == PlayerCarStatus.Idle) f.Hero.Position -= f.Hero.Forward * 1.5f;
        // CarStep is still Idle during the walk to the handle, so the Idle case clears the car
        // before the door is touched.
        Assert.True(f.Harness.StepUntil(() => f.Drive.CarStep == clearedAt, 300));
        // As the despawner's forced clearing returns it to a pool.
        f.Car.SetActive(false);
        // Shorter than the 3 s approach limit, so it is the car's disappearance that ends the
        // entry and not the timeout.
        f.Harness.StepSeconds(1.5f);
        Assert.False(f.Drive.GettingOnCar);
        Assert.False(GameManager.driving);
        Assert.Null(f.Hero.Parent);
        // Had he stayed a child of the car, he would have been switched off together with it.
        Assert.True(f.Hero.GameObject.ActiveInHierarchy);
        Assert.Equal(CharState.normal, f.City.Hero.curState);
    }

    [Fact]
    public void An_occupant_is_told_to_get_out_the_entry_waits_for_the_empty_seat_and_after_a_fast_exit_he_is_pulled_out_again()
    {
        using var f = new VehicleFixture();
        var seat = f.Comp().sitPoint[0];
        var occupant = new GameObject(f.Harness.Scene, "Driver");
        // Without keeping the world pose the occupant drops onto the seat itself. Being the seat's
        // child is what makes the seat count as taken.
        occupant.Transform.SetParent(seat, keepWorldPose: false);
        // fear starts true so that the check below can see the order to get out clear it.
        var brain = occupant.Add<AIManager>(a => a.fear = true);

        f.StandBy(f.Comp().doors[0].exit!);
        f.PressUse();
        Assert.True(f.Harness.StepUntil(() => brain.getOut, 240));
        Assert.False(brain.fear);
        Assert.Same(f.City.Hero, brain.target);
        // Nobody leaves the seat here, so even after 6 s the entry must still be waiting at the
        // open door.
        f.Harness.StepSeconds(6f);
        Assert.Equal(PlayerCarStatus.OpenDoor, f.Drive.CarStep);
        Assert.True(f.Drive.WaitOut);

        f.Drive.FastOut();
        Assert.False(f.Drive.WaitOut);
        // Reset by hand, so that seeing it true again proves a second order was given after the
        // fast exit.
        brain.getOut = false;
        f.Harness.StepSeconds(3f);
        f.StandBy(f.Comp().doors[0].exit!);
        f.PressUse();
        Assert.True(f.Harness.StepUntil(() => brain.getOut, 240));

        // Taking the occupant off the seat is the signal the entry waits for; it can then run on
        // to Sit.
        occupant.Transform.SetParent(null);
        Assert.True(f.Harness.StepUntil(() => f.Drive.CarStep == PlayerCarStatus.Sit, 300));
        Assert.Same(seat, f.Hero.Parent);
        Assert.False(f.Drive.WaitOut);
    }

    [Fact]
    public void Pushed_off_the_handle_while_the_seat_empties_the_hero_gives_up_with_the_door_left_open_and_starts_over_next_time()
    {
        using var f = new VehicleFixture();
        var seat = f.Comp().sitPoint[0];
        var occupant = new GameObject(f.Harness.Scene, "Driver");
        occupant.Transform.SetParent(seat, keepWorldPose: false);
        var brain = occupant.Add<AIManager>();
        f.StandBy(f.Comp().doors[0].exit!);
        f.PressUse();
        Assert.True(f.Harness.StepUntil(() => brain.getOut, 240));

        // He is moved before the seat empties, so when the wait ends he is no longer at the
        // handle.
        f.Hero.Position += new Vector3(-2f, 0f, 0f);
        occupant.Transform.SetParent(null);
        Assert.True(f.Harness.StepUntil(() => !f.Drive.GettingOnCar, 120));
        Assert.False(GameManager.driving);
        Assert.True(f.Comp().doors[0].open);
        // Giving up still closes the pair, although he never sat down.
        Assert.Equal([true, false], f.Events);

        f.Harness.StepSeconds(3f);
        // The second entry starts with the door already open from the first and must still bring
        // him to the seat.
        f.EnterCar(left: true);
        Assert.Same(seat, f.Hero.Parent);
    }

    [Fact]
    public void Reaching_for_an_inert_parked_car_makes_it_drivable_once()
    {
        using var f = new VehicleFixture();
        var car = f.Spawn(Ostrel.Content.Vehicles.SaloonTemplate.Name, new Vector3(-8f, 0f, 0f));
        var wheels = car.Transform.Find("Wheels")!.GameObject;
        var body = car.GetComponent<RigidBody>()!;
        f.Harness.StepSeconds(1f);
        // The inert state is put together by hand: wheels off, body kinematic, controller
        // disabled, and a CarEnable that knows the wheels. The car first had a second to come to
        // rest.
        wheels.SetActive(false);
        body.IsKinematic = true;
        f.Switch(car).Enabled = false;
        car.Add<CarEnable>(e => e.wheels = wheels);
        f.Harness.Step();

        f.EnterCar(left: true, car);
        Assert.True(wheels.ActiveSelf);
        Assert.False(body.IsKinematic);
        Assert.True(f.Switch(car).Enabled);
        // The component is gone after its work, so a later reach for the door finds nothing to
        // enable.
        Assert.Null(car.GetComponent<CarEnable>());
        Assert.Same(f.Comp(car).sitPoint[0], f.Hero.Parent);
    }
}
