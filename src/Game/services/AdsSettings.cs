/// <summary>
/// The ad configuration of a build: its store, the placement switches, the pause between interstitials, the
/// providers' ids and how each stand-in provider behaves. The logo scene hands it to the ad controller.
/// </summary>
public sealed record AdsSettings
{
    public Market Market { get; init; } = Market.GooglePlay;

    public bool AdsInMainMenu { get; init; } = true;
    public bool AdsInGarage { get; init; } = true;
    public bool AdsInLoading { get; init; } = true;
    public bool AdsAtPause { get; init; } = true;
    public bool AdsAtMissionEnd { get; init; } = true;
    public bool AdsInGame { get; init; } = true;

    /// <summary>Seconds of game time after an interstitial before the next placement may show one.</summary>
    public float DelayBetweenAds { get; init; } = 60f;

    public string HalvoGameId { get; init; } = "ostrel-game";
    public string HalvoDefaultZone { get; init; } = "video";
    public string HalvoRewardedZone { get; init; } = "rewardedVideo";

    public string AdColonyAppIdGooglePlay { get; init; } = "app-gp";
    public string AdColonyZoneGooglePlay { get; init; } = "zone-gp-interstitial";
    public string AdColonyRewardedZoneGooglePlay { get; init; } = "zone-gp-rewarded";
    public string AdColonyAppIdAmazon { get; init; } = "app-amazon";
    public string AdColonyZoneAmazon { get; init; } = "zone-amazon-interstitial";
    public string AdColonyRewardedZoneAmazon { get; init; } = "zone-amazon-rewarded";
    public string AdColonyAppIdAppStore { get; init; } = "app-appstore";
    public string AdColonyZoneAppStore { get; init; } = "zone-appstore-interstitial";
    public string AdColonyRewardedZoneAppStore { get; init; } = "zone-appstore-rewarded";

    public AdProviderSettings Halvo { get; init; } = new();
    public AdProviderSettings AdColony { get; init; } = new();
    public AdProviderSettings Chartboost { get; init; } = new();

    /// <summary>Every placement switched off.</summary>
    public AdsSettings WithoutPlacements() => this with
    {
        AdsInMainMenu = false, AdsInGarage = false, AdsInLoading = false,
        AdsAtPause = false, AdsAtMissionEnd = false, AdsInGame = false,
    };

    public AdProviderSettings For(Ads provider) => provider switch
    {
        Ads.HalvoAds => Halvo,
        Ads.AdColony => AdColony,
        _ => Chartboost,
    };

    public AdsSettings With(Ads provider, AdProviderSettings settings) => provider switch
    {
        Ads.HalvoAds => this with { Halvo = settings },
        Ads.AdColony => this with { AdColony = settings },
        _ => this with { Chartboost = settings },
    };
}
