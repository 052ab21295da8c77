using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace App;

/// <summary>The smoke run's pause: Esc opens the menu over the frozen street, the map zooms and pans, Esc closes it.</summary>
public sealed partial class SmokeRun
{
    internal IEnumerator<int> PauseMenu()
    {
        var menu = World.FindObjectOfType<GameMenu>();
        if (menu?.pinchOfZoom == null)
        {
            Log.Error("Smoke run: no pause menu in the city.");
            yield break;
        }
        _keys.Tap(Key.Escape);
        foreach (var wait in UntilReal(() => menu.IsOpen && Time.Scale == 0f, 5f)) yield return wait;
        yield return 10;
        if (!menu.IsOpen || Time.Scale != 0f) Log.Error("Smoke run: Esc did not pause the city.");
        Shoot("pause-menu");
        yield return ShotFrames;

        var map = menu.pinchOfZoom.ViewRect.ScreenRect.Center;
        _keys.MoveMouse(map + new Vector2(-120f, 80f));
        yield return 2;
        _keys.Scroll(1f);
        foreach (var wait in WaitReal(0.5f)) yield return wait;
        _keys.MoveMouse(map);
        _keys.Press(Key.MouseLeft);
        yield return 2;
        for (var step = 1; step <= 10; step++)
        {
            _keys.MoveMouse(map + new Vector2(12f * step, -8f * step));
            yield return 1;
        }
        _keys.Release(Key.MouseLeft);
        foreach (var wait in WaitReal(0.7f)) yield return wait;
        Shoot("pause-map");
        yield return ShotFrames;

        _keys.Tap(Key.Escape);
        foreach (var wait in UntilReal(() => !menu.IsOpen && Time.Scale == 1f, 5f)) yield return wait;
        yield return 10;
        if (menu.IsOpen || Time.Scale != 1f) Log.Error("Smoke run: Esc did not give the city back.");
        Shoot("pause-closed");
        yield return ShotFrames;
    }

    /// <summary>A mission's pause menu offers the refusal; a click on it gives the city back at the mission's end point.</summary>
    internal IEnumerator<int> RefuseFromPauseMenu()
    {
        var menu = World.FindObjectOfType<GameMenu>();
        var missions = RepeatMissionManager.inst;
        var player = PlayerManager.inst;
        if (menu?.refuseButton == null || missions == null || player == null) yield break;
        // The last mission's success fades in first; the pause waits for the street.
        foreach (var wait in UntilReal(() => Time.Scale != 0f && player.BlackAlpha == 0f && player.rewardText is not { ActiveSelf: true }, 20f))
            yield return wait;
        missions.currentMission.playerPos = player.respawnPoints.Count > 0 ? player.respawnPoints[0] : null;
        // As a start point does: the hero's state is backed up, and the refusal takes it back. No kind has its routine
        // yet, so the mission is only marked as running.
        player.MissionSave();
        missions.missionOn = true;
        missions.currentMission.repeatMission = RepeatMissions.KillingBandits;
        missions.currentMission.missionID = 0;
        yield return 5;
        _keys.Tap(Key.Escape);
        foreach (var wait in UntilReal(() => menu.IsOpen, 5f)) yield return wait;
        yield return 10;
        if (!menu.IsOpen || !menu.refuseButton.ActiveInHierarchy || menu.shopButton!.ActiveSelf)
            Log.Error("Smoke run: a mission's pause menu does not offer the refusal alone.");
        Shoot("pause-mission");
        yield return ShotFrames;
        _keys.Click(menu.refuseButton.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center);
        foreach (var wait in UntilReal(() => Time.Scale != 0f && player.BlackAlpha == 0f, 30f, CloseAd))
            yield return wait;
        if (menu.IsOpen || missions.missionOn || Time.Scale != 1f) Log.Error("Smoke run: the refusal from the pause menu did not resume the city.");
        yield return 30;
        Shoot("pause-refused");
        yield return ShotFrames;
    }
}
