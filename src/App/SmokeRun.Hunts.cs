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
    private const float RocketRange = 90f;
    private const float RocketEvery = 1.5f;
    private static readonly float RocketSpeed = Ostrel.Content.Projectiles.ProjectileParts.LauncherRocket.velocity;

    internal IEnumerator<int> SniperScope()
    {
        var sniper = StartFromPoint("mission.Sniper.0", "Take sniper rifle and get ready");
        while (sniper.MoveNext()) yield return sniper.Current;
        foreach (var wait in TakeLentWeapon("sniper")) yield return wait;
        foreach (var wait in ScopeOnFarWalker()) yield return wait;
        foreach (var wait in EndByRefusal("sniper")) yield return wait;

        var rocket = StartFromPoint("mission.RPG.0", "Take RPG and get ready");
        while (rocket.MoveNext()) yield return rocket.Current;
        foreach (var wait in TakeLentWeapon("rocket")) yield return wait;
        foreach (var wait in RocketAtBanditCar()) yield return wait;
        foreach (var wait in EndByRefusal("rocket")) yield return wait;
    }

    /// <summary>The selector opens on the lent weapon's group: its digit takes it.</summary>
    private IEnumerable<int> TakeLentWeapon(string what)
    {
        var missions = RepeatMissionManager.inst;
        _keys.Tap(Key.Digit1);
        for (var i = 0; i < 60 && missions is { takeWeapon: false }; i++) yield return 1;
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
            if (walker.IsAlive) LookAt(walker.Transform.Position + new Vector3(0f, 1.3f, 0f));
            yield return wait;
        }
        Log.Info($"smoke: scope on a walker {Vector3.Distance(walker.Transform.Position, hero.Position):F0} m out");
        Shoot("sniper-scope");
        yield return ShotFrames;
        _keys.Release(Key.MouseRight);
    }

    /// <summary>Keeps the sight on the nearest bandit car in range, led by the rocket's flight, firing every so often until one is wrecked.</summary>
    private IEnumerable<int> RocketAtBanditCar()
    {
        var missions = RepeatMissionManager.inst;
        var hero = GameManager.instance?.player;
        if (missions is not { missionOn: true } || hero == null) yield break;
        var start = _runtime.Clock.SinceSceneLoad;
        var lastShot = float.NegativeInfinity;
        var fired = 0;
        while (missions.hits == 0 && _runtime.Clock.SinceSceneLoad - start < 240f)
        {
            Engine.Physics.RigidBody? target = null;
            var nearest = RocketRange;
            foreach (var o in missions.missionObjects)
            {
                if (!o.IsAlive || o.GetComponent<CarRPGMove>() == null || o.GetComponent<Engine.Physics.RigidBody>() is not { } body) continue;
                var d = Vector3.Distance(body.Position, hero.Position);
                if (d < nearest) (nearest, target) = (d, body);
            }
            if (target == null)
            {
                yield return 1;
                continue;
            }
            LookAt(target.Position + target.Velocity * (nearest / RocketSpeed) + new Vector3(0f, 0.6f, 0f));
            var now = _runtime.Clock.SinceSceneLoad;
            if (now - lastShot > RocketEvery)
            {
                // Aimed for a few frames first.
                for (var i = 0; i < 4; i++)
                {
                    LookAt(target.Position + target.Velocity * (nearest / RocketSpeed) + new Vector3(0f, 0.6f, 0f));
                    yield return 1;
                }
                _keys.Press(Key.MouseLeft);
                yield return 2;
                _keys.Release(Key.MouseLeft);
                lastShot = now;
                fired++;
            }
            yield return 1;
        }
        if (missions.hits == 0)
        {
            Log.Error($"Smoke run: {fired} rockets wrecked no bandit car.");
            yield break;
        }
        Log.Info($"smoke: a bandit car wrecked after {fired} rockets");
        Shoot("rocket-burst");
        yield return ShotFrames;
    }

    private IEnumerable<int> EndByRefusal(string what)
    {
        var missions = RepeatMissionManager.inst;
        var player = PlayerManager.inst;
        if (missions is not { missionOn: true } || player == null) yield break;
        player.RefuseMission();
        for (var i = 0; i < 900 && (missions.missionOn || Time.Scale != 1f || player.BlackAlpha > 0f); i++)
        {
            CloseAd();
            yield return 1;
        }
        if (missions.missionOn) Log.Error($"Smoke run: refusing the {what} mission did not end it.");
        yield return 30;
    }
}
