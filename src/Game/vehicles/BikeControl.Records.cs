/*
 * Holds the bike's data in nested types: set-up with defaults, and the working state of a wheel.
 * The frame and physics code reads BikeSetting for tuning and the other set-up types for models,
 * lights and sounds. WheelComponent ties a wheel's collider to its model, and that code runs only
 * when there are exactly two of them.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel;

public sealed partial class BikeControl
{
    public sealed class BikeWheels
    {
        public ConnectWheel wheels = new();
        public WheelSetting setting = new();
    }

    public sealed class ConnectWheel
    {
        /// <summary>
        /// May be null, but Pose needs it as soon as bikeSteer is set.
        /// </summary>
        public Transform? wheelFront;
        public Transform? wheelBack;
        public Transform? AxleFront;
        public Transform? AxleBack;
    }

    public sealed class WheelSetting
    {
        public float Radius = 0.3f;
        public float Weight = 1000f;
        public float Distance = 0.2f;
    }

    public sealed class BikeLights
    {
        /// <summary>
        /// Empty by default, so the light loop simply does nothing on a bike without lights.
        /// </summary>
        public Light[] brakeLights = [];
    }

    public sealed class BikeSounds
    {
        public AudioSource? IdleEngine;
        public AudioSource? horn;
        public AudioSource? crash;
        public AudioSource? nitro;
    }

    public sealed class BikeParticles
    {
        /// <summary>Template of the tyre smoke made once per wheel.</summary>
        public string? brakeParticlePrefab;
        public ParticleSystem? shiftParticle1;
        public ParticleSystem? shiftParticle2;
    }

    public sealed class HitGround
    {
        public string tag = "street";
        public bool grounded;
        public AudioClip? brakeSound;
        public AudioClip? groundSound;
        public Color brakeColor = Color.White;
    }

    public sealed class WheelComponent
    {
        /// <summary>
        /// This, axle and collider start as null despite their types, so they must be filled in
        /// before the wheel is used.
        /// </summary>
        public Transform wheel = null!;
        public Transform axle = null!;
        public WheelCollider collider = null!;
        public Vector3 startPos;
        public float rotation;
        /// <summary>
        /// Multiplied by the steering input; 0 keeps the wheel straight.
        /// </summary>
        public float maxSteer;
        /// <summary>
        /// Only wheels with this set get motor torque.
        /// </summary>
        public bool drive;
        public float pos_y;

        /// <summary>Tyre smoke of this wheel and its sound, made on its first ground contact.</summary>
        internal ParticleSystem? particle;
        internal AudioSource? particleSound;

        /// <summary>The axle's pose in its parent at creation; its height follows the wheel collider's from there.</summary>
        internal Vector3 axleRest;

        /// <summary>The colliders on the wheel model, which stand in for the wheel collider in the crashed pose.</summary>
        internal Collider[] modelColliders = [];
    }

    public sealed class BikeSetting
    {
        public bool showNormalGizmos;
        /// <summary>
        /// Starts with one default surface, so the list is not empty when left alone.
        /// </summary>
        public HitGround[] hitGround = [new()];
        public Transform? MainBody;
        public Transform? bikeSteer;
        public float maxWheelie = 40f;
        public float speedWheelie = 30f;
        public float slipBrake = 3f;
        public float springs = 35000f;
        public float dampers = 4000f;
        public float bikePower = 120f;
        public float shiftPower = 150f;
        public float brakePower = 8000f;
        public Vector3 shiftCentre = new(0f, -0.6f, 0f);
        /// <summary>
        /// Also the speed above which steering is cut: DriveWheel divides speed by it.
        /// </summary>
        public float maxSteerAngle = 30f;
        public float maxTurn = 1.5f;
        public float shiftDownRPM = 1500f;
        /// <summary>
        /// Must differ from idleRPM, since the engine pitch divides by their difference.
        /// </summary>
        public float shiftUpRPM = 4000f;
        public float idleRPM = 700f;
        public float stiffness = 1f;
        public bool automaticGear = true;
        /// <summary>
        /// Indexed by currentGear. Entry 0 is reverse, and its negative ratio turns the torque
        /// round; forward gears start at 1.
        /// </summary>
        public float[] gears = [-10f, 9f, 6f, 4.5f, 3f, 2.5f];
        public float LimitBackwardSpeed = 60f;
        public float LimitForwardSpeed = 220f;
    }
}
