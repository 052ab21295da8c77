namespace Engine.Animation;

/// <summary>What a state plays: a clip, a blend tree, or (for panels and plain transforms) a keyed clip.</summary>
public abstract class Motion
{
    /// <summary>Seconds one pass takes with the current parameters.</summary>
    public abstract float GetLength(ParameterSet parameters);

    public abstract bool IsLooping { get; }

    /// <summary>Seconds into a clip of <paramref name="length"/> for a normalised time: wrapped when looping, held at the ends otherwise.</summary>
    private protected static float TimeAt(float normalizedTime, float length, bool loop) =>
        loop ? (normalizedTime - MathF.Floor(normalizedTime)) * length : Math.Clamp(normalizedTime, 0f, 1f) * length;
}

/// <summary>A motion that poses a humanoid skeleton.</summary>
public abstract class BoneMotion : Motion
{
    /// <summary>Adds this motion's pose at a normalised time, with a weight, to the accumulator.</summary>
    internal abstract void Accumulate(float normalizedTime, float weight, ParameterSet parameters, PoseAccumulator pose);

    /// <summary>The clip with the largest share right now; its events are the ones fired.</summary>
    internal abstract AnimationClip? DominantClip(ParameterSet parameters);
}
