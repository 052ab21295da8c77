/*
 * Adjusts bones that already hold a pose, by multiplying world-space turns onto their rotations.
 * LookAt spreads one turn over spine, chest and head, then aims each eye on its own; TwoBone
 * places the middle joint of a limb by triangle geometry and then turns the end bone. Both work
 * from parent to child and read positions or directions again after a turn, since turning a bone
 * moves those below it. Weights are clamped to 0 to 1, and a weight of 0 leaves its part of the
 * pose alone.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>Look-at and two-bone limb solving on posed bones, in world space.</summary>
public static class IKSolver
{
    /// <summary>The widest a fully clamped look may turn from the body's forward.</summary>
    public const float TightestClampDegrees = 60f;

    /// <summary>Turns spine, chest, head and eyes toward the goal; the body forward is the reference of the clamp.</summary>
    public static void LookAt(Skeleton skeleton, Vector3 bodyForward, LookAtGoal goal)
    {
        var w = MathX.Clamp01(goal.Weight);
        var head = skeleton.GetBone(HumanBone.Head);
        if (w <= 0f || head == null) return;
        // Maps clamp weight 0 to 180 degrees and 1 to 60; a weight of 0.5 gives 180 - 120 * 0.5 =
        // 120.
        var maxAngle = 180f - (180f - TightestClampDegrees) * MathX.Clamp01(goal.ClampWeight);

        var headForward = head.Forward;
        var wanted = ClampDirection(goal.Position - head.Position, bodyForward, maxAngle);
        if (wanted == Vector3.Zero) return;
        var total = Quaternion.Slerp(Quaternion.Identity, MathX.FromToRotation(headForward, wanted), w);

        // Halved because spine and chest each apply the share: a body weight of 1 gives each of
        // them half of the turn.
        var body = MathX.Clamp01(goal.BodyWeight) * 0.5f;
        if (body > 0f)
        {
            var share = Quaternion.Slerp(Quaternion.Identity, total, body);
            Rotate(skeleton.GetBone(HumanBone.Spine), share);
            Rotate(skeleton.GetBone(HumanBone.Chest), share);
        }

        var headGoal = Vector3.Transform(headForward, total);
        // The head's forward is read again because the body turns may have carried it along, so
        // the head adds only what is still missing. Using the first value would overshoot.
        var rest = MathX.FromToRotation(head.Forward, headGoal);
        Rotate(head, Quaternion.Slerp(Quaternion.Identity, rest, MathX.Clamp01(goal.HeadWeight)));

        // Eyes aim straight at the goal and not through the weighted turn above, so the overall
        // weight has to be multiplied in here.
        var eyes = MathX.Clamp01(goal.EyesWeight) * w;
        if (eyes <= 0f) return;
        AimEye(skeleton.GetBone(HumanBone.LeftEye), goal.Position, bodyForward, maxAngle, eyes);
        AimEye(skeleton.GetBone(HumanBone.RightEye), goal.Position, bodyForward, maxAngle, eyes);
    }

    private static void AimEye(Transform? eye, Vector3 target, Vector3 bodyForward, float maxAngle, float weight)
    {
        if (eye == null) return;
        var wanted = ClampDirection(target - eye.Position, bodyForward, maxAngle);
        if (wanted == Vector3.Zero) return;
        Rotate(eye, Quaternion.Slerp(Quaternion.Identity, MathX.FromToRotation(eye.Forward, wanted), weight));
    }

    /// <summary>
    /// Bends a three-joint chain (upper, lower, end) so the end reaches the goal; the bend keeps the plane the middle
    /// joint was in. A goal out of reach straightens the chain toward it.
    /// </summary>
    public static void TwoBone(Transform upper, Transform lower, Transform end, HandGoal goal, Vector3 bendHint)
    {
        var wp = MathX.Clamp01(goal.PositionWeight);
        if (wp > 0f)
        {
            var a = upper.Position;
            var b = lower.Position;
            var c = end.Position;
            var target = Vector3.Lerp(c, goal.Position, wp);
            var lenA = Vector3.Distance(a, b);
            var lenB = Vector3.Distance(b, c);
            var toTarget = target - a;
            // Keeps the distance within what the two bones can span, just short of fully folded or
            // fully straight, so a triangle exists and the division by dist below is not by zero.
            // Bones of 0.3 and 0.2 allow about 0.1001 to 0.4999.
            var dist = Math.Clamp(toTarget.Length(), MathF.Abs(lenA - lenB) + 1e-4f, lenA + lenB - 1e-4f);
            if (toTarget.LengthSquared() > 1e-10f && lenA > 1e-5f && lenB > 1e-5f)
            {
                var dir = Vector3.Normalize(toTarget);
                var pole = MathX.ProjectOnPlane(b - a, dir);
                // A straight limb has no bend plane of its own, so the hint supplies one, and
                // world up is tried when the hint runs along the target direction too.
                if (pole.LengthSquared() < 1e-8f) pole = MathX.ProjectOnPlane(bendHint, dir);
                if (pole.LengthSquared() < 1e-8f) pole = MathX.ProjectOnPlane(Vector3.UnitY, dir);
                pole = MathX.NormalizeSafe(pole);
                // Law of cosines: how far along the target line the middle joint projects. With
                // both bones 0.3 and dist 0.3, along is 0.15 and height about 0.26.
                var along = (lenA * lenA - lenB * lenB + dist * dist) / (2f * dist);
                var height = MathF.Sqrt(MathF.Max(lenA * lenA - along * along, 0f));
                var elbow = a + dir * along + pole * height;

                Rotate(upper, MathX.FromToRotation(b - a, elbow - a));
                var reach = a + dir * dist;
                // Must follow the upper turn, which has moved both joints; their positions are
                // read afresh here.
                Rotate(lower, MathX.FromToRotation(end.Position - lower.Position, reach - lower.Position));
            }
        }
        var wr = MathX.Clamp01(goal.RotationWeight);
        // Done last, because turning the upper and lower bones would otherwise carry the end away
        // from this rotation.
        if (wr > 0f) end.Rotation = Quaternion.Slerp(end.Rotation, goal.Rotation, wr);
    }

    private static Vector3 ClampDirection(Vector3 direction, Vector3 forward, float maxDegrees)
    {
        var dir = MathX.NormalizeSafe(direction);
        var fwd = MathX.NormalizeSafe(forward);
        if (dir == Vector3.Zero || fwd == Vector3.Zero || maxDegrees >= 180f) return dir;
        if (MathX.Angle(fwd, dir) <= maxDegrees) return dir;
        var axis = Vector3.Cross(fwd, dir);
        // Exactly opposite directions have no cross product to turn about, so world up serves as
        // the axis.
        if (axis.LengthSquared() < 1e-10f) axis = Vector3.UnitY;
        return Vector3.Transform(fwd, MathX.AngleAxis(maxDegrees, axis));
    }

    private static void Rotate(Transform? bone, Quaternion worldDelta)
    {
        if (bone != null) bone.Rotation = worldDelta * bone.Rotation;
    }
}
