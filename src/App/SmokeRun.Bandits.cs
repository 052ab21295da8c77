using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;
using Ostrel.Content.Population;

namespace App;

/// <summary>
/// The smoke run's bandit fight: the hero is set down within earshot of the interim bandits, walks toward them and
/// fires; they shoot back. One of them is shot dead and the camera looks at the body and its drops.
/// </summary>
public sealed partial class SmokeRun
{
    /// <summary>Where the hero is set down: this far from the bandits, along the street toward the first save point.</summary>
    private const float BanditApproach = 24f;

    private IEnumerable<int> BanditFight()
    {
        var gang = World.FindObjectOfType<InterimBandits>();
        var hub = GameManager.instance;
        var hero = hub?.player?.GameObject.GetComponent<StatesManager>();
        if (gang == null || hub == null || hero == null || gang.Members.Count == 0)
        {
            Log.Error("Smoke run: no interim bandits to fight.");
            yield break;
        }
        var site = gang.Site;
        var away = Vector3.Normalize(new Vector3(hub.savePoints[0].Transform.Position.X - site.X, 0f, 0f));
        var point = new GameObject(hero.Scene, "Smoke Bandit Approach");
        point.Transform.SetPositionAndRotation(site + away * BanditApproach, MathX.FromEuler(0f, Yaw(-away), 0f));
        hub.TeleportPlayer(point.Transform);
        point.Destroy();
        hero.curHealth = hero.maxHealth;
        yield return 30;

        _keys.Press(Key.W);
        yield return 45;
        _keys.Release(Key.W);
        for (var shot = 0; shot < 3; shot++)
        {
            _keys.Press(Key.MouseLeft);
            yield return 4;
            _keys.Release(Key.MouseLeft);
            yield return 15;
        }
        yield return 60;
        var fired = 0;
        foreach (var b in gang.Members)
            if (b.aiState == AIStates.shoot) fired++;
        if (fired == 0) Log.Error("Smoke run: the bandits did not answer the hero's fire.");
        Shoot("city-bandits-fight");
        yield return ShotFrames;
        // Their shots spread with distance: give them a few more seconds to land one.
        for (var i = 0; i < 300 && hero.curHealth >= hero.maxHealth; i++) yield return 1;
        if (hero.curHealth >= hero.maxHealth) Log.Error("Smoke run: the bandits' fire did not hurt the hero.");
        // The rest of the run needs a living hero.
        hero.godMod = true;
        yield return 60;

        var victim = gang.Members[0];
        var chest = victim.Transform.Position + new Vector3(0f, 1.2f, 0f);
        // A last shot to the chest, so the body falls pushed away from it.
        victim.states!.curHealth = 1;
        if (hero.curWeapon != null) victim.states.GetHit(hero.curWeapon, Fraction.Friend, 1, chest);
        if (!victim.states.states.isDead) victim.states.ExplosionHit(999f, Fraction.Friend, true);
        yield return 90;
        var body = victim.Transform.Position;
        var look = new GameObject(hero.Scene, "Smoke Body View");
        // Beside the body rather than over it, so the hero does not hide it from the camera behind him.
        var side = new Vector3(-away.Z, 0f, away.X);
        var from = body + away * 6f + side * 2.5f;
        look.Transform.SetPositionAndRotation(from, MathX.FromEuler(0f, Yaw(-away), 0f));
        hub.TeleportPlayer(look.Transform);
        look.Destroy();
        yield return 30;
        Shoot("city-bandit-body");
        yield return ShotFrames;
        // The rest of the gang would step between the hero and the money.
        foreach (var other in gang.Members)
            if (other.states is { states.isDead: false } alive) alive.ExplosionHit(999f, Fraction.Friend, true);
        yield return 30;

        Item? money = null;
        foreach (var item in World.FindObjectsOfType<Item>())
            if (item.item == Items.money && Vector3.DistanceSquared(item.Transform.Position, body) < 9f) money = item;
        var player = PlayerManager.inst;
        if (money == null || player == null)
        {
            Log.Error("Smoke run: the dead bandit left no money.");
            yield break;
        }
        var cash = player.money;
        var pick = new GameObject(hero.Scene, "Smoke Money");
        pick.Transform.SetPositionAndRotation(money.Transform.Position + away * 1.5f, MathX.FromEuler(0f, Yaw(-away), 0f));
        hub.TeleportPlayer(pick.Transform);
        pick.Destroy();
        yield return 10;
        _keys.Press(Key.W);
        for (var i = 0; i < 90 && player.money <= cash; i++) yield return 1;
        _keys.Release(Key.W);
        yield return 20;
        if (player.money <= cash) Log.Error("Smoke run: walking into the money did not pick it up.");
        Shoot("city-bandit-money");
        yield return ShotFrames;
        hero.godMod = false;
    }

    private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
}
