using Engine.Core;

/// <summary>A loaded ad of the second network, for one zone.</summary>
public sealed class AdColonyAd
{
    internal AdColonyAd(string zone) => Zone = zone;

    public string Zone { get; }
    internal bool Spent { get; set; }
}

/// <summary>The application options of the second network.</summary>
public sealed record AdColonyOptions(bool GdprRequired, string GdprConsent);

/// <summary>
/// Stand-in for the second ad network: configured with an application id, options and zones; ads are requested by
/// zone and shown by handle; it tells when an ad loaded, when a rewarded one granted its reward, when an ad expired
/// and when one closed.
/// </summary>
public sealed class AdColonyNetwork : Component, IUpdate
{
    public AdProviderSettings settings = new();

    /// <summary>Zones whose ads are rewarded videos.</summary>
    public string[] rewardedZones = [];

    private readonly List<(string Zone, float Left)> _requests = new();
    private readonly List<AdColonyAd> _expired = new();
    private AdVideo? _video;

    public event Action<AdColonyAd>? OnLoaded;
    public event Action<string, bool, string, int>? OnRewardGranted;
    public event Action<AdColonyAd>? OnExpiring;
    public event Action<AdColonyAd>? OnClosed;

    public string? AppId { get; private set; }
    public AdColonyOptions? Options { get; private set; }
    public IReadOnlyList<string> Zones { get; private set; } = [];

    /// <summary>Zones asked for so far, in order (tests read it).</summary>
    public List<string> Requested { get; } = new();

    public void Configure(string appId, AdColonyOptions? options, params string[] zones)
    {
        AppId = appId;
        Options = options;
        Zones = zones;
    }

    public void RequestInterstitialAd(string zone)
    {
        Requested.Add(zone);
        if (AppId == null || !Contains(Zones, zone) || !settings.Fill) return;
        foreach (var r in _requests)
            if (r.Zone == zone) return;
        _requests.Add((zone, settings.LoadSeconds));
    }

    public void ShowAd(AdColonyAd ad)
    {
        if (ad.Spent || settings.Fails || _video is { IsAlive: true })
        {
            Log.Info($"stand-in ads: the ad of zone '{ad.Zone}' expired before it showed");
            _expired.Add(ad);
            return;
        }
        ad.Spent = true;
        var rewarded = Contains(rewardedZones, ad.Zone);
        _video = AdVideo.Show("AdColony", settings.LengthSeconds, settings.LosesCallback, rewarded, finished =>
        {
            _video = null;
            if (rewarded) OnRewardGranted?.Invoke(ad.Zone, finished, "coins", finished ? 1 : 0);
            OnClosed?.Invoke(ad);
        });
    }

    public void Update()
    {
        for (var i = _requests.Count - 1; i >= 0; i--)
        {
            var (zone, left) = _requests[i];
            left -= Time.UnscaledDelta;
            if (left > 0f) { _requests[i] = (zone, left); continue; }
            _requests.RemoveAt(i);
            OnLoaded?.Invoke(new AdColonyAd(zone));
        }
        if (_expired.Count == 0) return;
        var ad = _expired[0];
        _expired.RemoveAt(0);
        OnExpiring?.Invoke(ad);
    }

    private static bool Contains(IReadOnlyList<string> zones, string zone)
    {
        foreach (var z in zones)
            if (z == zone) return true;
        return false;
    }

    protected override void OnDestroyed()
    {
        if (_video is { IsAlive: true }) _video.GameObject.Destroy();
    }
}
