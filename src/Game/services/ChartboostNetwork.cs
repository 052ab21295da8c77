/*
 * Simulates loading and showing two kinds of ad, each with a single cache slot. A Cache call
 * starts a countdown, Update runs it down and marks the ad ready, and a Show call spends it and
 * opens an AdVideo whose callback raises the events. A show that fails queues its events for
 * Update instead, so subscribers hear of it only after the Show call has returned.
 */
using Engine.Core;

/// <summary>
/// Stand-in for the third ad network: a data-collection switch; has, cache and show an interstitial and a rewarded
/// video at a location; it tells when a rewarded video completed, when either kind was dismissed and when an
/// interstitial closed.
/// </summary>
public sealed class ChartboostNetwork : Component, IUpdate
{
    public const string DefaultLocation = "Default";

    public AdProviderSettings settings = new();

    /// <summary>
    /// Unscaled seconds until each load ends; a negative value means no load is running.
    /// </summary>
    private float _interstitialLeft = -1f, _rewardedLeft = -1f;
    private bool _hasInterstitial, _hasRewarded;
    private readonly List<Action> _pending = new();
    private AdVideo? _video;

    public event Action? DidCompleteRewardedVideo;
    public event Action? DidDismissInterstitial;
    public event Action? DidDismissRewardedVideo;
    public event Action? DidCloseInterstitial;

    /// <summary>The last answer to <see cref="RestrictDataCollection"/>; null until asked.</summary>
    public bool? DataCollectionRestricted { get; private set; }

    public int InterstitialCaches { get; private set; }
    public int RewardedCaches { get; private set; }

    public void RestrictDataCollection(bool restrict) => DataCollectionRestricted = restrict;

    /// <summary>
    /// The location is ignored: all locations share the one slot of that kind.
    /// </summary>
    public bool HasInterstitial(string location) => _hasInterstitial;
    public bool HasRewardedVideo(string location) => _hasRewarded;

    public void CacheInterstitial(string location)
    {
        // Counts the call even when no load starts because an ad is cached or already loading.
        InterstitialCaches++;
        if (settings.Fill && !_hasInterstitial && _interstitialLeft < 0f) _interstitialLeft = settings.LoadSeconds;
    }

    public void CacheRewardedVideo(string location)
    {
        RewardedCaches++;
        if (settings.Fill && !_hasRewarded && _rewardedLeft < 0f) _rewardedLeft = settings.LoadSeconds;
    }

    public void ShowInterstitial(string location)
    {
        if (!_hasInterstitial) { Log.Info("stand-in ads: no interstitial cached"); return; }
        // Spent before the failure check, so a failed show also uses up the ad.
        _hasInterstitial = false;
        if (Failed()) { _pending.Add(() => { DidDismissInterstitial?.Invoke(); DidCloseInterstitial?.Invoke(); }); return; }
        _video = AdVideo.Show("Chartboost", settings.LengthSeconds, settings.LosesCallback, false, _ =>
        {
            _video = null;
            DidDismissInterstitial?.Invoke();
            DidCloseInterstitial?.Invoke();
        });
    }

    public void ShowRewardedVideo(string location)
    {
        if (!_hasRewarded) { Log.Info("stand-in ads: no rewarded video cached"); return; }
        _hasRewarded = false;
        if (Failed()) { _pending.Add(() => DidDismissRewardedVideo?.Invoke()); return; }
        _video = AdVideo.Show("Chartboost", settings.LengthSeconds, settings.LosesCallback, true, finished =>
        {
            _video = null;
            // Completion is raised before dismissal; an unfinished video raises the dismissal
            // alone.
            if (finished) DidCompleteRewardedVideo?.Invoke();
            DidDismissRewardedVideo?.Invoke();
        });
    }

    private bool Failed()
    {
        // A show also fails while an earlier video is still alive.
        if (!settings.Fails && _video is not { IsAlive: true }) return false;
        Log.Info("stand-in ads: the video could not be shown");
        return true;
    }

    public void Update()
    {
        var dt = Time.UnscaledDelta;
        // With LoadSeconds at 1 and frames of 0.25 s, the fourth Update reaches 0, marks the ad
        // ready and sets the timer back to -1.
        if (_interstitialLeft >= 0f && (_interstitialLeft -= dt) <= 0f) { _interstitialLeft = -1f; _hasInterstitial = true; }
        if (_rewardedLeft >= 0f && (_rewardedLeft -= dt) <= 0f) { _rewardedLeft = -1f; _hasRewarded = true; }
        if (_pending.Count == 0) return;
        var next = _pending[0];
        // Removed before it runs, so a handler may queue another failure; one entry is answered
        // per Update.
        _pending.RemoveAt(0);
        next();
    }

    protected override void OnDestroyed()
    {
        if (_video is { IsAlive: true }) _video.GameObject.Destroy();
    }
}
