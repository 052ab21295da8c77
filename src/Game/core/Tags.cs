namespace Ostrel;

/// <summary>Object tags the game looks up.</summary>
public static class Tags
{
    /// <summary>The hero.</summary>
    public const string Hero = "GG";

    /// <summary>Vehicle bodies; the damage entry sits on the tagged object's parent.</summary>
    public const string Vehicle = "Vehicle";
}
