/*
 * Checks how the helicopter flies, lands, explodes and is boarded. The two input tests call
 * OnKeyPressed directly on a bare controller with a fixed frame time, so one call counts as one
 * physics step and the scene itself is not stepped. The others step a simulated scene: one uses
 * just two slabs as ground, the rest use VehicleFixture, which supplies the hero, the drive
 * system, the cameras and the hub. Each test builds and disposes its own harness or fixture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.Vehicles;
using static Ostrel.PressedKeyCode;

namespace Game.Tests.Vehicles;

public class HelicopterTests
{
    /// <summary>
    /// Frame time in seconds given to the harness, and so the amount a held key moves an input per
    /// call; the expected Move values are whole multiples of it.
    /// </summary>
    private const float D = 0.02f;

    /// <summary>Keys of one physics step from rest, whether on the ground, and the side and forward inputs (in steps) and engine force after it.</summary>
    public static TheoryData<bool, PressedKeyCode[], int, int, float> KeySteps => new()
    {
        { true, [SpeedUpPressed, ForwardPressed, RightPressed], 0, 0, 0.1f },
        { false, [ForwardPressed, BackPressed], 0, -1, 0f },
        { false, [LeftPressed, RightPressed], 1, 0, 0f },
        { false, [SpeedDownPressed, ForwardPressed, LeftPressed], -1, 1, 0f },
    };

    [Theory]
    [MemberData(nameof(KeySteps))]
    public void On_the_ground_only_the_engine_keys_act_and_a_later_key_wins(bool onGround, PressedKeyCode[] keys, int side, int forward, float engine)
    {
        using var h = new Harness(frameTime: D);
        var heli = new GameObject(h.Scene, "Helicopter").Add<HelicopterController>(c => c.IsOnGround = onGround);
        // On the ground the first row ends with Move at zero yet an engine force of 0.1. In the
        // air Forward then Back gives -0.02, so the order in the array decides, and SpeedDown at
        // zero force leaves it at 0.
        heli.OnKeyPressed(keys);
        Assert.Equal(new Vector2(side * D, forward * D), heli.Move);
        Assert.Equal(engine, heli.EngineForce, 5);
    }

    [Fact]
    public void Without_keys_the_inputs_drift_back_at_one_per_second_and_the_engine_stays_between_0_and_80()
    {
        using var h = new Harness(frameTime: D);
        var heli = new GameObject(h.Scene, "Helicopter").Add<HelicopterController>(c => c.IsOnGround = false);
        // 25 calls of 0.02 raise both inputs to 0.5; the 20 empty calls then take off 0.4 and
        // leave 0.1.
        for (var i = 0; i < 25; i++) heli.OnKeyPressed([ForwardPressed, RightPressed]);
        Assert.Equal(0.5f, heli.Move.Y, 4);
        for (var i = 0; i < 20; i++) heli.OnKeyPressed([]);
        Assert.Equal(0.1f, heli.Move.Y, 4);
        Assert.Equal(0.1f, heli.Move.X, 4);
        // The 0.1 left needs five calls, but ten are made: the input has to stay within one step
        // of zero and not run on to -0.1.
        for (var i = 0; i < 10; i++) heli.OnKeyPressed([]);
        Assert.InRange(heli.Move.Y, -D, D);

        // At 0.1 a call, 1000 calls would add 100, so an exact 80 proves the upper limit; as many
        // downward calls must end at exactly 0.
        for (var i = 0; i < 1000; i++) heli.OnKeyPressed([SpeedUpPressed]);
        Assert.Equal(80f, heli.EngineForce);
        for (var i = 0; i < 1000; i++) heli.OnKeyPressed([SpeedDownPressed]);
        Assert.Equal(0f, heli.EngineForce);
    }

    /// <summary>Height, engine force; the drag then and the climb rate after half a second.</summary>
    [Theory]
    [InlineData(140f, 80f, 1f, -6f, -2f)]
    [InlineData(65f, 40f, 1f, 2f, 20f)]
    [InlineData(100f, 5f, 0f, -5.2f, -4.6f)]
    public void Lift_fades_to_nothing_at_the_effective_height_and_a_low_engine_sinks_without_drag(float height, float engine, float drag, float minClimb, float maxClimb)
    {
        using var f = new VehicleFixture();
        var heli = f.Spawn(HelicopterTemplate.Name, new Vector3(60f, height, 60f)).GetComponent<HelicopterController>()!;
        f.Drive.FastIn(DriveVehicle.Vehicle.Heli, heli.GameObject);
        heli.EngineForce = engine;
        // The helicopter is spawned in mid-air, so the ground flag is cleared by hand to make the
        // run count as flight.
        heli.IsOnGround = false;
        f.Harness.StepSeconds(0.5f);
        var body = heli.HelicopterModel!;
        Assert.Equal(drag, body.Drag);
        // At height 140 even a force of 80 lets it sink. With force 5 and no drag, half a second
        // of free fall at 9.81 gives about -4.9, the middle of the third range.
        Assert.InRange(body.Velocity.Y, minClimb, maxClimb);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void A_hard_landing_blows_the_helicopter_up_and_kills_the_pilot_leaving_the_wreck()
    {
        using var f = new VehicleFixture();
        var heli = f.Spawn(HelicopterTemplate.Name, new Vector3(40f, 0f, 40f)).GetComponent<HelicopterController>()!;
        // Fetched before the crash, because the checks after it need this same object once it has
        // been cut loose from the helicopter.
        var wreck = heli.destrBody!;
        f.Harness.StepSeconds(1f);
        f.Drive.FastIn(DriveVehicle.Vehicle.Heli, heli.GameObject);
        // Climb out on a strong engine, then cut it.
        heli.EngineForce = 30f;
        Assert.True(f.Harness.StepUntil(() => heli.Transform.Position.Y > 40f, 600));
        Assert.False(heli.IsOnGround);
        heli.EngineForce = 0f;
        // No damage is dealt directly: the fall from above 40 m without engine force is what has
        // to destroy the helicopter.
        Assert.True(f.Harness.StepUntil(() => !heli.IsAlive, 600));
        Assert.True(f.City.Hero.states.isDead);
        Assert.Null(f.Hero.Parent);
        Assert.True(wreck.ActiveSelf);
        // The wreck stands free in the scene and carries the smoke, so neither hangs on the
        // helicopter object any longer.
        Assert.Null(wreck.Transform.Parent);
        Assert.Same(wreck.Transform, heli.smokeParticle!.Transform.Parent);
        Assert.True(f.Hub.playerCamera!.Enabled);
        Assert.False(f.Camera.Enabled);
    }

    [Fact]
    public void A_helicopter_on_two_surfaces_stays_on_the_ground_when_it_leaves_one()
    {
        using var h = new Harness(frameTime: D);
        VehicleTemplates.Register(h.Runtime.Templates);
        // The slabs are 10 wide and centred at -5 and 5, so they meet at x = 0, right under the
        // helicopter, which rests on both.
        var road = Slab(h, -5f);
        var kerb = Slab(h, 5f);
        var heli = World.Instantiate(HelicopterTemplate.Name, new Vector3(0f, 0.02f, 0f), Quaternion.Identity)!.GetComponent<HelicopterController>()!;
        h.StepSeconds(1f);
        Assert.True(heli.IsOnGround);
        // Switching off one collider ends one contact while the other holds; a flag cleared by the
        // first lost contact would fail here.
        road.Enabled = false;
        h.Step(3);
        Assert.True(heli.IsOnGround);
        kerb.Enabled = false;
        h.Step(3);
        Assert.False(heli.IsOnGround);
    }

    private static BoxCollider Slab(Harness h, float x)
    {
        // Half the slab's thickness of 1 below zero puts its top face at y = 0, so the helicopter
        // starts 0.02 above it.
        var slab = new GameObject(h.Scene, "Slab") { Transform = { Position = new Vector3(x, -0.5f, 0f) } };
        return slab.Add<BoxCollider>(b => b.Size = new Vector3(10f, 1f, 10f));
    }

    [Fact]
    public void An_empty_helicopter_blowing_up_leaves_the_view_of_the_hero_in_the_boat()
    {
        using var f = new VehicleFixture();
        var boat = VehicleKinds.Boat(f.Harness.Scene, new Vector3(-30f, 0f, 20f));
        f.Drive.FastIn(DriveVehicle.Vehicle.Boat, boat.GameObject);
        var heli = f.Spawn(HelicopterTemplate.Name, new Vector3(-40f, 0f, 20f)).GetComponent<HelicopterController>()!;
        f.Harness.Step(5);
        // Damage equal to the full health destroys it in one hit, while the hero sits in the boat
        // 10 m away.
        heli.HitVehicle(heli.health);
        f.Harness.Step(2);
        Assert.False(heli.IsAlive);
        // The vehicle camera stays on and the player camera off, the reverse of a crash with the
        // hero on board.
        Assert.True(f.Camera.Enabled);
        Assert.False(f.Hub.playerCamera!.Enabled);
        Assert.False(f.City.Hero.states.isDead);
        Assert.Same(boat.sit, f.Hero.Parent);
    }

    /// <summary>The get-in sequence fades to black; the vehicle is blown up before the hero sits.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_helicopter_or_tank_destroyed_during_the_entry_fade_leaves_the_hero_alive_on_foot(bool heli)
    {
        using var f = new VehicleFixture();
        var vehicle = f.Spawn(heli ? HelicopterTemplate.Name : TankTemplate.Name, new Vector3(-30f, 0f, 20f));
        f.Harness.StepSeconds(1f);
        var handle = heli ? vehicle.GetComponent<HelicopterController>()!.exitPoint! : vehicle.GetComponent<Tank>()!.exitPoint!;
        f.StandBy(handle);
        f.PressUse();
        // After 0.2 s the entry has begun but the hero has no parent yet. Destruction in this
        // window must cancel the entry, not kill him.
        f.Harness.StepSeconds(0.2f);
        Assert.True(heli ? f.Drive.GettingOnHeli : f.Drive.GettingOnTank);
        Assert.Null(f.Hero.Parent);
        if (heli) vehicle.GetComponent<HelicopterController>()!.DestroyVehicle();
        else vehicle.GetComponent<Tank>()!.DestroyVehicle();

        // The entry has to end by itself: both flags clear within the limit, and then screen, UI,
        // camera and the static GameManager flags must be as they are on foot.
        Assert.True(f.Harness.StepUntil(() => !f.Drive.GettingOnHeli && !f.Drive.GettingOnTank, 200));
        f.Harness.Step(2);
        Assert.False(f.City.Hero.states.isDead);
        Assert.Null(f.Hero.Parent);
        Assert.False(GameManager.helicFlying || GameManager.tank);
        Assert.False(f.Drive.blackPanel!.GameObject.ActiveSelf);
        Assert.True(f.Hub.TPS_UI!.ActiveSelf);
        Assert.True(f.Hub.playerCamera!.Enabled);
        Assert.Null(f.City.Hero.GetComponent<TankController>()!.TargetTank);
        Assert.False(f.Drive.HoldsVehicle);
    }
}
