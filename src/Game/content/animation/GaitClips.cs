using System.Numerics;
using Engine.Animation;
using static Ostrel.Content.PoseClips;

namespace Ostrel.Content;

/// <summary>How a stepping cycle moves; one set of numbers per walk, run, sprint, crouch or strafe.</summary>
internal sealed record Gait
{
    public float Cycle = 1f;            // seconds per two steps
    public float ThighSwing = 25f;      // degrees either way of the mean
    public float ThighBias;             // mean thigh angle (negative = flexed forward)
    public float KneeSwing = 55f;       // extra knee bend at mid-swing
    public float KneeStance = 8f;       // knee give after the foot lands
    public float KneeBase;              // constant knee bend
    public float ArmSwing = 20f;
    public float ArmOut = 7f;
    public float Elbow = 12f;
    public float ElbowSwing = 10f;
    public float Lean;                  // spine and chest forward
    public float HipsDrop = 0.03f;      // mean lowering of the hips
    public float Bob = 0.025f;
    public bool Running;                // lowest at mid-stance instead of at the foot strikes
    public float Twist = 6f;
    public Vector2 Direction = Vector2.UnitY; // direction of travel in the body's (x, z)
}

/// <summary>
/// Stepping cycles generated from a <see cref="Gait"/>. The left foot strikes at phase 0.1 and the right at 0.6, the
/// points where the step sounds are played from the base layer's normalised time.
/// </summary>
internal static class GaitClips
{
    public const float LeftStrike = 0.1f;
    public const float RightStrike = 0.6f;

    public static AnimationClip Build(string name, Gait g, Action<float, BodyPose>? overlay = null) =>
        Cycle(name, g.Cycle, 24, (phase, body) =>
        {
            Pose(g, phase, body);
            overlay?.Invoke(phase, body);
        }).Build();

    public static void Pose(Gait g, float phase, BodyPose body)
    {
        var leftPhase = phase - LeftStrike;
        var rightPhase = phase - RightStrike;
        Leg(g, leftPhase, body, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot, -1f);
        Leg(g, rightPhase, body, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot, 1f);

        // Each arm swings with the opposite leg.
        Arm(g, rightPhase, body, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, -1f);
        Arm(g, leftPhase, body, HumanBone.RightUpperArm, HumanBone.RightLowerArm, 1f);

        var bobPhase = g.Running ? phase - LeftStrike - 0.1f : phase - LeftStrike;
        var bob = -MathF.Cos(4f * MathF.PI * bobPhase) * g.Bob;
        if (g.Running) bob = -bob;
        var sway = Sine(leftPhase) * 0.02f * MathF.Abs(g.Direction.Y);
        body.Hips = new Vector3(sway, -g.HipsDrop + bob, 0f);

        // The pelvis turns with the leading leg, the chest against it.
        var yaw = Wave(leftPhase) * g.Twist * g.Direction.Y;
        body.Set(HumanBone.Hips, 0f, yaw, -Sine(leftPhase) * 2f);
        body.Set(HumanBone.Spine, g.Lean * 0.5f, -yaw * 0.5f, 0f);
        body.Set(HumanBone.Chest, g.Lean * 0.5f, -yaw, 0f);
        body.Set(HumanBone.Neck, -g.Lean * 0.4f, yaw * 0.3f, 0f);
        body.Set(HumanBone.Head, -g.Lean * 0.4f + MathF.Cos(4f * MathF.PI * phase) * 1.5f, yaw * 0.2f, 0f);
    }

    private static void Leg(Gait g, float legPhase, BodyPose body, HumanBone thigh, HumanBone shin, HumanBone foot, float side)
    {
        // legPhase 0: foot strikes in front; 0..0.5 stance sweeping back; 0.5..1 swing forward.
        var swing = Wave(legPhase) * g.ThighSwing;                 // + forward
        var swingKnee = Bump(legPhase, 0.5f, 0.5f) * g.KneeSwing;
        var stanceKnee = Bump(legPhase, 0f, 0.5f) * g.KneeStance;
        var knee = g.KneeBase + swingKnee + stanceKnee;

        var d = g.Direction;
        var thighX = g.ThighBias - swing * d.Y;
        // Sideways steps open the legs away from each other instead of crossing them.
        var thighZ = side * (2f + MathF.Abs(d.X) * 4f) + swing * d.X * (d.X * side > 0f ? 1f : 0.35f);
        body.Set(thigh, thighX, 0f, thighZ);
        body.Set(shin, knee, 0f, 0f);

        var toesUp = -10f * MathF.Pow(MathF.Max(0f, Wave(legPhase)), 3f);
        var pushOff = 22f * MathF.Pow(Bump(legPhase, 0.3f, 0.35f), 2f);
        body.Set(foot, -(thighX + knee) + toesUp + pushOff, 0f, -thighZ);
    }

    private static void Arm(Gait g, float legPhase, BodyPose body, HumanBone upper, HumanBone lower, float side)
    {
        // Opposite leg forward (its phase near 0) puts this arm forward.
        var forward = Wave(legPhase) * g.ArmSwing * MathF.Max(0.3f, MathF.Abs(g.Direction.Y));
        body.Set(upper, -forward, 0f, side * g.ArmOut);
        body.Set(lower, -(g.Elbow + g.ElbowSwing * MathF.Max(0f, forward / MathF.Max(g.ArmSwing, 1f))), 0f, 0f);
    }

    public static readonly Gait Walk = new() { Cycle = 0.9f, ThighSwing = 24f, ThighBias = -3f, KneeSwing = 55f, ArmSwing = 18f, HipsDrop = 0.035f, Bob = 0.02f };

    /// <summary>A stroll at half the walking speed (0.8 m/s): shorter, slower steps, so the feet keep their hold.</summary>
    public static readonly Gait Stroll = Walk with { Cycle = 1.1f, ThighSwing = 13f, KneeSwing = 40f, ArmSwing = 10f, HipsDrop = 0.025f, Bob = 0.012f };

    public static readonly Gait Run = new()
    {
        Cycle = 0.66f, ThighSwing = 36f, ThighBias = -12f, KneeSwing = 95f, KneeStance = 18f, ArmSwing = 38f, ArmOut = 10f,
        Elbow = 80f, ElbowSwing = 15f, Lean = 12f, HipsDrop = 0.07f, Bob = 0.035f, Running = true, Twist = 9f,
    };

    public static readonly Gait Sprint = Run with
    {
        Cycle = 0.52f, ThighSwing = 44f, ThighBias = -16f, KneeSwing = 115f, ArmSwing = 55f, Elbow = 90f, Lean = 20f,
        HipsDrop = 0.08f, Bob = 0.04f, Twist = 11f,
    };

    /// <summary>Crouched: hips down 0.33 m with thighs and knees folded so the feet stay under the body.</summary>
    public static readonly Gait Crouch = new()
    {
        Cycle = 1.05f, ThighSwing = 18f, ThighBias = -58f, KneeBase = 105f, KneeSwing = 25f, KneeStance = 5f,
        ArmSwing = 12f, ArmOut = 14f, Elbow = 35f, ElbowSwing = 10f, Lean = 28f, HipsDrop = 0.33f, Bob = 0.015f, Twist = 4f,
    };

    /// <summary>A walk at the aiming speed in a direction of the body's (x, z).</summary>
    public static Gait Strafe(Vector2 direction, bool crouched) => (crouched ? Crouch : Walk) with
    {
        Cycle = crouched ? 1.0f : 0.8f, ThighSwing = crouched ? 16f : 22f, Direction = Vector2.Normalize(direction),
    };

    /// <summary>Small steps on the spot while turning.</summary>
    public static readonly Gait Turn = Walk with { Cycle = 0.9f, ThighSwing = 8f, KneeSwing = 35f, ArmSwing = 5f, Bob = 0.01f, HipsDrop = 0.02f };

    /// <summary>The same stance held still (the idle of a crouch or an aim).</summary>
    public static Gait Still(Gait g) => g with { ThighSwing = 0f, KneeSwing = 0f, KneeStance = 0f, ArmSwing = 0f, Bob = 0.004f, Twist = 0f };
}
