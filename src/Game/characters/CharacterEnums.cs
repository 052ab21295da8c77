namespace Ostrel;

/// <summary>A character's situation.</summary>
public enum CharState
{
    normal = 0,
    onAir = 1,
    car = 2,
    water = 3,
}

/// <summary>A character's side.</summary>
public enum Fraction
{
    Enemy = 0,
    Friend = 1,
}
