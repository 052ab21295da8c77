using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Blends child motions placed on a plane of two float parameters, by gradient bands: each child's weight falls off
/// toward every other child, and the weights are normalised. Any layout of points works.
/// </summary>
public sealed class BlendTree2D : BlendTree
{
    private readonly List<Vector2> _positions = new();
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

    public BlendTree2D Add(BoneMotion motion, float x, float y)
    {
        InsertChild(_positions.Count, motion);
        _positions.Add(new Vector2(x, y));
        return this;
    }

    private protected override void ComputeWeights(ParameterSet parameters, Span<float> weights)
    {
        var p = new Vector2(parameters.GetFloatByHash(_x), parameters.GetFloatByHash(_y));
        var n = _positions.Count;
        var total = 0f;
        for (var i = 0; i < n; i++)
        {
            var pi = _positions[i];
            var w = 1f;
            for (var j = 0; j < n && w > 0f; j++)
            {
                if (j == i) continue;
                var edge = _positions[j] - pi;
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
                if (Vector2.DistanceSquared(p, _positions[i]) < Vector2.DistanceSquared(p, _positions[best])) best = i;
            weights.Clear();
            if (n > 0) weights[best] = 1f;
            return;
        }
        for (var i = 0; i < n; i++) weights[i] /= total;
    }
}
