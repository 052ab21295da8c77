/*
 * Runs the motorbike's per-frame side: engine muting, the exchange of gearbox state with
 * AIVScript, manual gear keys and the visible pose. Update calls Pose once both wheels exist. Pose
 * turns steer, speed and shifting, which the fixed step works with, into lean, handlebar and
 * wheelie angles.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Ostrel;

public sealed partial class BikeControl
{
    public void Update()
    {
        var v = AIVScript;
        if (v != null)
        {
            if (v.vehicleStatus == VehicleStatus.EmptyOff) Mute(true);
            else if (bikeOff)
            {
                // Unmutes only while bikeOff is set, then clears it, so this does not repeat each
                // frame.
                Mute(false);
                bikeOff = false;
            }
            v.AIActive = v.vehicleStatus == VehicleStatus.AI;
            if (v.vehicleStatus == VehicleStatus.Player)
            {
                v.automaticGear = bikeSetting.automaticGear;
                v.neutralGear = NeutralGear;
                v.currentGear = currentGear;
                v.motorRPM = motorRPM;
                v.powerShift = powerShift;
                if (!bikeSetting.automaticGear)
                {
                    // Key presses last one rendered frame, so they are read here; a fixed step
                    // could miss one or see it twice.
                    if (Input.GetKeyDown(Key.PageUp)) ShiftUp();
                    if (Input.GetKeyDown(Key.PageDown)) ShiftDown();
                }
            }
        }
        if (wheels.Length == 2) Pose(Time.Delta);
    }

    /// <summary>Lean, handlebar, wheelie and the upright hold of one frame.</summary>
    private void Pose(float dt)
    {
        var s = bikeSetting;
        steer2 = MathX.LerpAngle(steer2, -steer * s.maxSteerAngle, 10f * dt);
        // Lean grows with speed up to 100: full steering gives 30 * 1.5 = 45 degrees there and
        // 22.5 at 50.
        MotorRotation = MathX.LerpAngle(MotorRotation, steer2 * s.maxTurn * Math.Clamp(speed / 100f, 0f, 1f), 5f * dt);

        var steerAngle = wheels[0].collider.SteerAngle;
        if (s.bikeSteer != null)
        {
            s.bikeSteer.LocalRotation = SteerRotation * MathX.FromEuler(0f, 0f, -steerAngle);
            bikeWheels.wheels.wheelFront!.LocalRotation = SteerRotation * MathX.FromEuler(0f, steerAngle, 0f);
        }

        if (crash)
        {
            // A crash straightens the model and skips the upright hold below, leaving the roll to
            // physics.
            if (s.MainBody != null) s.MainBody.LocalRotation = Quaternion.Identity;
            Wheelie = 0f;
            return;
        }

        var worldZ = MathX.Repeat(Transform.EulerAngles.Z, 360f);
        // Upside down, the nearest level roll is 180: at 200 degrees the correction is -20, not
        // -200.
        flipRotate = worldZ > 90f && worldZ < 270f ? 180f : 0f;
        Wheelie = Math.Clamp(Wheelie, 0f, s.maxWheelie);
        // At speed 50 this adds 30 degrees a second, at 100 only 15. The floor of 1 prevents
        // division by zero.
        if (shifting) Wheelie += s.speedWheelie * dt / (MathF.Max(speed, 1f) / 50f);
        else Wheelie = MathX.MoveTowards(Wheelie, 0f, 2f * s.speedWheelie * dt * 1.3f);

        var z = Transform.LocalEulerAngles.Z;
        deltaRotation1 = MathX.FromEuler(-Wheelie, 0f, flipRotate - z + MotorRotation);
        deltaRotation2 = MathX.FromEuler(0f, 0f, flipRotate - z);
        // Normalised, so the small error of a product every frame never builds up in the body's orientation.
        if (myRigidbody != null) myRigidbody.Rotation = Quaternion.Normalize(myRigidbody.Rotation * deltaRotation2);
        if (s.MainBody != null) s.MainBody.LocalRotation = deltaRotation1;
    }
}
