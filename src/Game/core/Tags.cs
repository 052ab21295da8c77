namespace Ostrel;

/// <summary>Object tags the game looks up.</summary>
public static class Tags
{
    /// <summary>The hero.</summary>
    public const string Hero = "GG";
}
