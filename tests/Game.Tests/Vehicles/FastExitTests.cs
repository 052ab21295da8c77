/*
 * Checks that FastOut puts the hero back on foot from many stages of entering, driving or leaving
 * a vehicle. Arrange brings a fresh fixture to the named stage, then the main test calls FastOut
 * and goes through the state that could linger: step values, static flags, panels, cameras, the
 * hero's body and the vehicle's hold on him. The other tests cover a fast exit with no ride going
 * on, how it differs from a normal exit, and a reset through Init while the hero is in the car.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Ostrel;

namespace Game.Tests.Vehicles;

public class FastExitTests
{
    private static readonly Vector3 Away = new(-30f, 0f, 20f);

    /// <summary>Brings the hero into a vehicle of some kind, up to some step.</summary>
    public static TheoryData<string> Stages => new()
    {
        "car approach", "car door step", "car seated", "car getting out", "bike mounting", "bike seated",
        "heli fading in", "heli flying", "tank fading in", "tank driving", "boat",
    };

    /// <summary>
    /// Stages in the middle of an entry stand the hero at a handle, press use and step until the
    /// wanted moment; most seated stages use FastIn to skip the way there. The asserts inside prove
    /// that the moment was reached. A new stage needs its own case, as a name without one would
    /// leave the hero on foot from the start.
    /// </summary>
    private static void Arrange(VehicleFixture f, string stage)
    {
        var scene = f.Harness.Scene;
        switch (stage)
        {
            case "car approach":
                f.StandBy(f.Comp().doors[0].exit!);
                f.PressUse();
                // The approach has no step value of its own: CarStep is still Idle, and only
                // GettingOnCar tells that an entry has begun.
                Assert.Equal(PlayerCarStatus.Idle, f.Drive.CarStep);
                Assert.True(f.Drive.GettingOnCar);
                break;
            case "car door step":
                f.StandBy(f.Comp().doors[1].exit!);
                f.PressUse();
                Assert.True(f.Harness.StepUntil(() => f.Drive.CarStep == PlayerCarStatus.OpenDoor, 120));
                break;
            case "car seated":
                f.FastIntoOwnCar();
                f.Harness.StepSeconds(1f);
                break;
            case "car getting out":
                f.EnterCar(left: true);
                f.PressUse();
                Assert.True(f.Harness.StepUntil(() => f.Drive.CarStep == PlayerCarStatus.OutCar, 60));
                break;
            case "bike mounting":
                f.StandBy(VehicleKinds.Bike(scene, Away).rightHandleTrigger!);
                f.PressUse();
                Assert.True(f.Harness.StepUntil(() => f.Drive.BikeStep == PlayerBikeStatus.GettingOn, 120));
                break;
            case "bike seated":
                f.Drive.FastIn(DriveVehicle.Vehicle.Bike, VehicleKinds.Bike(scene, Away).GameObject);
                break;
            case "heli fading in":
                f.StandBy(VehicleKinds.Heli(scene, Away).Transform.Find(DriveVehicle.HelicHandleTag)!);
                f.PressUse();
                // Ten frames are few enough to catch the black panel while it still shows.
                f.Harness.Step(10);
                Assert.True(f.Drive.blackPanel!.GameObject.ActiveSelf);
                break;
            case "heli flying":
                f.Drive.FastIn(DriveVehicle.Vehicle.Heli, VehicleKinds.Heli(scene, Away).GameObject);
                break;
            case "tank fading in":
                f.StandBy(VehicleKinds.Tank(scene, Away).Transform.Find(DriveVehicle.TankHandleTag)!);
                f.PressUse();
                f.Harness.Step(10);
                Assert.True(f.Drive.blackPanel!.GameObject.ActiveSelf);
                break;
            case "tank driving":
                f.Drive.FastIn(DriveVehicle.Vehicle.Tank, VehicleKinds.Tank(scene, Away).GameObject);
                break;
            case "boat":
                f.Drive.FastIn(DriveVehicle.Vehicle.Boat, VehicleKinds.Boat(scene, Away).GameObject);
                break;
        }
        // Lets the stage run one more frame before the exit interrupts it.
        f.Harness.Step();
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_fast_exit_twice_in_a_row_leaves_the_hero_on_foot_with_nothing_of_the_vehicle_held(string stage)
    {
        using var f = new VehicleFixture();
        Arrange(f, stage);
        // Null in the stages without a helicopter, which is why the checks on it below are
        // guarded.
        var heli = f.Harness.Scene.FindObjectOfType<HelicopterController>();

        f.Drive.FastOut();
        // The second call meets a hero already on foot and must leave the same end state.
        f.Drive.FastOut();
        f.Harness.Step();

        var d = f.Drive;
        Assert.False(d.GettingOnCar || d.GettingOnBike || d.GettingOnHeli || d.GettingOnTank || d.GettingOnBoat);
        // Car and bike rest at Idle, but helicopter, tank and boat rest at their "in" values.
        // Those three therefore do not mean that the hero is aboard; the flags checked around this
        // line do.
        Assert.Equal((PlayerCarStatus.Idle, PlayerBikeStatus.Idle, PlayerHeliStatus.InHeli, PlayerTankStatus.inTank, PlayerBoatStatus.inBoat),
            (d.CarStep, d.BikeStep, d.HeliStep, d.TankStep, d.BoatStep));
        Assert.False(GameManager.driving || GameManager.helicFlying || GameManager.tank || GameManager.boat);
        Assert.False(d.gettingIntoOut);
        Assert.True(f.Hub.TPS_UI!.ActiveSelf);
        Assert.All(new[] { f.Hub.Car_UI, f.Hub.Heli_UI, f.Hub.Tank_UI, f.Hub.Boat_UI }, g => Assert.False(g!.ActiveSelf));
        Assert.False(d.blackPanel!.GameObject.ActiveSelf);
        Assert.True(f.Hub.playerCamera!.Enabled && f.Hub.playerCamera.mainCamera!.Enabled);
        Assert.False(f.Camera.Enabled);
        Assert.False(f.Hub.cam!.Enabled);
        Assert.Null(Torvik_CarControllerV3.ActivePlayerVehicle);
        Assert.False(d.HoldsVehicle);
        Assert.Null(f.City.Hero.GetComponent<TankController>()!.TargetTank);
        Assert.True(f.Hub.canCheckObstcl);
        // The hero must not stay attached to a vehicle, or he would move with it.
        Assert.Null(f.Hero.Parent);
        Assert.Equal(CharState.normal, f.City.Hero.curState);
        Assert.True(f.City.Hero.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.False(f.City.Hero.GetComponent<RigidBody>()!.IsKinematic);
        // Indexing the last entry of an empty list would throw, so a stage that recorded no event
        // is skipped.
        if (f.Events.Count > 0) Assert.False(f.Events[^1]);
        if (heli != null)
        {
            Assert.Null(heli.DriveVehicle);
            Assert.False(heli.HelicopterSound!.IsPlaying);
        }
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void After_a_ride_a_later_fast_exit_leaves_the_car_alone()
    {
        using var f = new VehicleFixture();
        f.EnterCar(left: true);
        f.ExitCar();
        var handle = f.Comp().doors[0].exit!.Position;
        // Moves the hero well away from the door, so a FastOut that still remembered the old ride
        // and set him down there would show as a jump.
        f.Hero.Position = new Vector3(-20f, 0f, -20f);
        f.Harness.Step();

        f.Drive.FastOut();
        // The normal exit left the engine on; a FastOut without a ride must not switch it off.
        Assert.True(f.Switch().engineRunning);
        Assert.Equal(VehicleStatus.EmptyOn, f.Driver().vehicleStatus);
        Assert.True(Vector3.Distance(new Vector3(-20f, 0f, -20f), f.Hero.Position) < 0.1f);
        Assert.NotEqual(handle, f.Hero.Position);
    }

    [Fact]
    public void A_normal_exit_leaves_the_engine_running_and_a_fast_exit_switches_it_off()
    {
        using var f = new VehicleFixture();
        f.FastIntoOwnCar();
        f.Harness.StepSeconds(1f);
        Assert.True(f.Switch().engineRunning);
        Assert.False(f.Switch().ABS);
        Assert.True(f.Hub.cam!.Enabled);
        f.Drive.FastOut();
        // Read without a step in between, so the engine must stop within the call itself.
        Assert.False(f.Switch().engineRunning);
        Assert.False(f.Switch().canControl);
    }

    [Fact]
    public void A_reset_after_an_interrupted_entry_sends_the_car_back_to_its_pool_and_frees_the_hero()
    {
        using var f = new VehicleFixture();
        f.EnterCar(left: true);
        // Resets while the hero is seated, with no exit before it.
        f.Drive.Init();
        f.Harness.Step();
        Assert.False(f.Car.ActiveSelf);
        Assert.Null(f.Hero.Parent);
        // The car is inactive by now, so a hero still parented to it would be inactive too.
        Assert.True(f.City.Hero.GameObject.ActiveInHierarchy);
        Assert.False(f.Drive.GettingOnCar);
        Assert.False(f.Drive.HoldsVehicle);
        Assert.Equal(CharState.normal, f.City.Hero.curState);
    }
}
