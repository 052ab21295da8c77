using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace App;

/// <summary>
/// The smoke run's partner: the hero is given the money, set down in front of the partner's spot and walks into the
/// buy area; the hire panel opens, he raises the partner's level and hires him with the mouse, then walks off down
/// the street and turns round to see him following.
/// </summary>
public sealed partial class SmokeRun
{
    private const int PartnerMoney = 5000;
    private const float PartnerApproach = 9f;
    private const float FollowDistance = 6f;

    /// <summary>Degrees the camera turns off the line to the partner, so the hero does not hide him.</summary>
    private const float SideGlance = 70f;

    /// <summary>Below this speed, m/s, the partner counts as standing.</summary>
    private const float StandingSpeed = 0.2f;

    /// <summary>Times his full health the bandit of the partner's fight is given.</summary>
    private const int BanditToughness = 4;

    internal IEnumerable<int> HirePartner()
    {
        var pm = PartnerManager.inst;
        var hub = GameManager.instance;
        var player = PlayerManager.inst;
        var hero = hub?.player;
        if (pm?.spawn == null || pm.partner == null || pm.buyPanel == null || hub?.playerCamera == null || hero == null || player == null)
        {
            Log.Error("Smoke run: no partner waiting in the city.");
            yield break;
        }
        player.TakeMoney(PartnerMoney - player.money);
        var spot = pm.spawn.Position;
        var approach = new GameObject(_scene!, "Smoke Partner Approach");
        approach.Transform.SetPositionAndRotation(spot - new Vector3(0f, 0f, PartnerApproach), Quaternion.Identity);
        hub.TeleportPlayer(approach.Transform);
        approach.Destroy();
        yield return 10;
        hub.playerCamera.LookAngle = 0f;
        yield return 20;
        _keys.Press(Key.W);
        foreach (var frame in Until(() => pm.buyPanel.ActiveInHierarchy, 10f)) yield return frame;
        _keys.Release(Key.W);
        if (!pm.buyPanel.ActiveInHierarchy)
        {
            Log.Error("Smoke run: walking into the buy area did not open the hire panel.");
            yield break;
        }
        yield return 30;
        Shoot("city-partner-panel");
        yield return ShotFrames;

        if (pm.levelBtn != null) _keys.Click(pm.levelBtn.RectTransform.ScreenRect.Center);
        yield return 10;
        var hire = pm.buyPanel.Transform.Find("Hire Button")?.GameObject.GetComponent<Engine.UI.RectTransform>();
        if (hire != null) _keys.Click(hire.ScreenRect.Center);
        foreach (var frame in UntilReal(() => pm.purchased && !pm.buyPanel.ActiveSelf, 5f)) yield return frame;
        if (!pm.purchased || pm.partnerLevel < 1 || pm.buyPanel.ActiveSelf)
        {
            Log.Error($"Smoke run: the panel's buttons did not hire the partner (hired {pm.purchased}, level {pm.partnerLevel}).");
            yield break;
        }

        _keys.Press(Key.W);
        foreach (var frame in GameSeconds(2.5f)) yield return frame;
        _keys.Release(Key.W);
        foreach (var frame in GameSeconds(0.7f)) yield return frame;
        // Looking well off the line to him, kept so until he has caught up and stands, so he is beside the hero in
        // the picture rather than behind him.
        var body = pm.partner?.GetComponent<Engine.Physics.RigidBody>();
        var settled = _runtime.Clock.GameTime + 0.7f;
        var end = _runtime.Clock.GameTime + 10f;
        while (pm.partner != null && _runtime.Clock.GameTime < end)
        {
            FaceYaw(hub, Yaw(pm.partner.Transform.Position - hero.Position) + SideGlance);
            if (_runtime.Clock.GameTime >= settled && (body == null || body.Velocity.Length() < StandingSpeed)) break;
            yield return 1;
        }
        yield return 5;
        Shoot("city-partner-follow");
        yield return ShotFrames;
        if (pm.partner == null || Vector3.Distance(pm.partner.Transform.Position, hero.Position) > FollowDistance)
        {
            Log.Error($"Smoke run: the partner did not keep up with the hero (partner at {pm.partner?.Transform.Position}, hero at {hero.Position}).");
            yield break;
        }
        foreach (var wait in PartnerDefends(pm, hub)) yield return wait;
        foreach (var wait in PartnerRides(pm, hub)) yield return wait;
    }

    /// <summary>
    /// A bandit opens fire on the hero from down the street; the partner, put beside the hero, answers and hurts him,
    /// seen from behind the two while the bandit still stands.
    /// </summary>
    private IEnumerable<int> PartnerDefends(PartnerManager pm, GameManager hub)
    {
        var hero = hub.player!.GameObject.GetComponent<StatesManager>()!;
        var partner = pm.partner!.GetComponent<AIManager>()!;
        var at = OpenSpot(hero.Transform.Position, Vector3.Normalize(hub.playerCamera!.Transform.Forward with { Y = 0f }), 12f);
        var toward = hero.Transform.Position - at;
        hero.Transform.Rotation = MathX.FromEuler(0f, Yaw(-toward), 0f);
        pm.WarpPartner();
        hub.playerCamera.LookAngle = Yaw(-toward);
        var bandit = _runtime.Templates.Instantiate(Ostrel.Content.Population.AIPersonTemplate.Man, at,
            MathX.FromEuler(0f, MathF.Atan2(toward.X, toward.Z) * MathX.Rad2Deg, 0f))?.GetComponent<AIManager>();
        if (bandit?.states == null)
        {
            Log.Error("Smoke run: no bandit to attack the hero and his partner.");
            yield break;
        }
        hero.godMod = true;
        bandit.pl = hero;
        Ostrel.Content.Population.Bandits.Init(bandit, Ostrel.Content.Population.Bandits.Pistol, 0);
        bandit.target = hero;
        bandit.ChangeAIState(AIStates.shoot);
        // The hero holds his fire: only the partner can hurt him. Tough enough to stand through the first hits.
        var full = bandit.states.curHealth = bandit.states.maxHealth * BanditToughness;
        foreach (var frame in Until(() => bandit.states.curHealth < full || bandit.states.states.isDead, 30f)) yield return frame;
        if (bandit.states.curHealth >= full && !bandit.states.states.isDead)
            Log.Error($"Smoke run: the partner did not answer the bandit's fire (he is in '{partner.aiState}').");
        hub.playerCamera.LookAngle = Yaw(bandit.Transform.Position - hero.Transform.Position);
        Shoot("city-partner-defends");
        yield return ShotFrames;
        if (bandit.states.states.isDead) Log.Error("Smoke run: the bandit was down before the partner's fight was shot.");
        if (!bandit.states.states.isDead) bandit.states.ExplosionHit(999f, Fraction.Friend, true);
        foreach (var frame in GameSeconds(1f)) yield return frame;
        hero.godMod = false;
        // A kill on the hero's side is a crime: the stars it brought would keep the next mission's point shut.
        if (PoliceManager.inst is { stars: > 0 } police) police.MinusStar(police.stars, false);
    }

    /// <summary>A spot <paramref name="distance"/> from <paramref name="from"/>, ahead first and then round it, with nothing in between.</summary>
    private static Vector3 OpenSpot(Vector3 from, Vector3 ahead, float distance)
    {
        for (var step = 0; step < 12; step++)
        {
            var direction = Vector3.Transform(ahead, Quaternion.CreateFromAxisAngle(Vector3.UnitY, step * MathF.PI / 6f));
            var spot = from + direction * distance;
            // From just outside the hero's own capsule.
            var eye = from + direction + Vector3.UnitY * 1.4f;
            if (!Engine.Physics.Physics.Raycast(eye, spot + Vector3.UnitY * 1.4f - eye, distance, triggers: Engine.Physics.TriggerRule.Ignore)
                && !Engine.Physics.Physics.CheckSphere(spot + Vector3.UnitY, 0.5f, triggers: Engine.Physics.TriggerRule.Ignore))
                return spot;
        }
        return from + ahead * distance;
    }

    /// <summary>The hero takes the nearest parked car: the partner sits beside him, and leaves it with him.</summary>
    private IEnumerable<int> PartnerRides(PartnerManager pm, GameManager hub)
    {
        var hero = hub.player!;
        CarComponents? car = null;
        var cars = new List<CarComponents>();
        _scene?.FindObjectsOfType(cars, includeInactive: true);
        foreach (var c in cars)
            if (c.GameObject.ActiveInHierarchy && c.GetComponent<CarEnable>() != null && c.doors.Count > 0 && c.doors[0].exit != null
                && (car == null || Vector3.DistanceSquared(c.Transform.Position, hero.Position) < Vector3.DistanceSquared(car.Transform.Position, hero.Position)))
                car = c;
        if (car == null || hub.Car_UI == null || hub.TPS_UI == null)
        {
            Log.Error("Smoke run: no parked car for the hero and his partner.");
            yield break;
        }
        var handle = car.doors[0].exit!;
        hero.GameObject.GetComponent<Engine.Physics.RigidBody>()?.Teleport(handle.Position - handle.Forward * 0.5f, handle.Rotation);
        hub.playerCamera!.LookAngle = handle.EulerAngles.Y;
        foreach (var frames in GameSeconds(0.5f)) yield return frames;
        _keys.Tap(Key.F);
        foreach (var frames in Until(() => hub.Car_UI.ActiveSelf, 20f)) yield return frames;
        foreach (var frames in GameSeconds(1f)) yield return frames;
        var partner = pm.partner;
        if (partner == null || partner.Transform.Parent == null || !partner.Transform.IsChildOf(car.Transform))
        {
            Log.Error("Smoke run: the partner did not take the passenger seat.");
            yield break;
        }
        // Swung round to the passenger's side, as a drag would, so he shows through the side window.
        var end = _runtime.Clock.SinceSceneLoad + 1.5f;
        while (_runtime.Clock.SinceSceneLoad < end && hub.cam != null)
        {
            hub.cam.orbitY = 100f;
            hub.cam.timeWhileNotDrag = 0f;
            yield return 1;
        }
        Shoot("city-partner-passenger");
        yield return ShotFrames;
        _keys.Tap(Key.F);
        foreach (var frames in Until(() => hub.TPS_UI.ActiveSelf && hero.Parent == null, 20f)) yield return frames;
        foreach (var frames in Until(() => pm.partner?.Transform.Parent == null, 10f)) yield return frames;
        if (pm.partner?.Transform.Parent != null) Log.Error("Smoke run: the partner stayed in the car the hero left.");
    }
}
