/*
 * Checks Torvik_CarControllerV3, which stands between the car model's inputs and whoever may
 * drive. CarSwitchboardTests works on a parked saloon without a hero and covers the rewriting of
 * pedal values in Filter, the timed holds, and the engine's delayed start and immediate stop.
 * CarCallingOrderTests goes through whole entries and exits with VehicleFixture and compares the
 * flags they leave behind. The active player car is static state, so the Filter test clears it
 * when done.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

public class CarSwitchboardTests
{
    /// <summary>
    /// Builds a flat ground with its top at height 0, puts a saloon on it and runs one frame. The
    /// harness passes to the caller, who must dispose it.
    /// </summary>
    private static (Harness H, Torvik_CarControllerV3 Car) Parked()
    {
        var h = new Harness();
        new GameObject(h.Scene, "Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } }
            .Add<BoxCollider>(b => b.Size = new Vector3(100f, 1f, 100f));
        VehicleTemplates.Register(h.Runtime.Templates);
        var car = World.Instantiate(SaloonTemplate.Name, Vector3.Zero, Quaternion.Identity)!;
        h.Step();
        return (h, car.GetComponent<Torvik_CarControllerV3>()!);
    }

    /// <summary>What the car model asks, the switchboard's state, and what the car then does.</summary>
    public static TheoryData<string, float, bool, Action<Torvik_CarControllerV3>, float, bool> Inputs => new()
    {
        // Player controls reach only the active player car, and gas only once its engine runs.
        { "active, engine running", 1f, false, c => { Active(c); c.engineRunning = true; }, 1f, false },
        { "active, engine not yet running: brakes work, gas does not", 1f, false, Active, 0f, false },
        { "active, engine not yet running, braking", -1f, false, Active, -1f, false },
        { "not the active player car", 1f, false, c => c.engineRunning = true, 0f, false },
        { "no driver control: held against the player", 1f, false, c => { Active(c); c.engineRunning = true; c.canControl = false; }, 0f, true },
        // External input: direction 1 drives on gas and stops on brake, -1 reverses; fuel caps only external gas.
        { "external gas, half fuel", 0f, false, c => External(c, gas: 1f, fuel: 0.5f), 0.5f, false },
        { "external gas while driver control is off", 0f, false, c => { External(c, gas: 0.8f); c.canControl = false; }, 0.8f, false },
        { "external gas during a gear change", 0f, false, c => { External(c, gas: 1f); c.changingGear = true; }, 0f, false },
        { "external brake at speed slows", 0f, false, c => { External(c, brake: 0.6f); c.speed = 40f; }, -0.6f, false },
        { "external brake near a stand holds", 0f, false, c => { External(c, brake: 0.6f); c.speed = 2f; }, 0f, true },
        { "external reverse", 0f, false, c => { External(c, gas: 0.7f); c.direction = -1; }, -0.7f, false },
        { "external input with the engine off", 0f, false, c => { External(c, gas: 1f); c.KillEngine(); }, 0f, false },
        { "player fuel is not capped", 1f, false, c => { Active(c); c.engineRunning = true; c.fuelInput = 0.2f; }, 1f, false },
    };

    private static void Active(Torvik_CarControllerV3 c) => Torvik_CarControllerV3.SetActivePlayerVehicle(c);

    /// <summary>
    /// Puts the car under external input. The fields are written after AIInit, so the row's own
    /// values are the ones Filter meets. The default fuel of 1 leaves gas uncapped, while gas 1
    /// with fuel 0.5 comes out as 0.5.
    /// </summary>
    private static void External(Torvik_CarControllerV3 c, float gas = 0f, float brake = 0f, float fuel = 1f)
    {
        c.AIInit();
        c.fuelInput = fuel;
        c.gasInput = gas;
        c.brakeInput = brake;
    }

    /// <summary>
    /// The first string only names the row. The lambda does the arranging on a freshly parked car.
    /// </summary>
    [Theory]
    [MemberData(nameof(Inputs))]
    public void The_car_model_inputs_follow_who_may_drive(string _, float accelIn, bool brakeIn, Action<Torvik_CarControllerV3> arrange, float accelOut, bool brakeOut)
    {
        var (h, car) = Parked();
        using (h)
        {
            // No frame runs between this and Filter, so values set by hand, such as speed or
            // changingGear, are still in place when they are read.
            arrange(car);
            var (accel, steer, brake) = (accelIn, 0.5f, brakeIn);
            // Filter rewrites its arguments in place. An external brake of 0.6 at speed 40 turns
            // accel 0 into -0.6 with the brake off; at speed 2 accel stays 0 and the brake goes on
            // instead. Steer is passed along but not checked.
            car.Filter(ref accel, ref steer, ref brake);
            Assert.Equal(accelOut, accel, 3);
            Assert.Equal(brakeOut, brake);
            Torvik_CarControllerV3.SetActivePlayerVehicle(null);
        }
    }

    /// <summary>Holds: a sequence of calls with the seconds waited after each, and whether the car is held at the end.</summary>
    public static TheoryData<string, (string Call, float Wait)[], bool> Holds => new()
    {
        { "a short hold holds for its second", [("short", 0.5f)], true },
        { "a short hold is over after a second", [("short", 1.1f)], false },
        { "a short hold on a car already held does nothing", [("long", 0f), ("short", 2f)], true },
        { "a long hold within the short hold's second cancels the release", [("short", 0.5f), ("long", 1.5f)], true },
        { "the AI driver leaving stops the engine and external input", [("ai", 0f), ("stop", 0f)], false },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void Short_and_long_holds(string _, (string Call, float Wait)[] calls, bool held)
    {
        var (h, car) = Parked();
        using (h)
        {
            // Each wait runs after its call, so times add up. In the row with a long hold after a
            // short one, 2 s have passed since the short hold began; its release would have come
            // after one second, so a car still held proves that the long hold cancelled it.
            foreach (var (call, wait) in calls)
            {
                switch (call)
                {
                    case "short": car.ShortBrake(); break;
                    case "long": car.LongBrake(); break;
                    case "ai": car.AIInit(); break;
                    case "stop": car.AIStop(); break;
                }
                h.StepSeconds(wait);
            }
            // A hold has no flag of its own here; it shows as driver control being off.
            Assert.Equal(held, !car.canControl);
            // Applies only to the row that ends with the AI driver leaving. Indexing from the end
            // needs at least one call in each row.
            if (calls[^1].Call == "stop") Assert.False(car.engineRunning || car.externalController || car.gasInput != 0f);
        }
    }

    [Fact]
    public void The_engine_starts_after_its_delay_and_stops_at_once_with_no_fuel_left()
    {
        var (h, car) = Parked();
        using (h)
        {
            car.SetEngine(true);
            h.StepSeconds(Torvik_CarControllerV3.EngineStartDelay * 0.5f);
            Assert.False(car.engineRunning);
            // Together with the half delay above this makes one and a half delays, comfortably
            // past the start.
            h.StepSeconds(Torvik_CarControllerV3.EngineStartDelay);
            Assert.True(car.engineRunning);
            Assert.Equal(1f, car.fuelInput);
            // No step follows before the asserts, so engine and fuel must both be off by the time
            // the call returns.
            car.SetEngine(false);
            Assert.False(car.engineRunning);
            Assert.Equal(0f, car.fuelInput);
        }
    }
}

/// <summary>
/// Each row names a way into or out of the car and the six flags expected afterwards. Tuples are
/// compared by position, so the order in Orders, in the test's parameter and in the tuple built at
/// the end must stay the same.
/// </summary>
public class CarCallingOrderTests
{
    /// <summary>How the car was reached or left, and then: driver control, engine, AI input, the aids, the player's car, the follow camera.</summary>
    public static TheoryData<string, (bool Control, bool Engine, bool External, bool Aids, bool Active, bool Camera)> Orders => new()
    {
        { "seated by the door steps", (true, true, false, true, true, true) },
        { "left by the door steps", (false, true, false, false, false, false) },
        { "fast entry", (true, true, false, false, true, true) },
        { "fast exit", (false, false, false, false, false, false) },
        { "AI driver", (true, true, true, false, false, false) },
        { "AI driver gone", (true, false, false, false, false, false) },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Each_road_into_or_out_of_a_car_leaves_its_switchboard_as_callers_expect(string road, (bool Control, bool Engine, bool External, bool Aids, bool Active, bool Camera) expected)
    {
        using var f = new VehicleFixture();
        var car = f.Switch();
        // A new row in Orders needs a case here, since a name without one would leave the car
        // untouched.
        switch (road)
        {
            case "seated by the door steps": f.EnterCar(left: true); break;
            case "left by the door steps": f.EnterCar(left: true); f.ExitCar(); break;
            case "fast entry": f.FastIntoOwnCar(); break;
            case "fast exit": f.FastIntoOwnCar(); f.Harness.StepSeconds(1f); f.Drive.FastOut(); break;
            // SSSInit(false) comes with the AI driver, and the row expects the aids to be off.
            case "AI driver": car.AIInit(); car.SSSInit(false); break;
            case "AI driver gone": car.AIInit(); car.AIStop(); break;
        }
        // Gives delayed changes a second to take effect before the flags are read.
        f.Harness.StepSeconds(1f);
        // The aids count as on only if all five are; one switched off is enough for false. The
        // camera counts only if it is enabled and also follows this very car.
        Assert.Equal(expected, (car.canControl, car.engineRunning, car.externalController, car.ABS && car.TCS && car.ESP && car.steeringHelper && car.tractionHelper,
            Torvik_CarControllerV3.ActivePlayerVehicle == car, f.Hub.cam!.Enabled && f.Hub.cam.target == f.Car.Transform));
    }
}
