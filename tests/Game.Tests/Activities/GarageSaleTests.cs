/*
 * Checks the garage that buys the hero's car: its door, the payment, the shutdown afterwards and
 * the cases where it must stay closed or refuse. GarageFixture builds the street, the garage and a
 * hero already at the wheel, and tests move the car with CarAt to z 24, in front of the door, or z
 * 34.5, behind it. Being there starts the door or the sale by itself, so most tests only place the
 * car, step frames and read the result. The partner test instead builds its own garage out of the
 * way and calls SellCar directly.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Tests.Vehicles;
using Ostrel;
using Ostrel.Content.Missions;

namespace Game.Tests.Activities;

/// <summary>The vehicle fixture with a sale garage whose door stands 30 m up the +Z street from the hero's car.</summary>
public sealed class GarageFixture : IDisposable
{
    /// <summary>
    /// The online service, when asked for, is set up before the garage is built. The frames stepped
    /// before and after entering the car let the new objects start and the hero settle in the seat
    /// before a test moves anything.
    /// </summary>
    public GarageFixture(bool online = false)
    {
        V = new VehicleFixture();
        var scene = V.Harness.Scene;
        if (online) Social = new Services.SocialRig(V.Harness);
        Garage = SaleGarages.Build(scene, UIBuilder.Canvas(scene, "countdowns"), "garage.0",
            VehicleFixture.Point(scene, "door", 6f, 30f, 0f), VehicleFixture.Point(scene, "inside", 6f, 36.5f, 0f),
            VehicleFixture.Point(scene, "outside", 14f, 25f, 90f));
        Door = Garage.door!;
        V.Harness.Step(2);
        V.FastIntoOwnCar();
        V.Harness.Step(10);
    }

    public VehicleFixture V { get; }
    public Services.SocialRig? Social { get; }
    public TheftTimer Garage { get; }
    public TransformAnimator Door { get; }
    public bool DoorUp => Door.GetBool("up");

    /// <summary>How much of the curtain hangs down, 1 shut.</summary>
    public float Curtain => Door.Transform.Find("Door")!.LocalScale.Y;
    public Engine.Testing.Harness Harness => V.Harness;
    public PlayerManager Player => V.City.Player;
    public string Countdown => Garage.textTimer!.Content;

    /// <summary>Puts <paramref name="car"/> (the hero's by default), stopped, this far up the street.</summary>
    public void CarAt(float z, GameObject? car = null)
    {
        (car ?? V.Car).GetComponent<RigidBody>()!.Teleport(new Vector3(6f, 0.2f, z), Quaternion.Identity);
        Harness.Step(5);
    }

    public void Dispose() => V.Dispose();
}

public class GarageSaleTests
{
    [Fact]
    public void A_sale_pays_clears_the_stars_saves_and_shuts_the_garage_for_three_minutes()
    {
        using var f = new GarageFixture();
        PoliceManager.inst!.stars = 3;
        var money = f.Player.money;
        // 24 is six metres short of the door at 30, and 34.5 lies between the door and the inside
        // point at 36.5. The first opens the garage and the second sells the car.
        f.CarAt(24f);
        Assert.True(f.DoorUp);
        Assert.False(f.Garage.boxGate!.ActiveSelf);
        f.CarAt(34.5f);
        // The stars are gone before the money arrives, which is why the payment is awaited
        // separately, for up to 120 frames.
        Assert.Equal(0, PoliceManager.inst.stars);
        Assert.True(f.Harness.StepUntil(() => f.Player.money != money, 120));
        Assert.Equal(money + 1500, f.Player.money);
        Assert.Equal(f.Player.money, f.V.Prefs.GetInt(SaveKeys.Money));
        Assert.False(GameManager.driving);
        Assert.False(f.V.Car.ActiveSelf);
        // The hero is put out at the garage's outside point, x 14 and z 25, clear of the door that
        // has just shut.
        Assert.True(Vector3.Distance(new Vector3(14f, 0f, 25f), f.V.Hero.Position) < 0.5f);
        Assert.False(f.DoorUp);
        Assert.True(f.Garage.boxGate.ActiveSelf);
        Assert.False(f.Garage.triggerGate!.ActiveSelf);
        f.Harness.Step();
        Assert.Equal("2:59", f.Countdown);
        Assert.True(f.Garage.canvas!.ActiveSelf);
        var last = f.Countdown;
        // The condition also records the countdown on each frame, but only while the garage cools
        // down, so the last value kept is the final one shown. The limit of 182 seconds at 60
        // frames a second leaves two to spare over three minutes.
        Assert.True(f.Harness.StepUntil(() =>
        {
            if (f.Garage.CoolingDown) last = f.Countdown;
            return f.Garage.triggerGate.ActiveSelf;
        }, 60 * 182));
        Assert.Equal("0:00", last);
        Assert.False(f.Garage.canvas.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_door_stays_shut_during_a_repeatable_mission_or_a_job(bool mission)
    {
        using var f = new GarageFixture();
        if (mission) RepeatMissionManager.inst!.missionOn = true;
        else
        {
            var jobs = new GameObject(f.Harness.Scene, "jobs").Add<MissionController>();
            // The controller gets one frame to start before its flag is set.
            f.Harness.Step();
            jobs.missionInProgress = true;
        }
        f.CarAt(24f);
        Assert.False(f.DoorUp);
        Assert.True(f.Garage.boxGate!.ActiveSelf);
        Assert.Equal(1f, f.Curtain);
    }

    [Fact]
    public void Getting_out_in_front_of_the_open_door_closes_it()
    {
        using var f = new GarageFixture();
        f.CarAt(24f);
        Assert.True(f.DoorUp);
        f.Harness.StepSeconds(1.3f);
        // A fully raised curtain still keeps 0.08 of its height, so an open door never reads as
        // zero. After the hero gets out, the same 1.3 seconds bring it back to 1.
        Assert.Equal(0.08f, f.Curtain, 3);
        f.V.Drive.FastOut();
        f.Harness.Step(5);
        Assert.False(f.DoorUp);
        Assert.True(f.Garage.boxGate!.ActiveSelf);
        f.Harness.StepSeconds(1.3f);
        Assert.Equal(1f, f.Curtain, 3);
    }

    [Fact]
    public void A_second_vehicle_offered_during_a_sale_is_not_bought()
    {
        using var f = new GarageFixture();
        var other = f.V.Spawn(Ostrel.Content.Vehicles.SaloonTemplate.Name, new Vector3(-10f, 0.2f, 0f));
        var money = f.Player.money;
        f.CarAt(34.5f);
        Assert.True(f.Garage.Selling);
        // The first sale is still running here, so this call must be ignored: one payment of 1500
        // arrives and the other car stays active.
        f.Garage.SellCar(1, other);
        f.Harness.StepSeconds(2f);
        Assert.Equal(money + 1500, f.Player.money);
        Assert.True(other.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Cars_sold_are_counted_only_with_the_online_service(bool online, int counted)
    {
        using var f = new GarageFixture(online);
        var money = f.Player.money;
        f.CarAt(34.5f);
        f.Harness.StepSeconds(1.5f);
        Assert.Equal(money + 1500, f.Player.money);
        // The sale pays in both cases. Only the stored count, and with it the score on the
        // leaderboard, depends on the service being present.
        Assert.Equal(counted, f.V.Prefs.GetInt(TheftTimer.SoldKey));
        if (online) Assert.Equal(1L, f.Social!.Best(SocialInstance.leaderboard_velkaris__auto_theft_account));
    }

    [Fact]
    public void The_hired_partner_is_taken_out_before_the_car_goes_back_to_its_pool()
    {
        using var f = new Population.PartnerFixture();
        f.Hire(1500);
        f.Harness.StepSeconds(1f);
        var car = World.Instantiate(Ostrel.Content.Vehicles.SaloonTemplate.Name, new Vector3(4f, 0.2f, 0f), Quaternion.Identity)!;
        f.Harness.Step(2);
        car.GetComponent<CarEnable>()?.Enable();
        f.Hero.GetComponent<DriveVehicle>()!.FastIn(DriveVehicle.Vehicle.Car, car);
        f.Brain.FastInCar(car.Transform);
        f.Harness.Step(2);
        // Confirms that the partner really hangs under the car before the sale; without this the
        // later checks could pass with nobody aboard.
        Assert.Same(car.Transform, f.Partner.Transform.Root);
        var garage = SaleGarages.Build(f.Scene, UIBuilder.Canvas(f.Scene, "countdowns"), "garage.0",
            VehicleFixture.Point(f.Scene, "door", 40f, 0f, 0f), VehicleFixture.Point(f.Scene, "inside", 40f, 6.5f, 0f),
            VehicleFixture.Point(f.Scene, "outside", 30f, 0f, 0f));
        f.Harness.Step();
        // Sold by direct call, since this garage stands at x 40, far from the car.
        garage.SellCar(1, car);
        f.Harness.StepSeconds(1.5f);
        Assert.False(car.ActiveSelf);
        // A child of a deactivated object is inactive too, so a partner left under the car would
        // vanish with it. He must be detached, still visible and still hired.
        Assert.True(f.Partner.GameObject.ActiveInHierarchy);
        Assert.NotSame(car.Transform, f.Partner.Transform.Root);
        Assert.True(f.Manager.purchased);
    }
}
