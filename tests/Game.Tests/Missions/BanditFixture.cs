/*
 * Sets up bandit and night-club missions on flat ground, without the built city. The constructor
 * prepares a FlowFixture through its setup callback and then seeds the random numbers; most
 * properties simply pass on what Flow holds. A test calls Bands or Club to add a mission record to
 * the manager, starts it through the flow, and then uses Bandits, People and Kill to find and
 * remove the characters the mission made. Dispose passes on to Flow, which the fixture owns.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Flows;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.Missions;
using Ostrel.Content.Vehicles;
using Ostrel.Missions;

namespace Game.Tests.Missions;

/// <summary>
/// The flow fixture with the real bandit, bandit-car and dancer templates, the club's inside, the audio manager and
/// the hero's sight collider; records of both kinds built on points round the hero.
/// </summary>
public sealed class BanditFixture : IDisposable
{
    /// <summary>
    /// The seed fixes the random choices made after construction; a test that needs another course
    /// of events passes another one.
    /// </summary>
    public BanditFixture(int seed = 3)
    {
        // The callback works on its argument f, because Flow is not assigned until the FlowFixture
        // constructor has returned.
        Flow = new FlowFixture(adFill: false, setup: f =>
        {
            var templates = f.Harness.Runtime.Templates;
            CarTemplates.Register(templates);
            BanditTemplates.Register(templates);
            DancerTemplates.Register(templates);
            templates.Register(NightClubInterior.Name, root => NightClubInterior.Build(root, new Vector2(30f, -80f), new Vector2(90f, -40f), 9f, 8f));
            f.Hub.Map.enemyIcon = "map icon";
            Audio = AudioManagerBuilder.Build(f.Harness.Scene);
            var ground = new GameObject(f.Harness.Scene, "ground");
            // The box is 1 high and centred at -0.5, so its top lies at y = 0, the height at which
            // the mission points are placed.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.Add<BoxCollider>(c => c.Size = new Vector3(500f, 1f, 500f));
            // A child of the hero, so it moves with him. It sits on HeroLayer one metre up, and as
            // a trigger it can be detected without pushing anything.
            var sight = new GameObject("Sight", f.Hero.Transform) { Layer = MissionEnemy.HeroLayer };
            sight.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            sight.Add<SphereCollider>(c =>
            {
                c.Radius = 0.5f;
                c.IsTrigger = true;
            });
        });
        // Seeding comes after the set-up, so random numbers drawn while building do not shift the
        // sequence a test sees.
        Rng.Seed(seed);
    }

    public FlowFixture Flow { get; }
    /// <summary>
    /// Filled by the set-up callback, hence the private setter and the null! start value.
    /// </summary>
    public AudioManager Audio { get; private set; } = null!;
    public RepeatMissionManager Missions => Flow.Missions;
    public PlayerManager Player => Flow.Player;
    public StatesManager Hero => Flow.Hero;
    public Engine.Testing.Harness Harness => Flow.Harness;

    /// <summary>
    /// Makes a new scene object on every call, so two points never share a transform. The yaw is in
    /// degrees.
    /// </summary>
    public Transform Point(Vector3 at, float yaw = 0f)
    {
        var t = new GameObject(Harness.Scene, "point").Transform;
        t.SetPositionAndRotation(at, MathX.FromEuler(0f, yaw, 0f));
        return t;
    }

    /// <summary>A route from <paramref name="from"/> 60 m along x, its two enemy points beside its start.</summary>
    public Way Way(Vector3 from)
    {
        var way = new Way();
        way.points.Add(Point(from));
        way.points.Add(Point(from + new Vector3(30f, 0f, 0f)));
        way.points.Add(Point(from + new Vector3(60f, 0f, 0f)));
        way.pos_enemies.Add(Point(from + new Vector3(0f, 0f, 3f)));
        way.pos_enemies.Add(Point(from + new Vector3(0f, 0f, 6f)));
        return way;
    }

    /// <summary>
    /// Adds a bandit fight with two routes, both running towards +x: one from x = 80 to 140, the
    /// other from -80 to -20, at z = 80. The hero's start is the origin. The record is returned so
    /// that a test can still alter it before starting the mission.
    /// </summary>
    public KillingBandits Bands(int waves)
    {
        var r = new KillingBandits
        {
            ID = 0, waves = waves, money = 700, bands_player_pos = Point(new Vector3(0f, 0f, 0f)),
            bands_end_player_pos = Flow.MissionEnd, bands_end_car_pos = Flow.MissionCar,
            bands_cars = new(BanditTemplates.Cars), bands_drivers = new(BanditTemplates.People),
        };
        r.bands_ways.Add(Way(new Vector3(80f, 0f, 80f)));
        r.bands_ways.Add(Way(new Vector3(-80f, 0f, 80f)));
        Missions.missions_Bands.Add(r);
        return r;
    }

    /// <summary>
    /// With the default counts, the positions lie between the corners (30, -80) and (90, -40) given
    /// to NightClubInterior.Build. Larger counts need checking against them: a ninth bandit would
    /// stand at x = 90, right on the edge.
    /// </summary>
    public NightClub Club(int dancers = 12, int bandits = 8)
    {
        var r = new NightClub
        {
            ID = 0, money = 900, nightClub = NightClubInterior.Name, dancers = new(DancerTemplates.Names),
            bandits = new(BanditTemplates.People), player_pos = Point(new Vector3(60f, 0f, -44f), 180f),
            end_player_pos = Flow.MissionEnd, end_car_pos = Flow.MissionCar,
        };
        // Rows of four, 8 m apart; the integer division picks the row. Dancer 5 is in column 1 of
        // row 1, at x = 56, z = -60.
        for (var i = 0; i < dancers; i++) r.dancers_pos.Add(Point(new Vector3(48f + i % 4 * 8f, 0f, -68f + i / 4 * 8f), 180f));
        // A single row 7 m apart, from x = 34 to 83 for eight bandits.
        for (var i = 0; i < bandits; i++) r.bandits_pos.Add(Point(new Vector3(34f + i * 7f, 0f, -77f), 0f));
        Missions.missions_Club.Add(r);
        return r;
    }

    /// <summary>The living bandits of the mission, in the order they were made.</summary>
    public List<AIManager> Bandits()
    {
        var list = new List<AIManager>();
        foreach (var o in Missions.missionObjects)
            if (o.IsAlive && o.GetComponent<Ostrel.Bandit>() != null && o.GetComponent<AIManager>() is { } ai) list.Add(ai);
        return list;
    }

    /// <summary>
    /// Like Bandits, but the caller chooses the objects, for instance the dancers. Dead objects and
    /// those without an AIManager are skipped.
    /// </summary>
    public List<AIManager> People(Func<GameObject, bool> which)
    {
        var list = new List<AIManager>();
        foreach (var o in Missions.missionObjects)
            if (o.IsAlive && which(o) && o.GetComponent<AIManager>() is { } ai) list.Add(ai);
        return list;
    }

    /// <summary>
    /// Kills through the normal damage path with 999 damage credited to Fraction.Friend, so
    /// whatever reacts to a death still runs. The character's states must already be set.
    /// </summary>
    public static void Kill(AIManager ai) => ai.states!.ExplosionHit(999f, Fraction.Friend, true);

    /// <summary>The success banner is up and the city paused.</summary>
    public bool Succeeded => Time.Scale == 0f && Player.massiveText is { ActiveSelf: true } && !Player.Dying;

    public bool Step(Func<bool> until, float seconds) => Flow.Step(until, seconds);

    public void Dispose() => Flow.Dispose();
}
