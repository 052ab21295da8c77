namespace Engine.Animation;

public enum ConditionMode
{
    /// <summary>A bool is set, or a trigger is pending.</summary>
    If,
    /// <summary>A bool is clear.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>One test of a parameter; a transition fires when all its conditions hold.</summary>
public readonly record struct Condition(string Parameter, ConditionMode Mode, float Threshold = 0f);
