/*
 * Handles one wheel's share of the physics step: brakes, tyre grip, boost, the turning wheel model
 * and its smoke and sound. FixedUpdate calls WheelStep for the four wheels in turn, before it
 * works out engine speed and torque. The fields slip, wantedRPM, w_rotate, rpm and the boost
 * charge belong to the whole car, so each wheel continues from what the one before it left.
 * Changing a rate here therefore usually changes it fourfold per step.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel;

public sealed partial class VehicleControl
{
    private static readonly float SlideSoundSlip = TyreUnits.SideSlipThreshold(0.5f);
    private static readonly float SlideSmokeSlip = TyreUnits.SideSlipThreshold(0.6f);

    private void WheelStep(WheelComponent w, int index, float d)
    {
        var s = carSetting;
        var col = w.collider;
        // Prepare puts the back wheels at indices 2 and 3.
        var back = index >= 2;

        if (w.drive)
        {
            // In neutral, or braking in reverse or first gear, the pedal stands in for wheel
            // speed, so the engine can rev while the wheels are held.
            if (NeutralGear) rpm += s.idleRPM * accel;
            else if (brake && currentGear <= 1) rpm += accel * s.idleRPM;
            else rpm += col.Rpm;
            motorizedWheels++;
        }

        // A negative accel brakes all four wheels, the brake input only the back pair. Front
        // wheels under the brake input alone enter neither branch and keep their last brake
        // torque.
        if (accel < 0f || (brake && back))
        {
            // Gas held against the brake builds slip towards 5, so grip falls; otherwise slip
            // drifts towards 1.
            slip = brake && accel > 0f
                ? MathX.Lerp(slip, 5f, accel * 0.01f)
                : MathX.Lerp(slip, 1f, speed > 1f ? 0.002f : 0.02f);
            wantedRPM = 0f;
            col.BrakeTorque = TyreUnits.BrakeTorque(s.brakePower);
            // Resetting to the angle last stored by a rolling wheel makes the model look locked.
            w.rotation = w_rotate;
        }
        else if (!brake)
        {
            // Coasting or neutral gets a light drag so the car rolls to a stop; under gas the
            // brake is released.
            col.BrakeTorque = accel == 0f || NeutralGear ? TyreUnits.BrakeTorque(1000f) : 0f;
            var target = speed > 100f ? MathF.Abs(steer) + 1f : speed > 0f ? 1.5f : 0.01f;
            slip = MathX.Lerp(slip, target, 0.02f);
            w_rotate = w.rotation;
        }

        // More slip means less forward grip. With stiffness 2, slip 1.5 gives 1.33, a hit of slip2
        // 10 gives 0.17, and the divisor floor caps it at 4.
        col.ForwardFriction = TyreUnits.Forward(0.4f, 1f, 20f, s.stiffness / MathF.Max(slip + slip2, MinGripDivisor));
        // Below speed 50 this falls back to 1; above it the value grows each step up to 2. At 60
        // it goes 1.2, 1.44, 1.73, then 2.
        w.sideExtremum = Math.Clamp(w.sideExtremum * speed / 50f, 1f, 2f);
        col.SidewaysFriction = TyreUnits.Sideways(MathF.Abs(steer) + 0.1f, w.sideExtremum, 2f, s.stiffness);

        // Being called once per wheel, the boost drains 40 and refills 20 units a second, four
        // times the rates written in it.
        Boost(d);

        // Revolutions per minute become degrees for this step: 600 rpm over 0.02 s turns the model
        // 72 degrees.
        w.rotation = (w.rotation + d * col.Rpm * 360f / 60f) % 360f;
        w.rotation2 = MathX.Lerp(w.rotation2, col.SteerAngle, 0.1f);
        w.wheel.LocalRotation = MathX.FromEuler(w.rotation, w.rotation2, 0f);

        if (col.GetGroundHit(out var hit)) GroundContact(w, index, in hit, d);
        else
        {
            w.particle?.Stop();
            // Each wheel off the ground adds its own downward push, so a car fully in the air gets
            // four.
            myRigidbody!.AddForce(new Vector3(0f, -5000f, 0f));
            SetModelHeight(w, -carWheels.setting.Distance);
        }
    }

    private void GroundContact(WheelComponent w, int index, in WheelHit hit, float d)
    {
        var p = carParticles;
        var ground = carSetting.hitGround[0];
        if (p.brakeParticlePerfab != null)
        {
            // Prepare normally fills these slots ahead of time; an empty one is tried again on
            // contact.
            if (Particle[index] == null) MakeWheelParticle(w, index);
            var ps = w.particle;
            var sound = w.particleSound;
            var sideSlip = MathF.Abs(hit.SidewaysSlip);
            if (sound != null)
            {
                if ((brake || sideSlip > SlideSoundSlip) && speed > 1f) sound.Clip = ground.brakeSound;
                else if (sound.Clip != ground.groundSound && !sound.IsPlaying) sound.Clip = ground.groundSound;
            }
            if (ps != null) ps.StartColor = ground.brakeColor;
            if ((brake || sideSlip > SlideSmokeSlip) && speed > 1f)
            {
                // Front wheels smoke and screech only under pedal braking, back wheels also in a
                // slide or under the brake input.
                if (accel < 0f || index >= 2)
                {
                    if (sound != null)
                    {
                        if (!sound.IsPlaying) sound.Play();
                        sound.Volume = 0.3f;
                    }
                    if (ps != null && !ps.IsEmitting) ps.Play();
                }
            }
            else
            {
                if (ps != null && ps.IsEmitting) ps.Stop();
                if (sound != null) sound.Volume = MathX.Lerp(sound.Volume, 0f, 10f * d);
            }
        }

        var up = Transform.Up / MathF.Max(Transform.LossyScale.X, 1e-4f);
        var local = Transform.InverseTransformPoint(w.wheel.Position);
        // Lift is the gap between tyre and ground in the car's units. At scale 1, a hub 0.5 above
        // the contact with radius 0.4 gives 0.1, so the model drops by 0.1, but it is never set
        // above pos_y.
        var lift = Vector3.Dot(w.wheel.Position - hit.Point, up) - w.collider.Radius;
        SetModelHeight(w, Math.Clamp(local.Y - lift, -10f, w.pos_y));
    }

    /// <summary>Places the wheel model at a height in the car's frame.</summary>
    private void SetModelHeight(WheelComponent w, float y)
    {
        var local = Transform.InverseTransformPoint(w.wheel.Position);
        local.Y = y;
        w.wheel.Position = Transform.TransformPoint(local);
    }

    private void MakeWheelParticle(WheelComponent w, int index)
    {
        Particle[index] = TyreEffects.Make(carParticles.brakeParticlePerfab!, w.wheel, Transform, out w.particle, out w.particleSound);
    }

    private void Boost(float d)
    {
        var s = carSetting;
        var nitro = carSounds.nitro;
        if (shift && currentGear > 1 && speed > 50f && shifmotor && MathF.Abs(steer) < 0.2f)
        {
            // An empty charge locks the boost out until it has refilled past 20, which stops it
            // flickering on and off at zero.
            if (powerShift == 0f) shifmotor = false;
            powerShift = MathX.MoveTowards(powerShift, 0f, 10f * d);
            if (nitro != null)
            {
                nitro.Volume = MathX.Lerp(nitro.Volume, 1f, 10f * d);
                if (!nitro.IsPlaying) nitro.Play();
            }
            curTorque = powerShift > 0f ? s.shiftPower : s.carPower;
            var rate = powerShift > 0f ? 50f : 0f;
            Gearbox.Emission(carParticles.shiftParticle1, rate, 10f * d);
            Gearbox.Emission(carParticles.shiftParticle2, rate, 10f * d);
        }
        else
        {
            if (powerShift > 20f) shifmotor = true;
            if (nitro != null)
            {
                nitro.Volume = MathX.MoveTowards(nitro.Volume, 0f, 2f * d);
                if (nitro.Volume == 0f && nitro.IsPlaying) nitro.Stop();
            }
            powerShift = MathX.MoveTowards(powerShift, 100f, 5f * d);
            curTorque = s.carPower;
            Gearbox.Emission(carParticles.shiftParticle1, 0f, 10f * d);
            Gearbox.Emission(carParticles.shiftParticle2, 0f, 10f * d);
        }
    }
}
