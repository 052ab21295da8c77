/*
 * Plays one mission from start to end with simulated keys and direct changes to game state,
 * logging an error wherever the game does not respond as expected. BanditFight is the script: it
 * starts the mission through TakeMission, picks its opponent with MissionBandit, moves the hero
 * between scenes with Place and finishes in Refuse. The sequences are lazy iterators that yield
 * their waits as integers, so a nested one does nothing unless it is looped over and its values
 * passed on. Held keys and the hero's godMod outlast the step that sets them, so each needs its
 * matching release or reset.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace App;

/// <summary>
/// The smoke run's bandit fight: the mission is taken at its start point; the hero meets the first wave's bandit,
/// fires, and is shot at. The bandit is shot dead and the camera looks at the body and its drops; a bandit car's crew
/// gets out; the refusal gives the city back.
/// </summary>
public sealed partial class SmokeRun
{
    /// <summary>Where the hero is set down: this far from the first bandit.</summary>
    private const float BanditApproach = 24f;

    /// <summary>
    /// Stops early only when the hero, the managers or a bandit are missing; a failed check further
    /// on is logged and the script carries on.
    /// </summary>
    internal IEnumerable<int> BanditFight()
    {
        var hub = GameManager.instance;
        var hero = hub?.player?.GameObject.GetComponent<StatesManager>();
        var missions = RepeatMissionManager.inst;
        var player = PlayerManager.inst;
        if (hub == null || hero == null || missions == null || player == null)
        {
            Log.Error("Smoke run: no hero or missions for the bandit fight.");
            yield break;
        }
        hero.curHealth = hero.maxHealth;
        foreach (var wait in TakeMission("mission.KillingBandits.0")) yield return wait;
        AIManager? bandit = null;
        // The condition also stores what it finds, so bandit is still null if the time runs out.
        foreach (var wait in Until(() => (bandit = MissionBandit(missions)) != null, 30f)) yield return wait;
        if (bandit == null)
        {
            Log.Error("Smoke run: the bandit fight brought no bandit.");
            yield break;
        }
        foreach (var wait in Until(() => player.BlackAlpha == 0f, 20f)) yield return wait;

        var site = bandit.Transform.Position;
        // Flat unit vector from bandit to hero. Going out along it and facing back along its
        // negative keeps the hero on the side he came from, looking at the bandit.
        var toward = Vector3.Normalize(new Vector3(hero.Transform.Position.X - site.X, 0f, hero.Transform.Position.Z - site.Z));
        Place(hub, site + toward * BanditApproach, -toward);
        // Full health is the baseline for the later check: anything below the maximum is then
        // damage taken from here on.
        hero.curHealth = hero.maxHealth;
        foreach (var wait in GameSeconds(0.5f)) yield return wait;
        _keys.Press(Key.W);
        foreach (var wait in GameSeconds(0.5f)) yield return wait;
        _keys.Release(Key.W);
        for (var shot = 0; shot < 3; shot++)
            foreach (var wait in FireOnce(0.25f)) yield return wait;
        foreach (var wait in Until(() => bandit.aiState == AIStates.shoot && bandit.target == hero, 10f)) yield return wait;
        // The wait may have ended on its time limit, so the condition is tested again.
        if (bandit.aiState != AIStates.shoot || bandit.target != hero) Log.Error("Smoke run: the bandit did not answer the hero's fire.");
        Shoot("city-bandits-fight");
        yield return ShotFrames;
        foreach (var wait in Until(() => hero.curHealth < hero.maxHealth, 15f)) yield return wait;
        if (hero.curHealth >= hero.maxHealth) Log.Error("Smoke run: the bandit's fire did not hurt the hero.");
        // Set only after the damage check, which it could defeat, and kept on through the car
        // crew's scene.
        hero.godMod = true;

        var away = Vector3.Normalize(new Vector3(hero.Transform.Position.X - bandit.Transform.Position.X, 0f,
            hero.Transform.Position.Z - bandit.Transform.Position.Z));
        var chest = bandit.Transform.Position + new Vector3(0f, 1.2f, 0f);
        // With one health left, a single hit of 1 should kill. The explosion covers both a hero
        // without a weapon and a bandit still alive after the hit.
        bandit.states!.curHealth = 1;
        if (hero.curWeapon != null) bandit.states.GetHit(hero.curWeapon, Fraction.Friend, 1, chest);
        if (!bandit.states.states.isDead) bandit.states.ExplosionHit(999f, Fraction.Friend, true);
        // The body falls and drops its money.
        foreach (var wait in GameSeconds(1.5f)) yield return wait;
        if (missions.hits < 1) Log.Error("Smoke run: the dead bandit was not counted.");
        var body = bandit.Transform.Position;
        // At right angles to away: (0, 0, 1) gives (-1, 0, 0). The hero stands 6 back and 2.5
        // across, about 6.5 from the body.
        var side = new Vector3(-away.Z, 0f, away.X);
        Place(hub, body + away * 6f + side * 2.5f, -away);
        foreach (var wait in GameSeconds(0.5f)) yield return wait;
        Shoot("city-bandit-body");
        yield return ShotFrames;

        Item? money = null;
        // Compares squared distance, so 9 means within 3 units of the body; the last match wins.
        foreach (var item in World.FindObjectsOfType<Item>())
            if (item.item == Items.money && Vector3.DistanceSquared(item.Transform.Position, body) < 9f) money = item;
        if (money == null) Log.Error("Smoke run: the dead bandit left no money.");
        else
        {
            // Read before the hero is moved next to the money, so a pickup at any moment after
            // that counts.
            var cash = player.money;
            Place(hub, money.Transform.Position + away * 1.5f, -away);
            yield return 10;
            _keys.Press(Key.W);
            foreach (var wait in Until(() => player.money > cash, 5f)) yield return wait;
            _keys.Release(Key.W);
            foreach (var wait in GameSeconds(0.35f)) yield return wait;
            if (player.money <= cash) Log.Error("Smoke run: walking into the money did not pick it up.");
            Shoot("city-bandit-money");
            yield return ShotFrames;
        }

        foreach (var wait in BanditCarCrew(hub, missions)) yield return wait;
        hero.godMod = false;
        foreach (var wait in Refuse(player, missions)) yield return wait;
    }

    /// <summary>A living bandit of the running mission.</summary>
    private static AIManager? MissionBandit(RepeatMissionManager missions)
    {
        // Returns the first match in list order; null keeps the caller's wait polling.
        foreach (var o in missions.missionObjects)
            if (o.IsAlive && o.GetComponent<Bandit>() != null && o.GetComponent<AIManager>() is { } ai && !ai.states!.states.isDead)
                return ai;
        return null;
    }

    /// <summary>Walks into <paramref name="point"/> and pages its talk through with Space until the mission runs.</summary>
    private IEnumerable<int> TakeMission(string point)
    {
        // The shot is named after the second dotted part: "mission.KillingBandits.0" gives
        // "mission-KillingBandits-point". A point without a dot would throw here.
        foreach (var wait in WalkInto(point, "mission-" + point.Split('.')[1] + "-point")) yield return wait;
        var missions = RepeatMissionManager.inst;
        // At most 12 taps. A null manager skips the loop and the wait after it, then reaches the
        // error below.
        for (var taps = 0; taps < 12 && missions is { missionOn: false }; taps++)
        {
            // Holds the tap back while a page is still incomplete; no dialogue at all also lets it
            // through.
            foreach (var wait in UntilReal(() => DialogeSystem.inst is not { Showing: true, PageComplete: false }, 8f)) yield return wait;
            yield return 6;
            _keys.Tap(Key.Space);
            yield return 10;
        }
        foreach (var wait in UntilReal(() => missions is not { missionOn: false }, 5f)) yield return wait;
        if (missions is not { missionOn: true }) Log.Error($"Smoke run: the talk at {point} did not start its mission.");
    }

    /// <summary>Gives the running mission up and waits for the city, closing the interstitial that may follow.</summary>
    internal IEnumerable<int> Refuse(PlayerManager player, RepeatMissionManager missions)
    {
        player.RefuseMission();
        // The mission's end alone is not enough: the fade must be gone and game time running again
        // before the script goes on.
        foreach (var wait in UntilReal(() => !missions.missionOn && player.BlackAlpha == 0f && Time.Scale != 0f, 30f, CloseAd)) yield return wait;
        if (missions.missionOn) Log.Error("Smoke run: the refusal did not end the mission.");
        yield return 30;
    }

    /// <summary>
    /// TeleportPlayer takes a transform, so a temporary object carries the pose and is destroyed
    /// after the call. Only the heading of facing is used, which keeps the hero upright.
    /// </summary>
    private static void Place(GameManager hub, Vector3 at, Vector3 facing)
    {
        var spot = new GameObject(hub.Scene, "Smoke Spot");
        spot.Transform.SetPositionAndRotation(at, MathX.FromEuler(0f, Yaw(facing), 0f));
        hub.TeleportPlayer(spot.Transform);
        spot.Destroy();
    }

    /// <summary>
    /// Degrees from +Z toward +X: (0, 0, 1) gives 0, (1, 0, 0) gives 90. Length and Y do not
    /// matter.
    /// </summary>
    private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
}
