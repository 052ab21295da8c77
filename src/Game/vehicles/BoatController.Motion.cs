using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;

namespace Ostrel;

/// <summary>The boat's wiggles, steering, travel and the bounce off what it hits.</summary>
public sealed partial class BoatController
{
    /// <summary>A new idle wiggle: a small pitch about -3 degrees alternating in sign and a roll of 1 to 4.5 degrees either way.</summary>
    private void WiggleInit()
    {
        t1 = 0f;
        var before = change;
        change = !change;
        offsetRot = Transform.Rotation;
        wiggleQuat = Wobble.IdleTilt(random, before, Wobble.Seed(GameObject));
    }

    /// <summary>A new planing wiggle: the bow at -10 or -8 degrees, a roll of 1 to 2 degrees either way.</summary>
    private void WiggleRun()
    {
        t1 = 0f;
        var before = change;
        change = !change;
        random.Seed(Wobble.Seed(GameObject));
        var b = random.Range(-2f, 1f);
        if (MathF.Abs(b) < 1f) b = b > 0f ? b + 1f : b - 1f;
        offsetRot = Transform.Rotation;
        wiggleQuat = MathX.FromEuler(before ? -10f : -8f, 0f, b);
    }

    /// <summary>Advances the wiggle about the hull's current heading.</summary>
    private void WiggleRot()
    {
        t1 += delta * wiggleSpeed;
        var k = MathX.Clamp01(idleWiggleUpCurve?.Evaluate(t1) ?? t1);
        Transform.Rotation = Wobble.Ease(ref offsetRot, ref wiggleQuat, Transform.EulerAngles.Y, k);
    }

    /// <summary>The steering offset eases to full lock while a turn is held and back to straight without; the hull follows it.</summary>
    private void Steer()
    {
        var right = Held("HRight", Key.D);
        var left = Held("HLeft", Key.A);
        if (right) steer = MathX.Lerp(steer, maxSteer, delta * speedSteer);
        if (left) steer = MathX.Lerp(steer, -maxSteer, delta * speedSteer);
        if (!right && !left) steer = MathX.Lerp(steer, 0f, delta * speedRotStop);
        var e = Transform.EulerAngles;
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, MathX.FromEuler(e.X, e.Y + steer, e.Z), MathX.Clamp01(delta * speedRotate));
    }

    /// <summary>Throttle and travel; forwards and backwards swap only after the boat has come back to rest.</summary>
    private void Move()
    {
        if (!col)
        {
            var applied = false;
            if (Held("HUp", Key.W) && !swapVelocityS)
            {
                swapVelocityW = true;
                speedVector = MathX.NormalizeSafe(speedVector + Flat(Transform.Forward));
                if (deltaSpeed < maxDeltaSpeed) deltaSpeed = MathF.Min(maxDeltaSpeed, deltaSpeed + delta * 2.5f);
                applied = true;
            }
            if (Held("HDown", Key.S) && !swapVelocityW)
            {
                swapVelocityS = true;
                speedVector = MathX.NormalizeSafe(speedVector - Flat(Transform.Forward));
                var floor = -maxDeltaSpeed / 3f;
                if (deltaSpeed > floor) deltaSpeed = MathF.Max(floor, deltaSpeed - delta);
                applied = true;
            }
            if (!applied)
            {
                speedVector = MathX.Lerp(speedVector, Vector3.Zero, 1.5f * delta);
                deltaSpeed = MathX.Lerp(deltaSpeed, 1f, 1.5f * delta);
                if (MathF.Abs(deltaSpeed) < 1.1f) swapVelocityW = swapVelocityS = false;
            }
        }
        velocity = MathX.Lerp(velocity, speedVector, delta);
        var here = Transform.Position;
        Transform.Position = MathX.MoveTowards(here, here + velocity, delta * MathF.Abs(deltaSpeed));
        col = false;
    }

    private static Vector3 Flat(Vector3 axis) => MathX.NormalizeSafe(new Vector3(axis.X, 0f, axis.Z));

    /// <summary>Glances off at a third of top speed, in the horizontal plane, away from the contact.</summary>
    public void OnCollisionEnter(Collision collision)
    {
        if (!canControl) return;
        col = true;
        var d = collision.ContactCount == 0
            ? Vector3.Zero
            : Bounce(Transform.Position, lastPos, collision.GetContact(0).Point, collision.Impulse);
        // Nothing to push along (the contact at the hull's centre): turn the travel round instead.
        if (d == Vector3.Zero) d = -Flat(velocity.LengthSquared() > 0f ? velocity : Transform.Forward);
        speedVector = velocity = d;
        deltaSpeed = maxDeltaSpeed / 3f;
        if (rb != null) rb.Velocity = Vector3.Zero;
    }

    /// <summary>The horizontal unit direction away from contact <paramref name="p"/>; zero when there is none.</summary>
    internal static Vector3 Bounce(Vector3 position, Vector3 lastPosition, Vector3 p, Vector3 impulse) =>
        Flat(position - p + MathX.NormalizeSafe(lastPosition - p) + impulse);

    public void OnCollisionExit(Collision collision)
    {
        if (canControl && rb != null) rb.Velocity = Vector3.Zero;
    }
}
