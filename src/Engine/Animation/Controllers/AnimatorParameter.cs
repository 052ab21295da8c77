namespace Engine.Animation;

public enum ParameterType { Float, Int, Bool, Trigger }

/// <summary>A named controller parameter with its default value.</summary>
public sealed class AnimatorParameter
{
    public AnimatorParameter(string name, ParameterType type, float defaultValue = 0f)
    {
        Name = name;
        Type = type;
        Hash = Animator.Hash(name);
        DefaultValue = defaultValue;
    }

    public string Name { get; }
    public ParameterType Type { get; }
    public int Hash { get; }

    /// <summary>The float, the int, or 1/0 for a bool.</summary>
    public float DefaultValue { get; }
}
