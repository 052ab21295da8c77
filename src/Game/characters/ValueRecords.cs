using System.Numerics;

namespace Ostrel;

/// <summary>A shared flag: every component that names the same record sees the same value.</summary>
public sealed class BoolVariable
{
    public bool value;
}

public sealed class FloatVariable
{
    public float value;
}

public sealed class IntVariable
{
    public int value;
}

public sealed class StringVariable
{
    public string value = "";
}

public sealed class Vector2Variable
{
    public Vector2 value;

    public void Apply(Vector2Variable v) => value += v.value;
    public void Apply(Vector2 v) => value += v;
}
