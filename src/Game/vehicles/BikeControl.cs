/*
 * Holds the bike's state and builds its wheels. Create looks up the components, decides whether
 * the bike starts switched off, and makes one wheel collider for each wheel model through
 * SetWheelComponent, which also records the rest poses that later suspension travel is measured
 * from. The wheel steps then read and write these fields, so Create has to run before them. If a
 * wheel or axle is not assigned, the wheels array stays empty.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;

namespace Ostrel;

/// <summary>
/// The motorbike model: the car model on two wheels. The front wheel steers, the back wheel drives; the body is held
/// upright and leans into turns, and the boost lifts the front in a wheelie.
/// </summary>
public sealed partial class BikeControl : Component, IUpdate, IFixedUpdate, ICollisionHandler
{
    public AIVehicle? AIVScript;
    public BikeWheels bikeWheels = new();
    public BikeLights bikeLights = new();
    public BikeSounds bikeSounds = new();
    public BikeParticles bikeParticles = new();
    public BikeSetting bikeSetting = new();

    public Quaternion SteerRotation;
    /// <summary>
    /// Rewritten in each wheel's step, so it reflects the wheel stepped last, not both together.
    /// </summary>
    public bool grounded = true;
    public float MotorRotation;
    public bool crash;
    public float steer2;
    public float flipRotate;
    public bool shifting;
    /// <summary>
    /// Any value other than zero makes the front wheel count as off the ground.
    /// </summary>
    public float Wheelie;
    public Quaternion deltaRotation1;
    public Quaternion deltaRotation2;
    /// <summary>
    /// Front at 0, back at 1; the wheel step picks the braked and gripping wheel by this index.
    /// </summary>
    public WheelComponent[] wheels = [];

    public float steer;
    public float accel;
    public bool brake;
    /// <summary>
    /// True while the boost may fire. It starts false and is armed by the first unboosted step,
    /// since the charge starts above 20.
    /// </summary>
    private bool shifmotor;
    public float curTorque = 100f;
    /// <summary>
    /// Boost charge from 0 to 100, drained while boosting and refilled otherwise.
    /// </summary>
    public float powerShift = 100f;
    public bool shift;
    public float speed;
    public bool bikeOff = true;

    public float[] efficiencyTable =
        [0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.85f, 0.9f, 1.0f, 1.0f, 0.95f, 0.8f, 0.7f, 0.6f, 0.5f, 0.45f, 0.4f, 0.36f, 0.33f, 0.3f, 0.2f, 0.1f, 0.05f];
    public float efficiencyTableStep = 250f;

    public float shiftDelay;
    public int currentGear;
    public bool NeutralGear = true;
    public float motorRPM;
    public bool Backward;
    public float wantedRPM;
    /// <summary>
    /// Wheel angle stored while unbraked, shown again while braking. Both wheels write it.
    /// </summary>
    public float w_rotate;
    /// <summary>
    /// Divides the back tyre's stiffness: it eases towards 1 for normal grip and towards slipBrake
    /// when braking under throttle.
    /// </summary>
    public float slip;
    public GameObject?[] Particle = new GameObject?[4];
    public RigidBody? myRigidbody;
    /// <summary>
    /// A running sum over the driven wheels' steps; motorizedWheels counts how many were added.
    /// </summary>
    public float rpm;
    public int motorizedWheels;

    private bool created;

    protected override void OnStarted() => Create();

    /// <summary>Finds the bike's parts and makes its two wheel colliders; runs once, on the first start or the first step.</summary>
    public void Create()
    {
        if (created) return;
        // Set before the work, so a bike that stops at the missing-parts check below is not tried
        // again.
        created = true;
        AIVScript = GetComponent<AIVehicle>();
        myRigidbody = GetComponent<RigidBody>();
        if (bikeSounds.horn != null && AIVScript != null) AIVScript.horn = bikeSounds.horn;
        // Only a vehicle marked EmptyOff starts switched off; a bike with no AIVehicle starts
        // switched on.
        if (AIVScript != null && AIVScript.vehicleStatus == VehicleStatus.EmptyOff)
        {
            bikeOff = true;
            foreach (var l in bikeLights.brakeLights) l.Enabled = false;
        }
        else bikeOff = false;
        if (bikeSetting.automaticGear) NeutralGear = false;

        var s = bikeSetting;
        if (s.bikeSteer != null) SteerRotation = s.bikeSteer.LocalRotation;
        var cw = bikeWheels.wheels;
        if (cw.wheelFront == null || cw.wheelBack == null || cw.AxleFront == null || cw.AxleBack == null) return;
        // The order fixes the indices used by the wheel step. Only the back wheel drives and only
        // the front has a steering angle.
        wheels =
        [
            SetWheelComponent(cw.wheelFront!, cw.AxleFront!, false, s.maxSteerAngle),
            SetWheelComponent(cw.wheelBack!, cw.AxleBack!, true, 0f),
        ];
        var ws = bikeWheels.setting;
        foreach (var w in wheels)
        {
            var c = w.collider;
            var local = c.Transform.LocalPosition;
            // Centres the collider across the bike, so that both wheels lie in one plane even if a
            // model sits to one side. Height and length position are kept.
            c.Transform.LocalPosition = new Vector3(0f, local.Y, local.Z);
            c.SuspensionDistance = ws.Distance;
            c.Suspension = new SuspensionSpring(s.springs, s.dampers, c.Suspension.TargetPosition);
            c.Radius = ws.Radius;
            c.Mass = TyreUnits.WheelMass(ws.Weight);
            c.ForwardFriction = TyreUnits.Forward(0.4f, 1f, 0.8f, s.stiffness);
            c.SidewaysFriction = TyreUnits.Sideways(0.2f, 3f, 0.5f, s.stiffness);
            // Inactive children are included so that a crash can switch on every collider under
            // the wheel model. The wheel collider is not among them, as it hangs under the bike
            // itself.
            w.modelColliders = w.wheel.GameObject.GetComponentsInChildren<Collider>(includeInactive: true).ToArray();
        }
    }

    /// <summary>Makes a new "…WheelCollider" child at the wheel model with the bike's rotation.</summary>
    public WheelComponent SetWheelComponent(Transform wheel, Transform axle, bool drive, float maxSteer)
    {
        var obj = new GameObject(wheel.GameObject.Name + "WheelCollider", Transform) { Layer = GameLayers.Wheels };
        // Takes the bike's rotation, not the model's, so a wheel model turned in its own axes does
        // not tilt the collider.
        obj.Transform.SetPositionAndRotation(wheel.Position, Transform.Rotation);
        var wc = obj.Add<WheelCollider>();
        // The rest poses must be read now, before the suspension moves the axle, because axle
        // heights are worked out as offsets from startPos and axleRest.
        return new WheelComponent
        {
            wheel = wheel, axle = axle, collider = wc, drive = drive, maxSteer = maxSteer,
            pos_y = obj.Transform.LocalPosition.Y, startPos = obj.Transform.LocalPosition, axleRest = axle.LocalPosition,
        };
    }

    /// <summary>
    /// The gear fields go by reference, so Gearbox changes them in place; the gear count is handed
    /// over with them.
    /// </summary>
    public void ShiftUp() => Gearbox.ShiftUp(ref currentGear, ref NeutralGear, ref shiftDelay, bikeSetting.automaticGear, bikeSetting.gears.Length);

    public void ShiftDown() => Gearbox.ShiftDown(ref currentGear, ref NeutralGear, ref shiftDelay, bikeSetting.automaticGear);

    public void OnCollisionEnter(Collision collision)
    {
        var sound = bikeSounds.crash;
        if (sound == null) return;
        sound.Play();
        // Impact loudness follows speed: 4 gives 0.4, a standstill still gives 0.1, and 10 or more
        // gives full volume.
        sound.Volume = Math.Clamp(speed / 10f, 0.1f, 1f);
    }

    /// <summary>
    /// Silences only the idle engine and nitro sources. Their playback and volume carry on
    /// underneath, so unmuting picks up at the current level.
    /// </summary>
    private void Mute(bool mute)
    {
        if (bikeSounds.IdleEngine != null) bikeSounds.IdleEngine.Mute = mute;
        if (bikeSounds.nitro != null) bikeSounds.nitro.Mute = mute;
    }
}
