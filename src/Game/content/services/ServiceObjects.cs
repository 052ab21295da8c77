/*
 * Adds the service objects to the menu scene or the city scene. Both get a periodic ads object and
 * the social list, plus a watchdog on the wait panel if the manager has one; the city also gets
 * the rate prompt and its timer. The ads, watchdog and timer components share the caller's probe.
 */
using Engine.Core;
using Ostrel.Content.UI;
using Ostrel.MainMenu;

namespace Ostrel.Content.Services;

/// <summary>The service objects of the main menu and of the city: periodic ads, the wait panel's watchdog, the online list and the rate prompt.</summary>
public static class ServiceObjects
{
    public static void Menu(Scene scene, MenuManager menu, ReachabilityProbe probe, ServiceSettings settings)
    {
        Periodic(scene, Location.MainMenu, settings.MenuAds, probe);
        menu.stopPanel?.Add<StopPanelDis>(s => s.probe = probe);
        SocialListPanel.Build(scene);
    }

    public static void City(Scene scene, GameManager hub, ReachabilityProbe probe, ServiceSettings settings)
    {
        Periodic(scene, Location.InGame, settings.CityAds, probe);
        hub.stopPanel?.Add<StopPanelDis>(s => s.probe = probe);
        SocialListPanel.Build(scene);
        // Built before the timer, which needs the prompt's object as its ratePause.
        var prompt = RatePromptPanel.Build(scene);
        new GameObject(scene, "Rate Game Timer").Add<RateGameTimer>(r =>
        {
            r.timer = settings.RateDelaySeconds;
            r.ratePause = prompt;
            r.probe = probe;
        });
    }

    private static void Periodic(Scene scene, Location loc, PeriodicAdsSettings ads, ReachabilityProbe probe) =>
        new GameObject(scene, "Periodic Ads").Add<AdsPeriodically>(p =>
        {
            p.loc = loc;
            p.showImmediate = ads.ShowImmediate;
            p.delayImmediate = ads.FirstDelay;
            p.timeToShowAds = ads.Period;
            // A cap of zero or less means no limit; a cap of 3 sets limited and passes 3 on.
            p.limited = ads.Cap > 0;
            p.numberOfLimit = ads.Cap;
            p.probe = probe;
        });
}
