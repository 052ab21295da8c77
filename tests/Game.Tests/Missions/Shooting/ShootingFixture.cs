using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Tests.Flows;
using Ostrel;
using Ostrel.Content.Missions;
using Ostrel.Content.Selector;
using Ostrel.Missions;

namespace Game.Tests.Missions.Shooting;

/// <summary>
/// The flow fixture with the shooting kinds' parts: the hero owning the pistol, the AK-47, the sniper rifle and the
/// rocket launcher, the real weapon selector, the real range target and three spawn points along the x axis, 20 m
/// ahead of the firing spot at the origin; the online service signed in.
/// </summary>
public sealed class ShootingFixture : IDisposable
{
    public const string Scenery = "test range scenery";
    public static readonly int[] Lent = [11, 15, 18];

    public ShootingFixture()
    {
        Flow = new FlowFixture(adFill: false, setup: f =>
        {
            var scene = f.Harness.Scene;
            var records = WeaponRecords.Load()!.all_weapons;
            foreach (var id in Lent)
            {
                f.Hero.runtime.WeaponToRuntimeWeapon(Array.Find(records, w => w.id == id)!);
                f.Player.weapons.Add(new UIWeapon { ID = id });
            }
            var shown = Array.FindAll(records, w => w.id is 0 or 1 or 7 || Lent.Contains(w.id));
            Selector = WeaponSelectorHud.Build(scene, shown, f.Player.weapons, f.Hero);
            RangeTarget.Register(scene.Runtime.Templates);
            scene.Runtime.Templates.Register(Scenery, root => root.Name = Scenery);
            var m = f.Missions;
            m.targetTire = RangeTarget.Name;
            m.tireObj = Scenery;
            m.range_player_pos = Point(scene, "range player", Vector3.Zero, 0f);
            m.end_range_player_pos = f.MissionEnd;
            m.end_range_car_pos = f.MissionCar;
            for (var i = 0; i < 3; i++) m.tireSpawns.Add(Point(scene, $"tire {i}", new Vector3(5f * i, 0f, 20f), 90f));
            Social = new Services.SocialRig(f.Harness);
            m.weaponUI_sniper = f.Player.weapons.Find(s => s.ID == 15)!.weapUI;
            m.weaponUI_rpg = f.Player.weapons.Find(s => s.ID == 18)!.weapUI;
            var ground = new GameObject(scene, "ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.Add<BoxCollider>(b => b.Size = new Vector3(600f, 1f, 600f));
            f.Hub.Map.enemyIcon = "map icon";
            SniperWalkers.Register(scene.Runtime.Templates);
            RocketCars.Register(scene.Runtime.Templates);
            Ostrel.Content.Vehicles.CarWreck.Register(scene.Runtime.Templates);
            m.missions_Sniper.Add(Sniper = new Ostrel.Missions.Sniper
            {
                ID = 0, waves = 5, sniper_player_pos = m.range_player_pos, sniper_end_player_pos = f.MissionEnd, sniper_end_car_pos = f.MissionCar,
            });
            Sniper.sniper_targets.AddRange(SniperWalkers.Names);
            m.missions_RPG.Add(Rocket = new RPG
            {
                ID = 0, waves = 3, rpg_player_pos = m.range_player_pos, rpg_end_player_pos = f.MissionEnd, rpg_end_car_pos = f.MissionCar,
            });
            Rocket.rpg_targets.AddRange(RocketCars.Names);
            Rocket.rpg_drivers.Add(RocketCars.Driver);
            for (var w = 0; w < 3; w++)
            {
                Sniper.sniper_ways.Add(Way(scene, new Vector3(-40f + 40f * w, 0f, 60f), new Vector3(-40f + 40f * w, 0f, 120f)));
                Rocket.rpg_ways.Add(Way(scene, new Vector3(-60f + 60f * w, 0f, 80f), new Vector3(-60f + 60f * w, 0f, 200f)));
            }
        });
    }

    public FlowFixture Flow { get; }
    public Ostrel.Missions.Sniper Sniper { get; private set; } = null!;
    public RPG Rocket { get; private set; } = null!;
    public AnimationWeapon Selector { get; private set; } = null!;
    public Services.SocialRig Social { get; private set; } = null!;

    public RepeatMissionManager Missions => Flow.Missions;
    public PlayerManager Player => Flow.Player;
    public StatesManager Hero => Flow.Hero;
    public Engine.Testing.Harness Harness => Flow.Harness;
    public int Money => Harness.Runtime.Prefs.GetInt("money");

    public GameObject Button(int weaponId) => Flow.Player.weapons.Find(s => s.ID == weaponId)!.weapUI!;

    /// <summary>A range room lending <paramref name="weaponId"/> with the targets given.</summary>
    public ShootingRange Room(int weaponId, int money, params TargetCreate[] targets)
    {
        var room = new ShootingRange { ID = Missions.missions_Range.Count, weaponID = weaponId, weaponUI = Button(weaponId), money = money };
        room.targets.AddRange(targets);
        Missions.missions_Range.Add(room);
        return room;
    }

    /// <summary>Starts a mission from its backup, as a start point that saves one does.</summary>
    public void Start(RepeatMissions kind, int id)
    {
        Player.MissionSave();
        Missions.StartMission(kind, id);
    }

    /// <summary>Runs until the routine waits for the lent weapon's tap, and the selector's page has opened.</summary>
    public bool UntilWaitingForTap(int weaponId)
    {
        var waiting = Step(() => Button(weaponId).GetComponent<WaitTakeWeapon>() != null && Player.MessageShowing && Player.BlackAlpha == 0f, 6f);
        Harness.StepSeconds(0.5f);
        return waiting;
    }

    /// <summary>A real click on the middle of <paramref name="button"/>.</summary>
    public void Click(GameObject button)
    {
        var rect = button.GetComponent<RectTransform>()!.ScreenRect;
        Flow.Hub.Keys.Click(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        Harness.Step(2);
    }

    /// <summary>A shot from the firing spot along +z at height <paramref name="y"/> and across <paramref name="x"/>, through the hero's hitscan.</summary>
    public bool Shoot(float x, float y = RangeTarget.BoardHeight)
    {
        if (!Physics.Raycast(new Vector3(x, y, 0f), Vector3.UnitZ, out var hit, 100f, StatesManager.PlayerShotMask, null, TriggerRule.Ignore))
            return false;
        Hero.HandleDamage(hit, Hero.runtime.runtime_weapons[1]);
        return hit.GameObject.GetComponent<TargetAI>() != null;
    }

    public List<TargetAI> Targets()
    {
        var list = new List<TargetAI>();
        foreach (var o in Missions.missionObjects)
            if (o.IsAlive && o.GetComponent<TargetAI>() is { } t) list.Add(t);
        return list;
    }

    public string BannerText => Player.message!.GetComponentInChildren<Text>(includeInactive: true)!.Content;

    public bool Step(Func<bool> until, float maxSeconds) => Flow.Step(until, maxSeconds);

    /// <summary>The mission's objects that carry <typeparamref name="T"/>, alive, in the order they were made.</summary>
    public List<T> Made<T>() where T : Component
    {
        var list = new List<T>();
        foreach (var o in Missions.missionObjects)
            if (o.IsAlive && o.GetComponent<T>() is { } c) list.Add(c);
        return list;
    }

    private static Way Way(Scene scene, params Vector3[] points)
    {
        var way = new Way();
        for (var i = 0; i < points.Length; i++) way.points.Add(Point(scene, "way point", points[i], 0f));
        return way;
    }

    private static Transform Point(Scene scene, string name, Vector3 at, float yaw)
    {
        var point = new GameObject(scene, name).Transform;
        point.SetPositionAndRotation(at, MathX.FromEuler(0f, yaw, 0f));
        return point;
    }

    public void Dispose() => Flow.Dispose();
}
