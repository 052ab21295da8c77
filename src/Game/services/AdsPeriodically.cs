using System.Collections;
using Engine.Core;
using Engine.Storage;
using Ostrel;

/// <summary>
/// Asks for an interstitial at <see cref="loc"/> every <see cref="timeToShowAds"/> seconds of play, after a
/// connectivity check. In the city, time in a repeatable mission does not count and <see cref="numberOfLimit"/>
/// caps the requests of one visit.
/// </summary>
public sealed class AdsPeriodically : Component, IUpdate
{
    public bool showImmediate;
    public float delayImmediate = 5f;

    /// <summary>Seconds left until the next request; its scene value is the period.</summary>
    public float timeToShowAds;

    public Location loc;
    public bool limited;
    public int numberOfLimit;

    /// <summary>Ads are off (read from the save).</summary>
    public bool noad;

    public ReachabilityProbe probe = new();

    private int curNumber;
    private float initTimeToShowAds;
    private RepeatMissionManager? missions;

    protected override void OnCreated()
    {
        noad = Prefs.GetFlag(SaveKeys.NoAds);
        initTimeToShowAds = timeToShowAds;
        if (showImmediate) timeToShowAds = delayImmediate;
    }

    protected override void OnStarted() => missions = Scene.FindObjectOfType<RepeatMissionManager>(includeInactive: true);

    public void Update()
    {
        if (noad || (limited && curNumber == numberOfLimit)) return;
        var inCity = missions is { IsAlive: true };
        if (inCity && missions!.missionOn) return;
        timeToShowAds -= Time.Delta;
        if (timeToShowAds >= 0f || AdsManager.Instance == null) return;
        StartRoutine(CheckInternetConnection());
        timeToShowAds = initTimeToShowAds;
        if (inCity) curNumber++;
    }

    private IEnumerator CheckInternetConnection()
    {
        var request = probe.Send();
        yield return request;
        if (request.Error != null) yield break;
        // An answer that comes once a mission has started, or while something holds the pause, asks for nothing:
        // the ad's close would resume the city behind it.
        if (missions is { IsAlive: true, missionOn: true } || Time.Scale == 0f) yield break;
        AdsManager.Instance?.ShowAds(loc);
    }
}
