using System.Collections;
using Engine.Core;
using Engine.Platform;
using Engine.Routines;

namespace Ostrel;

/// <summary>Operations for interface controls: delayed scene loads, web pages, the store page, rating, analytics, quitting, ads.</summary>
public sealed class Utils : Component
{
    public const string StorePagePath = "/store/apps/details";
    public const float LoadDelay = 5f;

    private string sceneName = "";

    /// <summary>The store page of this application.</summary>
    public static string GameUrl =>
        GameInfo.StoreHost + StorePagePath + "?id=" + Uri.EscapeDataString(Application.Identifier);

    /// <summary>An interstitial for loading, then the named scene after 5 s of game time (which stands still while the ad shows).</summary>
    public void LoadScene(string name)
    {
        AdsManager.Instance?.ShowAds(Location.Loading);
        sceneName = name;
        StartRoutine(nameof(LoadSceneWithDelay), LoadSceneWithDelay());
    }

    private IEnumerator LoadSceneWithDelay()
    {
        yield return new WaitSeconds(LoadDelay);
        Scene.Runtime.Scenes.Load(sceneName);
    }

    /// <summary>On the Google Play build: remembers the rating and opens the store page.</summary>
    public void RateGame()
    {
        if (AdsManager.Instance is not { market: Market.GooglePlay }) return;
        Runtime.Current.Prefs.SetInt(SceneFlowKeys.Rate, 1);
        OpenGameUrl();
    }

    public void OpenUrl(string url) => Application.OpenUrl(url);

    public void OpenGameUrl() => Application.OpenUrl(GameUrl);

    public void Analytics(string name) => Ostrel.Analytics.CustomEvent(name);

    public void Quit() => Application.Quit();

    public void ShowAds(int num) => AdsManager.Instance?.ShowAds(num);
}
