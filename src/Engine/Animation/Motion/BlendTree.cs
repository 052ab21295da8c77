/*
 * Asks the concrete tree for one weight per child whenever length, pose or dominant clip is
 * wanted, and keeps no result between calls. Children are BoneMotions and may be trees themselves,
 * so every query recurses down with the same parameters.
 */
namespace Engine.Animation;

/// <summary>
/// Blends child motions by weights that the concrete tree computes from the animator's parameters. Immutable once
/// built, so animators may share it.
/// </summary>
public abstract class BlendTree : BoneMotion
{
    private readonly List<BoneMotion> _children = new();

    public int ChildCount => _children.Count;

    /// <summary>All children loop.</summary>
    public override bool IsLooping
    {
        get
        {
            foreach (var c in _children) if (!c.IsLooping) return false;
            return _children.Count > 0;
        }
    }

    /// <summary>
    /// The concrete tree picks the index, which must match the order in which it later fills the
    /// weights.
    /// </summary>
    private protected void InsertChild(int index, BoneMotion motion) => _children.Insert(index, motion);

    /// <summary>Fills one weight per child, in child order.</summary>
    private protected abstract void ComputeWeights(ParameterSet parameters, Span<float> weights);

    public override float GetLength(ParameterSet parameters)
    {
        Span<float> weights = stackalloc float[_children.Count];
        ComputeWeights(parameters, weights);
        var length = 0f;
        for (var i = 0; i < _children.Count; i++)
            if (weights[i] > 0f) length += weights[i] * _children[i].GetLength(parameters);
        // Weights of 0.25 and 0.75 on lengths 1 and 2 give 1.75. A tree without children or
        // positive weights reports 1, so the length stays above zero.
        return length > 0f ? length : 1f;
    }

    internal override void Accumulate(float normalizedTime, float weight, ParameterSet parameters, PoseAccumulator pose)
    {
        Span<float> weights = stackalloc float[_children.Count];
        ComputeWeights(parameters, weights);
        for (var i = 0; i < _children.Count; i++)
        {
            var w = weights[i];
            // Children share one normalised time, which keeps clips of different lengths in phase.
            // Weights multiply down nested trees, and negligible ones are skipped.
            if (w > 1e-4f) _children[i].Accumulate(normalizedTime, weight * w, parameters, pose);
        }
    }

    internal override AnimationClip? DominantClip(ParameterSet parameters)
    {
        Span<float> weights = stackalloc float[_children.Count];
        ComputeWeights(parameters, weights);
        var best = -1;
        // On equal weights the earlier child stays the best.
        for (var i = 0; i < _children.Count; i++)
            if (best < 0 || weights[i] > weights[best]) best = i;
        return best < 0 ? null : _children[best].DominantClip(parameters);
    }
}
