/*
 * Takes three missions one after another through the game's own input and managers, as iterators
 * whose yielded numbers are frames to wait. StartFromPoint gets a mission going, Closer plays and
 * shoots the part special to it, and the mission is then refused. Errors are logged instead of
 * thrown, so a mission that fails to start does not keep the next from being tried. The wait after
 * each refusal matters: the next walk should begin with no mission on, normal time and no black
 * fade.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace App;

/// <summary>
/// The smoke run's segment of the thefts, the trailer and the arena: each started from its start point (the talk paged
/// through, the arena's warning accepted with Enter), shot after its fade-in, and refused.
/// </summary>
public sealed partial class SmokeRun
{
    internal IEnumerator<int> TheftTrailerArena()
    {
        // The third value names the screenshot and also selects the branch in Closer, so a changed
        // name has to change in both places.
        foreach (var (point, instruction, shot) in new[]
                 {
                     ("mission.CarTheftOnPoint.0", RepeatMissionManager.CarTheftOnPointText, "theft-parked"),
                     ("mission.Trailer.0", RepeatMissionManager.TrailerHitchText, "trailer"),
                     ("mission.Carmageddon.0", RepeatMissionManager.CarmageddonText, "arena"),
                 })
        {
            var started = StartFromPoint(point, instruction);
            while (started.MoveNext()) yield return started.Current;
            var missions = RepeatMissionManager.inst;
            // With no mission running there is nothing to shoot or refuse, so the loop moves on to
            // the next point.
            if (missions is not { missionOn: true }) continue;
            Shoot(shot);
            yield return ShotFrames;
            foreach (var wait in Closer(missions, shot)) yield return wait;
            PlayerManager.inst?.RefuseMission();
            var player = PlayerManager.inst!;
            // Measured in real time because the condition itself allows for a game clock that is
            // slowed or stopped; CloseAd runs on every waiting frame.
            foreach (var wait in UntilReal(() => !missions.missionOn && Time.Scale == 1f && player.BlackAlpha == 0f, 30f, CloseAd)) yield return wait;
            if (missions.missionOn) Log.Error($"Smoke run: refusing {point} did not end it.");
            yield return 30;
        }
    }

    /// <summary>The guards round the car to steal and on to the garage; the trailer hitched and in a turn; the arena's clock in its last ten seconds.</summary>
    private IEnumerable<int> Closer(RepeatMissionManager missions, string shot)
    {
        if (shot == "theft-parked")
        {
            var car = missions.missionObjects.Find(o => o.IsAlive && o.GetComponent<CarSafe>() != null);
            if (car == null)
            {
                Log.Error("Smoke run: the parked theft has no car to steal.");
                yield break;
            }
            // A throwaway object, needed only because TeleportPlayer is given a transform: 14
            // units to the car's right, turned back towards it.
            var spot = new GameObject(car.Scene, "smoke spot");
            var at = car.Transform.Position + car.Transform.Right * 14f;
            spot.Transform.SetPositionAndRotation(at, MathX.LookRotation(Vector3.Normalize(car.Transform.Position - at), Vector3.UnitY));
            GameManager.instance?.TeleportPlayer(spot.Transform);
            spot.Destroy();
            yield return 40;
            Shoot("theft-guards");
            yield return ShotFrames;
            foreach (var wait in TheftToGarage(missions)) yield return wait;
        }
        else if (shot == "trailer")
        {
            foreach (var wait in TrailerTurn(missions)) yield return wait;
        }
        else if (shot == "arena")
        {
            // Set just below ten so that the shot, 30 frames later, falls inside the last ten
            // seconds.
            missions.timer = 9.5f;
            yield return 30;
            Shoot("arena-last-seconds");
            yield return ShotFrames;
        }
    }

    /// <summary>Walks into <paramref name="point"/>, pages its talk, accepts a warning, and waits for the run's instruction.</summary>
    private IEnumerator<int> StartFromPoint(string point, string instruction)
    {
        // The middle part of the point's name labels the walk: "mission.Trailer.0" gives
        // "point-trailer".
        foreach (var wait in WalkInto(point, "point-" + point.Split('.')[1].ToLowerInvariant())) yield return wait;
        var talk = DialogeSystem.inst;
        // Each tap waits for the page to be complete; the cap of 12 ends the loop even if the talk
        // never closes.
        for (var taps = 0; taps < 12 && talk is { Showing: true }; taps++)
        {
            foreach (var wait in UntilReal(() => !talk.Showing || talk.PageComplete, 8f)) yield return wait;
            yield return 6;
            _keys.Tap(Key.Space);
            yield return 10;
        }
        var panel = World.FindObjectOfType<MissionDialogManager>();
        // Ends early when the panel opens or the mission starts. The negated patterns also hold
        // for null, so a missing panel costs no wait.
        foreach (var wait in UntilReal(() => panel is not { IsOpen: false } || RepeatMissionManager.inst is not { missionOn: false }, 2f)) yield return wait;
        if (panel is { IsOpen: true })
        {
            _keys.Tap(Key.Enter);
            yield return 10;
        }
        var player = PlayerManager.inst!;
        foreach (var wait in UntilReal(() => player.MessageShowing && player.MessageText == instruction && player.BlackAlpha == 0f, 30f)) yield return wait;
        if (player.MessageText != instruction) Log.Error($"Smoke run: {point} did not start its mission (message '{player.MessageText}').");
        yield return 30;
    }
}
