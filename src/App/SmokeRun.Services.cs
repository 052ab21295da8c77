using Engine.Core;
using Engine.Input;
using Engine.UI;
using Ostrel;

namespace App;

/// <summary>
/// The smoke run's service segments: a periodic ad and the achievements list in the main menu; in the city the
/// rate prompt after a won mission, both online lists over the paused city, and a wait panel whose ad never
/// reports its close, cleared by the watchdog.
/// </summary>
public sealed partial class SmokeRun
{
    private IEnumerable<int> MenuServices(Scene scene)
    {
        var periodic = scene.FindObjectOfType<AdsPeriodically>();
        if (periodic == null)
        {
            Log.Error("Smoke run: the main menu has no periodic ads.");
            yield break;
        }
        // Its period cut short, so the ad comes during the tour.
        periodic.timeToShowAds = 0.1f;
        foreach (var w in UntilReal(() => AdVideo.Current != null, 10f)) yield return w;
        if (AdVideo.Current is not { } video)
        {
            Log.Error("Smoke run: no periodic ad in the main menu.");
            yield break;
        }
        yield return 60;
        Shoot("menu-periodic-ad");
        yield return ShotFrames;
        _keys.Click(video.CloseButton!.GetComponent<RectTransform>()!.ScreenRect.Center);
        foreach (var w in UntilReal(() => AdVideo.Current == null && Time.Scale != 0f, 20f)) yield return w;
        yield return 20;

        foreach (var w in OpenList(scene, () => ClickButton(scene, "Achievements"), "menu-achievements", viaEscape: true)) yield return w;
    }

    /// <summary>The prompt that the won mission's end offered once its delay was over; "Later" closes it.</summary>
    private IEnumerable<int> RatePromptShown()
    {
        var prompt = RateGameTimer.inst?.ratePause;
        foreach (var w in UntilReal(() => prompt is not { ActiveSelf: false }, 10f)) yield return w;
        if (prompt is not { ActiveSelf: true })
        {
            Log.Error("Smoke run: no rate prompt after the won mission.");
            yield break;
        }
        yield return 20;
        Shoot("city-rate-prompt");
        yield return ShotFrames;
        ClickButton(prompt.Scene, "Later");
        foreach (var w in UntilReal(() => !prompt.ActiveSelf, 5f)) yield return w;
        if (prompt.ActiveSelf) Log.Error("Smoke run: the rate prompt did not close.");
    }

    /// <summary>The pause menu's two online buttons over the paused city, one closed by Esc, one by its button.</summary>
    internal IEnumerable<int> CityLists()
    {
        var pause = World.FindObjectOfType<GameMenu>(includeInactive: true);
        if (pause == null)
        {
            Log.Error("Smoke run: no pause menu handler in the city.");
            yield break;
        }
        // What a police officer's death reports, and the mileage after the drive is already on its board.
        SocialInstance.Instance?.UnlockAchievement(SocialInstance.achievement_velkaris);
        SocialInstance.Instance?.ReportScore(SocialInstance.leaderboard_velkaris__ruthless, 1L);
        Time.Scale = 0f;
        var scene = pause.Scene;
        foreach (var w in OpenList(scene, pause.OpenAchiv, "city-achievements", viaEscape: true)) yield return w;
        foreach (var w in OpenList(scene, pause.OpenLeadBoard, "city-leaderboards", viaEscape: false)) yield return w;
        Time.Scale = 1f;
        yield return 10;
    }

    private IEnumerable<int> OpenList(Scene scene, Action open, string shot, bool viaEscape)
    {
        var list = scene.FindObjectOfType<SocialList>(includeInactive: true);
        open();
        foreach (var w in UntilReal(() => list is not { IsOpen: false }, 5f)) yield return w;
        yield return 5;
        if (list is not { IsOpen: true })
        {
            Log.Error($"Smoke run: the online list did not open in '{scene.Name}'.");
            yield break;
        }
        Shoot(shot);
        yield return ShotFrames;
        if (viaEscape) _keys.Tap(Key.Escape);
        else ClickButton(scene, "Close List");
        foreach (var w in UntilReal(() => !list.IsOpen, 5f)) yield return w;
        if (list.IsOpen) Log.Error($"Smoke run: the online list did not close in '{scene.Name}'.");
    }

    /// <summary>An interstitial whose close is lost: the wait panel stays until the watchdog takes it down and resumes.</summary>
    private IEnumerable<int> LostCallbackCleared()
    {
        var ads = AdsManager.Instance;
        var panel = GameManager.instance?.stopPanel;
        if (ads == null || panel == null) yield break;
        var kept = (ads.Halvo.settings, ads.AdColony.settings, ads.Chartboost.settings);
        ads.Halvo.settings = kept.Item1 with { LosesCallback = true };
        ads.AdColony.settings = kept.Item2 with { LosesCallback = true };
        ads.Chartboost.settings = kept.Item3 with { LosesCallback = true };
        ads.timeToShowAdsDelay = 0f;
        ads.CurAdsId = global::Ads.Chartboost;
        ads.ShowAds(Location.Death);
        foreach (var w in UntilReal(() => AdVideo.Current != null, 10f)) yield return w;
        if (AdVideo.Current is not { } video)
        {
            Log.Error("Smoke run: no interstitial to lose.");
            yield break;
        }
        yield return 30;
        _keys.Click(video.CloseButton!.GetComponent<RectTransform>()!.ScreenRect.Center);
        yield return 30;
        Shoot("city-wait-panel");
        yield return ShotFrames;
        if (!panel.ActiveSelf || Time.Scale != 0f) Log.Error("Smoke run: the lost close did not leave the wait panel up.");
        foreach (var w in UntilReal(() => !panel.ActiveSelf, 20f)) yield return w;
        if (panel.ActiveSelf || Time.Scale != 1f) Log.Error("Smoke run: the watchdog did not clear the wait panel.");
        (ads.Halvo.settings, ads.AdColony.settings, ads.Chartboost.settings) = kept;
        yield return 30;
        Shoot("city-wait-cleared");
        yield return ShotFrames;
    }
}
