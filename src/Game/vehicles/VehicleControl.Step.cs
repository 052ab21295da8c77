/*
 * Runs the car model once per physics step, turning driver, AI or empty-car input into torque,
 * steering, lamps and engine sound. The order matters: input is read and filtered first, the
 * gearbox sees the pedal's own sign, and only then does reverse gear flip it. A first pass over
 * the wheels sets brakes, grip and boost torque and sums wheel speeds into rpm. Engine speed and
 * efficiency come from that sum, and a second pass uses them to drive and steer the wheels.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;

namespace Ostrel;

public sealed partial class VehicleControl
{
    /// <summary>Lowest grip divisor: a wheel whose slip terms are both near zero would otherwise get unbounded stiffness.</summary>
    public const float MinGripDivisor = 0.5f;

    /// <summary>The physics step's input stage, also run by the car controller under external input.</summary>
    public void FixedUpdate()
    {
        // A physics step may come before the start callback, so setup is also triggered here;
        // Create ignores a second call.
        if (!created) Create();
        var body = myRigidbody;
        if (body == null || wheels.Length != 4) return;
        var d = Time.FixedDelta;
        var s = carSetting;

        // 1. Speed, the slip from sudden slowing, the collision slip, the centre of mass.
        speed = body.Velocity.Length() * 2.7f;
        if (AIVScript != null) AIVScript.vehicleSpeed = speed;
        // Losing more than 10 in one step counts as a skid: falling from 90 to 75 sets slip to 6,
        // which lowers forward grip.
        if (speed < lastSpeed - 10f && slip < 10f) slip = lastSpeed / 15f;
        lastSpeed = speed;
        slip2 = MathX.MoveTowards(slip2, 0f, 0.1f);
        if (body.CenterOfMass != s.shiftCentre) body.CenterOfMass = s.shiftCentre;

        // 2. Input.
        ReadInput();

        // 3. Steering wheel.
        if (s.carSteer != null) s.carSteer.LocalEulerAngles = new Vector3(steerCurAngle.X, steerCurAngle.Y, steerCurAngle.Z + steer * -120f);

        // 4. Gearbox.
        if (s.automaticGear) AutomaticGearbox();

        // 5. Reverse.
        if (speed < 1f) Backward = true;
        // In reverse gear the back pedal, accel -1, becomes +1, which the negative ratio turns
        // into backward drive. At 100 or more with the default gears the sign is kept, so the
        // pedal brakes instead, until speed drops below 1 and sets Backward again.
        if (currentGear == 0 && Backward)
        {
            if (speed < s.gears[0] * -10f) accel = -accel;
            else Backward = false;
        }

        // 6. Lamps.
        if (AIVScript?.vehicleStatus != VehicleStatus.EmptyOff) UpdateLights();

        // 7-8. Wheels.
        wantedRPM = accel * 550f + wantedRPM * 0.9f;
        rpm = 0f;
        motorizedWheels = 0;
        currentWheel = 0;
        for (var i = 0; i < 4; i++)
        {
            currentWheel = i;
            WheelStep(wheels[i], i, d);
        }

        // 9. Engine speed.
        if (motorizedWheels > 1) rpm /= motorizedWheels;
        // Engine speed moves 5% of the way to wheel speed times gear ratio each step, which
        // smooths jumps at a gear change.
        motorRPM = 0.95f * motorRPM + 0.05f * MathF.Abs(rpm * s.gears[currentGear]);
        // Rev limiter: passing 5500 drops the engine to 5200, so it bounces there.
        if (motorRPM > 5500f) motorRPM = 5200f;
        var efficiency = Gearbox.Efficiency(motorRPM, efficiencyTable, efficiencyTableStep);

        // 10. Torque and steering.
        for (var i = 0; i < 4; i++) DriveWheel(wheels[i], efficiency);

        // 11. Engine sound.
        var engine = carSounds.IdleEngine;
        if (engine != null && AIVScript?.vehicleStatus != VehicleStatus.EmptyOff)
        {
            // Pitch is 0.6 at idle and 1.1 at the shift-up speed; with the default settings 1500
            // rpm gives 0.85.
            engine.Pitch = Math.Clamp((motorRPM - s.idleRPM) / (s.shiftUpRPM - s.idleRPM) * 0.5f + 0.6f, 0f, 10f);
            engine.Volume = MathX.MoveTowards(engine.Volume, MathF.Abs(accel) + 0.5f, 0.01f);
        }
    }

    private bool AnyAxleDrives => carWheels.wheels.frontWheelDrive || carWheels.wheels.backWheelDrive;

    private void ReadInput()
    {
        // Without an AIVehicle the car counts as EmptyOn and its inputs are cleared. EmptyOff has
        // no case, so the previous step's values go on to the filter.
        switch (AIVScript?.vehicleStatus ?? VehicleStatus.EmptyOn)
        {
            case VehicleStatus.Player:
                if (stopCar)
                {
                    brake = true;
                    accel = 0f;
                }
                else
                {
                    if (AnyAxleDrives)
                    {
                        accel = GameManager.accelFwd;
                        // The back pedal and the axis count only when the forward pedal is exactly
                        // 0.
                        if (accel == 0f) accel = GameManager.accelBack + Input.GetAxis("Vertical");
                    }
                    steer = MathX.MoveTowards(steer, GameManager.steerAmount + Input.GetAxis("Horizontal"), 0.07f);
                    brake = GameManager.brake;
                    shift = GameManager.shift;
                }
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
        // The filter comes after the input source so that its holds and external input win. The
        // axle check follows it because external input can set accel again.
        switchboard?.Filter(ref accel, ref steer, ref brake);
        if (!AnyAxleDrives) accel = 0f;
    }

    private void UpdateLights()
    {
        // The reverse flip has already run, so a negative accel here means braking, not reversing.
        var braking = brake || accel < 0f || speed < 1f;
        foreach (var l in carLights.brakeLights) Fade(l, braking ? 8f : 0f);
        var reversing = speed > 2f && currentGear == 0;
        foreach (var l in carLights.reverseLights) Fade(l, reversing ? 8f : 0f);
    }

    private static void Fade(Engine.Rendering.Light light, float target)
    {
        // At 0.5 a step a lamp needs 16 steps from dark to full; it is switched off only once it
        // reaches 0.
        light.Intensity = MathX.MoveTowards(light.Intensity, target, 0.5f);
        light.Enabled = light.Intensity != 0f;
    }

    private void DriveWheel(WheelComponent w, float efficiency)
    {
        var s = carSetting;
        var col = w.collider;
        if (w.drive)
        {
            var ratio = s.gears[currentGear];
            // The size of accel acts through this test, not through the torque. Full gas lets
            // wantedRPM settle near 5500 and half gas near 2750, and a wheel spinning faster gets
            // no torque. Braking zeroes wantedRPM, which cuts the drive to turning wheels.
            if (MathF.Abs(col.Rpm) > MathF.Abs(wantedRPM)) col.MotorTorque = 0f;
            else if (brake || accel == 0f || NeutralGear) col.MotorTorque = 0f;
            else if ((currentGear > 0 && speed < s.LimitForwardSpeed) || (currentGear == 0 && speed < s.LimitBackwardSpeed))
                col.MotorTorque = TyreUnits.Torque(curTorque * ratio * efficiency) + 0.9f * col.MotorTorque;
            else
            {
                // Above the gear's speed limit this replaces the brake torque WheelStep set
                // earlier in the step; the carried motor torque also restarts from 0.
                col.MotorTorque = 0f;
                col.BrakeTorque = TyreUnits.BrakeTorque(2000f);
            }
        }
        var target = steer * w.maxSteer;
        // While braking or after a hit the wheels move only 2% of the way to the target each step.
        // Otherwise lock shrinks with speed: with a limit of 25, speed 100 divides by 4 and leaves
        // 6.25 degrees.
        col.SteerAngle = brake || slip2 > 2f
            ? MathX.Lerp(col.SteerAngle, target, 0.02f)
            : target / Math.Clamp(speed / s.maxSteerAngle, 1f, s.maxSteerAngle);
    }
}
