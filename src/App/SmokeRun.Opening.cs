using Engine.Core;
using Engine.UI;

namespace App;

/// <summary>The smoke run's way into the city: the consent answer and the play button by clicks, the loading screen's shots.</summary>
public sealed partial class SmokeRun
{
    private bool _loadingMidwayShot, _loadingDoneShot;

    /// <summary>Called every frame before the city: answers the logo's panel, plays in from the menu, shoots the loading screen.</summary>
    private void Opening()
    {
        var scene = _scene!;
        switch (scene.Name)
        {
            case "Logo" when _framesInScene == SettleFrames + ShotFrames:
                ClickButton(scene, "Accept");
                break;
            case "Logo" when _framesInScene == SettleFrames + ShotFrames + 30:
                Shoot("logo-answered");
                break;
            case "MainMenu":
                MenuTour(scene);
                break;
            // The first loading screen once it has faded in: a slow machine may have loaded and faded it out again
            // within the frames that settle other scenes.
            case "Loading" when LoadingManager.sceneToLoad != 2:
                var shown = scene.FindObjectOfType<LoadingManager>()?.fadeOverlay is { } overlay ? overlay.Color.A == 0f : _framesInScene >= SettleFrames;
                if (shown && _settledScenes.Add(scene.Name)) Shoot(scene.Name);
                break;
            case "Loading" when LoadingManager.sceneToLoad == 2:
                var loading = scene.FindObjectOfType<LoadingManager>();
                if (loading?.progressBar is not { } bar) break;
                if (!_loadingMidwayShot && bar.FillAmount is > 0.2f and < 0.9f)
                {
                    _loadingMidwayShot = true;
                    Shoot("loading-midway");
                }
                if (!_loadingDoneShot && loading.loadingDoneIcon is { GameObject.ActiveSelf: true })
                {
                    _loadingDoneShot = true;
                    Shoot("loading-done");
                }
                break;
        }
    }

    /// <summary>A real click through the interface at the centre of the named button.</summary>
    private void ClickButton(Scene scene, string name)
    {
        var rect = scene.Find(name)?.GetComponent<RectTransform>();
        if (rect == null)
        {
            Log.Error($"Smoke run: no button '{name}' in '{scene.Name}'.");
            return;
        }
        _keys.Click(rect.ScreenRect.Center);
    }
}
