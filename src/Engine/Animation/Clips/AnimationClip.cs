using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Key-framed local rotations per bone and the hips' offset from its bind position over a length of time, looping or
/// not, with named events. Bones without a curve hold their bind pose; the offset keeps a clip valid on any figure size.
/// </summary>
public sealed class AnimationClip : BoneMotion
{
    private readonly RotationCurve?[] _rotations;
    private readonly PositionCurve? _hipsPosition;
    private readonly AnimationEvent[] _events;
    private readonly bool _loop;

    public AnimationClip(string name, float length, bool loop, RotationCurve?[] rotations, PositionCurve? hipsPosition,
        AnimationEvent[] events)
    {
        if (rotations.Length != BoneMask.BoneCount) throw new ArgumentException("One curve slot per bone role is needed.");
        Name = name;
        Length = MathF.Max(length, 1e-3f);
        _loop = loop;
        _rotations = rotations;
        _hipsPosition = hipsPosition;
        _events = events.OrderBy(e => e.Time).ToArray();
    }

    public string Name { get; }
    public float Length { get; }
    public override bool IsLooping => _loop;
    public IReadOnlyList<AnimationEvent> Events => _events;

    public RotationCurve? Curve(HumanBone bone) => _rotations[(int)bone];
    public bool HasHipsPosition => _hipsPosition != null;

    public override float GetLength(ParameterSet parameters) => Length;

    /// <summary>Clip time in seconds for a normalised time: wrapped when looping, held at the ends otherwise.</summary>
    public float ClipTime(float normalizedTime) => TimeAt(normalizedTime, Length, _loop);

    internal override void Accumulate(float normalizedTime, float weight, ParameterSet parameters, PoseAccumulator pose)
    {
        var time = ClipTime(normalizedTime);
        for (var i = 0; i < _rotations.Length; i++)
        {
            var curve = _rotations[i];
            pose.AddRotation(i, curve != null ? curve.Evaluate(time) : pose.BindRotation(i), weight);
        }
        pose.AddHips(pose.BindHips + (_hipsPosition?.Evaluate(time) ?? Vector3.Zero), weight);
        pose.AddWeight(weight);
    }

    internal override AnimationClip DominantClip(ParameterSet parameters) => this;

    /// <summary>Hands the sink each event whose time lies in [from, to) of normalised state time.</summary>
    internal void FireEvents(float from, float to, IAnimationEventSink sink)
    {
        if (_events.Length == 0 || to <= from) return;
        foreach (var e in _events)
        {
            var at = e.Time / Length;
            bool crossed;
            if (_loop)
                crossed = MathF.Ceiling(to - at) - MathF.Ceiling(from - at) > 0f;
            else
                crossed = from <= at && at < to;
            if (crossed) sink.Fire(e);
        }
    }
}
