/*
 * Builds the smallest scene in which VehicleControl can drive: ground, a body, four wheels, lamps,
 * sounds and flames. The constructor makes the parts first and adds VehicleControl last, handing
 * them over in its setup callback. Tests then call Settle, Reach and Drive, which step the
 * harness, and read the exposed parts. The pedals are static GameManager fields, so they are
 * cleared at both ends of the fixture's life.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Vehicles;

/// <summary>
/// A 1300 kg car body with four wheel colliders and wheel models on a flat ground box; one harness frame is one
/// physics step.
/// </summary>
public sealed class CarFixture : IDisposable
{
    /// <summary>
    /// At 50 steps a second, Drive(Step) advances one step and 0.2 s is ten.
    /// </summary>
    public const float Step = 0.02f;

    public CarFixture(Vector3? position = null, VehicleStatus status = VehicleStatus.Player, float slopeDegrees = 0f,
        float groundHeight = 0f, Action<VehicleControl>? tune = null)
    {
        Harness = new Harness(frameTime: Step);
        Harness.Runtime.GetSystem<PhysicsSystem>();
        var ground = new GameObject(Harness.Scene, "Ground");
        // The minus sign lifts the +Z end, so a car on the slope faces uphill.
        ground.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slopeDegrees * MathX.Deg2Rad);
        // The box is 1 m thick, so a centre half a metre down puts the level surface at
        // groundHeight.
        ground.Transform.Position = new Vector3(0f, groundHeight - 0.5f, 0f);
        ground.Add<BoxCollider>(b => b.Size = new Vector3(600f, 1f, 600f));

        Car = new GameObject(Harness.Scene, "Car");
        Car.Transform.Position = position ?? new Vector3(0f, groundHeight + 0.3f, 0f);
        // The car takes the ground's tilt, so that all four wheels meet the slope together.
        Car.Transform.Rotation = ground.Transform.Rotation;
        Body = Car.Add<RigidBody>(b => b.Mass = 1300f);
        var shell = new GameObject(Harness.Scene, "Body", Car.Transform);
        // A box 0.8 m high centred at 1 m spans 0.6 to 1.4 m, which keeps it off the ground and
        // leaves the weight to the wheels.
        shell.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        shell.Add<BoxCollider>(b => b.Size = new Vector3(1.8f, 0.8f, 4.2f));
        AI = Car.Add<AIVehicle>(a => a.vehicleStatus = status);
        Brake = Lamp("BrakeLight", -2.1f);
        Reverse = Lamp("ReverseLight", -2.1f);

        var connect = new VehicleControl.ConnectWheel();
        (connect.frontRight, connect.wcFR) = Wheel("FR", 0.8f, 1.4f);
        (connect.frontLeft, connect.wcFL) = Wheel("FL", -0.8f, 1.4f);
        (connect.backRight, connect.wcBR) = Wheel("BR", 0.8f, -1.4f);
        (connect.backLeft, connect.wcBL) = Wheel("BL", -0.8f, -1.4f);
        // 2205 samples at 22050 Hz make a tenth of a second of silence, looped; the crash clip
        // below lasts a full second.
        var loop = new AudioClip("loop", 22050, 1, new float[2205]);
        Engine = Car.Add<AudioSource>(a => (a.Clip, a.Loop) = (loop, true));
        Nitro = Car.Add<AudioSource>(a => (a.Clip, a.Loop) = (loop, true));
        Crash = Car.Add<AudioSource>(a => a.Clip = new AudioClip("crash", 22050, 1, new float[22050]));
        Flames = [Flame("Flame1"), Flame("Flame2")];
        Control = Car.Add<VehicleControl>(c =>
        {
            c.carSounds.IdleEngine = Engine;
            c.carSounds.nitro = Nitro;
            c.carSounds.crash = Crash;
            c.carParticles.shiftParticle1 = Flames[0];
            c.carParticles.shiftParticle2 = Flames[1];
            c.carWheels.wheels = connect;
            c.carLights.brakeLights = [Brake];
            c.carLights.reverseLights = [Reverse];
            c.carSetting.shiftCentre = new Vector3(0f, 0.5f, 0f);
            c.carSetting.springs = 40000f;
            c.carSetting.dampers = 5000f;
            // Runs after the defaults, so a test's own settings win.
            tune?.Invoke(c);
        });
        // Static values left by earlier code would otherwise press this car's pedals on its first
        // step.
        GameManager.accelFwd = GameManager.accelBack = GameManager.steerAmount = 0f;
        GameManager.brake = GameManager.shift = false;
    }

    public Harness Harness { get; }
    public GameObject Car { get; }
    public RigidBody Body { get; }
    public AIVehicle AI { get; }
    public VehicleControl Control { get; }
    public Light Brake { get; }
    public Light Reverse { get; }
    public AudioSource Engine { get; }
    public AudioSource Nitro { get; }
    public AudioSource Crash { get; }
    public ParticleSystem[] Flames { get; }

    /// <summary>Speed along the car's own forward axis, metres per second.</summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Car.Transform.Forward);

    public void Settle() => Harness.Step(100);

    /// <summary>Angle between the car's heading and its direction of travel, degrees.</summary>
    public float Drift
    {
        get
        {
            // Height is dropped so that bouncing does not count as drift. Below 0.1 m/s the
            // direction means nothing, so the angle is 0. Moving along (1, 0, 1) while facing +Z
            // gives 45.
            var v = Body.Velocity with { Y = 0f };
            return v.Length() < 0.1f ? 0f : MathX.Angle(v, Car.Transform.Forward);
        }
    }

    /// <summary>A wheel model's height in the car's frame.</summary>
    public float ModelHeight(Transform wheel) => Car.Transform.InverseTransformPoint(wheel.Position).Y;

    /// <summary>Full throttle until the speed read-out passes <paramref name="speed"/>.</summary>
    public void Reach(float speed)
    {
        // Stops after 400 slices of 0.05 s, 20 s in all, without reporting a failure. Steering,
        // hand brake and boost are released on the way.
        for (var i = 0; i < 400 && Control.speed < speed; i++) Drive(0.05f);
    }

    /// <summary>Holds the on-screen pedals for a number of seconds.</summary>
    public void Drive(float seconds, float accel = 1f, float steer = 0f, bool handBrake = false, bool boost = false)
    {
        GameManager.accelFwd = accel > 0f ? accel : 0f;
        // The back pedal keeps its negative sign: accel -1 gives accelFwd 0 and accelBack -1,
        // while 0 releases both. The values stay set after the call returns.
        GameManager.accelBack = accel < 0f ? accel : 0f;
        GameManager.steerAmount = steer;
        GameManager.brake = handBrake;
        GameManager.shift = boost;
        Harness.StepSeconds(seconds);
    }

    /// <summary>
    /// The rate starts at 0, so flames seen in a test come from the control.
    /// </summary>
    private ParticleSystem Flame(string name) =>
        new GameObject(Harness.Scene, name, Car.Transform).Add<ParticleSystem>(p => p.EmissionRate = 0f);

    private Light Lamp(string name, float z)
    {
        var obj = new GameObject(Harness.Scene, name, Car.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, 1f, z);
        return obj.Add<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Intensity = 0f;
        });
    }

    private (Transform Model, WheelCollider Collider) Wheel(string name, float x, float z)
    {
        var model = new GameObject(Harness.Scene, name, Car.Transform);
        model.Transform.LocalPosition = new Vector3(x, 0.4f, z);
        var holder = new GameObject(Harness.Scene, name + "WheelCollider", Car.Transform);
        // The collider sits 0.1 m above the model, on an object of its own, so the control can
        // move the model without moving the collider.
        holder.Transform.LocalPosition = new Vector3(x, 0.5f, z);
        var collider = holder.Add<WheelCollider>(w => w.Suspension = new SuspensionSpring(40000f, 5000f, 0f));
        return (model.Transform, collider);
    }

    public void Dispose()
    {
        // Clears the pedals for whatever runs next, since disposing the harness does not touch
        // these statics.
        GameManager.accelFwd = GameManager.accelBack = GameManager.steerAmount = 0f;
        GameManager.brake = GameManager.shift = false;
        Harness.Dispose();
    }
}
