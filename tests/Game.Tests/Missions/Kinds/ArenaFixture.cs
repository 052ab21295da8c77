/*
 * Builds a car arena on top of KindFixture and gives tests short lookups into the running mission.
 * The constructor passes KindFixture a callback that registers the templates, creates the pool and
 * panel, fills one mission record and adds it to the manager's list. Start then saves, starts
 * record 0 and waits for its instruction, so a test that wants a different record must edit Record
 * between construction and Start. The lookups for people and cars search missionObjects afresh on
 * each call and skip dead objects.
 */
using System.Numerics;
using Engine.Core;
using Ostrel;
using Ostrel.Content.Missions;
using Ostrel.Content.Population;

namespace Game.Tests.Missions.Kinds;

/// <summary>The car arena over the real templates and panel: a 5 × 5 grid of points 10 m apart and five start points.</summary>
public sealed class ArenaFixture : IDisposable
{
    public ArenaFixture(int maxPeople = 16)
    {
        // The callback works through k because Kinds is assigned only once the KindFixture
        // constructor has returned.
        Kinds = new KindFixture(k =>
        {
            var templates = k.Harness.Runtime.Templates;
            Ostrel.Content.Vehicles.CarTemplates.Register(templates);
            ArenaTemplates.Register(templates, [(new Vector3(0f, 0f, 150f), 0f)]);
            Pool = new GameObject(k.Scene, "Pools").Add<PoolerForAI>();
            var m = k.Missions;
            m.CarHeal = ArenaTemplates.Heal;
            m.arenaTimer = ArenaPanel.Build(k.Scene);
            Record = new Ostrel.Missions.Carmageddon
            {
                ID = 0, maxPeople = maxPeople, props = ArenaTemplates.Props, drivers = { ArenaTemplates.Bandit },
                people = { AIPersonTemplate.Man, AIPersonTemplate.Woman },
                end_player_pos = k.Flow.MissionEnd, end_car_pos = k.Flow.MissionCar,
            };
            // The hero's car stays at index 0, so a test can drop the bandit cars by removing
            // everything from index 1.
            Record.cars.Add(ArenaTemplates.HeroCar);
            Record.cars.AddRange(ArenaTemplates.BanditCars);
            for (var x = 0; x < 5; x++)
                for (var z = 0; z < 5; z++)
                    Record.points.Add(k.Point($"point {x} {z}", new Vector3(100f + 10f * x, 0f, 100f + 10f * z)));
            Record.startPoints.Add(k.Point("start 0", new Vector3(120f, 0f, 90f)));
            // Four corners 5 m outside the grid, which runs from 100 to 140 on both axes.
            foreach (var (x, z) in new[] { (95f, 95f), (145f, 95f), (95f, 145f), (145f, 145f) })
                Record.startPoints.Add(k.Point("start", new Vector3(x, 0f, z)));
            m.missions_Carmageddon.Add(Record);
        });
    }

    public KindFixture Kinds { get; }
    public PoolerForAI Pool { get; private set; } = null!;
    public Ostrel.Missions.Carmageddon Record { get; private set; } = null!;
    public RepeatMissionManager Missions => Kinds.Missions;

    /// <summary>
    /// The clock and the hits are found by child order, 0 and 1, so reordering the panel's children
    /// breaks both lookups.
    /// </summary>
    public Engine.UI.Text Time => Missions.arenaTimer!.Transform.GetChild(0).GameObject.GetComponent<Engine.UI.Text>()!;
    public Engine.UI.Text Hits => Missions.arenaTimer!.Transform.GetChild(1).GameObject.GetComponent<Engine.UI.Text>()!;

    public List<GameObject> People() => Missions.missionObjects.FindAll(o => o.IsAlive && o.GetComponent<ArenaPeople>() != null);

    public List<GameObject> BanditCars() => Missions.missionObjects.FindAll(o => o.IsAlive && o.GetComponent<ArenaCar>() != null);

    public GameObject HeroCar => Missions.missionObjects.Find(o => o.IsAlive && o.Name == ArenaTemplates.HeroCar)!;

    public void Start()
    {
        Kinds.Player.MissionSave();
        Missions.StartMission(RepeatMissions.Carmageddon, 0);
        Assert.True(Kinds.Playing(RepeatMissionManager.CarmageddonText));
    }

    public void Dispose() => Kinds.Dispose();
}
