/// <summary>When a scene's periodic interstitials come: an optional first wait, the period and a cap per city visit.</summary>
public sealed record PeriodicAdsSettings
{
    /// <summary>Use <see cref="FirstDelay"/> for the first wait instead of a whole period.</summary>
    public bool ShowImmediate { get; init; }

    public float FirstDelay { get; init; } = 5f;

    /// <summary>Seconds of play between two requests.</summary>
    public float Period { get; init; } = 180f;

    /// <summary>Requests per visit of the city; 0 for no cap (the main menu never caps).</summary>
    public int Cap { get; init; }
}

/// <summary>
/// The configuration of the services around the ads: the online service stand-in, the periodic interstitials of
/// the main menu and of the city, and the delay before the rate prompt may show.
/// </summary>
public sealed record ServiceSettings
{
    public SocialSettings Social { get; init; } = new();
    public PeriodicAdsSettings MenuAds { get; init; } = new() { Period = 120f };
    public PeriodicAdsSettings CityAds { get; init; } = new() { Period = 240f, Cap = 3 };

    /// <summary>Real seconds in the city before the rate prompt may show.</summary>
    public float RateDelaySeconds { get; init; } = 300f;
}
