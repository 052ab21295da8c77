using System.Numerics;

namespace Engine.Animation;

/// <summary>Weighted sum of skeleton poses; rotations are summed in one hemisphere and normalised on read.</summary>
internal sealed class PoseAccumulator
{
    private readonly Vector4[] _sum = new Vector4[BoneMask.BoneCount];
    private readonly Quaternion[] _bind;
    private readonly Vector3 _bindHips;
    private Vector3 _hips;
    private float _hipsWeight;

    public PoseAccumulator(Quaternion[] bindRotations, Vector3 bindHips)
    {
        _bind = bindRotations;
        _bindHips = bindHips;
    }

    /// <summary>Sum of the motion weights added; below 1 when part of the blend is an empty state.</summary>
    public float TotalWeight { get; private set; }

    public Vector3 BindHips => _bindHips;
    public Quaternion BindRotation(int bone) => _bind[bone];

    public void Clear()
    {
        Array.Clear(_sum);
        _hips = Vector3.Zero;
        _hipsWeight = 0f;
        TotalWeight = 0f;
    }

    public void AddRotation(int bone, Quaternion q, float weight)
    {
        var v = new Vector4(q.X, q.Y, q.Z, q.W);
        var s = _sum[bone];
        if (Vector4.Dot(s, v) < 0f) v = -v;
        _sum[bone] = s + v * weight;
    }

    public void AddHips(Vector3 position, float weight)
    {
        _hips += position * weight;
        _hipsWeight += weight;
    }

    public void AddWeight(float weight) => TotalWeight += weight;

    public Quaternion Rotation(int bone)
    {
        var s = _sum[bone];
        var len = s.Length();
        return len < 1e-8f ? _bind[bone] : new Quaternion(s.X / len, s.Y / len, s.Z / len, s.W / len);
    }

    public Vector3 Hips => _hipsWeight > 1e-8f ? _hips / _hipsWeight : _bindHips;
}
