namespace Engine.Animation;

/// <summary>Blends child motions placed along one float parameter; between two neighbours the weights are linear.</summary>
public sealed class BlendTree1D : BoneMotion
{
    private readonly List<(BoneMotion Motion, float Threshold)> _children = new();
    private readonly int _parameter;
    private float[] _weights = [];

    public BlendTree1D(string parameter)
    {
        Parameter = parameter;
        _parameter = Animator.Hash(parameter);
    }

    public string Parameter { get; }
    public int ChildCount => _children.Count;

    /// <summary>All children loop.</summary>
    public override bool IsLooping
    {
        get
        {
            foreach (var c in _children) if (!c.Motion.IsLooping) return false;
            return _children.Count > 0;
        }
    }

    /// <summary>Adds a child; children are kept sorted by threshold.</summary>
    public BlendTree1D Add(BoneMotion motion, float threshold)
    {
        var i = _children.Count;
        while (i > 0 && _children[i - 1].Threshold > threshold) i--;
        _children.Insert(i, (motion, threshold));
        _weights = new float[_children.Count];
        return this;
    }

    private void ComputeWeights(ParameterSet parameters)
    {
        Array.Clear(_weights);
        var n = _children.Count;
        if (n == 0) return;
        var v = parameters.GetFloatByHash(_parameter);
        if (v <= _children[0].Threshold) { _weights[0] = 1f; return; }
        if (v >= _children[n - 1].Threshold) { _weights[n - 1] = 1f; return; }
        for (var i = 0; i < n - 1; i++)
        {
            var a = _children[i].Threshold;
            var b = _children[i + 1].Threshold;
            if (v < a || v > b) continue;
            var t = b - a < 1e-6f ? 0f : (v - a) / (b - a);
            _weights[i] = 1f - t;
            _weights[i + 1] = t;
            return;
        }
    }

    public override float GetLength(ParameterSet parameters)
    {
        ComputeWeights(parameters);
        var length = 0f;
        for (var i = 0; i < _children.Count; i++)
            if (_weights[i] > 0f) length += _weights[i] * _children[i].Motion.GetLength(parameters);
        return length > 0f ? length : 1f;
    }

    internal override void Accumulate(float normalizedTime, float weight, ParameterSet parameters, PoseAccumulator pose)
    {
        ComputeWeights(parameters);
        for (var i = 0; i < _children.Count; i++)
        {
            var w = _weights[i];
            if (w > 1e-4f) _children[i].Motion.Accumulate(normalizedTime, weight * w, parameters, pose);
        }
    }

    internal override AnimationClip? DominantClip(ParameterSet parameters)
    {
        ComputeWeights(parameters);
        var best = -1;
        for (var i = 0; i < _children.Count; i++)
            if (best < 0 || _weights[i] > _weights[best]) best = i;
        return best < 0 ? null : _children[best].Motion.DominantClip(parameters);
    }
}
