/*
 * Times real vehicle templates from rest to 100 at full throttle and checks that the engine pitch
 * falls at each counted upshift. The test calls SecondsTo100 once per template, and each call
 * builds its own harness, road and car. No hero is seated: the helper marks the car as the
 * player's and switches its engine on directly, then steps until the speed or a time cap is
 * reached. Throttle and active car are static, so they are put back in a finally block.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.Vehicles;
using Xunit.Abstractions;

namespace Game.Tests.Vehicles;

/// <summary>The real car templates driven by the hero's pedals on a long flat road.</summary>
public class CarModelFeelTests(ITestOutputHelper output)
{
    /// <summary>Seconds from rest to 100 at full throttle, and how many upshifts the engine pitch drops at.</summary>
    private static (float Seconds, int Upshifts, int PitchDrops) SecondsTo100(string template, ITestOutputHelper output)
    {
        using var h = new Harness(frameTime: CarFixture.Step);
        h.Runtime.GetSystem<PhysicsSystem>();
        new GameObject(h.Scene, "Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } }
            .Add<BoxCollider>(b => b.Size = new Vector3(100f, 1f, 3000f));
        VehicleTemplates.Register(h.Runtime.Templates);
        var car = World.Instantiate(template, new Vector3(0f, 0.3f, -1400f), Quaternion.Identity)!;
        car.GetComponent<CarEnable>()?.Enable();
        var switchboard = car.GetComponent<Torvik_CarControllerV3>()!;
        var control = car.GetComponent<VehicleControl>()!;
        car.GetComponent<AIVehicle>()!.vehicleStatus = VehicleStatus.Player;
        Torvik_CarControllerV3.SetActivePlayerVehicle(switchboard);
        switchboard.engineRunning = true;
        try
        {
            // The car is placed 0.3 above the road, so it needs time to drop and settle before the
            // clock starts.
            h.StepSeconds(2f);
            Assert.True(car.GetComponent<RigidBody>()!.Velocity.Length() < 0.05f, "the car creeps at rest");
            GameManager.accelFwd = 1f;
            var engine = control.carSounds.IdleEngine!;
            var seconds = 0f;
            var (upshifts, drops, gear, before, lowest, watch) = (0, 0, control.currentGear, 0f, 0f, 0);
            // The cap ends the run of a car that never gets there; it then returns about 30 s,
            // outside the 8 to 12 range.
            while (control.speed < 100f && seconds < 30f)
            {
                // Read before the step, so that at a shift it still holds the pitch of the old
                // gear.
                var pitch = engine.Pitch;
                h.Step();
                seconds += CarFixture.Step;
                // From second gear up: the first shift comes while the launch still spins the wheels.
                if (control.currentGear > gear && gear >= 2)
                {
                    upshifts++;
                    (before, lowest, watch) = (pitch, engine.Pitch, 25);
                }
                gear = control.currentGear;
                if (watch > 0)
                {
                    // The window covers 25 readings, the shift's own step included. With 1.20
                    // before the shift, a low of 1.15 counts as a drop and 1.17 does not.
                    lowest = MathF.Min(lowest, engine.Pitch);
                    if (--watch == 0 && lowest < before - 0.04f) drops++;
                }
            }
            output.WriteLine($"{template}: 100 in {seconds:F1} s, {upshifts} upshifts, pitch dropped at {drops}");
            Assert.Empty(h.Errors);
            return (seconds, upshifts, drops);
        }
        finally
        {
            GameManager.accelFwd = 0f;
            Torvik_CarControllerV3.SetActivePlayerVehicle(null);
        }
    }

    [Fact]
    public void The_saloon_reaches_100_in_about_ten_seconds_with_the_pitch_dropping_at_each_shift_and_the_van_and_the_truck_cab_take_longer()
    {
        var (saloon, upshifts, drops) = SecondsTo100(SaloonTemplate.Name, output);
        Assert.InRange(saloon, 8f, 12f);
        Assert.True(upshifts >= 2, $"{upshifts} upshifts");
        // Holds only if each window closes before the next upshift restarts it and before the car
        // reaches 100.
        Assert.Equal(upshifts, drops);
        Assert.InRange(SecondsTo100(OurCarTemplate.Name, output).Seconds, 8f, 12f);
        Assert.True(SecondsTo100(VanTemplate.Name, output).Seconds > saloon + 2f);
        Assert.True(SecondsTo100(TruckCabTemplate.Name, output).Seconds > saloon + 3f);
    }
}
