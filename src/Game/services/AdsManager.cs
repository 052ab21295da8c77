using System.Collections;
using Engine.Core;
using Engine.Routines;
using Ostrel;
using Ostrel.MainMenu;

/// <summary>
/// The one ad controller of the process. It survives every scene change, starts the three ad providers after the
/// consent answer, decides at each placement whether an interstitial may show, rotates interstitials and rewarded
/// videos over the providers, pauses the game while a full-screen ad shows and pays the reward of a watched video.
/// The providers are components on the same object.
/// </summary>
public sealed class AdsManager : Component, IUpdate
{
    public const int FreeMoneyReward = 200;

    public Market market;

    public string adcolonyAppId_GP = "", adcolonyZone_GP = "", adcolonyZoneV4VC_GP = "";
    public string adcolonyAppId_Amazon = "", adcolonyZone_Amazon = "", adcolonyZoneV4VC_Amazon = "";
    public string adcolonyAppId_AppStore = "", adcolonyZone_AppStore = "", adcolonyZoneV4VC_AppStore = "";
    public string halvoadsZoneV4VC = "";
    public string halvoadsDefaultZone = "";

    public bool adsInMainMenu, adsInGarage, adsInLoading, adsAtPause, adsAtMissionEnd, adsInGame;
    public float delayBetweenAds;

    /// <summary>Seconds of game time until a placement may show an interstitial again.</summary>
    public float timeToShowAdsDelay;

    private static AdsManager? _instance;
    private Ads curAdsId;
    private Ads curAdsV4VCId;
    private string adcolonyAppId = "", adcolonyZone = "", adcolonyZoneV4VC = "";
    private AdColonyAd? _adRegular;
    private AdColonyAd? _adReward;
    private bool death;
    private bool duplicate;
    private bool adColonySubscribed;
    private bool rewardedOpen;

    /// <summary>The live controller, or null.</summary>
    public static AdsManager? Instance => _instance is { IsAlive: true } ads ? ads : null;

    /// <summary>Provider tried first for the next interstitial.</summary>
    public Ads CurAdsId { get => curAdsId; set => curAdsId = value; }

    /// <summary>Provider tried first for the next rewarded video.</summary>
    public Ads CurAdsV4VCId { get => curAdsV4VCId; set => curAdsV4VCId = value; }

    public HalvoAdsService Halvo => GetComponent<HalvoAdsService>()!;
    public AdColonyNetwork AdColony => GetComponent<AdColonyNetwork>()!;
    public ChartboostNetwork Chartboost => GetComponent<ChartboostNetwork>()!;

    /// <summary>An interstitial started by a placement is on screen (the refusal flow leaves the resume to it).</summary>
    public bool InterstitialShowing => AdVideo.Current != null && !rewardedOpen;

    protected override void OnCreated()
    {
        if (Instance != null && Instance != this)
        {
            duplicate = true;
            GameObject.Destroy();
            return;
        }
        _instance = this;
        GameObject.SurviveSceneChanges();
    }

    protected override void OnEnabled()
    {
        if (duplicate) return;
        var cb = Chartboost;
        cb.DidCompleteRewardedVideo += ChartboostRewardCompleted;
        cb.DidDismissInterstitial += ChartboostInterstitialDismissed;
        cb.DidDismissRewardedVideo += ChartboostRewardedDismissed;
        cb.DidCloseInterstitial += ChartboostInterstitialClosed;
    }

    protected override void OnDisabled()
    {
        if (duplicate || GetComponent<ChartboostNetwork>() is not { } cb) return;
        cb.DidCompleteRewardedVideo -= ChartboostRewardCompleted;
        cb.DidDismissInterstitial -= ChartboostInterstitialDismissed;
        cb.DidDismissRewardedVideo -= ChartboostRewardedDismissed;
        cb.DidCloseInterstitial -= ChartboostInterstitialClosed;
    }

    protected override void OnDestroyed()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Starts the ad services for the market, with or without the player's consent.</summary>
    public void Init(bool g)
    {
        if (duplicate) return;
        if (market == Market.GooglePlay) World.FindObjectOfType<SocialInstance>()?.Init();
        (adcolonyAppId, adcolonyZone, adcolonyZoneV4VC) = market switch
        {
            Market.GooglePlay => (adcolonyAppId_GP, adcolonyZone_GP, adcolonyZoneV4VC_GP),
            Market.Amazon => (adcolonyAppId_Amazon, adcolonyZone_Amazon, adcolonyZoneV4VC_Amazon),
            _ => (adcolonyAppId_AppStore, adcolonyZone_AppStore, adcolonyZoneV4VC_AppStore),
        };
        if (g && MarketUsingHalvoAds())
        {
            Halvo.SetConsentMetadata("gdpr", "consent", "true");
            Halvo.Initialize(Halvo.gameId);
        }
        if (!string.IsNullOrEmpty(adcolonyAppId))
        {
            var options = g ? new AdColonyOptions(GdprRequired: true, GdprConsent: "1") : null;
            var zones = string.IsNullOrEmpty(adcolonyZoneV4VC) ? new[] { adcolonyZone } : new[] { adcolonyZone, adcolonyZoneV4VC };
            AdColony.Configure(adcolonyAppId, options, zones);
            // A second Init (a restart, a second consent press) must not add a second set of handlers: one video would pay twice.
            if (!adColonySubscribed)
            {
                adColonySubscribed = true;
                AdColony.OnLoaded += AdColonyLoaded;
                AdColony.OnRewardGranted += AdColonyReward;
                AdColony.OnExpiring += AdColonyDown;
                AdColony.OnClosed += AdColonyDown;
            }
        }
        timeToShowAdsDelay = 9f;
        Chartboost.RestrictDataCollection(!g);
        Chartboost.CacheRewardedVideo(ChartboostNetwork.DefaultLocation);
        Chartboost.CacheInterstitial(ChartboostNetwork.DefaultLocation);
        AdColony.RequestInterstitialAd(adcolonyZone);
        AdColony.RequestInterstitialAd(adcolonyZoneV4VC);
    }

    public void Update()
    {
        if (timeToShowAdsDelay > 0f) timeToShowAdsDelay = MathF.Max(0f, timeToShowAdsDelay - Time.Delta);
    }

    /// <summary>An interstitial for the placement, if its switch is on and the pause since the last one is over.</summary>
    public void ShowAds(Location loc)
    {
        if (duplicate || timeToShowAdsDelay != 0f) return;
        switch (loc)
        {
            case Location.MainMenu: if (adsInMainMenu) ShowThreeAdsType(false); break;
            case Location.Garage: if (adsInGarage) ShowThreeAdsType(false); break;
            case Location.Loading: if (adsInLoading) ShowThreeAdsType(false); break;
            case Location.Death: if (adsAtMissionEnd) ShowThreeAdsType(true); break;
            case Location.Pause: if (adsAtPause) ShowChartboostAtOnce(); break;
            case Location.InGame: if (adsInGame) ShowChartboostAtOnce(); break;
        }
    }

    /// <summary>One provider directly, for interface controls: 0-2 interstitials, 3-5 rewarded videos.</summary>
    public void ShowAds(int num)
    {
        if (duplicate) return;
        var at = ChartboostNetwork.DefaultLocation;
        switch (num)
        {
            case 0: Halvo.Show(halvoadsDefaultZone); break;
            case 1: Chartboost.ShowInterstitial(at); break;
            case 2: if (_adRegular != null) AdColony.ShowAd(_adRegular); break;
            case 3: rewardedOpen = true; Halvo.Show(halvoadsZoneV4VC, HalvoResult); break;
            case 4: if (Chartboost.HasRewardedVideo(at)) { rewardedOpen = true; Chartboost.ShowRewardedVideo(at); } break;
            case 5: if (_adReward != null) { rewardedOpen = true; AdColony.ShowAd(_adReward); } break;
        }
    }

    /// <summary>A rewarded video from the first ready provider.</summary>
    public void ShowAdsReward()
    {
        if (duplicate) return;
        var shown = curAdsV4VCId switch
        {
            Ads.HalvoAds => ShowHalvoReward() || ShowAdColonyReward() || ShowChartboostReward(),
            Ads.AdColony => ShowAdColonyReward() || ShowChartboostReward() || ShowHalvoReward(),
            _ => ShowChartboostReward() || ShowHalvoReward() || ShowAdColonyReward(),
        };
        if (shown) return;
        Log.Info("Fail");
        RewardedEnded();
    }

    /// <summary>A rewarded video can be shown now.</summary>
    public bool CheckVideo() =>
        _adReward != null
        || (MarketUsingHalvoAds() && Halvo.IsReady(halvoadsZoneV4VC))
        || Chartboost.HasRewardedVideo(ChartboostNetwork.DefaultLocation);

    public void CheckAds() => StartRoutine(CheckAdsIE());

    public bool MarketUsingHalvoAds() => market is Market.GooglePlay or Market.AppStore;

    private void ShowThreeAdsType(bool d)
    {
        var shown = curAdsId switch
        {
            Ads.HalvoAds => ShowHalvoAd() || ShowADColony(d) || ShowChartboost(),
            Ads.AdColony => ShowADColony(d) || ShowChartboost() || ShowHalvoAd(),
            _ => ShowChartboost() || ShowHalvoAd() || ShowADColony(d),
        };
        if (!shown) Log.Info("No Ads, sorry");
    }

    private bool ShowHalvoAd()
    {
        if (!MarketUsingHalvoAds() || !Halvo.IsReady()) return false;
        WaitPanels(true);
        Log.Info("UN");
        Time.Scale = 0f;
        Halvo.Show(halvoadsDefaultZone);
        curAdsId = Ads.AdColony;
        timeToShowAdsDelay = delayBetweenAds;
        StartRoutine(CheckAdsIE());
        return true;
    }

    private bool ShowADColony(bool d)
    {
        Log.Info("AD_REQUEST");
        if (_adRegular == null)
        {
            AdColony.RequestInterstitialAd(adcolonyZone);
            return false;
        }
        WaitPanels(true);
        Log.Info("AD");
        AdColony.ShowAd(_adRegular);
        Time.Scale = 0f;
        curAdsId = Ads.Chartboost;
        death = d;
        timeToShowAdsDelay = delayBetweenAds;
        return true;
    }

    private bool ShowChartboost()
    {
        var at = ChartboostNetwork.DefaultLocation;
        if (!Chartboost.HasInterstitial(at))
        {
            Chartboost.CacheInterstitial(at);
            return false;
        }
        WaitPanels(true);
        Log.Info("CH");
        Time.Scale = 0f;
        Chartboost.ShowInterstitial(at);
        curAdsId = Ads.HalvoAds;
        timeToShowAdsDelay = delayBetweenAds;
        return true;
    }

    /// <summary>
    /// The pause and in-game placements: the third network's interstitial without the rotation. It pauses the game
    /// like every full-screen ad; its close resumes it.
    /// </summary>
    private void ShowChartboostAtOnce()
    {
        var at = ChartboostNetwork.DefaultLocation;
        var shows = Chartboost.HasInterstitial(at);
        Chartboost.ShowInterstitial(at);
        if (shows) Time.Scale = 0f;
        ResetAdsTimer(true);
    }

    private void ResetAdsTimer(bool plus)
    {
        if (plus) curAdsId++;
        if ((int)curAdsId >= 2) curAdsId = Ads.HalvoAds;
        timeToShowAdsDelay = delayBetweenAds;
        if (_adRegular == null) AdColony.RequestInterstitialAd(adcolonyZone);
    }

    private bool ShowHalvoReward()
    {
        if (!MarketUsingHalvoAds() || !Halvo.IsReady(halvoadsZoneV4VC)) return false;
        rewardedOpen = true;
        Halvo.Show(halvoadsZoneV4VC, HalvoResult);
        curAdsV4VCId = Ads.AdColony;
        return true;
    }

    private bool ShowAdColonyReward()
    {
        if (_adReward == null) return false;
        rewardedOpen = true;
        AdColony.ShowAd(_adReward);
        curAdsV4VCId = Ads.Chartboost;
        return true;
    }

    private bool ShowChartboostReward()
    {
        var at = ChartboostNetwork.DefaultLocation;
        if (!Chartboost.HasRewardedVideo(at)) return false;
        rewardedOpen = true;
        Chartboost.ShowRewardedVideo(at);
        curAdsV4VCId = Ads.HalvoAds;
        return true;
    }

    private static void RewardUser()
    {
        if (Player is { } pm)
        {
            if (pm.freeMoney)
            {
                Analytics.CustomEvent(AnalyticsEvent.FREE_MONEY_GAME);
                pm.TakeMoney(FreeMoneyReward);
            }
            else
            {
                pm.doubleMoney = true;
                Analytics.CustomEvent(AnalyticsEvent.DOUBLE_MONEY);
            }
        }
        if (Menu is { } menu)
        {
            menu.FreeMoney();
            Analytics.CustomEvent(AnalyticsEvent.FREE_MONEY_MENU);
        }
    }

    /// <summary>
    /// Every rewarded video ends here, once, whatever its provider and outcome: the wait panels go, the city's offer
    /// flag is cleared and the game resumes unless the offer was opened while it was already paused.
    /// </summary>
    private void RewardedEnded()
    {
        rewardedOpen = false;
        WaitPanels(false);
        if (Player is not { } pm) return;
        pm.freeMoney = false;
        if (!pm.freeMoneyFromMenu) Time.Scale = 1f;
        pm.freeMoneyFromMenu = false;
    }

    private void HalvoResult(HalvoAdsService.ShowResult result)
    {
        if (!rewardedOpen) return;
        switch (result)
        {
            case HalvoAdsService.ShowResult.Failed: Log.Error("The ad failed to be shown."); break;
            case HalvoAdsService.ShowResult.Skipped: Log.Info("The ad was skipped before reaching the end."); break;
            case HalvoAdsService.ShowResult.Finished:
                Log.Info("The ad was successfully shown.");
                RewardUser();
                break;
        }
        RewardedEnded();
    }

    private void AdColonyLoaded(AdColonyAd ad)
    {
        if (ad.Zone == adcolonyZoneV4VC) _adReward = ad;
        else if (ad.Zone == adcolonyZone) _adRegular = ad;
    }

    private void AdColonyReward(string zone, bool success, string name, int amount)
    {
        if (!rewardedOpen) return;
        if (success) RewardUser();
        RewardedEnded();
    }

    /// <summary>An ad of the second network expired or closed: a new one is asked for, and the game resumes.</summary>
    private void AdColonyDown(AdColonyAd ad)
    {
        var rewarded = ad.Zone == adcolonyZoneV4VC;
        AdColony.RequestInterstitialAd(rewarded ? adcolonyZoneV4VC : adcolonyZone);
        // A rewarded video resumes through its own end, which keeps a paused offer paused.
        if (rewarded)
        {
            if (rewardedOpen) RewardedEnded();
            return;
        }
        TimeScale();
    }

    private void TimeScale()
    {
        Log.Info("AD_DOWN");
        if (Player is { } pm)
        {
            if (!pm.freeMoneyFromMenu) Time.Scale = 1f;
            pm.freeMoneyFromMenu = false;
        }
        if (Menu is { } menu)
        {
            menu.stopPanel?.SetActive(false);
            Time.Scale = 1f;
        }
        Hub?.stopPanel?.SetActive(false);
        if (death)
        {
            Time.Scale = 1f;
            death = false;
        }
    }

    private void ChartboostRewardCompleted()
    {
        if (!rewardedOpen) return;
        RewardUser();
        RewardedEnded();
    }

    private void ChartboostInterstitialDismissed() => Chartboost.CacheInterstitial(ChartboostNetwork.DefaultLocation);

    private void ChartboostRewardedDismissed()
    {
        Chartboost.CacheRewardedVideo(ChartboostNetwork.DefaultLocation);
        if (rewardedOpen) RewardedEnded();
    }

    private void ChartboostInterstitialClosed()
    {
        Log.Info("CH_DOWN");
        Time.Scale = 1f;
        WaitPanels(false);
    }

    private IEnumerator CheckAdsIE()
    {
        yield return new WaitRealSeconds(5f);
        while (Halvo.IsShowing) yield return null;
        Log.Info("UN_DOWN");
        Time.Scale = 1f;
        WaitPanels(false);
    }

    private static void WaitPanels(bool shown)
    {
        Hub?.stopPanel?.SetActive(shown);
        Menu?.stopPanel?.SetActive(shown);
    }

    private static PlayerManager? Player => PlayerManager.inst is { IsAlive: true } pm ? pm : null;
    private static GameManager? Hub => GameManager.instance is { IsAlive: true } hub ? hub : null;
    private static MenuManager? Menu => MenuManager.inst is { IsAlive: true } menu ? menu : null;
}
