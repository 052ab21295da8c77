/*
 * Puts the ad providers, the online service and the ad manager on one "Ads" object, so that code
 * holding the object can reach each of them as a component. Values flow one way: each Add callback
 * copies them from the settings objects into the new component's fields. LogoScene calls Build and
 * hands the returned object to its fader.
 */
using Engine.Core;

namespace Ostrel.Content;

/// <summary>The ad controller object of the logo scene: the three stand-in providers, the online service with its wrapper, and the controller.</summary>
public static class AdsControllerBuilder
{
    public static GameObject Build(Scene scene, AdsSettings settings, SocialSettings? social = null)
    {
        var obj = new GameObject(scene, "Ads");
        obj.Add<HalvoAdsService>(h =>
        {
            h.settings = settings.Halvo;
            h.gameId = settings.HalvoGameId;
        });
        obj.Add<AdColonyNetwork>(a =>
        {
            a.settings = settings.AdColony;
            // The rewarded zones of the three stores go in together whatever the market is. The
            // manager below gets the same three identifiers in separate fields, along with the
            // market.
            a.rewardedZones = [settings.AdColonyRewardedZoneGooglePlay, settings.AdColonyRewardedZoneAmazon, settings.AdColonyRewardedZoneAppStore];
        });
        obj.Add<ChartboostNetwork>(c => c.settings = settings.Chartboost);
        // A null social argument becomes a new SocialSettings, so the service's settings are not
        // null. The local variable is needed because SocialInstance takes this same service on the
        // next line.
        var service = obj.Add<LocalGameService>(g => g.settings = social ?? new SocialSettings());
        obj.Add<SocialInstance>(s => s.service = service);
        obj.Add<AdsManager>(m =>
        {
            m.market = settings.Market;
            m.adcolonyAppId_GP = settings.AdColonyAppIdGooglePlay;
            m.adcolonyZone_GP = settings.AdColonyZoneGooglePlay;
            m.adcolonyZoneV4VC_GP = settings.AdColonyRewardedZoneGooglePlay;
            m.adcolonyAppId_Amazon = settings.AdColonyAppIdAmazon;
            m.adcolonyZone_Amazon = settings.AdColonyZoneAmazon;
            m.adcolonyZoneV4VC_Amazon = settings.AdColonyRewardedZoneAmazon;
            m.adcolonyAppId_AppStore = settings.AdColonyAppIdAppStore;
            m.adcolonyZone_AppStore = settings.AdColonyZoneAppStore;
            m.adcolonyZoneV4VC_AppStore = settings.AdColonyRewardedZoneAppStore;
            m.halvoadsZoneV4VC = settings.HalvoRewardedZone;
            m.halvoadsDefaultZone = settings.HalvoDefaultZone;
            m.adsInMainMenu = settings.AdsInMainMenu;
            m.adsInGarage = settings.AdsInGarage;
            m.adsInLoading = settings.AdsInLoading;
            m.adsAtPause = settings.AdsAtPause;
            m.adsAtMissionEnd = settings.AdsAtMissionEnd;
            m.adsInGame = settings.AdsInGame;
            m.delayBetweenAds = settings.DelayBetweenAds;
        });
        return obj;
    }
}
