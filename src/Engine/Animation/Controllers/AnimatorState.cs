namespace Engine.Animation;

/// <summary>A named state of a layer: what it plays, how fast, and where it can go.</summary>
public sealed class AnimatorState
{
    private readonly List<StateTransition> _transitions = new();

    internal AnimatorState(string name, Motion? motion)
    {
        Name = name;
        Hash = Animator.Hash(name);
        Motion = motion;
    }

    public string Name { get; }
    public int Hash { get; }

    /// <summary>Null for an empty state: the layer contributes nothing while it plays.</summary>
    public Motion? Motion { get; }

    public float Speed { get; set; } = 1f;

    /// <summary>Seconds a state without motion counts as one pass (its normalised time still advances).</summary>
    public float EmptyLength { get; set; } = 1f;

    public IReadOnlyList<StateTransition> Transitions => _transitions;

    public StateTransition AddTransition(string destination, float duration = 0.25f)
    {
        var t = new StateTransition(destination, duration);
        _transitions.Add(t);
        return t;
    }

    public bool IsLooping => Motion?.IsLooping ?? true;

    public float GetLength(ParameterSet parameters) => Motion?.GetLength(parameters) ?? EmptyLength;
}
