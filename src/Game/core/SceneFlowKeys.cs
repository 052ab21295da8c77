namespace Ostrel;

/// <summary>Preference keys of the scene flow.</summary>
public static class SceneFlowKeys
{
    /// <summary>1 once the privacy-consent panel has been answered.</summary>
    public const string PP = "PP";

    /// <summary>The consent answer: 1 given, 0 refused.</summary>
    public const string GDPR = "GDPR";

    /// <summary>1 once the player went to the store page to rate the game.</summary>
    public const string Rate = "Rate";

    /// <summary>The day of the year (decimal) on which the rate prompt was last shown.</summary>
    public const string DateRate = "DateRate";
}
