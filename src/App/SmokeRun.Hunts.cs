/*
 * Plays the sniper mission from its start point to its refusal, as a chain of iterators whose
 * yielded waits SniperScope hands up to its caller. The order matters: the mission must be on
 * before the weapon key is tapped, and the rifle should be in hand before the scope is raised.
 * ScopeOnFarWalker and EndByRefusal check for a running mission themselves and end without logging
 * if there is none. Other failures are logged, and the later steps still run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace App;

/// <summary>
/// The smoke run's sniper segment: started from its point, the lent rifle taken by its key, the scope on a walker far
/// down his route, and refused.
/// </summary>
public sealed partial class SmokeRun
{
    private const float FarWalker = 150f;

    internal IEnumerator<int> SniperScope()
    {
        // StartFromPoint's result is stepped by hand because foreach needs a GetEnumerator, which
        // a bare enumerator lacks.
        var sniper = StartFromPoint("mission.Sniper.0", "Take sniper rifle and get ready");
        while (sniper.MoveNext()) yield return sniper.Current;
        foreach (var wait in TakeLentWeapon("sniper")) yield return wait;
        foreach (var wait in ScopeOnFarWalker()) yield return wait;
        foreach (var wait in EndByRefusal("sniper")) yield return wait;
    }

    /// <summary>The selector opens on the lent weapon's group: its digit takes it.</summary>
    private IEnumerable<int> TakeLentWeapon(string what)
    {
        var missions = RepeatMissionManager.inst;
        _keys.Tap(Key.Digit1);
        // The pattern also matches a null manager, so the wait then ends at once and the check
        // below logs the error.
        foreach (var wait in UntilReal(() => missions is not { takeWeapon: false }, 5f)) yield return wait;
        if (missions is not { takeWeapon: true }) Log.Error($"Smoke run: the {what} mission's weapon key did not take the lent weapon.");
        yield return 20;
    }

    private IEnumerable<int> ScopeOnFarWalker()
    {
        var missions = RepeatMissionManager.inst;
        var hero = GameManager.instance?.player;
        if (missions is not { missionOn: true } || hero == null) yield break;
        GameObject? walker = null;
        var start = _runtime.Clock.SinceSceneLoad;
        // The list is searched again after each wait, since walkers move and may only later pass
        // the distance. It takes the first match in list order, not the farthest, and gives up
        // after 120 seconds of the scene clock.
        while (walker == null && _runtime.Clock.SinceSceneLoad - start < 120f)
        {
            walker = missions.missionObjects.Find(o => o.IsAlive && o.GetComponent<AIMovepoint>() != null &&
                Vector3.Distance(o.Transform.Position, hero.Position) > FarWalker);
            yield return 1;
        }
        if (walker == null)
        {
            Log.Error($"Smoke run: no walker of the sniper mission came {FarWalker} m out.");
            yield break;
        }
        _keys.Press(Key.MouseRight);
        foreach (var wait in WaitReal(1.2f))
        {
            // Aimed anew at each wait, 1.3 above his position, because he keeps walking. If he
            // dies, the view is no longer moved after him.
            if (walker.IsAlive) LookAt(walker.Transform.Position + new Vector3(0f, 1.3f, 0f));
            yield return wait;
        }
        Log.Info($"smoke: scope on a walker {Vector3.Distance(walker.Transform.Position, hero.Position):F0} m out");
        Shoot("sniper-scope");
        yield return ShotFrames;
        // Released only after the shot's frames, so the scope is still up in the picture.
        _keys.Release(Key.MouseRight);
    }

    private IEnumerable<int> EndByRefusal(string what)
    {
        var missions = RepeatMissionManager.inst;
        var player = PlayerManager.inst;
        if (missions is not { missionOn: true } || player == null) yield break;
        player.RefuseMission();
        // Waits for the mission's end, normal time scale and a cleared black screen together, so
        // the next segment does not start paused or in the dark. Only a mission still on is
        // logged.
        foreach (var wait in UntilReal(() => !missions.missionOn && Time.Scale == 1f && player.BlackAlpha == 0f, 30f, CloseAd)) yield return wait;
        if (missions.missionOn) Log.Error($"Smoke run: refusing the {what} mission did not end it.");
        yield return 30;
    }
}
