/*
 * Plays whole side jobs, from the offer through the pick-up and drop-off to the pay, and the ways
 * in which they fail. Each run follows the same order: Start, ParkInBox and PressJob at the
 * pick-up, then ParkInBox and PressJob again at the destination, since the stop place moves
 * between the two. The car is held while a passenger gets in or out, so the tests wait for him
 * before they expect control back. Money and head counts are read before the step that changes
 * them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Jobs;

public class JobRunTests
{
    [Fact]
    public void A_taxi_fare_boards_by_door_two_onto_seat_two_and_pays_four_a_metre()
    {
        using var f = new JobsFixture();
        // Read before the job starts, because the passenger taken from the pool raises the count
        // by one until he is returned.
        var humans = GameManager.instance!.currentHumans;
        f.Start();
        Assert.True(f.Says(MissionController.TakePassengerMessage));
        var passenger = f.Taxi.passenger!;
        Assert.Equal(AIStates.taxi, passenger.aiState);
        Assert.Equal(humans + 1, GameManager.instance.currentHumans);

        f.ParkInBox();
        f.PressJob();
        Assert.False(f.Switch.canControl);
        var comp = f.Car.GetComponent<CarComponents>()!;
        Assert.Same(comp.doors[2].exit, passenger.handle);
        // He walks to the door and gets in by himself, so this allows up to 1200 frames; the car
        // stays locked until he sits.
        Assert.True(f.Harness.StepUntil(() => passenger.taxiStat == AITaxi.Sit, 1200));
        Assert.Same(comp.sitPoint[2], passenger.Transform.Parent);
        Assert.True(f.Switch.canControl);

        var money = f.Player.money;
        var fare = (int)(f.Taxi.distance * MissionController.RewardPerMetre);
        // The paid distance is the straight line from pick-up to drop-off, not the way driven.
        Assert.Equal((f.Taxi.DropOff - f.Taxi.PickUp).Length(), f.Taxi.distance, 3);
        f.ParkInBox();
        f.PressJob();
        Assert.Equal(money + fare, f.Player.money);
        // PressJob runs two frames after the key, so the cool-down has already lost a little;
        // hence the tolerance.
        Assert.Equal(MissionController.CompleteCoolDown, f.Jobs.timer, 0.1f);
        Assert.False(f.Jobs.missionInProgress);
        Assert.False(f.Jobs.stopPlace!.ActiveSelf);
        Assert.False(f.Switch.canControl);
        Assert.True(f.Says(string.Format(MissionController.CompleteMessage, fare)));
        // The pay comes at the press, but the car stays held until the passenger has got out.
        Assert.True(f.Harness.StepUntil(() => !passenger.onTaxi, 1200));
        Assert.True(f.Switch.canControl);
        Assert.Equal(AIStates.walkAway, passenger.aiState);
        Assert.True(passenger.dgo!.Enabled);
        // Once out he is an ordinary pedestrian again, without the Passenger component, and
        // returning him to the pool brings the count back to where it began.
        Assert.Null(passenger.GetComponent<Passenger>());
        passenger.dgo.ReturnPerson();
        Assert.Equal(humans, GameManager.instance.currentHumans);
    }

    /// <summary>
    /// 250.9 m × 4 is 1003.6 and pays 1003; 0.2 m × 4 is 0.8 and pays nothing.
    /// </summary>
    [Theory]
    [InlineData(250.9f, 1003)]
    [InlineData(0.2f, 0)]
    public void The_pay_is_four_a_metre_truncated_with_the_short_cool_down(float distance, int pay)
    {
        using var f = new JobsFixture();
        f.Start();
        var money = f.Player.money;
        f.Jobs.MissionComplete(distance);
        Assert.Equal(money + pay, f.Player.money);
        // Exact this time, because no frame runs between the call and the check.
        Assert.Equal(15f, f.Jobs.timer);
        // The first call ended the job, so a second one must not pay again.
        f.Jobs.MissionComplete(distance);
        Assert.Equal(money + pay, f.Player.money);
    }

    [Fact]
    public void A_cargo_run_hides_the_load_when_taken_and_destroys_it_at_the_end()
    {
        using var f = new JobsFixture(CargoVanTemplate.Name);
        f.Start();
        Assert.True(f.Says(MissionController.TakeCargoMessage));
        var load = f.Cargo.cargo!;
        Assert.True(load.ActiveSelf);
        // The load lies on the ground while the stop place sits at PlaceHeight, so the two heights
        // are checked apart.
        Assert.Equal(0f, load.Transform.Position.Y, 2);
        Assert.Equal(MissionCargo.PlaceHeight, f.Stop.Position.Y, 2);
        f.ParkInBox();
        f.PressJob();
        Assert.False(load.ActiveSelf);
        Assert.True(f.Cargo.CargoTaked);
        var money = f.Player.money;
        var pay = (int)(f.Cargo.distance * 4f);
        f.ParkInBox();
        f.PressJob();
        Assert.Equal(money + pay, f.Player.money);
        // The load is gone only after another frame, so its life is checked after this step.
        f.Harness.Step();
        Assert.False(load.IsAlive);
    }

    /// <summary>
    /// The first two need a passenger who has been called to the car, and the third needs a load
    /// and so the cargo van. The last two take the hero out of play as a driver, and they alone
    /// give no cool-down.
    /// </summary>
    public enum Failure { PassengerShot, PassengerPanicked, LoadRammed, LeftCar, HeroDied }

    [Theory]
    [InlineData(Failure.PassengerShot, 30f)]
    [InlineData(Failure.PassengerPanicked, 30f)]
    [InlineData(Failure.LoadRammed, 30f)]
    [InlineData(Failure.LeftCar, 0f)]
    [InlineData(Failure.HeroDied, 0f)]
    public void A_failed_job_is_cancelled_with_its_cool_down_and_the_car_drives_again(Failure failure, float coolDown)
    {
        using var f = new JobsFixture(failure == Failure.LoadRammed ? CargoVanTemplate.Name : TaxiTemplate.Name);
        f.Start();
        if (failure is Failure.PassengerShot or Failure.PassengerPanicked)
        {
            // After the pick-up press the car is held for him.
            f.ParkInBox();
            f.PressJob();
            Assert.False(f.Switch.canControl);
        }
        var passenger = f.Taxi.passenger;
        switch (failure)
        {
            case Failure.PassengerShot:
                // With one point of health left, a weapon of damage 50 is sure to kill him.
                passenger!.states!.curHealth = 1;
                passenger.states.GetHit(new RuntimeWeapon { w_actual = new Weapon { id = 1, damage = 50f } }, Fraction.Friend, 0, Vector3.Zero);
                break;
            case Failure.PassengerPanicked:
                passenger!.ChangeAIState(AIStates.run);
                break;
            case Failure.LoadRammed:
            {
                var load = f.Cargo.cargo!.Transform.Position;
                var body = f.Car.GetComponent<RigidBody>()!;
                // Four metres short of the load and facing +Z towards it; at 8 m/s the car reaches
                // it in about half a second, well within the 300 frames allowed below.
                body.Teleport(load + new Vector3(0f, 0.3f, -4f), Quaternion.Identity);
                body.Velocity = new Vector3(0f, 0f, 8f);
                break;
            }
            case Failure.LeftCar:
                f.V.Drive.FastOut();
                break;
            case Failure.HeroDied:
                f.Player.Death();
                break;
        }
        Assert.True(f.Harness.StepUntil(() => !f.Jobs.missionInProgress, 300));
        Assert.Equal(coolDown, f.Jobs.timer, 0.1f);
        Assert.True(f.Says(MissionController.CanceledMessage));
        Assert.False(f.Jobs.stopPlace!.ActiveSelf);
        Assert.False(f.ActionShown);
        // Control is expected back only where the hero is still alive and at the wheel.
        if (failure != Failure.LeftCar && failure != Failure.HeroDied) Assert.True(f.Switch.canControl);
    }
}
