using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace App;

/// <summary>
/// The smoke run's mission segment: a start point with its marker, the range's talk typed and paged through with
/// Space, its room list closed with Esc; the warning page of a dangerous mission; a wanted hero turned away.
/// </summary>
public sealed partial class SmokeRun
{
    internal IEnumerator<int> MissionPoints()
    {
        // The won mission of the ad segment cools its point down: the countdown shows over it.
        foreach (var wait in Approach("mission.KillingBandits.0", "mission-countdown")) yield return wait;
        foreach (var wait in WalkInto("mission.ShootingRange.0", "mission-point")) yield return wait;
        var talk = DialogeSystem.inst;
        if (talk is not { Showing: true })
        {
            Log.Error("Smoke run: walking into the range's point opened no talk.");
            yield break;
        }
        // The box is up after half a second; the page then types at 20 characters a second.
        foreach (var wait in WaitReal(1.2f)) yield return wait;
        Shoot("mission-talk-typing");
        yield return ShotFrames;
        if (talk.PageComplete) Log.Error("Smoke run: the range's first page typed too fast.");
        _keys.Tap(Key.Space);
        yield return 6;
        if (!talk.PageComplete) Log.Error("Smoke run: Space did not complete the page.");
        Shoot("mission-talk-page");
        yield return ShotFrames;
        var panel = World.FindObjectOfType<MissionDialogManager>();
        for (var taps = 0; taps < 10 && talk.Showing && panel is not { IsOpen: true }; taps++)
        {
            _keys.Tap(Key.Space);
            yield return 10;
            foreach (var wait in UntilReal(() => !talk.Showing || talk.PageComplete, 8f)) yield return wait;
            yield return 6;
        }
        foreach (var wait in UntilReal(() => panel is not { IsOpen: false }, 5f)) yield return wait;
        if (panel is not { IsOpen: true })
        {
            Log.Error("Smoke run: the range's talk did not open the room list.");
            yield break;
        }
        yield return 20;
        Shoot("mission-room-list");
        yield return ShotFrames;
        _keys.Tap(Key.Escape);
        foreach (var wait in UntilReal(() => !panel.IsOpen, 5f)) yield return wait;
        if (panel.IsOpen) Log.Error("Smoke run: Esc did not close the room list.");

        foreach (var wait in WalkInto("mission.Tanks.0", "mission-tanks-point")) yield return wait;
        // Space on the warning page would press its Start: the paging stops as soon as the page is up.
        for (var taps = 0; taps < 10 && talk.Showing && !panel.IsOpen; taps++)
        {
            foreach (var wait in UntilReal(() => !talk.Showing || talk.PageComplete, 8f)) yield return wait;
            yield return 6;
            if (panel.IsOpen) break;
            _keys.Tap(Key.Space);
            yield return 10;
        }
        foreach (var wait in UntilReal(() => panel.IsOpen, 5f)) yield return wait;
        yield return 20;
        Shoot("mission-warning");
        yield return ShotFrames;
        if (!panel.IsOpen) Log.Error("Smoke run: the tank duel's talk did not open the warning page.");
        _keys.Tap(Key.Escape);
        foreach (var wait in UntilReal(() => !panel.IsOpen, 5f)) yield return wait;
        yield return 10;

        PoliceManager.inst?.PlusStar(1);
        foreach (var wait in WalkInto("mission.Sniper.0", "mission-sniper-point")) yield return wait;
        foreach (var wait in WaitReal(0.8f)) yield return wait;
        Shoot("mission-wanted");
        yield return ShotFrames;
        if (talk.Showing) Log.Error("Smoke run: a wanted hero started the sniper's talk.");
        if (PoliceManager.inst is { } police) police.MinusStar(police.stars, false);
    }

    /// <summary>Puts the hero six metres short of the start point <paramref name="point"/> and shoots it.</summary>
    private IEnumerable<int> Approach(string point, string shot)
    {
        var hub = GameManager.instance;
        var target = hub == null ? null : Array.Find(hub.missions, t => t.mission?.Name == point)?.mission;
        if (target == null)
        {
            Log.Error($"Smoke run: no start point {point}.");
            yield break;
        }
        var spot = new GameObject(target.Scene, "smoke spot");
        spot.Transform.SetPositionAndRotation(target.Transform.Position - new Vector3(0f, 0f, 6f), Quaternion.Identity);
        hub!.TeleportPlayer(spot.Transform);
        spot.Destroy();
        foreach (var wait in GameSeconds(1f)) yield return wait;
        foreach (var wait in Until(() => !(PlayerManager.inst?.MessageShowing ?? false), 20f)) yield return wait;
        Shoot(shot);
        yield return ShotFrames;
    }

    /// <summary>Approaches the start point <paramref name="point"/> and walks in until its talk or a message shows.</summary>
    private IEnumerable<int> WalkInto(string point, string shot)
    {
        foreach (var wait in Approach(point, shot)) yield return wait;
        _keys.Press(Key.W);
        foreach (var wait in Until(() => DialogeSystem.inst is not { Showing: false } || (PlayerManager.inst?.MessageShowing ?? false), 8f)) yield return wait;
        _keys.Release(Key.W);
        var mission = Array.Find(GameManager.instance!.missions, t => t.mission?.Name == point)?.mission?.GetComponent<Mission>();
        Log.Info($"smoke: at {point}: hero {GameManager.instance.player?.Position}, taken {mission?.cantTake}, stars {PoliceManager.inst?.stars}, " +
            $"message {PlayerManager.inst?.MessageShowing}, talk {DialogeSystem.inst?.Showing}, time scale {Time.Scale}");
    }
}
