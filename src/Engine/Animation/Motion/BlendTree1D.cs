namespace Engine.Animation;

/// <summary>Blends child motions placed along one float parameter; between two neighbours the weights are linear. Immutable once built, so animators may share it.</summary>
public sealed class BlendTree1D : BoneMotion
{
    private readonly List<(BoneMotion Motion, float Threshold)> _children = new();
    private readonly int _parameter;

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
        return this;
    }

    private void ComputeWeights(ParameterSet parameters, Span<float> weights)
    {
        weights.Clear();
        var n = _children.Count;
        if (n == 0) return;
        var v = parameters.GetFloatByHash(_parameter);
        if (v <= _children[0].Threshold) { weights[0] = 1f; return; }
        if (v >= _children[n - 1].Threshold) { weights[n - 1] = 1f; return; }
        for (var i = 0; i < n - 1; i++)
        {
            var a = _children[i].Threshold;
            var b = _children[i + 1].Threshold;
            if (v < a || v > b) continue;
            var t = b - a < 1e-6f ? 0f : (v - a) / (b - a);
            weights[i] = 1f - t;
            weights[i + 1] = t;
            return;
        }
    }

    public override float GetLength(ParameterSet parameters)
    {
        Span<float> weights = stackalloc float[_children.Count];
        ComputeWeights(parameters, weights);
        var length = 0f;
        for (var i = 0; i < _children.Count; i++)
            if (weights[i] > 0f) length += weights[i] * _children[i].Motion.GetLength(parameters);
        return length > 0f ? length : 1f;
    }

    internal override void Accumulate(float normalizedTime, float weight, ParameterSet parameters, PoseAccumulator pose)
    {
        Span<float> weights = stackalloc float[_children.Count];
        ComputeWeights(parameters, weights);
        for (var i = 0; i < _children.Count; i++)
        {
            var w = weights[i];
            if (w > 1e-4f) _children[i].Motion.Accumulate(normalizedTime, weight * w, parameters, pose);
        }
    }

    internal override AnimationClip? DominantClip(ParameterSet parameters)
    {
        Span<float> weights = stackalloc float[_children.Count];
        ComputeWeights(parameters, weights);
        var best = -1;
        for (var i = 0; i < _children.Count; i++)
            if (best < 0 || weights[i] > weights[best]) best = i;
        return best < 0 ? null : _children[best].Motion.DominantClip(parameters);
    }
}
