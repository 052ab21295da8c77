using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.Missions;
using Ostrel.Content.Vehicles;
using Ostrel.Missions;

namespace Game.Tests.Missions;

/// <summary>
/// A flat city built by the real hub with the real effect pool, gunship and tank templates, the gunship's bar and one record of
/// each fight: the gunship made 120 m north, flying in over three points to a combat route of four points round
/// the hero's place at the origin, 25 m up; the duel with the layouts <see cref="Layouts"/> gives.
/// </summary>
public sealed class FightFixture : IDisposable
{
    public const int Reward = 700;
    public const float Height = 25f;

    /// <summary>The combat points, on a 60 m square round the origin.</summary>
    public static readonly Vector3[] Combat =
    [
        new(-60f, Height, 40f), new(60f, Height, 40f), new(60f, Height, -40f), new(-60f, Height, -40f),
    ];

    public FightFixture(Vector3[]? combat = null, Vector3[][]? layouts = null, float[]? vision = null)
    {
        Harness = new Harness();
        Keys = Engine.Input.InputDriver.Attach(Harness.Runtime);
        Prefs.SetInt("FirstPlay", 1);
        Harness.Runtime.Scenes.Register(2, "City", scene =>
        {
            new GameObject(scene, "Ground") { Transform = { Position = new Vector3(0f, -5f, 0f) } }
                .Add<BoxCollider>(b => b.Size = new Vector3(800f, 10f, 800f));
            City = CityHub.Build(scene, new HubPlaces
            {
                Saves = [Point(scene, "save.0", new Vector3(-3f, 0f, -3f))],
                SavePoints = [Point(scene, "savePoint.0", Vector3.Zero)],
                OurCar = Point(scene, "ourCar", new Vector3(150f, 0f, 0f)),
                Tank = Point(scene, "tank", new Vector3(-150f, 0f, 150f)),
            });
            VehicleCameras.Build(scene, City, null);
            Ostrel.Content.Effects.EffectPools.Build(scene);
            GunshipTemplate.Register(scene.Runtime.Templates);
            GunshipParts.Register(scene.Runtime.Templates);
            BeachProps.Register(scene.Runtime.Templates);
            var missions = scene.FindObjectOfType<RepeatMissionManager>()!;
            missions.heliBar = HeliBar.Build(scene);

            var points = new List<GameObject> { Spot(scene, "heli 0", new Vector3(0f, 40f, 160f)) };
            Vector3[] approach = [new(0f, 35f, 120f), new(10f, 30f, 90f), new(0f, Height, 60f)];
            foreach (var p in approach) points.Add(Spot(scene, "heli approach", p));
            foreach (var p in combat ?? Combat) points.Add(Spot(scene, "heli combat", p));
            missions.missions_BattleHelic.Add(new BattleHelic
            {
                ID = 0, helic = GunshipTemplate.Name, props = BeachProps.Name, points = points, money = Reward,
                player_pos = Spot(scene, "heli player", Vector3.Zero).Transform,
                end_player_pos = Spot(scene, "end player", new Vector3(100f, 0f, 0f)).Transform,
                end_car_pos = Spot(scene, "end car", new Vector3(104f, 0f, 0f)).Transform,
            });

            var duel = new TankVsTanks
            {
                ID = 0, tank = TankTemplate.Name, money = Reward,
                end_player_pos = Spot(scene, "end player", new Vector3(100f, 0f, 0f)).Transform,
                end_car_pos = Spot(scene, "end car", new Vector3(104f, 0f, 0f)).Transform,
            };
            var n = 0;
            foreach (var layout in layouts ?? Layouts)
            {
                var place = new TanksPos { plTank = Spot(scene, "duel hero", layout[0]) };
                for (var i = 1; i < layout.Length; i++)
                    place.enemyTanks.Add(new TanksPos.EnemyTank
                    {
                        enemy_pos = Spot(scene, "duel enemy", layout[i], 180f), vision = vision?[n++ % vision.Length] ?? 40f,
                    });
                duel.tanks_pos.Add(place);
            }
            missions.missions_Tanks.Add(duel);
        });
        Harness.Runtime.Scenes.LoadNow(2);
        Harness.StepSeconds(1f);
    }

    /// <summary>Three layouts of three enemy tanks 80 m or more north of the hero's tank.</summary>
    public static readonly Vector3[][] Layouts =
    [
        [new(0f, 0f, 0f), new(-30f, 0f, 90f), new(0f, 0f, 100f), new(30f, 0f, 90f)],
        [new(60f, 0f, 0f), new(30f, 0f, 90f), new(60f, 0f, 100f), new(90f, 0f, 90f)],
        [new(-60f, 0f, 0f), new(-90f, 0f, 90f), new(-60f, 0f, 100f), new(-30f, 0f, 90f)],
    ];

    public Harness Harness { get; }
    public Engine.Input.InputDriver Keys { get; }
    public CityHubObjects City { get; private set; } = null!;
    public RepeatMissionManager Missions => RepeatMissionManager.inst!;
    public PlayerManager Player => City.Player;
    public StatesManager Hero => City.Hero;
    public Engine.Storage.PreferenceStore Prefs => Harness.Runtime.Prefs;
    public int Money => Prefs.GetInt("money");

    public bool Step(Func<bool> until, float maxSeconds) => Harness.StepUntil(until, (int)(maxSeconds * 60f));

    /// <summary>The mission's gunship, while one lives.</summary>
    public Helicopter? Gunship => Harness.Scene.FindObjectOfType<Helicopter>();

    /// <summary>Starts the gunship battle and runs it until the approach ends and the gunship can be hit.</summary>
    public Helicopter Fight()
    {
        Missions.StartMission(RepeatMissions.BattleHelic, 0);
        return Engaged();
    }

    /// <summary>Runs the started battle until its gunship ends the approach.</summary>
    public Helicopter Engaged()
    {
        Assert.True(Step(() => Gunship is { canHit: true }, 30f));
        return Gunship!;
    }

    /// <summary>Starts the duel and runs it until its message shows: the hero sits in his tank and the enemies wait.</summary>
    public void Duel()
    {
        Missions.StartMission(RepeatMissions.Tanks, 0);
        Assert.True(Step(() => Player.MessageShowing && Enemies().Count == 3, 8f));
    }

    /// <summary>The live tanks with an enemy brain.</summary>
    public List<Tank> Enemies()
    {
        var list = new List<Tank>();
        foreach (var t in World.FindObjectsOfType<Tank>())
            if (t.GetComponent<AITank>() != null && t.IsAlive && !t.Dead) list.Add(t);
        return list;
    }

    /// <summary>The tank the hero sits in.</summary>
    public Tank? HeroTank()
    {
        foreach (var t in World.FindObjectsOfType<Tank>())
            if (t.GetComponent<AITank>() == null && t.IsAlive) return t;
        return null;
    }

    public void Kill() => Hero.ExplosionHit(999f, Fraction.Enemy, false);

    /// <summary>Live objects named <paramref name="name"/> at the root of the scene.</summary>
    public int Count(string name)
    {
        var n = 0;
        foreach (var o in Harness.Scene.Roots)
            if (o.IsAlive && o.Name == name) n++;
        return n;
    }

    /// <summary>Wrecks freed from their vehicles lie at the root, active.</summary>
    public int Wrecks()
    {
        var n = 0;
        foreach (var o in Harness.Scene.Roots)
            if (o.IsAlive && o.ActiveSelf && o.Name.Contains("Wreck", StringComparison.OrdinalIgnoreCase)) n++;
        return n;
    }

    public void Teleport(Vector3 at) => City.Hero.GetComponent<RigidBody>()!.Teleport(at, Quaternion.Identity);

    private static GameObject Spot(Scene scene, string name, Vector3 at, float yaw = 0f)
    {
        var o = new GameObject(scene, name);
        o.Transform.SetPositionAndRotation(at, MathX.FromEuler(0f, yaw, 0f));
        return o;
    }

    private static Transform Point(Scene scene, string name, Vector3 at) => Spot(scene, name, at).Transform;

    public void Dispose() => Harness.Dispose();
}
