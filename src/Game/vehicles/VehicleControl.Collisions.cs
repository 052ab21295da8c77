/*
 * Turns a collision into a crash sound, a damped bounce of this car and lost grip on the car it
 * touches, whose slip2 the physics step reads and lets decay.
 */
using System.Numerics;
using Engine.Physics;

namespace Ostrel;

public sealed partial class VehicleControl
{
    public void OnCollisionEnter(Collision collision)
    {
        var crash = carSounds.crash;
        if (crash != null && !crash.IsPlaying)
        {
            crash.Volume = Math.Clamp((myRigidbody?.Velocity.Length() ?? 0f) / 10f, 0.1f, 1f);
            crash.Play();
        }
        var other = collision.Transform.Root.GameObject.GetComponent<VehicleControl>();
        if (other == null || other == this || myRigidbody == null) return;
        // Impact speed, capped at 10, is written to the other car; its physics step takes off 0.1
        // a time, so 10 fades in 100 steps.
        other.slip2 = Math.Clamp(collision.RelativeVelocity.Length(), 0f, 10f);
        var w = myRigidbody.AngularVelocity;
        myRigidbody.AngularVelocity = new Vector3(-0.5f * w.X, 0.5f * w.Y, -0.5f * w.Z);
        var v = myRigidbody.Velocity;
        myRigidbody.Velocity = new Vector3(v.X, v.Y * 0.5f, v.Z);
    }

    public void OnCollisionStay(Collision collision)
    {
        var other = collision.Transform.Root.GameObject.GetComponent<VehicleControl>();
        // Lasting contact replaces the impact value with 2, which still cuts grip but does not
        // pass the steering test of slip2 > 2.
        if (other != null && other != this) other.slip2 = 2f;
    }
}
