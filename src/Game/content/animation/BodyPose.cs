using System.Numerics;
using Engine.Animation;

namespace Ostrel.Content;

/// <summary>
/// A pose being authored: local Euler degrees per bone and the hips' offset. The figure's bind pose stands upright
/// facing +Z with the arms hanging; from there, on the X axis a negative angle swings a limb forward (a positive one
/// bends a knee or leans the spine forward), on Y a positive angle turns right, and on Z a positive angle swings a
/// hanging limb toward +X (out for the right arm, in for the left).
/// </summary>
internal sealed class BodyPose
{
    private readonly Vector3[] _euler = new Vector3[BoneMask.BoneCount];

    public Vector3 Hips;

    public Vector3 this[HumanBone bone]
    {
        get => _euler[(int)bone];
        set => _euler[(int)bone] = value;
    }

    public BodyPose Set(HumanBone bone, float x, float y = 0f, float z = 0f)
    {
        _euler[(int)bone] = new Vector3(x, y, z);
        return this;
    }

    public BodyPose Add(HumanBone bone, float x, float y = 0f, float z = 0f)
    {
        _euler[(int)bone] += new Vector3(x, y, z);
        return this;
    }

    /// <summary>Sets the same values on a left bone and, mirrored (Y and Z negated), on its right counterpart.</summary>
    public BodyPose Both(HumanBone left, float x, float y = 0f, float z = 0f)
    {
        Set(left, x, y, z);
        Set(Mirror(left), x, -y, -z);
        return this;
    }

    public BodyPose Clear()
    {
        Array.Clear(_euler);
        Hips = Vector3.Zero;
        return this;
    }

    public BodyPose CopyFrom(BodyPose other)
    {
        Array.Copy(other._euler, _euler, _euler.Length);
        Hips = other.Hips;
        return this;
    }

    /// <summary>Swaps left and right (for the other side's version of a one-sided move).</summary>
    public BodyPose Mirrored()
    {
        var m = new BodyPose { Hips = new Vector3(-Hips.X, Hips.Y, Hips.Z) };
        for (var i = 0; i < _euler.Length; i++)
        {
            var e = _euler[i];
            m._euler[(int)Mirror((HumanBone)i)] = new Vector3(e.X, -e.Y, -e.Z);
        }
        return m;
    }

    public static BodyPose Lerp(BodyPose a, BodyPose b, float t)
    {
        var r = new BodyPose { Hips = Vector3.Lerp(a.Hips, b.Hips, t) };
        for (var i = 0; i < r._euler.Length; i++) r._euler[i] = Vector3.Lerp(a._euler[i], b._euler[i], t);
        return r;
    }

    public void WriteTo(ClipBuilder.PoseKeys keys)
    {
        for (var i = 0; i < _euler.Length; i++) keys.Set((HumanBone)i, _euler[i]);
        keys.Hips(Hips.X, Hips.Y, Hips.Z);
    }

    public static HumanBone Mirror(HumanBone bone) => bone switch
    {
        HumanBone.LeftEye => HumanBone.RightEye,
        HumanBone.RightEye => HumanBone.LeftEye,
        HumanBone.LeftShoulder => HumanBone.RightShoulder,
        HumanBone.RightShoulder => HumanBone.LeftShoulder,
        HumanBone.LeftUpperArm => HumanBone.RightUpperArm,
        HumanBone.RightUpperArm => HumanBone.LeftUpperArm,
        HumanBone.LeftLowerArm => HumanBone.RightLowerArm,
        HumanBone.RightLowerArm => HumanBone.LeftLowerArm,
        HumanBone.LeftHand => HumanBone.RightHand,
        HumanBone.RightHand => HumanBone.LeftHand,
        HumanBone.LeftUpperLeg => HumanBone.RightUpperLeg,
        HumanBone.RightUpperLeg => HumanBone.LeftUpperLeg,
        HumanBone.LeftLowerLeg => HumanBone.RightLowerLeg,
        HumanBone.RightLowerLeg => HumanBone.LeftLowerLeg,
        HumanBone.LeftFoot => HumanBone.RightFoot,
        HumanBone.RightFoot => HumanBone.LeftFoot,
        _ => bone,
    };
}

/// <summary>Builds clips from poses: key poses at times, or a pose function sampled over a cycle.</summary>
internal static class PoseClips
{
    /// <summary>Key poses (time in seconds, pose); bones not keyed stay at the bind pose.</summary>
    public static ClipBuilder Keyed(string name, float length, bool loop, params (float Time, BodyPose Pose)[] keys)
    {
        var b = new ClipBuilder(name, length, loop);
        foreach (var (time, pose) in keys) b.Pose(time, k => pose.WriteTo(k));
        return b;
    }

    /// <summary>A pose function of the phase 0..1 sampled at even steps.</summary>
    public static ClipBuilder Cycle(string name, float length, int samples, Action<float, BodyPose> pose)
    {
        var body = new BodyPose();
        return new ClipBuilder(name, length, loop: true).Sample(samples, (phase, keys) =>
        {
            body.Clear();
            pose(phase, body);
            body.WriteTo(keys);
        });
    }

    public static float Wave(float phase) => MathF.Cos(2f * MathF.PI * phase);
    public static float Sine(float phase) => MathF.Sin(2f * MathF.PI * phase);

    /// <summary>A bump of 0..1 over [start, start + width) of the cycle, wrapping.</summary>
    public static float Bump(float phase, float start, float width)
    {
        var u = phase - start;
        u -= MathF.Floor(u);
        return u >= width ? 0f : MathF.Sin(MathF.PI * u / width);
    }
}
