/*
 * Plays the range through simulated key and mouse input, as an iterator whose yielded numbers are
 * frames to let pass before it goes on. RangeRoom leads: it polls the talk, the mission manager
 * and the player for each stage and takes a screenshot there. The waits also end on a timeout, so
 * a condition is read again afterwards where its failure has to be logged. During the shooting,
 * StandingTarget picks a target and AimAt turns the view to it before each shot, until
 * missions.hits rises.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace App;

/// <summary>
/// The smoke run's range segment: the pistol room picked from the room list, the pistol taken by its key, the
/// countdown, a target aimed at and hit with the mouse, the result and the reward.
/// </summary>
public sealed partial class SmokeRun
{
    internal IEnumerable<int> RangeRoom()
    {
        foreach (var wait in WalkInto("mission.ShootingRange.0", "range-point")) yield return wait;
        var talk = DialogeSystem.inst;
        var panel = World.FindObjectOfType<MissionDialogManager>();
        var missions = RepeatMissionManager.inst;
        var player = PlayerManager.inst;
        // The room count matters because missions_Range[0] is read further down.
        if (talk == null || panel == null || missions == null || player == null || missions.missions_Range.Count == 0)
        {
            Log.Error("Smoke run: no range talk, room list or rooms.");
            yield break;
        }
        // Twelve taps at most, so a talk that stays open cannot hold the run here.
        for (var taps = 0; taps < 12 && talk.Showing; taps++)
        {
            foreach (var wait in UntilReal(() => !talk.Showing || talk.PageComplete, 8f)) yield return wait;
            yield return 6;
            // Once the talk has closed, Space would press the room list's focused room.
            if (!talk.Showing || panel.IsOpen) break;
            _keys.Tap(Key.Space);
            yield return 10;
        }
        foreach (var wait in UntilReal(() => panel.IsOpen, 5f)) yield return wait;
        yield return 20;
        // Only logged: the picture still records the screen, and the missionOn check after Enter
        // ends the segment if no room starts.
        if (!panel.IsOpen) Log.Error("Smoke run: the range's room list did not open.");
        Shoot("range-rooms");
        yield return ShotFrames;
        // The first room, the pistol's, has the highlight.
        _keys.Tap(Key.Enter);
        foreach (var wait in UntilReal(() => missions.missionOn, 5f)) yield return wait;
        if (!missions.missionOn)
        {
            Log.Error("Smoke run: Enter on the room list started no range room.");
            yield break;
        }
        var room = missions.missions_Range[0];
        // A missing weaponUI yields null and counts as not ready; after a timeout the takeWeapon
        // check below decides.
        foreach (var wait in Until(() => room.weaponUI?.GetComponent<WaitTakeWeapon>() != null && player.MessageShowing, 20f)) yield return wait;
        foreach (var wait in WaitReal(0.8f)) yield return wait;
        Shoot("range-take-pistol");
        yield return ShotFrames;
        _keys.Tap(Key.Digit1);
        foreach (var wait in UntilReal(() => missions.takeWeapon, 5f)) yield return wait;
        if (!missions.takeWeapon)
        {
            Log.Error("Smoke run: the pistol's key did not take the lent pistol.");
            yield break;
        }
        foreach (var wait in Until(() => player.MessageText == "3...", 10f)) yield return wait;
        yield return 50;
        Shoot("range-countdown");
        yield return ShotFrames;

        _keys.Press(Key.MouseRight);
        var hitShot = false;
        // Tested only between passes, so an aim and shot already begun may finish after the 30
        // seconds.
        var end = _runtime.Clock.GameTime + 30f;
        while (missions.hits == 0 && _runtime.Clock.GameTime < end)
        {
            var target = StandingTarget(missions);
            if (target == null)
            {
                // A frame has to pass here, or the game clock would stand still and the loop would
                // not end.
                yield return 1;
                continue;
            }
            // hitShot turns true after the first shot, hit or miss, so this picture is taken once.
            if (!hitShot)
            {
                Shoot("range-target-up");
                yield return ShotFrames;
            }
            // The point is fixed at the call, so a sliding target can move on while the view
            // turns; after a miss the next pass picks and measures again.
            foreach (var wait in AimAt(target.Transform.Position + new Vector3(0f, 1.45f, 0f))) yield return wait;
            foreach (var wait in FireOnce(0.2f)) yield return wait;
            hitShot = true;
            if (missions.hits > 0)
            {
                Shoot("range-target-falling");
                yield return ShotFrames;
            }
        }
        _keys.Release(Key.MouseRight);
        if (missions.hits == 0) Log.Error("Smoke run: no shot hit a range target.");

        foreach (var wait in Until(() => player.MessageText.Contains(RepeatMissionManager.RangeResult), 120f)) yield return wait;
        yield return 40;
        Shoot("range-result");
        yield return ShotFrames;
        if (!player.MessageText.Contains(RepeatMissionManager.RangeResult)) Log.Error("Smoke run: the range showed no result.");
        // The success banner, then the offer to double the reward, declined.
        foreach (var wait in UntilReal(() => player.panelAD is { ActiveSelf: true }, 30f)) yield return wait;
        // If the panel does not appear in time, the click is skipped without an error.
        if (player.panelAD is { ActiveSelf: true })
        {
            yield return 10;
            ClickButton(player.panelAD.Scene, "No thanks");
        }
        foreach (var wait in WaitReal(0.8f)) yield return wait;
        Shoot("range-reward");
        yield return ShotFrames;
        foreach (var wait in UntilReal(() => !missions.missionOn && Time.Scale >= 1f, 30f)) yield return wait;
        if (missions.missionOn) Log.Error("Smoke run: the range room did not end.");
    }

    /// <summary>A range target that has risen, standing or sliding, if any.</summary>
    private static TargetAI? StandingTarget(RepeatMissionManager missions)
    {
        // Takes the first match in list order, not the nearest.
        foreach (var o in missions.missionObjects)
            if (o.IsAlive && o.GetComponent<TargetAI>() is { IsHit: false, Rising: false } t) return t;
        return null;
    }

    /// <summary>Turns the view until the camera's ray passes beside <paramref name="point"/> by under 0.2°, and says how far off it stayed.</summary>
    private IEnumerable<int> AimAt(Vector3 point)
    {
        var rig = GameManager.instance?.playerCamera;
        for (var i = 0; i < 40 && rig?.camObst is { } cam; i++)
        {
            var to = point - cam.Position;
            // Signed sideways angle in the camera's own axes, positive to the right: a point 1
            // right and 10 ahead gives about 5.7°, one straight behind 180°. Only the yaw is
            // corrected.
            var off = MathF.Atan2(Vector3.Dot(to, cam.Right), Vector3.Dot(to, cam.Forward)) * MathX.Rad2Deg;
            if (MathF.Abs(off) < 0.2f) yield break;
            rig.LookAngle += off;
            yield return 2;
        }
        // Reached after 40 corrections or without a camera; the caller fires anyway.
        Log.Info($"smoke: aim at {point} left the camera {rig?.camObst?.Forward}");
    }
}
