using System.Numerics;
using Engine.Core;
using Engine.UI;
using Ostrel;
using Ostrel.Content.Missions;

namespace App;

/// <summary>
/// The smoke run's ends of the fights: the hero's tank in the duel wrecked, the repeat panel, refused; the gunship
/// shot down, seen falling and crashing, and paid.
/// </summary>
public sealed partial class SmokeRun
{
    /// <summary>Rifle rounds short of the gunship's end by a dozen.</summary>
    private const int FinalRounds = (int)(GunshipTemplate.HitPoints / SmokeRifleHit) - 12;

    /// <summary>After the refused gunship battle, which leaves its point open.</summary>
    internal IEnumerable<int> GunshipDown()
    {
        foreach (var wait in StartAtPoint("mission.BattleHelic.0", "gunship-again")) yield return wait;
        var missions = RepeatMissionManager.inst;
        var player = PlayerManager.inst;
        var hero = GameManager.instance?.player?.GameObject.GetComponent<StatesManager>();
        if (missions is not { missionOn: true } || player == null || hero == null)
        {
            Log.Error("Smoke run: the gunship battle did not start again from its point.");
            yield break;
        }
        hero.godMod = true;
        Helicopter? heli = null;
        foreach (var wait in Until(() => (heli = World.FindObjectOfType<Helicopter>()) != null, 20f)) yield return wait;
        foreach (var wait in Until(() => heli is not { IsAlive: true, canHit: false }, 100f, () => LookAt(heli!.Transform.Position))) yield return wait;
        var hit = heli?.GetComponent<VehicleHit>();
        if (heli is not { canHit: true } || hit == null)
        {
            Log.Error("Smoke run: the second gunship did not end its approach.");
            yield break;
        }
        for (var round = 0; round < 1000 && !heli.death; round++)
        {
            // Before the last rounds the hero runs along the beach under it, so the crash falls within the view.
            if (round == FinalRounds) Below(hero, heli);
            LookAt(heli.Transform.Position);
            hit.HitVehicle(SmokeRifleHit, hero, Fraction.Friend, false);
            yield return 1;
        }
        if (!heli.death)
        {
            Log.Error("Smoke run: the gunship shot at took no fatal damage.");
            yield break;
        }
        foreach (var wait in WaitReal(0.8f))
        {
            if (heli.IsAlive) LookAt(heli.Transform.Position);
            yield return wait;
        }
        Shoot("gunship-falling");
        yield return ShotFrames;
        var crashAt = heli.Transform.Position;
        foreach (var wait in Until(() => !heli.IsAlive, 30f, () => LookAt(crashAt = heli.Transform.Position))) yield return wait;
        if (heli.IsAlive)
        {
            Log.Error("Smoke run: the falling gunship did not crash.");
            yield break;
        }
        foreach (var wait in WaitReal(0.3f))
        {
            LookAt(crashAt);
            yield return wait;
        }
        Shoot("gunship-crash");
        yield return ShotFrames;

        var money = player.money;
        foreach (var wait in DeclineDoubleUntilReward(player)) yield return wait;
        foreach (var wait in UntilCityBack(missions, player)) yield return wait;
        if (missions.missionOn || player.money <= money) Log.Error("Smoke run: the downed gunship did not pay and give the city back.");
        hero.godMod = false;
    }

    /// <summary>The hero is set down on his own line across the beach, level with the gunship.</summary>
    private static void Below(StatesManager hero, Helicopter heli)
    {
        var at = hero.Transform.Position;
        var spot = new Vector3(heli.Transform.Position.X, at.Y, at.Z);
        hero.GameObject.GetComponent<Engine.Physics.RigidBody>()?.Teleport(spot, hero.Transform.Rotation);
    }

    /// <summary>Before the won duel, whose point then stays closed for its cool-down.</summary>
    internal IEnumerable<int> LostDuel()
    {
        foreach (var wait in StartAtPoint("mission.Tanks.0", "duel-again")) yield return wait;
        var missions = RepeatMissionManager.inst;
        var player = PlayerManager.inst;
        if (missions is not { missionOn: true } || player == null)
        {
            Log.Error("Smoke run: the tank duel did not start again from its point.");
            yield break;
        }
        Tank? own = null;
        foreach (var wait in Until(() => (own = World.FindObjectsOfType<Tank>().Find(t => t.DriveVehicle != null)) != null && player.MessageShowing, 20f))
            yield return wait;
        if (own == null)
        {
            Log.Error("Smoke run: the second duel did not seat the hero in a tank.");
            yield break;
        }
        // What a run of enemy shells does at last.
        own.HitVehicle(own.health * 2f);
        foreach (var wait in WaitReal(1.2f)) yield return wait;
        Shoot("duel-hero-wrecked");
        yield return ShotFrames;
        foreach (var wait in Until(() => player.repeatPanel is not { ActiveSelf: false }, 30f)) yield return wait;
        if (player.repeatPanel is not { ActiveSelf: true } panel)
        {
            Log.Error("Smoke run: the hero's wrecked tank brought no repeat panel.");
            yield break;
        }
        yield return 10;
        Shoot("duel-repeat-panel");
        yield return ShotFrames;
        if (panel.Transform.FindDeep("Refuse")?.GameObject.GetComponent<RectTransform>() is { } refuse) _keys.Click(refuse.ScreenRect.Center);
        foreach (var wait in UntilCityBack(missions, player)) yield return wait;
        if (missions.missionOn) Log.Error("Smoke run: refusing the lost duel did not end it.");
        if (World.FindObjectsOfType<Tank>().Exists(t => t.GetComponent<AITank>() != null))
            Log.Error("Smoke run: the refused duel left enemy tanks behind.");
    }

    /// <summary>Declines the offer to double the reward, if made, and waits for the reward banner.</summary>
    private IEnumerable<int> DeclineDoubleUntilReward(PlayerManager player)
    {
        // The success pauses the game: the banner and the offer come in real time.
        var end = _runtime.Clock.RealTime + 30f;
        while (player.rewardText is not { ActiveSelf: true } && _runtime.Clock.RealTime < end)
        {
            if (player.panelAD is { ActiveSelf: true } offer && offer.Transform.FindDeep("No thanks")?.GameObject is { } no)
            {
                _keys.Click(no.GetComponent<RectTransform>()!.ScreenRect.Center);
                yield return 30;
            }
            yield return 1;
        }
        if (player.rewardText is not { ActiveSelf: true }) Log.Error("Smoke run: no reward banner after the won mission.");
        yield return 8;
    }

    private IEnumerable<int> UntilCityBack(RepeatMissionManager missions, PlayerManager player)
    {
        foreach (var wait in UntilReal(() => !missions.missionOn && Time.Scale != 0f && player.BlackAlpha == 0f, 30f, CloseAd)) yield return wait;
        yield return 30;
    }
}
