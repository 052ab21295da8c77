namespace Engine.Animation;

/// <summary>A snapshot of a layer's state: which one, how far (normalised; past 1 once a non-looping state ends), how long.</summary>
public readonly record struct AnimatorStateInfo(int NameHash, float NormalizedTime, float Length, bool IsLooping, bool IsValid)
{
    public bool IsName(string name) => IsValid && NameHash == Animator.Hash(name);
}
