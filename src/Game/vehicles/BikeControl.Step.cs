/*
 * Advances the bike by one physics step: speed and body set-up, input, lights, gear choice, engine
 * speed, wheel torque and engine sound. The order matters, because gear choice needs fresh input,
 * and DriveWheel needs the efficiency worked out from the motorRPM of this step. Wheels are
 * created on the first step, and the rest is skipped without a body and two wheels.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;

namespace Ostrel;

public sealed partial class BikeControl
{
    /// <summary>The pull toward the ground while both wheels are in the air.</summary>
    public const float AirPull = 10000f;

    /// <summary>The hold brake on a wheel while there is no throttle.</summary>
    public const float HoldBrake = 3000f;

    public void FixedUpdate()
    {
        if (!created) Create();
        var body = myRigidbody;
        if (body == null || wheels.Length != 2) return;
        var d = Time.FixedDelta;
        var s = bikeSetting;

        // Speeds and limits in this class use this scale: a velocity of 10 gives 27.
        speed = body.Velocity.Length() * 2.7f;
        if (AIVScript != null) AIVScript.vehicleSpeed = speed;
        var freeze = crash ? FreezeFlags.None : FreezeFlags.RotationZ;
        if (body.Freeze != freeze) body.Freeze = freeze;
        if (body.CenterOfMass != s.shiftCentre) body.CenterOfMass = s.shiftCentre;

        ReadInput();
        if (AIVScript?.vehicleStatus != VehicleStatus.EmptyOff) UpdateLights();

        if (s.automaticGear)
        {
            var change = Gearbox.Automatic(currentGear, accel, speed, motorRPM, brake, s.shiftUpRPM, s.shiftDownRPM, reverseBelow: 1f);
            if (change > 0) ShiftUp();
            else if (change < 0) ShiftDown();
        }

        // Reverse is armed near standstill and dropped in any forward gear. In gear 0, below -10 *
        // -10 = 100, accel changes sign, since the negative ratio already supplies the direction;
        // the lights and gearbox saw the unflipped value.
        if (speed < 1f) Backward = true;
        if (currentGear != 0) Backward = false;
        else if (Backward && speed < s.gears[0] * -10f) accel = -accel;

        // Full throttle settles at 550 / (1 - 0.9) = 5500; without throttle a tenth is lost each
        // step.
        wantedRPM = accel * 550f + wantedRPM * 0.9f;
        rpm = 0f;
        motorizedWheels = 0;
        for (var i = 0; i < 2; i++) WheelStep(wheels[i], i, d);

        if (motorizedWheels > 1) rpm /= motorizedWheels;
        // Takes 5% of the new value per step, so gear changes do not make the engine speed jump.
        motorRPM = 0.95f * motorRPM + 0.05f * MathF.Abs(rpm * s.gears[currentGear]);
        // Dropping to 5200 instead of holding 5500 makes the engine bounce at its limit.
        if (motorRPM > 5500f) motorRPM = 5200f;
        var efficiency = Gearbox.Efficiency(motorRPM, efficiencyTable, efficiencyTableStep);
        for (var i = 0; i < 2; i++) DriveWheel(wheels[i], efficiency);

        var engine = bikeSounds.IdleEngine;
        if (engine != null && AIVScript?.vehicleStatus != VehicleStatus.EmptyOff)
        {
            // Pitch is 0.6 at idle and 1.1 at the shift-up speed.
            engine.Pitch = Math.Clamp((motorRPM - s.idleRPM) / (s.shiftUpRPM - s.idleRPM) * 0.5f + 0.6f, 0f, 10f);
            engine.Volume = MathX.MoveTowards(engine.Volume, accel + 0.5f, 0.01f);
        }
    }

    private void ReadInput()
    {
        // A missing AIVScript counts as EmptyOn and clears the input; EmptyOff has no case, so the
        // last values stay.
        switch (AIVScript?.vehicleStatus ?? VehicleStatus.EmptyOn)
        {
            case VehicleStatus.Player:
                accel = GameManager.accelFwd;
                if (accel == 0f) accel = GameManager.accelBack + Input.GetAxis("Vertical");
                // Moves at most 0.07 a step, so full lock from centre takes 15 steps.
                steer = MathX.MoveTowards(steer, GameManager.steerAmount + Input.GetAxis("Horizontal"), 0.07f);
                brake = GameManager.brake;
                shift = GameManager.shift;
                break;
            case VehicleStatus.AI:
                accel = AIVScript!.AIAccel;
                steer = AIVScript.AISteer;
                brake = AIVScript.AIBrake;
                break;
            case VehicleStatus.EmptyOn:
                accel = steer = 0f;
                brake = shift = false;
                break;
        }
    }

    /// <summary>The brake lights glow on the foot brake and at a standstill; the hand brake leaves them dark.</summary>
    private void UpdateLights()
    {
        var target = accel < 0f || speed < 1f ? 8f : 0f;
        foreach (var l in bikeLights.brakeLights)
        {
            l.Intensity = MathX.Lerp(l.Intensity, target, 0.1f);
            l.Enabled = l.Intensity != 0f;
        }
    }

    private void DriveWheel(WheelComponent w, float efficiency)
    {
        var s = bikeSetting;
        var col = w.collider;
        if (w.drive)
        {
            var ratio = s.gears[currentGear];
            // A wheel already turning faster than wantedRPM gets no torque, which is how the
            // throttle limits speed.
            if (MathF.Abs(col.Rpm) > MathF.Abs(wantedRPM)) col.MotorTorque = 0f;
            else if (brake || accel == 0f || NeutralGear) col.MotorTorque = 0f;
            else if ((currentGear > 0 && speed < s.LimitForwardSpeed) || (currentGear == 0 && speed < s.LimitBackwardSpeed))
                col.MotorTorque = TyreUnits.Torque(curTorque * ratio * efficiency) + 0.9f * col.MotorTorque;
            else
            {
                // Past the gear's speed limit the motor is cut and the wheel braked.
                col.MotorTorque = 0f;
                col.BrakeTorque = TyreUnits.BrakeTorque(2000f);
            }
        }
        // Steering is full up to speed 30, half at 60 and a third at 90.
        col.SteerAngle = steer * w.maxSteer / Math.Clamp(speed / s.maxSteerAngle, 1f, s.maxSteerAngle);
    }
}
