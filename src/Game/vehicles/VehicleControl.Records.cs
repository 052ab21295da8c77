/*
 * Groups a car's settings and scene references, and the per-wheel state built from them. Prepare
 * reads the wheel and spring settings once and builds four WheelComponent entries in the order
 * front right, front left, back right, back left. The physics step then works on those entries,
 * while it reads power, gears, limits and stiffness from CarSetting afresh each time. A later
 * change to springs or wheel radius therefore does not reach the colliders by itself.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel;

public sealed partial class VehicleControl
{
    public sealed class CarWheels
    {
        public ConnectWheel wheels = new();
        public WheelSetting setting = new();
    }

    public sealed class ConnectWheel
    {
        public bool frontWheelDrive = true;
        public Transform? frontRight;
        /// <summary>
        /// A null collider is allowed: SetWheelComponent then creates one at the wheel model's
        /// place. The model transforms themselves must be set.
        /// </summary>
        public WheelCollider? wcFR;
        public Transform? frontLeft;
        public WheelCollider? wcFL;
        public bool backWheelDrive = true;
        public Transform? backRight;
        public WheelCollider? wcBR;
        public Transform? backLeft;
        public WheelCollider? wcBL;
    }

    public sealed class WheelSetting
    {
        public float Radius = 0.4f;
        public float Weight = 1000f;
        /// <summary>
        /// Suspension travel, and also how far below the car's origin a wheel model is placed while
        /// it has no ground contact.
        /// </summary>
        public float Distance = 0.2f;
    }

    public sealed class CarLights
    {
        public Light[] brakeLights = [];
        public Light[] reverseLights = [];
    }

    public sealed class CarSounds
    {
        public AudioSource? IdleEngine;
        public AudioSource? crash;
        public AudioSource? horn;
        public AudioSource? nitro;
        public AudioSource? closeDoor;
        public AudioSource? openDoor;
    }

    public sealed class CarParticles
    {
        /// <summary>Template of the tyre smoke and dust made once per wheel.</summary>
        public string? brakeParticlePerfab;
        public ParticleSystem? shiftParticle1;
        public ParticleSystem? shiftParticle2;
        public GameObject?[] wheelParticle = new GameObject?[4];
    }

    public sealed class CarSetting
    {
        public bool showNormalGizmos;
        public Transform? carSteer;
        /// <summary>
        /// Ground contact reads entry 0 whatever the surface, so the array must not be empty.
        /// </summary>
        public HitGround[] hitGround = [new()];
        public float springs = 25000f;
        public float dampers = 1500f;
        public float carPower = 120f;
        public float shiftPower = 150f;
        public float brakePower = 8000f;
        public Vector3 shiftCentre = new(0f, -0.8f, 0f);
        /// <summary>
        /// Used twice: as full lock in degrees for the front wheels, and as the speed above which
        /// steering is reduced.
        /// </summary>
        public float maxSteerAngle = 25f;
        public float shiftDownRPM = 1500f;
        /// <summary>
        /// Must differ from idleRPM, because the engine pitch divides by their difference.
        /// </summary>
        public float shiftUpRPM = 2500f;
        public float idleRPM = 500f;
        public float stiffness = 2f;
        public bool automaticGear = true;
        /// <summary>
        /// Index 0 is reverse: its negative ratio turns positive accel into backward torque. It
        /// also bounds reversing speed in the step, -10 giving 100.
        /// </summary>
        public float[] gears = [-10f, 9f, 6f, 4.5f, 3f, 2.5f];
        /// <summary>
        /// Compared with speed, which is metres per second times 2.7, so 60 is about 22 m/s.
        /// </summary>
        public float LimitBackwardSpeed = 60f;
        public float LimitForwardSpeed = 220f;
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
        public Transform wheel = null!;
        public WheelCollider collider = null!;
        public Vector3 startPos;
        public float rotation;
        /// <summary>
        /// Steering angle of the model, which closes a tenth of the gap to the collider's angle
        /// each step.
        /// </summary>
        public float rotation2;
        public float maxSteer;
        public bool drive;

        /// <summary>Highest local height of the wheel model in the car's frame.</summary>
        public float pos_y;

        /// <summary>Tyre smoke of this wheel and its sound, made when the car is set up.</summary>
        internal ParticleSystem? particle;
        internal AudioSource? particleSound;

        /// <summary>Side extremum value in tuning units, carried from step to step.</summary>
        internal float sideExtremum = 1f;
    }
}
