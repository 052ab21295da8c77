using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Routines;

namespace Ostrel;

/// <summary>
/// The switchboard every handled car carries over its car model: whether the driver's controls reach the car, the
/// engine, AI (external) input, the five driving aids and the short and long holds used at taxi and cargo stops.
/// The car model asks <see cref="Filter"/> each physics step what its inputs become.
/// </summary>
public sealed class Torvik_CarControllerV3 : Component, IFixedUpdate
{
    /// <summary>Seconds from the engine switch to a running engine.</summary>
    public const float EngineStartDelay = 0.6f;

    private const string BrakeRoutine = "BrakeTimer";

    /// <summary>Below this speed (km/h) an external brake holds the car rather than slowing it.</summary>
    private const float HoldSpeed = 5f;

    /// <summary>The car the hero drives; none while he is on foot.</summary>
    private static Torvik_CarControllerV3? activePlayer;

    /// <summary>Driver control: while false the car answers no driver and is held to a stand.</summary>
    public bool canControl = true;

    public bool engineRunning;

    /// <summary>Gas, brake and steering come from the three input values below (AI driving).</summary>
    public bool externalController;

    public float fuelInput = 1f;
    public float gasInput;
    public float brakeInput;
    public float steerInput;

    /// <summary>1 forward, -1 reverse, for external input.</summary>
    public int direction = 1;

    /// <summary>Speed in km/h.</summary>
    public float speed;

    /// <summary>A gear change is under way (no gas meanwhile).</summary>
    public bool changingGear;

    /// <summary>Played when the engine switch turns it on.</summary>
    public AudioSource? engineStartSound;

    public Transform? COM;
    public Transform? rearLeftWheel;
    public Transform? rearRightWheel;

    public bool ABS;
    public bool TCS;
    public bool ESP;
    public bool steeringHelper;
    public bool tractionHelper;

    private RigidBody? body;
    private AIVehicle? driver;
    private readonly DrivingAids aids = new();
    private float engineStartAt = -1f;
    private int lastGear;
    private float gearChangedAt = -1f;
    private bool handBrakeThisStep;

    public static Torvik_CarControllerV3? ActivePlayerVehicle => activePlayer is { IsAlive: true } ? activePlayer : null;

    /// <summary>The package's record of the player's car: <paramref name="car"/>, or none.</summary>
    public static void SetActivePlayerVehicle(Torvik_CarControllerV3? car) => activePlayer = car;

    protected override void OnCreated()
    {
        body = GetComponent<RigidBody>();
        driver = GetComponent<AIVehicle>();
    }

    protected override void OnStarted() => aids.Bind(this);

    protected override void OnDestroyed()
    {
        if (activePlayer == this) activePlayer = null;
    }

    public void SetCanControl(bool state) => canControl = state;

    /// <summary>On: the engine runs after <see cref="EngineStartDelay"/>. Off: it stops at once with no fuel.</summary>
    public void SetEngine(bool state)
    {
        if (state)
        {
            if (engineRunning || engineStartAt >= 0f) return;
            engineStartAt = Time.GameTime + EngineStartDelay;
            engineStartSound?.Play();
            return;
        }
        KillEngine();
    }

    public void KillEngine()
    {
        engineRunning = false;
        engineStartAt = -1f;
        fuelInput = 0f;
    }

    /// <summary>Readies the wheel colliders of a freshly built vehicle: no torque, no steering.</summary>
    public static void InitWheels(GameObject vehicle)
    {
        foreach (var wheel in vehicle.GetComponentsInChildren<WheelCollider>(includeInactive: true))
        {
            wheel.MotorTorque = 0f;
            wheel.BrakeTorque = 0f;
            wheel.SteerAngle = 0f;
        }
    }

    public void AIInit()
    {
        engineRunning = true;
        engineStartAt = -1f;
        externalController = true;
        fuelInput = 1f;
    }

    public void SSSInit(bool player) => ABS = TCS = ESP = steeringHelper = tractionHelper = player;

    public void AIStop()
    {
        KillEngine();
        externalController = false;
        gasInput = 0f;
    }

    /// <summary>Holds the car until a caller gives control back; cancels a running short hold.</summary>
    public void LongBrake()
    {
        StopRoutine(BrakeRoutine);
        canControl = false;
    }

    /// <summary>Holds the car for one second, unless it is held already.</summary>
    public void ShortBrake()
    {
        if (canControl) StartRoutine(BrakeRoutine, BrakeTimer());
    }

    private IEnumerator BrakeTimer()
    {
        canControl = false;
        yield return new WaitSeconds(1f);
        canControl = true;
    }

    /// <summary>
    /// The car model's inputs for this step. It passes what its driver asks (the pedals while the hero drives, none
    /// otherwise); external input replaces them, a car without driver control is held, and only the active player car
    /// with a running engine takes gas.
    /// </summary>
    public void Filter(ref float accel, ref float steer, ref bool brake)
    {
        if (externalController)
        {
            ExternalInput(out accel, out steer, out brake);
        }
        else if (!canControl)
        {
            accel = 0f;
            steer = 0f;
            brake = true;
        }
        else if (ActivePlayerVehicle != this)
        {
            accel = 0f;
            steer = 0f;
            brake = false;
        }
        else if (!engineRunning)
        {
            accel = MathF.Min(accel, 0f);
        }
        handBrakeThisStep = brake;
    }

    private void ExternalInput(out float accel, out float steer, out bool brake)
    {
        steer = Math.Clamp(steerInput, -1f, 1f);
        brake = false;
        var gas = engineRunning && !changingGear ? Math.Clamp(gasInput, 0f, 1f) * Math.Clamp(fuelInput, 0f, 1f) : 0f;
        var stop = Math.Clamp(brakeInput, 0f, 1f);
        if (direction < 0)
        {
            accel = -gas;
            brake = stop > 0f && gas == 0f;
        }
        else if (stop > 0f)
        {
            accel = speed > HoldSpeed ? -stop : 0f;
            brake = speed <= HoldSpeed;
        }
        else accel = gas;
    }

    public void FixedUpdate()
    {
        if (engineStartAt >= 0f && Time.GameTime >= engineStartAt)
        {
            engineRunning = true;
            engineStartAt = -1f;
            fuelInput = 1f;
        }
        if (body != null) speed = body.Velocity.Length() * 3.6f;
        if (driver != null && driver.currentGear != lastGear)
        {
            lastGear = driver.currentGear;
            gearChangedAt = Time.GameTime;
        }
        changingGear = gearChangedAt >= 0f && Time.GameTime - gearChangedAt < DrivingAids.GearChangeSeconds;
        if (!handBrakeThisStep && body != null) aids.Apply(body, speed);
    }
}
