using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>A world marker hovering at a fixed height with a random tilt wobble.</summary>
public sealed class ArrowWiggle : Component, IUpdate
{
    /// <summary>World height the lift curve adds to.</summary>
    public const float Height = 0.73f;

    private float t1;
    private float t2;
    private bool change;
    private Quaternion wiggleQuat = Quaternion.Identity;
    private Quaternion offsetRot = Quaternion.Identity;
    public float wiggleSpeed = 0.6f;
    public float idleLiftSpeed = 0.2f;
    public FloatCurve? idleWiggleUpCurve;
    public FloatCurve? idleLift;

    /// <summary>The marker's own draws, re-seeded at each wobble so no other system's sequence restarts.</summary>
    private readonly RandomSource random = new();

    public void Update()
    {
        var delta = Time.Delta;
        t2 += delta * idleLiftSpeed;
        if (t2 > 1f) t2 = 0f;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, (idleLift?.Evaluate(t2) ?? 0f) + Height, p.Z);

        if (t1 > 1f)
        {
            t1 = 0f;
            var before = change;
            change = !change;
            offsetRot = Transform.Rotation;
            wiggleQuat = Wobble.IdleTilt(random, before, Wobble.Seed(GameObject));
            return;
        }
        var target = wiggleQuat;
        t1 += delta * wiggleSpeed;
        var k = MathX.Clamp01(idleWiggleUpCurve?.Evaluate(t1) ?? t1);
        Transform.Rotation = Wobble.Ease(ref offsetRot, ref target, Transform.EulerAngles.Y, k);
    }
}
