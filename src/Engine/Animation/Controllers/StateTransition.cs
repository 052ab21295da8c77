namespace Engine.Animation;

/// <summary>
/// A move from one state (or from any state) to a destination when all conditions hold and, with an exit time, once
/// the source state's normalised time reaches it. The cross-fade lasts <see cref="Duration"/> seconds.
/// </summary>
public sealed class StateTransition
{
    private readonly List<Condition> _conditions = new();

    internal StateTransition(string destination, float duration)
    {
        Destination = destination;
        Duration = duration;
    }

    public string Destination { get; }
    public float Duration { get; private set; }
    public bool HasExitTime { get; private set; }

    /// <summary>Normalised time of the source state; below 1 on a looping state it is met once per loop.</summary>
    public float ExitTime { get; private set; }

    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset { get; private set; }

    /// <summary>Any-state transitions only: may restart the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public IReadOnlyList<Condition> Conditions => _conditions;

    internal int DestinationIndex { get; set; } = -1;
    internal int[] ConditionParameters { get; set; } = [];

    public StateTransition When(string boolOrTrigger) => Add(new Condition(boolOrTrigger, ConditionMode.If));
    public StateTransition WhenNot(string @bool) => Add(new Condition(@bool, ConditionMode.IfNot));
    public StateTransition Greater(string parameter, float threshold) => Add(new Condition(parameter, ConditionMode.Greater, threshold));
    public StateTransition Less(string parameter, float threshold) => Add(new Condition(parameter, ConditionMode.Less, threshold));
    public StateTransition Equal(string parameter, int value) => Add(new Condition(parameter, ConditionMode.Equals, value));
    public StateTransition NotEqual(string parameter, int value) => Add(new Condition(parameter, ConditionMode.NotEqual, value));

    /// <summary>The value of a float lies in [min, max).</summary>
    public StateTransition Between(string parameter, float min, float max) => Greater(parameter, min - 1e-4f).Less(parameter, max);

    public StateTransition Add(Condition condition)
    {
        _conditions.Add(condition);
        return this;
    }

    public StateTransition AtExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public StateTransition StartingAt(float normalizedTime)
    {
        Offset = normalizedTime;
        return this;
    }

    public StateTransition ToSelf(bool allowed = true)
    {
        CanTransitionToSelf = allowed;
        return this;
    }
}
