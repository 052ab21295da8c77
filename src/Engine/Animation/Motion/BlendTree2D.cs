using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Blends child motions placed on a plane of two float parameters, by gradient bands: each child's weight falls off
/// toward every other child, and the weights are normalised. Any layout of points works.
/// </summary>
public sealed class BlendTree2D : BoneMotion
{
    private readonly List<(BoneMotion Motion, Vector2 Position)> _children = new();
    private readonly int _x;
    private readonly int _y;

    public BlendTree2D(string parameterX, string parameterY)
    {
        ParameterX = parameterX;
        ParameterY = parameterY;
        _x = Animator.Hash(parameterX);
        _y = Animator.Hash(parameterY);
    }

    public string ParameterX { get; }
    public string ParameterY { get; }

    public override bool IsLooping
    {
        get
        {
            foreach (var c in _children) if (!c.Motion.IsLooping) return false;
            return _children.Count > 0;
        }
    }

    public BlendTree2D Add(BoneMotion motion, float x, float y)
    {
        _children.Add((motion, new Vector2(x, y)));
        return this;
    }

    private void ComputeWeights(ParameterSet parameters, Span<float> weights)
    {
        var p = new Vector2(parameters.GetFloatByHash(_x), parameters.GetFloatByHash(_y));
        var n = _children.Count;
        var total = 0f;
        for (var i = 0; i < n; i++)
        {
            var pi = _children[i].Position;
            var w = 1f;
            for (var j = 0; j < n && w > 0f; j++)
            {
                if (j == i) continue;
                var edge = _children[j].Position - pi;
                var len2 = edge.LengthSquared();
                if (len2 < 1e-8f) continue;
                var h = 1f - Vector2.Dot(p - pi, edge) / len2;
                w = MathF.Min(w, Math.Clamp(h, 0f, 1f));
            }
            weights[i] = w;
            total += w;
        }
        if (total <= 1e-6f)
        {
            // Outside every band: fall back to the nearest child.
            var best = 0;
            for (var i = 1; i < n; i++)
                if (Vector2.DistanceSquared(p, _children[i].Position) < Vector2.DistanceSquared(p, _children[best].Position)) best = i;
            weights.Clear();
            if (n > 0) weights[best] = 1f;
            return;
        }
        for (var i = 0; i < n; i++) weights[i] /= total;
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
