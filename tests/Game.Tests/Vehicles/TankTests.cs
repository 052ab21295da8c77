/*
 * Exercises the tank from its hull to its gun, its driver and its computer-controlled use. Tests
 * of pure movement spawn a bare tank in a Harness and call Move, GetHeight or Aim directly, each
 * call counting as one frame of D seconds. Tests that need the hero use VehicleFixture, seat him
 * with FastIn and then hold keys while frames run. Several of these calls build up state on the
 * tank, such as fall speed, flip timer and gun pitch, so the number and order of calls decide the
 * expected values.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

public class TankTests
{
    /// <summary>
    /// Frame time in seconds, so 50 calls or steps make one second.
    /// </summary>
    private const float D = 0.02f;

    /// <summary>
    /// Registers the vehicle templates first, since Instantiate looks the tank up by name, and runs
    /// one frame before handing it over.
    /// </summary>
    private static Tank Spawn(Harness h, Vector3 at)
    {
        VehicleTemplates.Register(h.Runtime.Templates);
        var tank = World.Instantiate(TankTemplate.Name, at, Quaternion.Identity)!.GetComponent<Tank>()!;
        h.Step();
        return tank;
    }

    /// <summary>
    /// The box is one metre thick and centred half a metre down, which puts its top face at exactly
    /// Y 0.
    /// </summary>
    private static void Ground(Harness h) =>
        new GameObject(h.Scene, "Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } }
            .Add<BoxCollider>(b => b.Size = new Vector3(200f, 1f, 200f));

    [Fact]
    public void The_smoke_comes_on_at_exactly_a_fifth_and_the_tank_blows_up_at_exactly_0_once_under_two_hits()
    {
        using var f = new VehicleFixture();
        var tank = f.Spawn(TankTemplate.Name, new Vector3(-30f, 0f, 30f)).GetComponent<Tank>()!;
        var wreck = tank.destrBody!;
        f.Harness.Step(2);
        // The sums take health as the full amount. With 1000, this hit of 799 leaves 201, just
        // above a fifth, and the next hit of 1 lands on 200, where the smoke must start.
        tank.HitVehicle(tank.health * 0.8f - 1f);
        Assert.False(tank.Smoking || tank.smokeParticle!.ActiveSelf);
        tank.HitVehicle(1f);
        Assert.True(tank.Smoking && tank.smokeParticle!.ActiveSelf);

        // The hero is put inside so that the explosion has someone to kill; his death event then
        // shows how many times the tank blew up.
        f.Drive.FastIn(DriveVehicle.Vehicle.Tank, tank.GameObject);
        f.Harness.Step(2);
        var deaths = 0;
        f.City.Hero.deathEvent += _ => deaths++;
        // Continuing the example, 199 of the remaining 200 go and leave 1, so the following hit of
        // 1 reaches exactly 0.
        tank.HitVehicle(tank.health / 5f - 1f);
        Assert.False(tank.Dead);
        tank.HitVehicle(1f);
        // Lands in the same frame as the fatal hit, before the tank has been removed, and must not
        // set off a second death.
        tank.HitVehicle(5000f);
        Assert.True(tank.Dead);
        f.Harness.Step(2);
        Assert.False(tank.IsAlive);
        Assert.Equal(1, deaths);
        Assert.True(f.City.Hero.states.isDead);
        Assert.True(wreck.ActiveSelf);
        // The smoke has moved from the tank to the wreck. Had it stayed a child of the tank it
        // would have gone with it.
        Assert.Same(wreck.Transform, tank.smokeParticle.Transform.Parent);
        Assert.True(tank.smokeParticle.ActiveSelf);
    }

    [Fact]
    public void The_tank_stands_on_its_tracks_and_drives_over_a_kerb()
    {
        using var h = new Harness(frameTime: D);
        Ground(h);
        // The kerb's top is at 0.06 and it reaches from Z 10 to Z 20.
        new GameObject(h.Scene, "Kerb") { Transform = { Position = new Vector3(0f, 0.03f, 15f) } }
            .Add<BoxCollider>(b => b.Size = new Vector3(20f, 0.06f, 10f));
        var tank = Spawn(h, new Vector3(0f, 0.1f, 0f));
        h.StepSeconds(1f);
        Assert.InRange(tank.Transform.Position.Y, -0.05f, 0.05f);
        // Three seconds of full drive; the first component of the vector is the throttle, and Move
        // has to be repeated before each frame.
        for (var i = 0; i < 150; i++)
        {
            tank.Move(new Vector2(1f, 0f));
            h.Step();
        }
        Assert.True(tank.Transform.Position.Z > 15f, $"{tank.Transform.Position}");
        // The range lies around the kerb's top of 0.06. Its lower limit rules out a tank that
        // pushed through at ground level or has already rolled off the far side.
        Assert.InRange(tank.Transform.Position.Y, 0.01f, 0.1f);
    }

    [Fact]
    public void A_tipped_hull_ignores_the_drive_and_is_set_upright_higher_after_3_seconds_and_a_hull_that_rights_itself_resets_the_count()
    {
        using var h = new Harness(frameTime: D);
        var tank = Spawn(h, new Vector3(0f, 5f, 0f));
        // Kinematic, so that physics cannot drop or turn the hull and the pose changes only
        // through the test and Move.
        tank.GetComponent<RigidBody>()!.IsKinematic = true;
        var tipped = MathX.FromEuler(0f, 30f, 46f);
        tank.Transform.SetPositionAndRotation(new Vector3(0f, 5f, 0f), tipped);
        // A hundred calls take 2 seconds off the 3-second timer and leave 1. Full throttle and
        // steering are passed to show that a hull tipped by 46 degrees does not respond to them.
        for (var i = 0; i < 100; i++) tank.Move(new Vector2(1f, 1f));
        Assert.Equal(1f, tank.FlipTimer, 3);
        Assert.Equal(0f, tank.currentSpeed);
        tank.Transform.Rotation = Quaternion.Identity;
        // One call with the hull level is enough to restore the full 3 seconds.
        tank.Move(Vector2.Zero);
        Assert.Equal(3f, tank.FlipTimer);

        tank.Transform.Rotation = tipped;
        var steps = 0;
        // Waits for the lift itself, with a cap of 200 calls so that a hull that is never righted
        // fails the test instead of hanging it.
        while (tank.Transform.Position.Y < 5.1f && steps < 200)
        {
            tank.Move(Vector2.Zero);
            steps++;
        }
        // 3 seconds are 150 calls; up to two more are allowed for rounding and for the call that
        // does the righting.
        Assert.InRange(steps * D, 3f, 3f + 2f * D);
        // Righting raises the hull by half a metre and removes the tilt, but the heading of 30
        // degrees survives.
        Assert.Equal(5.5f, tank.Transform.Position.Y, 4);
        Assert.True(Vector3.Dot(tank.Transform.Up, Vector3.UnitY) > 0.9999f);
        Assert.Equal(30f, tank.Transform.EulerAngles.Y, 2);
        Assert.Equal(3f, tank.FlipTimer);
    }

    [Fact]
    public void With_no_ground_under_it_the_tank_falls_at_8_per_second_squared_up_to_10_and_ground_stops_it_at_once()
    {
        using var h = new Harness(frameTime: D);
        var tank = Spawn(h, new Vector3(0f, 50f, 0f));
        var fall = Vector3.Zero;
        // GetHeight adds to the fall speed on each call: 50 calls of 0.02 seconds at 8 per second
        // squared give 8. Another 50 would give 16, which the limit cuts to 10.
        for (var i = 0; i < 50; i++) fall = tank.GetHeight();
        Assert.Equal(-8f, fall.Y, 3);
        for (var i = 0; i < 50; i++) fall = tank.GetHeight();
        Assert.Equal(-10f, fall.Y);
        Ground(h);
        // A frame has to run before the new ground can be found by the tank's ground check.
        h.Step();
        tank.Transform.Position = new Vector3(0f, 0.3f, 0f);
        Assert.Equal(Vector3.Zero, tank.GetHeight());
        tank.Transform.Position = new Vector3(0f, 50f, 0f);
        // Back in the air the fall begins again from zero, so one call gives 0.16 and not the
        // earlier 10.
        Assert.Equal(-8f * D, tank.GetHeight().Y, 4);
    }

    [Fact]
    public void The_gun_pitch_stays_inside_its_limits_and_the_turret_turns_without_one()
    {
        using var h = new Harness(frameTime: D);
        var tank = Spawn(h, new Vector3(0f, 0f, 0f));
        (tank.MaingunMinTurnX, tank.MaingunMaxTurnX) = (-10f, 45f);
        // Ten seconds of aiming, far longer than the gun needs to reach its limit. A negative
        // second component raises GunPitch, a positive one lowers it.
        for (var i = 0; i < 500; i++) tank.Aim(new Vector2(1f, -1f));
        Assert.Equal(45f, tank.GunPitch);
        // The barrel is mounted turned by 180 degrees, so that turn is undone before its X angle
        // is read. The sign is the reverse of GunPitch: 45 there is -45 here.
        Assert.Equal(-45f, tank.CheckAngle(MathX.ToEuler(Quaternion.Inverse(MathX.FromEuler(0f, 180f, 0f)) * tank.MainGun!.LocalRotation).X), 2);
        for (var i = 0; i < 500; i++) tank.Aim(new Vector2(1f, 1f));
        Assert.Equal(-10f, tank.GunPitch);
        // 1000 steps at 400 degrees a second: the turret went round more than 20 times.
        Assert.Equal(MathX.WrapAngle(1000 * D * tank.TurretSpeed), MathX.WrapAngle(tank.Turret!.LocalEulerAngles.Y), 1);
    }

    [Fact]
    public void Zoom_halves_the_aim_but_not_the_drive_and_a_held_switch_changes_the_gun_once()
    {
        using var f = new VehicleFixture();
        var tank = f.Spawn(TankTemplate.Name, new Vector3(-30f, 0f, 30f)).GetComponent<Tank>()!;
        f.Harness.Step(2);
        f.Drive.FastIn(DriveVehicle.Vehicle.Tank, tank.GameObject);
        // Holds an aim key together with W for 0.3 seconds and returns how far the gun pitch
        // moved, without its sign, so that up and down can be compared.
        float Aim(Key key)
        {
            var before = tank.GunPitch;
            f.Keys.Press(key);
            f.Keys.Press(Key.W);
            f.Harness.StepSeconds(0.3f);
            f.Keys.Release(key);
            f.Keys.Release(Key.W);
            f.Harness.Step();
            return MathF.Abs(before - tank.GunPitch);
        }
        var plain = Aim(Key.Up);
        var speed = tank.currentSpeed;
        var zoom = f.Harness.Runtime.GetSystem<InputSystem>().Virtual.Button("Zoom");
        zoom.Hold();
        // Aims down this time, back over the range just covered, so the pitch limits do not cut
        // the second measurement short.
        var zoomed = Aim(Key.Down);
        zoom.Let();
        Assert.True(plain > 5f, $"{plain}");
        Assert.True(zoomed / plain is > 0.45f and < 0.55f, $"{plain} {zoomed}");
        // The speed kept growing while zoomed, so the halving is confined to the aim.
        Assert.True(tank.currentSpeed > speed);

        // The key stays down for many frames, yet only the press may count. There are two weapon
        // lists, so a second change would lead back to the first.
        f.Keys.Press(Key.Q);
        f.Harness.StepSeconds(1f);
        f.Keys.Release(Key.Q);
        f.Harness.Step(2);
        Assert.Equal(1, tank.CurrentWeapon);
        Assert.Equal([false, true], Array.ConvertAll(tank.WeaponLists, l => l!.OnActive));
    }

    [Fact]
    public void Once_the_tank_is_blown_up_the_held_keys_neither_fire_nor_drive_it()
    {
        using var f = new VehicleFixture();
        var tank = f.Spawn(TankTemplate.Name, new Vector3(-30f, 0f, 30f)).GetComponent<Tank>()!;
        f.Harness.Step(2);
        f.Drive.FastIn(DriveVehicle.Vehicle.Tank, tank.GameObject);
        var shots = 0;
        f.City.Hero.shootEvent += (_, _, _, _) => shots++;
        f.Keys.Press(Key.W);
        f.Keys.Press(Key.MouseLeft);
        f.Harness.Step(3);
        Assert.True(shots > 0);
        // The tank is destroyed with both keys still down, and no frame runs after this.
        tank.DestroyVehicle();
        shots = 0;
        var speed = tank.currentSpeed;
        var controller = f.City.Hero.GetComponent<TankController>()!;
        // The controller still points at the dead tank, so it must be the tank's state that stops
        // the input and not a missing target.
        Assert.Same(tank, controller.TargetTank);
        // Called directly, because a full frame would also let the tank be cleaned up and hide
        // what this one update does.
        controller.FixedUpdate();
        Assert.Equal(0, shots);
        Assert.Equal(speed, tank.currentSpeed);
    }

    [Theory]
    [InlineData(450f, true)]
    [InlineData(40f, false)]
    public void The_heros_tank_wrecks_a_car_it_rams_at_1_metre_a_second_or_more(float tankSpeed, bool wrecked)
    {
        using var f = new VehicleFixture();
        var tank = f.Spawn(TankTemplate.Name, new Vector3(-40f, 0f, 30f)).GetComponent<Tank>()!;
        tank.TankSpeed = tankSpeed;
        // Parked 5.5 metres ahead and turned by 90 degrees, so the tank meets its side.
        var car = f.Spawn(SaloonTemplate.Name, new Vector3(-40f, 0.3f, 35.5f), 90f);
        car.GetComponent<CarEnable>()?.Enable();
        f.Harness.StepSeconds(1f);
        f.Drive.FastIn(DriveVehicle.Vehicle.Tank, tank.GameObject);
        f.Keys.Press(Key.W);
        f.Harness.StepSeconds(8f);
        // Guards the slow case, which would otherwise pass if the tank had never set off.
        Assert.True(tank.Transform.Position.Z > 31.3f, $"{tank.Transform.Position}");
        // The ram deals the wrecking damage once, or nothing.
        var driver = f.Driver(car);
        Assert.Equal(wrecked ? 99999f : 0f, driver.health - driver.mHealth);
    }

    [Fact]
    public void A_tank_sinking_with_the_hero_puts_him_out_once_the_turret_is_under_the_sea()
    {
        using var f = new VehicleFixture();
        // A sea beyond the ground's edge, its surface at the water level.
        var sea = new GameObject(f.Harness.Scene, "Sea") { Layer = GameLayers.Water };
        sea.Transform.Position = new Vector3(260f, Water.waterLevel - 20f, 0f);
        // A trigger, so the tank sinks through it instead of standing on it.
        sea.Add<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(100f, 40f, 100f)));
        sea.Add<Water>();
        var tank = f.Spawn(TankTemplate.Name, new Vector3(260f, 2f, 0f)).GetComponent<Tank>()!;
        f.Harness.Step(2);
        f.Drive.FastIn(DriveVehicle.Vehicle.Tank, tank.GameObject);
        // Two stages are told apart: touching the water sets inWater while the hero is still in
        // his seat, and he is put out later, when the turret has gone under.
        Assert.True(f.Harness.StepUntil(() => tank.inWater, 300));
        Assert.Same(tank.sitPoint, f.Hero.Parent);
        Assert.True(f.Harness.StepUntil(() => f.Hero.Parent == null, 300));
        Assert.True(tank.Turret!.Position.Y < Water.waterLevel);
        Assert.False(GameManager.tank);
        Assert.False(f.City.Hero.states.isDead);
        // The tank has let go of its driver but still exists; leaving it this way is not the same
        // as blowing up.
        Assert.Null(tank.DriveVehicle);
        Assert.True(tank.IsAlive);
    }

    [Fact]
    public void An_enemy_tank_sees_the_hero_inside_its_radius_or_once_hit_and_never_through_a_wall()
    {
        using var f = new VehicleFixture();
        var tank = f.Spawn(TankTemplate.Name, new Vector3(0f, 0f, 25f)).GetComponent<Tank>()!;
        var brain = tank.GameObject.Add<AITank>();
        // The radius is 20 and the tank stands at Z 25, so the hero is out of sight until
        // something else raises the alarm.
        brain.Init(20f);
        var shots = 0;
        f.City.Hero.shootEvent += (_, _, _, _) => shots++;
        var rest = tank.Turret!.LocalRotation;
        f.Harness.StepSeconds(3f);
        Assert.False(brain.alert || brain.CheckTarget());
        Assert.Equal(rest, tank.Turret.LocalRotation);
        Assert.Equal(0, shots);

        // A single point of damage is enough: being hit alerts the tank whatever the distance.
        tank.HitVehicle(1f);
        Assert.True(brain.alert);
        f.Harness.StepSeconds(8f);
        // The hero is behind the tank (toward -Z): the turret has come round and the gun fired.
        Assert.True(Vector3.Dot(tank.Turret.Forward, -Vector3.UnitZ) > 0.95f, $"{tank.Turret.Forward}");
        // The barrel's forward axis points away from the muzzle, hence the minus sign.
        Assert.True(Vector3.Dot(-tank.MainGun!.Forward, -Vector3.UnitZ) > 0.95f, $"{tank.MainGun.Forward}");
        Assert.True(shots > 0);

        // Three metres high and standing on the ground between the two, it blocks the line of
        // sight of a tank that has already been alerted.
        new GameObject(f.Harness.Scene, "Wall") { Transform = { Position = new Vector3(0f, 1.5f, 12f) } }
            .Add<BoxCollider>(b => b.Size = new Vector3(10f, 3f, 1f));
        f.Harness.Step(2);
        Assert.False(brain.CheckTarget());
        shots = 0;
        // Losing sight freezes the turret where it was aiming; it does not return to its rest
        // position.
        var aimed = tank.Turret.LocalRotation;
        f.Harness.StepSeconds(3f);
        Assert.Equal(aimed, tank.Turret.LocalRotation);
        Assert.Equal(0, shots);
    }
}
