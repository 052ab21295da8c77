/*
 * Drives the main menu from a per-frame call: MenuTour keeps one Tour iterator and resumes it when
 * the wait it last yielded has run out. Tour clicks buttons by name, waits for the menu's state to
 * change, takes shots and logs what did not happen. The stored money is read on both sides of the
 * video, so the reward can be checked. Play comes last, because it leaves the menu.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Ostrel;
using Ostrel.MainMenu;

namespace App;

/// <summary>
/// The smoke run's walk through the main menu by clicks: the figure turned, the settings page opened and closed, the shop looked into,
/// the free-money video watched to its end, then play.
/// </summary>
public sealed partial class SmokeRun
{
    /// <summary>
    /// Created on the first settled frame and kept, so the tour runs once. After its end MoveNext
    /// returns false and further calls do nothing.
    /// </summary>
    private IEnumerator<int>? _menuTour;
    private int _menuWait;

    /// <summary>Called every frame in the main menu once it has settled.</summary>
    private void MenuTour(Scene scene)
    {
        if (_framesInScene < SettleFrames + ShotFrames) return;
        _menuTour ??= Tour(scene);
        // A yielded 20 makes the next 20 calls only count down, and the tour resumes on the 21st.
        if (_menuWait > 0) { _menuWait--; return; }
        if (_menuTour.MoveNext()) _menuWait = _menuTour.Current;
    }

    private IEnumerator<int> Tour(Scene scene)
    {
        var menu = MenuManager.inst;
        if (menu == null)
        {
            Log.Error("Smoke run: the main menu has no manager.");
            // Play is clicked even without a manager, so the run can still go on to the city.
            ClickButton(scene, "Play");
            yield break;
        }
        _keys.Press(Key.D);
        foreach (var wait in WaitReal(0.75f)) yield return wait;
        _keys.Release(Key.D);
        yield return 30;
        Shoot("menu-turned");
        yield return ShotFrames;

        ClickButton(scene, "Settings");
        foreach (var wait in UntilReal(() => scene.Find("Settings Page") is { ActiveSelf: true }, 5f)) yield return wait;
        yield return 20;
        var page = scene.Find("Settings Page");
        if (page == null) Log.Error("Smoke run: the settings page did not open.");
        Shoot("menu-settings");
        yield return ShotFrames;
        ClickButton(scene, "Back");
        // Also true for a page that was never found, so this wait does not run out its five
        // seconds then.
        foreach (var wait in UntilReal(() => page is not { ActiveSelf: true }, 5f)) yield return wait;
        if (page is { ActiveSelf: true }) Log.Error("Smoke run: the settings page did not close.");
        foreach (var wait in MenuShop(scene)) yield return wait;

        // Read before the offer is opened, as the base for the reward check after the video.
        var before = Engine.Storage.Prefs.GetInt(SaveKeys.Money);
        ClickButton(scene, "Free Money");
        foreach (var wait in UntilReal(() => menu.panelADFree is not { ActiveSelf: false }, 10f)) yield return wait;
        yield return 10;
        Shoot("menu-offer");
        yield return ShotFrames;
        if (menu.watchBtn is not { ActiveInHierarchy: true })
        {
            Log.Error("Smoke run: the offer came without a watch button.");
            ClickButton(scene, "Play");
            yield break;
        }
        ClickButton(scene, "Watch");
        foreach (var wait in UntilReal(() => AdVideo.Current != null, 10f)) yield return wait;
        if (AdVideo.Current is not { } video)
        {
            Log.Error("Smoke run: the menu's video did not start.");
            yield break;
        }
        // The video is held in a local, so the wait and the close click concern the same one even
        // if Current changes. The close button is clicked after Finished, or once the 60 seconds
        // are up.
        foreach (var wait in UntilReal(() => video.Finished, 60f)) yield return wait;
        _keys.Click(video.CloseButton!.GetComponent<RectTransform>()!.ScreenRect.Center);
        foreach (var wait in UntilReal(() => AdVideo.Current == null, 10f)) yield return wait;
        yield return 20;
        Shoot("menu-rewarded");
        yield return ShotFrames;
        var after = Engine.Storage.Prefs.GetInt(SaveKeys.Money);
        // Both the stored sum and the label must agree. The label is compared as plain invariant
        // digits: 1500 must show as "1500", so a "1,500" would be logged.
        if (after != before + MenuManager.VideoReward || menu.money?.Content != after.ToString(System.Globalization.CultureInfo.InvariantCulture))
            Log.Error($"Smoke run: the menu's video paid {after - before}, showing '{menu.money?.Content}'.");

        foreach (var w in MenuServices(scene)) yield return w;
        ClickButton(scene, "Play");
    }
}
