using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Authors a clip in code: pose keys at times (local Euler degrees per bone, hips offsets), poses sampled from a
/// function of the cycle phase, and events. Keys of one bone may be given in any order.
/// </summary>
public sealed class ClipBuilder
{
    private readonly List<(float Time, Quaternion Value)>?[] _rotations = new List<(float, Quaternion)>?[BoneMask.BoneCount];
    private readonly List<(float Time, Vector3 Value)> _hips = new();
    private readonly List<AnimationEvent> _events = new();
    private readonly PoseKeys _writer;

    public ClipBuilder(string name, float length, bool loop)
    {
        Name = name;
        Length = length;
        Loop = loop;
        _writer = new PoseKeys(this);
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    public ClipBuilder Key(float time, HumanBone bone, Vector3 eulerDegrees) => Key(time, bone, MathX.FromEuler(eulerDegrees));

    public ClipBuilder Key(float time, HumanBone bone, float x, float y = 0f, float z = 0f) => Key(time, bone, MathX.FromEuler(x, y, z));

    public ClipBuilder Key(float time, HumanBone bone, Quaternion rotation)
    {
        (_rotations[(int)bone] ??= new()).Add((time, rotation));
        return this;
    }

    /// <summary>The hips' offset from where the skeleton's bind pose puts them.</summary>
    public ClipBuilder Hips(float time, Vector3 offset)
    {
        _hips.Add((time, offset));
        return this;
    }

    /// <summary>Keys a whole pose at one time.</summary>
    public ClipBuilder Pose(float time, Action<PoseKeys> pose)
    {
        _writer.Time = time;
        pose(_writer);
        return this;
    }

    /// <summary>
    /// Samples a pose function of the phase (0..1) at <paramref name="samples"/> even steps plus the end, so a periodic
    /// function gives a seamless loop.
    /// </summary>
    public ClipBuilder Sample(int samples, Action<float, PoseKeys> pose)
    {
        for (var i = 0; i <= samples; i++)
        {
            var phase = (float)i / samples;
            _writer.Time = phase * Length;
            pose(phase, _writer);
        }
        return this;
    }

    public ClipBuilder Event(float time, string function, string? text = null, float number = 0f)
    {
        _events.Add(new AnimationEvent(time, function, text, number));
        return this;
    }

    public AnimationClip Build()
    {
        var curves = new RotationCurve?[BoneMask.BoneCount];
        for (var i = 0; i < curves.Length; i++)
        {
            var keys = _rotations[i];
            if (keys == null) continue;
            keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
            var times = new float[keys.Count];
            var values = new Quaternion[keys.Count];
            for (var k = 0; k < keys.Count; k++)
            {
                times[k] = keys[k].Time;
                // Keep neighbours in one hemisphere so interpolation takes the short way.
                var q = keys[k].Value;
                if (k > 0 && Quaternion.Dot(values[k - 1], q) < 0f) q = Quaternion.Negate(q);
                values[k] = q;
            }
            curves[i] = new RotationCurve(times, values);
        }
        PositionCurve? hips = null;
        if (_hips.Count > 0)
        {
            _hips.Sort(static (a, b) => a.Time.CompareTo(b.Time));
            var times = new float[_hips.Count];
            var values = new Vector3[_hips.Count];
            for (var k = 0; k < _hips.Count; k++) (times[k], values[k]) = _hips[k];
            hips = new PositionCurve(times, values);
        }
        return new AnimationClip(Name, Length, Loop, curves, hips, _events.ToArray());
    }

    /// <summary>Writes the keys of one pose at the builder's current time.</summary>
    public sealed class PoseKeys
    {
        private readonly ClipBuilder _owner;
        internal PoseKeys(ClipBuilder owner) => _owner = owner;
        internal float Time { get; set; }

        public PoseKeys Set(HumanBone bone, float x, float y = 0f, float z = 0f)
        {
            _owner.Key(Time, bone, x, y, z);
            return this;
        }

        public PoseKeys Set(HumanBone bone, Vector3 eulerDegrees)
        {
            _owner.Key(Time, bone, eulerDegrees);
            return this;
        }

        public PoseKeys Hips(float x, float y, float z)
        {
            _owner.Hips(Time, new Vector3(x, y, z));
            return this;
        }
    }
}
