/// <summary>The ad providers of the rotation.</summary>
public enum Ads
{
    /// <summary>The engine's own ad service.</summary>
    HalvoAds = 0,
    /// <summary>The second ad network.</summary>
    AdColony = 1,
    /// <summary>The third ad network.</summary>
    Chartboost = 2,
}
