using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;

namespace Ostrel;

/// <summary>
/// The game's own four-wheel car model: turns the driver's input into wheel torque, brakes, steering and tyre grip
/// through a small engine and gearbox model with a boost, and drives the wheel models, lamps, sounds and the
/// tachometer read-outs.
/// </summary>
public sealed partial class VehicleControl : Component, IUpdate, IFixedUpdate, ICollisionHandler
{
    public AIVehicle? AIVScript;
    public CarWheels carWheels = new();
    public CarLights carLights = new();
    public CarSounds carSounds = new();
    public CarParticles carParticles = new();
    public CarSetting carSetting = new();

    public float steer;
    public float accel;
    public bool brake;
    private bool shifmotor;
    public float curTorque = 100f;
    public float powerShift = 100f;
    public bool shift;
    public float speed;
    public float lastSpeed = -10f;
    public bool carOff = true;

    public float[] efficiencyTable =
        [0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.85f, 0.9f, 1.0f, 1.0f, 0.95f, 0.8f, 0.7f, 0.6f, 0.5f, 0.45f, 0.4f, 0.36f, 0.33f, 0.3f, 0.2f, 0.1f, 0.05f];
    public float efficiencyTableStep = 250f;

    public float shiftDelay;
    public int currentGear;
    public bool NeutralGear = true;
    public float motorRPM;
    public bool Backward;
    public float wantedRPM;
    public float w_rotate;
    public float slip;
    public float slip2;
    public GameObject?[] Particle = new GameObject?[4];
    public Vector3 steerCurAngle;
    public RigidBody? myRigidbody;
    public WheelComponent[] wheels = [];
    public float rpm;
    public int motorizedWheels;
    public int currentWheel;
    public bool stopCar;

    private const string BrakeRoutine = "StopCarRoutine";

    private bool created;
    private bool prepared;

    /// <summary>The car controller over this model: it filters the inputs and owns the holds.</summary>
    private Torvik_CarControllerV3? switchboard;

    protected override void OnStarted() => Create();

    /// <summary>Readies the car for the state it is in; runs once, on the first start or the first step.</summary>
    public void Create()
    {
        if (created) return;
        created = true;
        Prepare();
        if (AIVScript != null && AIVScript.vehicleStatus == VehicleStatus.EmptyOff)
        {
            carOff = true;
            foreach (var l in carLights.brakeLights) l.Enabled = false;
            foreach (var l in carLights.reverseLights) l.Enabled = false;
        }
        else carOff = false;
        if (carSetting.automaticGear) NeutralGear = false;
    }

    /// <summary>
    /// Finds the car's parts and sets up the wheels and their tyre smoke; runs once, when a pool makes the car or on its
    /// first start, so a pooled car's first drive allocates nothing.
    /// </summary>
    public void Prepare()
    {
        if (prepared) return;
        prepared = true;
        AIVScript = GetComponent<AIVehicle>();
        myRigidbody = GetComponent<RigidBody>();
        switchboard = GetComponent<Torvik_CarControllerV3>();
        if (carSounds.horn != null && AIVScript != null) AIVScript.horn = carSounds.horn;

        var cw = carWheels.wheels;
        var max = carSetting.maxSteerAngle;
        wheels =
        [
            SetWheelComponent(cw.frontRight!, max, cw.frontWheelDrive, LocalHeight(cw.frontRight!), cw.wcFR),
            SetWheelComponent(cw.frontLeft!, max, cw.frontWheelDrive, LocalHeight(cw.frontLeft!), cw.wcFL),
            SetWheelComponent(cw.backRight!, 0f, cw.backWheelDrive, LocalHeight(cw.backRight!), cw.wcBR),
            SetWheelComponent(cw.backLeft!, 0f, cw.backWheelDrive, LocalHeight(cw.backLeft!), cw.wcBL),
        ];
        if (carSetting.carSteer != null) steerCurAngle = carSetting.carSteer.LocalEulerAngles;

        var ws = carWheels.setting;
        foreach (var w in wheels)
        {
            var c = w.collider;
            c.SuspensionDistance = ws.Distance;
            c.Suspension = new SuspensionSpring(carSetting.springs, carSetting.dampers, c.Suspension.TargetPosition);
            c.Radius = ws.Radius;
            c.Mass = TyreUnits.WheelMass(ws.Weight);
            c.ForwardFriction = TyreUnits.Forward(2f, 1f, 20f, carSetting.stiffness);
            c.SidewaysFriction = TyreUnits.Sideways(0.1f, 1f, 2f, carSetting.stiffness);
        }
        if (carParticles.brakeParticlePerfab != null)
            for (var i = 0; i < wheels.Length; i++) MakeWheelParticle(wheels[i], i);
    }

    /// <summary>The wheel model's height in the car's frame.</summary>
    private float LocalHeight(Transform wheel) => Transform.InverseTransformPoint(wheel.Position).Y;

    public WheelComponent SetWheelComponent(Transform wheel, float maxSteer, bool drive, float pos_y, WheelCollider? wc)
    {
        var result = new WheelComponent { wheel = wheel, maxSteer = maxSteer, drive = drive, pos_y = pos_y };
        if (wc == null)
        {
            var obj = new GameObject(wheel.GameObject.Name + "WheelCollider", Transform);
            obj.Transform.SetPositionAndRotation(wheel.Position, Transform.Rotation);
            wc = obj.Add<WheelCollider>();
            result.pos_y = obj.Transform.LocalPosition.Y;
        }
        result.collider = wc;
        result.startPos = wc.Transform.LocalPosition;
        wc.GameObject.Layer = GameLayers.Wheels;
        return result;
    }

    public void Update()
    {
        var v = AIVScript;
        if (v == null) return;
        if (v.vehicleStatus == VehicleStatus.EmptyOff)
        {
            Mute(true);
        }
        else if (carOff)
        {
            Mute(false);
            carOff = false;
        }
        v.AIActive = v.vehicleStatus == VehicleStatus.AI;
        if (v.vehicleStatus != VehicleStatus.Player) return;
        v.automaticGear = carSetting.automaticGear;
        v.neutralGear = NeutralGear;
        v.currentGear = currentGear;
        v.motorRPM = motorRPM;
        v.powerShift = powerShift;
        if (carSetting.automaticGear) return;
        if (Input.GetKeyDown(Key.PageUp)) ShiftUp();
        if (Input.GetKeyDown(Key.PageDown)) ShiftDown();
    }

    private void Mute(bool mute)
    {
        if (carSounds.IdleEngine != null) carSounds.IdleEngine.Mute = mute;
        if (carSounds.nitro != null) carSounds.nitro.Mute = mute;
    }

    /// <summary>Holds the car for one second, unless a hold already runs; a car controller's hold is the one hold.</summary>
    public void ShortBrake()
    {
        if (switchboard != null)
        {
            switchboard.ShortBrake();
            return;
        }
        if (stopCar) return;
        StartRoutine(BrakeRoutine, StopCarFor(1f));
    }

    /// <summary>Holds the car until released.</summary>
    public void LongBrake()
    {
        if (switchboard != null)
        {
            switchboard.LongBrake();
            return;
        }
        StopRoutine(BrakeRoutine);
        stopCar = true;
    }

    private System.Collections.IEnumerator StopCarFor(float seconds)
    {
        stopCar = true;
        yield return new Engine.Routines.WaitSeconds(seconds);
        stopCar = false;
    }
}
