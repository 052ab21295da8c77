/*
 * Puts the single car of CarFixture through its states and checks what VehicleControl does with
 * lamps, sounds, tyre smoke, wheels, boost reserve and grip. A test builds a fixture, usually lets
 * the car settle, then works the pedals through Drive and Reach, which write static GameManager
 * fields and step the harness. It then reads the results off the control, the body, the lamps and
 * the audio sources. The pedal fields outlive a test, so the fixture clears them when built and
 * again when disposed. Starts at negative Z give the car road to run on, since it drives towards
 * +Z and the ground ends at 300.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ostrel;

namespace Game.Tests.Vehicles;

public class CarBehaviourTests
{
    public enum Motion { Cruising, Braking, Standing, Reversing }

    [Theory]
    [InlineData(Motion.Cruising, false, false)]
    [InlineData(Motion.Braking, true, false)]
    [InlineData(Motion.Standing, true, false)]
    [InlineData(Motion.Reversing, false, true)]
    public void The_lamps_light_by_what_the_car_does(Motion motion, bool brakeLit, bool reverseLit)
    {
        using var f = new CarFixture(position: new(0f, 0.3f, -200f));
        f.Settle();
        // Standing differs from Cruising by the released pedal alone, yet it expects the brake
        // lamp lit.
        switch (motion)
        {
            case Motion.Cruising:
                f.Reach(40f);
                f.Drive(0.5f);
                break;
            case Motion.Braking:
                f.Reach(60f);
                f.Drive(0.5f, accel: -1f);
                break;
            case Motion.Standing:
                f.Drive(0.5f, accel: 0f);
                break;
            case Motion.Reversing:
                f.Control.currentGear = 1;
                f.Drive(3f, accel: -1f);
                break;
        }
        // The switch and the brightness are compared together, so a lamp that is enabled at
        // intensity 0, or disabled but left at 8, fails.
        Assert.Equal((brakeLit, brakeLit ? 8f : 0f), (f.Brake.Enabled, f.Brake.Intensity));
        Assert.Equal((reverseLit, reverseLit ? 8f : 0f), (f.Reverse.Enabled, f.Reverse.Intensity));
    }

    [Fact]
    public void A_car_left_with_its_engine_off_keeps_its_inputs_dark_lamps_and_a_muted_engine()
    {
        using var f = new CarFixture(status: VehicleStatus.EmptyOff);
        // 3 is neither the lit value 8 nor the dark value 0, so finding it unchanged later shows
        // that the control did not write the intensity.
        f.Brake.Intensity = 3f;
        f.Control.accel = 0.4f;
        f.Control.steer = 0.3f;
        // The pedal is pressed while the engine is off. accel staying at 0.4 proves that the pedal
        // does not reach a car in this state.
        GameManager.accelFwd = 1f;
        f.Harness.Step(30);
        Assert.Equal((0.4f, 0.3f), (f.Control.accel, f.Control.steer));
        Assert.False(f.Brake.Enabled);
        Assert.Equal(3f, f.Brake.Intensity);
        Assert.True(f.Engine.Mute && f.Nitro.Mute);
        Assert.True(f.Control.carOff);

        // The same car with its engine on, but still without a driver, must unmute both sounds and
        // zero the inputs left over from above within two steps.
        f.AI.vehicleStatus = VehicleStatus.EmptyOn;
        f.Harness.Step(2);
        Assert.False(f.Engine.Mute || f.Nitro.Mute);
        Assert.Equal((0f, 0f), (f.Control.accel, f.Control.steer));
    }

    [Fact]
    public void A_wheel_off_the_ground_pushes_the_car_down_and_hangs_its_model_at_full_travel()
    {
        using var f = new CarFixture(position: new(0f, 30f, 0f));
        f.Harness.Step(10);
        // With no ground in reach the model hangs one suspension distance below the car's origin,
        // hence the minus sign; 3 is the number of decimals compared.
        Assert.All(f.Control.wheels, w => Assert.Equal(-f.Control.carWheels.setting.Distance, f.ModelHeight(w.wheel), 3));
        // 0.2 s of gravity plus four 5000 N pushes on 1300 kg.
        var expected = -(9.81f + 4f * 5000f / 1300f) * 0.2f;
        // expected is about -(9.81 + 15.38) * 0.2 = -5.04 m/s. It is negative, so the 1.05 factor
        // gives the lower bound (-5.29) and 0.9 the upper one (-4.54).
        Assert.InRange(f.Body.Velocity.Y, expected * 1.05f, expected * 0.9f);
    }

    [Fact]
    public void Each_wheel_has_its_tyre_smoke_before_it_touches_ground_and_skids_with_that_one()
    {
        using var f = new CarFixture(position: new(0f, 5f, 0f), tune: c => c.carParticles.brakeParticlePerfab = "smoke");
        // The template has to be registered before the first step, because the smoke is expected
        // to exist straight after it.
        f.Harness.Runtime.Templates.Register("smoke", root => new GameObject("Puffs", root.Transform).Add<ParticleSystem>());
        f.Harness.Step();
        // The template puts its particle system on a child, so the smoke is found by its parent's
        // name. The boost flames hang directly under the car and are filtered out.
        var made = f.Car.GetComponentsInChildren<ParticleSystem>().FindAll(p => p.Transform.Parent?.GameObject.Name == TyreEffects.ObjectName);
        Assert.Equal(4, made.Count);
        Assert.All(f.Control.Particle, p => Assert.Equal(f.Car.Transform, p!.Transform.Parent));
        Assert.All(made, p => Assert.False(p.IsEmitting));

        f.Settle();
        f.Reach(60f);
        f.Drive(0.3f, accel: 0f, handBrake: true);
        var now = f.Car.GetComponentsInChildren<ParticleSystem>().FindAll(p => p.Transform.Parent?.GameObject.Name == TyreEffects.ObjectName);
        // Equal lists mean that the skid used the four systems made in the air and spawned no
        // others.
        Assert.Equal(made, now);
        Assert.Contains(now, p => p.IsEmitting);
    }

    [Fact]
    public void A_car_readied_in_its_pool_while_switched_off_drives_as_the_state_given_at_its_first_start()
    {
        using var f = new CarFixture(status: VehicleStatus.EmptyOff, tune: c => c.carParticles.brakeParticlePerfab = "smoke");
        f.Harness.Runtime.Templates.Register("smoke", root => new GameObject("Puffs", root.Transform).Add<ParticleSystem>());
        f.Control.Prepare();
        Assert.All(f.Control.Particle, p => Assert.NotNull(p));
        // A copy of the entries, so the later comparison would notice smoke that the second
        // Prepare had made anew.
        var smoke = f.Control.Particle.ToArray();

        // The status changes between the two Prepare calls and before the first step; carOff must
        // follow this later value, not the one the car was built with.
        f.AI.vehicleStatus = VehicleStatus.Player;
        f.Control.Prepare();
        f.Harness.Step();
        Assert.False(f.Control.carOff);
        Assert.Equal(smoke, f.Control.Particle);
        f.Reach(20f);
        // Reach gives up quietly after its attempts run out, so the speed has to be asserted here.
        Assert.True(f.Control.speed >= 20f);
    }

    [Fact]
    public void A_car_made_high_up_keeps_its_wheel_models_under_the_arches_as_it_lands()
    {
        using var f = new CarFixture(position: new(0f, 20.8f, 0f), groundHeight: 20f);
        var highest = float.MinValue;
        // 200 steps are 4 s, enough to cover the drop from 0.8 m and the rebound. The maximum is
        // kept over the whole run because a model could poke through the arch for a single step.
        for (var i = 0; i < 200; i++)
        {
            f.Harness.Step();
            foreach (var w in f.Control.wheels) highest = MathF.Max(highest, f.ModelHeight(w.wheel));
        }
        Assert.True(highest <= 0.4f + 1e-3f, $"a wheel model rose to {highest}");
        // Taking 0.4 m off the model's height gives the bottom of the tyre, which must lie within
        // 5 cm of the ground at 20.
        Assert.All(f.Control.wheels, w => Assert.InRange(w.wheel.Position.Y - 0.4f, 19.95f, 20.05f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hand_brake_in_a_turn_swings_the_tail_out_where_the_same_turn_holds_its_line(bool handBrake)
    {
        using var f = new CarFixture(position: new(0f, 0.3f, -250f));
        f.Settle();
        f.Reach(70f);
        // The throttle is let go before the turn, so both cases enter it coasting and differ in
        // the hand brake alone.
        f.Drive(0.3f, accel: 0f);
        f.Drive(1f, accel: 0f, steer: 0.6f, handBrake: handBrake);
        // The limits leave a gap between 15 and 30 degrees, so the two cases cannot pass with
        // nearly the same drift.
        if (handBrake) Assert.True(f.Drift > 30f, $"drift {f.Drift}");
        else Assert.True(f.Drift < 15f, $"drift {f.Drift}");
    }

    [Theory]
    [InlineData(VehicleStatus.EmptyOff)]
    [InlineData(VehicleStatus.EmptyOn)]
    public void A_parked_car_holds_on_a_slope(VehicleStatus status)
    {
        using var f = new CarFixture(status: status, slopeDegrees: 8f);
        // The first 3 s let the springs take the load; the movement measured afterwards is then
        // rolling, not settling.
        f.Harness.StepSeconds(3f);
        var parked = f.Car.Transform.Position;
        f.Harness.StepSeconds(5f);
        Assert.True(Vector3.Distance(parked, f.Car.Transform.Position) < 0.05f, $"rolled to {f.Car.Transform.Position} from {parked}");
    }

    [Fact]
    public void The_boost_drains_with_flames_refills_when_let_go_and_re_arms_only_past_20()
    {
        using var f = new CarFixture(position: new(0f, 0.3f, -280f));
        f.Settle();
        f.Reach(60f);
        f.Drive(1f, boost: true);
        var c = f.Control;
        Assert.InRange(c.powerShift, 50f, 70f);
        // While the boost works, the torque in use is shiftPower; once the reserve has run out it
        // must fall back to carPower, which the loop below checks.
        Assert.Equal(c.carSetting.shiftPower, c.curTorque);
        Assert.All(f.Flames, p => Assert.True(p.EmissionRate > 30f, $"flame rate {p.EmissionRate}"));
        Assert.True(f.Nitro.IsPlaying);

        // Held on: it empties, refills without boosting, re-arms once past 20 and drains again.
        var lowest = 100f;
        var highest = 0f;
        var emptied = false;
        // 200 single steps are 4 s. Stepping singly lets the loop catch both turning points of the
        // reserve, which one long Drive would pass over.
        for (var i = 0; i < 200; i++)
        {
            f.Drive(CarFixture.Step, boost: true);
            lowest = MathF.Min(lowest, c.powerShift);
            if (emptied)
            {
                highest = MathF.Max(highest, c.powerShift);
                // Checked between 1 and 19, clear of both switching points, where the torque may
                // change within the step.
                if (highest < 19f && c.powerShift > 1f) Assert.Equal(c.carSetting.carPower, c.curTorque);
            }
            else emptied = c.powerShift < 0.5f;
        }
        Assert.True(emptied, $"lowest reserve {lowest}");
        // Steps sample it after all four wheels: the re-arm past 20 and the first drain fall in one step.
        Assert.InRange(highest, 19.5f, 20.5f);
        // The reserve has dropped below its peak, so the boost is draining it again although the
        // button was not released.
        Assert.True(c.powerShift < highest);

        // Drive releases the boost button by default, so this is the plain refill.
        f.Drive(5f, accel: 0f);
        Assert.True(c.powerShift > 95f);
        Assert.All(f.Flames, p => Assert.True(p.EmissionRate < 1f));
    }

    [Fact]
    public void The_short_hold_stops_the_car_for_a_second_and_the_long_hold_until_released()
    {
        using var f = new CarFixture(position: new(0f, 0.3f, -200f));
        f.Settle();
        f.Control.ShortBrake();
        // The throttle is fully pressed here, yet accel must read 0 because the hold overrides the
        // pedal.
        f.Drive(0.5f);
        Assert.True(f.Control.stopCar && f.Control.brake && f.Control.accel == 0f);
        // Now 1.1 s after ShortBrake, just past its one second.
        f.Drive(0.6f);
        Assert.False(f.Control.stopCar);
        Assert.True(f.Control.accel > 0f);

        f.Control.ShortBrake();
        // The long hold is laid over a running short one. Two seconds later the short one would
        // have ended, so stopCar still being true shows that its end does not release the long
        // hold.
        f.Control.LongBrake();
        f.Drive(2f);
        Assert.True(f.Control.stopCar);
        Assert.True(f.Body.Velocity.Length() < 0.5f);
    }

    [Fact]
    public void Running_into_a_parked_car_plays_the_crash_and_loosens_the_other_cars_grip_while_they_touch()
    {
        using var f = new CarFixture(position: new(0f, 0.3f, -200f));
        Ostrel.Content.Vehicles.VehicleTemplates.Register(f.Harness.Runtime.Templates);
        var parked = World.Instantiate(Ostrel.Content.Vehicles.SaloonTemplate.Name, new Vector3(0f, 0.3f, -150f), Quaternion.Identity)!
            .GetComponent<VehicleControl>()!;
        f.Settle();
        Assert.Equal(0f, parked.slip2);
        var hitAt = 0f;
        // One step at a time, so hitAt holds the speed from the step in which the parked car's
        // slip2 first left 0. The limit of 600 steps (12 s) ends the loop if they never touch.
        for (var i = 0; i < 600 && parked.slip2 == 0f; i++)
        {
            f.Drive(CarFixture.Step);
            hitAt = f.Control.speed;
        }
        Assert.InRange(parked.slip2, 1f, 10f);
        Assert.True(f.Crash.IsPlaying);
        // A speed of 13.5 gives 13.5 / 2.7 / 10 = 0.5; from 27 upwards the volume stays at 1, and
        // below 2.7 at 0.1.
        Assert.Equal(Math.Clamp(hitAt / 2.7f / 10f, 0.1f, 1f), f.Crash.Volume, 1);
        // Still pushing it: held at 2 each step, less the step's own decay.
        f.Drive(0.3f);
        Assert.InRange(parked.slip2, 1.8f, 2f);
    }

    [Fact]
    public void Rolling_grip_stays_bounded_on_the_first_step_while_the_slip_terms_are_still_near_nothing()
    {
        using var f = new CarFixture();
        // Soft enough that the tyre table's own ceiling does not hide an unbounded divisor.
        f.Control.carSetting.stiffness = 0.5f;
        // The largest stiffness the tyre conversion gives when the divisor sits at its floor, used
        // as the ceiling below.
        var bound = TyreUnits.Forward(0.4f, 1f, 20f, f.Control.carSetting.stiffness / VehicleControl.MinGripDivisor).Stiffness;
        f.Harness.Step(1);
        // Confirms that the slip terms are still under the floor; otherwise the check below would
        // not exercise it.
        Assert.True(f.Control.slip + f.Control.slip2 < VehicleControl.MinGripDivisor);
        Assert.All(f.Control.wheels, w => Assert.InRange(w.collider.ForwardFriction.Stiffness, 0f, bound * 1.0001f));
    }
}
