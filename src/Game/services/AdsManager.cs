using Engine.Core;
using Ostrel;

/// <summary>
/// The ad controller. Stand-in for the providers: whether an interstitial or a rewarded video is available is
/// configuration; a shown interstitial pauses the game until <see cref="Close"/>, a rewarded video pays at once.
/// </summary>
public sealed class AdsManager : Component
{
    public static AdsManager? Instance;

    /// <summary>An interstitial is available.</summary>
    public bool interstitialFill;

    /// <summary>A rewarded video is available.</summary>
    public bool rewardedFill;

    /// <summary>An interstitial is on screen.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Placement of the interstitial last shown.</summary>
    public Location? LastPlacement { get; private set; }

    protected override void OnCreated() => Instance = this;

    /// <summary>An interstitial for the placement, if one is available; the game pauses while it shows.</summary>
    public void ShowAds(Location loc)
    {
        if (!interstitialFill)
        {
            Log.Info("No Ads, sorry");
            return;
        }
        IsShowing = true;
        LastPlacement = loc;
        Time.Scale = 0f;
    }

    /// <summary>The interstitial is closed; the game resumes.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        IsShowing = false;
        Time.Scale = 1f;
    }

    /// <summary>A rewarded video can be shown now.</summary>
    public bool CheckVideo() => rewardedFill;

    /// <summary>A rewarded video; when it is watched to the end the hero gets the reward and the game resumes.</summary>
    public void ShowAdsReward()
    {
        if (!rewardedFill)
        {
            Log.Info("Fail");
            return;
        }
        RewardUser();
        GameManager.instance?.stopPanel?.SetActive(false);
        Time.Scale = 1f;
    }

    private static void RewardUser()
    {
        var pm = PlayerManager.inst;
        if (pm == null) return;
        if (pm.freeMoney)
        {
            Analytics.CustomEvent(AnalyticsEvent.FREE_MONEY_GAME);
            pm.TakeMoney(200);
        }
        else
        {
            pm.doubleMoney = true;
            Analytics.CustomEvent(AnalyticsEvent.DOUBLE_MONEY);
        }
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }
}
