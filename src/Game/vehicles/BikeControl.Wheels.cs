/*
 * Advances one bike wheel per physics step and runs the boost along with it. WheelStep feeds
 * engine rpm, sets brake torque and grip, calls Boost, then turns the wheel model and either lets
 * the axle hang or fits it to the ground. TyreEffects runs only for a wheel that counts as
 * touching the ground. Both wheels share slip, w_rotate, grounded and the boost charge, so each
 * call carries on from the values the previous wheel left. The index must match the wheels array:
 * 0 is the front, 1 the back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

public sealed partial class BikeControl
{
    /// <summary>
    /// The sideways slip, compared by magnitude, past which a moving bike's tyre takes the skid
    /// clip even without the brake.
    /// </summary>
    private static readonly float SlideSoundSlip = TyreUnits.SideSlipThreshold(0.5f);
    private static readonly float SlideSmokeSlip = TyreUnits.SideSlipThreshold(0.6f);

    private void WheelStep(WheelComponent w, int index, float d)
    {
        var s = bikeSetting;
        var col = w.collider;
        var back = index == 1;

        if (w.drive)
        {
            // In neutral the throttle alone supplies the revs. With the brake held in a low gear
            // it does so too, at half that rate, so the engine can rev while the wheel is held.
            if (NeutralGear) rpm += 2f * s.idleRPM * accel;
            else if (brake && currentGear <= 1) rpm += accel * s.idleRPM;
            else rpm += col.Rpm;
            motorizedWheels++;
        }

        // Wheel collider and model colliders swap roles: a crashed bike rolls on the solid shapes
        // of its wheel models, a riding one on the wheel colliders only.
        col.Enabled = !crash;
        foreach (var c in w.modelColliders) c.Enabled = crash;

        // Negative accel brakes both wheels, while the brake flag reaches only the back one. A
        // front wheel with brake set and accel at zero or more enters neither branch and keeps its
        // previous brake torque.
        if (accel < 0f || (brake && back))
        {
            slip = brake && accel > 0f
                ? MathX.Lerp(slip, s.slipBrake, accel * 0.01f)
                : MathX.Lerp(slip, 1f, speed > 1f ? 0.002f : 0.02f);
            wantedRPM = 0f;
            col.BrakeTorque = TyreUnits.BrakeTorque(s.brakePower);
            // Puts the model back to the last angle stored while unbraked, so a braked wheel looks
            // locked instead of spinning on.
            w.rotation = w_rotate;
        }
        else if (!brake)
        {
            col.BrakeTorque = accel == 0f ? TyreUnits.BrakeTorque(HoldBrake) : 0f;
            slip = MathX.Lerp(slip, 1f, 0.02f);
            w_rotate = w.rotation;
        }

        if (back)
        {
            // Grip falls as slip grows: above the floor, doubling slip halves the value passed on.
            // The floor keeps a slip near zero from blowing up the quotient.
            var grip = TyreUnits.Stiffness(s.stiffness / MathF.Max(slip, VehicleControl.MinGripDivisor));
            var f = col.ForwardFriction;
            f.Stiffness = grip;
            col.ForwardFriction = f;
            var side = col.SidewaysFriction;
            side.Stiffness = grip;
            col.SidewaysFriction = side;
        }

        // Must come before the airborne return below, or the boost would neither drain nor
        // recharge off the ground.
        Boost(d);

        // Rpm times 360 / 60 is degrees per second: 300 rpm over 0.02 s turns the wheel 36
        // degrees.
        w.rotation = (w.rotation + d * col.Rpm * 360f / 60f) % 360f;
        w.wheel.LocalRotation = MathX.FromEuler(w.rotation, 0f, 0f);

        var skid = col.GetComponent<WheelSkidmarks>();
        var hasHit = col.GetGroundHit(out var hit);
        // During a wheelie the front wheel counts as airborne even if its collider still reports a
        // hit.
        if (!hasHit || (index == 0 && Wheelie != 0f))
        {
            grounded = false;
            if (skid != null) skid.Enabled = false;
            w.particle?.Stop();
            SetAxleHeight(w, w.startPos.Y - bikeWheels.setting.Distance);
            // Once per step, from the back wheel's turn.
            if (back && !wheels[0].collider.IsGrounded && !wheels[1].collider.IsGrounded)
            {
                myRigidbody!.CenterOfMass = new Vector3(0f, 0.2f, 0f);
                myRigidbody.AngularDrag = 1f;
                myRigidbody.AddForce(new Vector3(0f, -AirPull, 0f));
            }
            return;
        }

        TyreEffects(w, index, in hit, d);
        var distance = bikeWheels.setting.Distance;
        var up = Transform.Up / MathF.Max(Transform.LossyScale.X, 1e-4f);
        var height = AxleHeight(w);
        // The gap between tyre and contact, in local units because up is divided by the scale. At
        // scale 1, a wheel centre 0.45 above the contact with radius 0.35 gives 0.1, and the axle
        // drops by that much.
        var lift = Vector3.Dot(w.wheel.Position - hit.Point, up) - col.Radius;
        SetAxleHeight(w, Math.Clamp(height - lift, w.startPos.Y - distance, w.startPos.Y + distance));
        myRigidbody!.AngularDrag = crash ? 0f : 10f;
        grounded = true;
        if (skid != null) skid.Enabled = true;
    }

    private void TyreEffects(WheelComponent w, int index, in WheelHit hit, float d)
    {
        var template = bikeParticles.brakeParticlePrefab;
        if (template == null) return;
        // The effect is made on the wheel's first grounded step and kept. The namespace is spelled
        // out because this method's own name hides the class.
        if (Particle[index] == null) Particle[index] = Ostrel.TyreEffects.Make(template, w.wheel, Transform, out w.particle, out w.particleSound);
        var ground = bikeSetting.hitGround[0];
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
            if (accel < 0f || index == 1)
            {
                if (sound != null)
                {
                    if (!sound.IsPlaying) sound.Play();
                    // Loudness grows with speed and tops out at 0.5, reached at speed 30.
                    sound.Volume = Math.Clamp(speed / 60f, 0f, 0.5f);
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

    /// <summary>
    /// The axle's height on the scale of the wheel collider's local height: the axle hangs in the leaning body, so its
    /// travel is measured from its rest pose there.
    /// </summary>
    private static float AxleHeight(WheelComponent w) => w.startPos.Y + w.axle.LocalPosition.Y - w.axleRest.Y;

    private static void SetAxleHeight(WheelComponent w, float y)
    {
        // The inverse of AxleHeight: with startPos.Y 0.3 and axleRest.Y 0.5, a y of 0.25 writes
        // local Y 0.45, which reads back as 0.25.
        var local = w.axle.LocalPosition;
        local.Y = w.axleRest.Y + y - w.startPos.Y;
        w.axle.LocalPosition = local;
    }

    private void Boost(float d)
    {
        var s = bikeSetting;
        var nitro = bikeSounds.nitro;
        // shifmotor is the latch: it drops once the charge is spent and returns only when the
        // charge passes 20, so holding shift on an empty charge cannot flicker the boost on and
        // off.
        if (shift && currentGear > 1 && speed > 50f && shifmotor)
        {
            shifting = true;
            if (powerShift == 0f) shifmotor = false;
            // MoveTowards lands exactly on zero, which the equality test above depends on.
            powerShift = MathX.MoveTowards(powerShift, 0f, 10f * d);
            if (nitro != null)
            {
                nitro.Volume = MathX.Lerp(nitro.Volume, 0.3f, 10f * d);
                if (!nitro.IsPlaying) nitro.Play();
            }
            curTorque = powerShift > 0f ? s.shiftPower : s.bikePower;
            var rate = powerShift > 0f ? 50f : 0f;
            Gearbox.Emission(bikeParticles.shiftParticle1, rate, 10f * d);
            Gearbox.Emission(bikeParticles.shiftParticle2, rate, 10f * d);
        }
        else
        {
            shifting = false;
            if (powerShift > 20f) shifmotor = true;
            if (nitro != null)
            {
                nitro.Volume = MathX.MoveTowards(nitro.Volume, 0f, 2f * d);
                if (nitro.Volume == 0f && nitro.IsPlaying) nitro.Stop();
            }
            // Recharges at half the drain rate: from empty, the 20 that re-arms the boost takes 4
            // seconds of accumulated d.
            powerShift = MathX.MoveTowards(powerShift, 100f, 5f * d);
            curTorque = s.bikePower;
            Gearbox.Emission(bikeParticles.shiftParticle1, 0f, 10f * d);
            Gearbox.Emission(bikeParticles.shiftParticle2, 0f, 10f * d);
        }
    }
}
