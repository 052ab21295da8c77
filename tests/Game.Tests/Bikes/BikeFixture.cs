/*
 * Sets up a physics scene with one rideable bike and gives tests simple controls for it. The
 * constructor builds the ground, registers the vehicle templates, spawns the bike, marks it as the
 * player's and runs one second. After that Ride writes the inputs to GameManager, where they stay
 * until the next call, and steps the harness. Reach repeats Ride until a speed is met, and Dispose
 * releases the inputs before closing the harness.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Bikes;

/// <summary>A street bike from its template, ridden by the player's pedals on a wide flat ground; one frame is one physics step.</summary>
public sealed class BikeFixture : IDisposable
{
    public const float Step = 0.02f;

    public BikeFixture(string template = StreetBikeTemplate.Name, bool skidmarks = false)
    {
        Harness = new Harness(frameTime: Step);
        Harness.Runtime.GetSystem<PhysicsSystem>();
        // The box is 1 thick and centred at -0.5, which puts its surface at 0. It runs from -1000
        // to 1000 along Z, so a bike starting at -900 has 1900 ahead of it.
        new GameObject(Harness.Scene, "Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } }
            .Add<BoxCollider>(b => b.Size = new Vector3(2000f, 1f, 2000f));
        if (skidmarks) Marks = SkidmarksObject.Build(Harness.Scene);
        // Must come before Instantiate, which finds the bike by its template name.
        VehicleTemplates.Register(Harness.Runtime.Templates);
        Bike = World.Instantiate(template, new Vector3(0f, 0.1f, -900f), Quaternion.Identity)!;
        Control = Bike.GetComponent<BikeControl>()!;
        Body = Bike.GetComponent<RigidBody>()!;
        Bike.GetComponent<AIVehicle>()!.vehicleStatus = VehicleStatus.Player;
        // Sets full throttle, the default, so the bike is already pulling away during the settling
        // second below.
        Ride(0f);
        Harness.StepSeconds(1f);
    }

    public Harness Harness { get; }
    public GameObject Bike { get; }
    public BikeControl Control { get; }
    public RigidBody Body { get; }
    public Skidmarks? Marks { get; }

    /// <summary>The bike's roll: 0 upright, 180 upside down.</summary>
    public float Roll => MathX.Repeat(Bike.Transform.EulerAngles.Z, 360f);

    /// <summary>
    /// Arguments left out go back to their defaults, so a call without steer also centres the
    /// steering. The back pedal keeps its sign: accel -1 gives 0 forward and -1 back. With zero
    /// seconds the inputs change but no time passes.
    /// </summary>
    public void Ride(float seconds, float accel = 1f, float steer = 0f, bool handBrake = false, bool boost = false)
    {
        GameManager.accelFwd = accel > 0f ? accel : 0f;
        GameManager.accelBack = accel < 0f ? accel : 0f;
        GameManager.steerAmount = steer;
        GameManager.brake = handBrake;
        GameManager.shift = boost;
        if (seconds > 0f) Harness.StepSeconds(seconds);
    }

    public void Reach(float speed)
    {
        // Gives up after 600 rounds of 0.05 seconds, 30 seconds in all, without failing; a test
        // that needs the speed has to check it.
        for (var i = 0; i < 600 && Control.speed < speed; i++) Ride(0.05f);
    }

    public void Dispose()
    {
        Ride(0f, accel: 0f);
        Harness.Dispose();
    }
}
