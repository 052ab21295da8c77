using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Missions;

/// <summary>The bandit fight's routes in the built city.</summary>
public sealed class BanditRouteCityTests
{
    /// <summary>Near enough to the hero for the crew to fight him, and well inside the despawner's reach.</summary>
    private const float Reach = 60f;

    [Fact]
    public void Every_route_brings_its_car_crew_and_its_foot_bandits_to_the_hero_and_nobody_leaves_alive()
    {
        using var h = new Harness(seed: 2);
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.LoadCity();
        h.Step(30);
        CreateAI.inst!.CreateObjects(false);
        PlayerManager.inst!.DestroingObjects(true);
        var m = RepeatMissionManager.inst!;
        var r = m.missions_Bands[0];
        var hero = PlayerManager.inst.player;
        hero.godMod = true;
        GameManager.instance!.TeleportPlayer(r.bands_player_pos!);
        h.Step();

        var failures = new List<string>();
        for (var w = 0; w < r.bands_ways.Count; w++)
        {
            var way = r.bands_ways[w];
            Assert.NotNull(m.CreateMissionCarWithBandits(r.bands_cars[w % r.bands_cars.Count], r.bands_drivers, way.points, 1, 0f));
            var crew = new List<AIManager>();
            foreach (var o in m.missionObjects)
                if (o.GetComponent<AIManager>() is { } seated) crew.Add(seated);
            Assert.True(crew.Count >= 2, $"route {w}: a crew of {crew.Count}");
            for (var e = 0; e < 2; e++) crew.Add(FootBandit(h, r.bands_drivers[e], way.pos_enemies[e], hero));
            // A bandit killed on the way (run over, caught in a crossfire) is cleared as soon as nobody sees him.
            var died = new HashSet<AIManager>();
            foreach (var ai in crew) ai.GetComponent<StatesManager>()!.deathEvent += _ => died.Add(ai);

            var seconds = 0;
            while (seconds++ < 150 && !crew.TrueForAll(ai => died.Contains(ai) || !ai.GameObject.IsAlive || ai.aiState == AIStates.shoot && Near(ai, hero)))
                h.StepSeconds(1f);
            foreach (var ai in crew)
            {
                if (died.Contains(ai)) continue;
                if (!ai.GameObject.IsAlive) failures.Add($"route {w}: {ai.GameObject.Name} left the city alive");
                else if (!Near(ai, hero)) failures.Add($"route {w}: {ai.GameObject.Name} stays {Vector3.Distance(ai.Transform.Position, hero.Transform.Position):F0} m away at {ai.Transform.Position:F0} in {ai.aiState}");
            }
            PlayerManager.inst.DestroingObjects(true);
            m.MisObjsClear();
            h.Step();
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures));
        Assert.Empty(h.Errors);
    }

    private static bool Near(AIManager ai, StatesManager hero) => Vector3.Distance(ai.Transform.Position, hero.Transform.Position) < Reach;

    /// <summary>A foot bandit as a wave makes him: a mission character going for the hero at once.</summary>
    private static AIManager FootBandit(Harness h, string template, Transform at, StatesManager hero)
    {
        var go = RepeatMissionManager.inst!.MakeMissionObject(template, at)!;
        var ai = go.GetComponent<AIManager>()!;
        ai.InitMission(false, null, 0, false, true);
        ai.target = hero;
        ai.ChangeAIState(AIStates.shoot);
        return ai;
    }
}
