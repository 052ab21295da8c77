/*
 * Keeps _thresholds sorted and in step with the base class's children, so index i means the same
 * child in both. ComputeWeights looks up the parameter by its hash and spreads a weight of 1 over
 * at most two neighbours.
 */
namespace Engine.Animation;

/// <summary>Blends child motions placed along one float parameter; between two neighbours the weights are linear.</summary>
public sealed class BlendTree1D : BlendTree
{
    private readonly List<float> _thresholds = new();
    private readonly int _parameter;

    public BlendTree1D(string parameter)
    {
        Parameter = parameter;
        _parameter = Animator.Hash(parameter);
    }

    public string Parameter { get; }

    /// <summary>Adds a child; children are kept sorted by threshold.</summary>
    public BlendTree1D Add(BoneMotion motion, float threshold)
    {
        // Walks back past larger thresholds only, so a child with an equal threshold lands after
        // the existing ones.
        var i = _thresholds.Count;
        while (i > 0 && _thresholds[i - 1] > threshold) i--;
        _thresholds.Insert(i, threshold);
        InsertChild(i, motion);
        return this;
    }

    private protected override void ComputeWeights(ParameterSet parameters, Span<float> weights)
    {
        weights.Clear();
        var n = _thresholds.Count;
        if (n == 0) return;
        var v = parameters.GetFloatByHash(_parameter);
        // Values outside the range hold the end child at full weight.
        if (v <= _thresholds[0]) { weights[0] = 1f; return; }
        if (v >= _thresholds[n - 1]) { weights[n - 1] = 1f; return; }
        for (var i = 0; i < n - 1; i++)
        {
            var a = _thresholds[i];
            var b = _thresholds[i + 1];
            if (v < a || v > b) continue;
            // Thresholds 1 and 3 with value 1.5 give t = 0.25, so weights 0.75 and 0.25. Nearly
            // equal thresholds take the lower child, avoiding a division by zero.
            var t = b - a < 1e-6f ? 0f : (v - a) / (b - a);
            weights[i] = 1f - t;
            weights[i + 1] = t;
            return;
        }
    }
}
