/*
 * Checks when, where and how many people and cars CreateAI puts into the loaded city. Each test
 * switches all spawning off with CreateObjects(false), turns on only the kinds it needs, and then
 * steps frames while watching the counters in GameManager and PoliceManager. Tests that need a
 * wanted level set stars directly and disable PoliceManager, so the level cannot decay and the
 * limits set by hand are not replaced. Positions are measured in the frame an object appears,
 * before it has moved away from its spawn point.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Population;

public class SpawnerTests
{
    private static Harness City(int seed = 4)
    {
        var h = new Harness(seed: seed);
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.LoadCity();
        h.Step();
        return h;
    }

    public enum Kind { People, FootPolice, Traffic, PoliceCars }

    /// <summary>Each kind alone: its period and the time of its first spawn.</summary>
    public static TheoryData<Kind, float, float> Periods => new()
    {
        { Kind.People, 2f, 1f },
        { Kind.FootPolice, 4f, 4f },
        { Kind.Traffic, 3f, 1f },
        { Kind.PoliceCars, 10f, 10f },
    };

    /// <summary>
    /// For people this watches 1 + 2 × 2 + 1.5 = 6.5 seconds, with spawns due at about 1, 3 and 5.
    /// For police cars it is 31.5 seconds, with spawns due at about 10, 20 and 30.
    /// </summary>
    [Theory]
    [MemberData(nameof(Periods))]
    public void Each_kind_spawns_at_most_once_a_period_the_first_after_its_first_wait(Kind kind, float period, float first)
    {
        using var h = City();
        var spawner = CreateAI.inst!;
        var game = GameManager.instance!;
        var police = PoliceManager.inst!;
        spawner.CreateObjects(false);
        // The limits are set well above what can spawn in the time watched, so that only the timer
        // holds the spawner back.
        police.maxPolice = 20;
        police.maxPoliceCars = 5;
        if (kind is Kind.FootPolice or Kind.PoliceCars) police.stars = 1;
        police.Enabled = false; // the level is held by hand
        switch (kind)
        {
            case Kind.People: spawner.createHumans = true; break;
            case Kind.FootPolice: spawner.createPolice = true; break;
            case Kind.Traffic: spawner.createVehicles = true; break;
            default: spawner.createPoliceVeh = true; break;
        }
        int Count() => kind switch
        {
            Kind.People => game.currentHumans,
            Kind.FootPolice => police.curPolice,
            Kind.Traffic => game.currentVehicles,
            _ => police.curPoliceCars,
        };
        // The clock has already moved during loading, so times are taken relative to the moment
        // the kind was switched on.
        var start = h.Runtime.Clock.SinceSceneLoad;
        var times = new List<float>();
        var last = Count();
        while (h.Runtime.Clock.SinceSceneLoad - start < first + 2f * period + 1.5f)
        {
            h.Step();
            // Only a rise counts as a spawn. Because last follows the counter down too, a person
            // or car leaving does not hide the next arrival.
            if (Count() > last) times.Add(h.Runtime.Clock.SinceSceneLoad - start);
            last = Count();
        }
        Assert.True(times.Count >= 2, $"{times.Count} spawns");
        // A spawn may come up to a second late, since a due attempt can fail to find a place, but
        // hardly early. The gaps below have only a lower bound for the same reason.
        Assert.InRange(times[0], first - 0.05f, first + 1f);
        for (var i = 1; i < times.Count; i++) Assert.True(times[i] - times[i - 1] >= period - 0.05f, $"gap {times[i] - times[i - 1]}");
    }

    [Fact]
    public void In_a_chase_nobody_appears_within_30_m_and_a_one_star_police_car_with_one_place_left_carries_one_officer()
    {
        using var h = City();
        var spawner = CreateAI.inst!;
        var police = PoliceManager.inst!;
        var hero = GameManager.instance!.player!;
        spawner.CreateObjects(false);
        spawner.createHumans = spawner.createPolice = true;
        police.stars = 1;
        police.Enabled = false; // the level is held by hand
        police.maxPolice = 8;
        var people = new List<AIManager>();
        var met = new HashSet<AIManager>();
        var nearest = float.MaxValue;
        for (var i = 0; i < 60 * 12; i++)
        {
            h.Step();
            people.Clear();
            h.Scene.FindObjectsOfType(people);
            // Where each one stands in the frame it appears.
            foreach (var p in people)
                if (met.Add(p)) nearest = MathF.Min(nearest, Vector3.Distance(p.Transform.Position, hero.Position));
        }
        Assert.True(nearest >= 30f, $"spawned {nearest} m from the hero");
        Assert.True(police.curPolice > 0 && GameManager.instance!.currentHumans > 0);

        spawner.CreateObjects(false);
        spawner.createPoliceVeh = true;
        // Exactly one place is left under the officer limit, so the car may bring only one officer
        // however many seats it has.
        police.maxPolice = police.curPolice + 1;
        police.maxPoliceCars = 1;
        // With the timer at zero a car is due at once, instead of after the usual first wait of 10
        // seconds.
        spawner.policeVehTimer = 0f;
        var before = police.curPolice;
        for (var i = 0; i < 60 * 5 && police.curPoliceCars == 0; i++) h.Step();
        Assert.Equal(1, police.curPoliceCars);
        Assert.Equal(before + 1, police.curPolice);
    }

    [Theory]
    [InlineData(false, 40f, 80f)]
    [InlineData(true, 90f, 150f)]
    public void A_police_car_comes_out_of_view_40_to_80_m_away_on_foot_and_in_view_90_to_150_m_away_while_driving(bool driving, float min, float max)
    {
        using var h = City();
        var spawner = CreateAI.inst!;
        var police = PoliceManager.inst!;
        var hero = GameManager.instance!.player!;
        spawner.CreateObjects(false);
        spawner.createPoliceVeh = true;
        police.stars = 1;
        police.Enabled = false; // the level is held by hand
        police.maxPolice = 8;
        police.maxPoliceCars = 1;
        spawner.policeVehTimer = 0f;
        // Only the state is changed and the hero stays where he is, so the distances are still
        // measured from a fixed point.
        if (driving) hero.GameObject.GetComponent<StatesManager>()!.curState = CharState.car;
        for (var i = 0; i < 60 * 5 && police.curPoliceCars == 0; i++) h.Step();
        Assert.Equal(1, police.curPoliceCars);
        var cars = new List<AIVehicle>();
        h.Scene.FindObjectsOfType(cars);
        var car = Assert.Single(cars, c => c.policeAI);
        // Where it was set down, in the frame it appeared.
        var node = car.Transform.Position;
        Assert.InRange(Vector3.Distance(node, hero.Position), min, max);
        // One expectation serves both cases: in view when driving, out of view on foot. The box is
        // raised one metre so that it stands for the car's body and not the road beneath it.
        Assert.Equal(driving, spawner.ViewCamera!.InView(new Bounds(node + Vector3.UnitY, new Vector3(1f))));
    }

    [Fact]
    public void A_traffic_car_is_never_set_down_within_5_m_of_another_vehicle()
    {
        using var h = City();
        var spawner = CreateAI.inst!;
        var game = GameManager.instance!;
        var hero = game.player!.Position;
        spawner.CreateObjects(false);
        // A parked vehicle beside every node the spawner could choose, its near side 4 m off.
        var blockers = new List<GameObject>();
        // The 35 to 85 m band decides which nodes get a blocker. Each box is 1 m wide with its
        // centre 4.5 m from the node, which puts its near side at 4 m.
        foreach (var node in spawner.nodes)
        {
            var d = Vector3.Distance(node.Transform.Position, hero);
            if (d < 35f || d > 85f) continue;
            var blocker = new GameObject(h.Scene, "Parked", null) { Tag = Tags.Vehicle };
            blocker.Add<Engine.Physics.BoxCollider>().Size = new Vector3(1f, 1.4f, 1f);
            blocker.Transform.Position = node.Transform.Position + new Vector3(4.5f, 0.7f, 0f);
            blockers.Add(blocker);
        }
        // Without blockers the zero expected below would prove nothing about spacing.
        Assert.NotEmpty(blockers);
        spawner.createVehicles = true;
        // Six seconds cover the first traffic spawn at 1 second and the next one 3 seconds later,
        // so more than one attempt must have been refused.
        h.StepSeconds(6f);
        Assert.Equal(0, game.currentVehicles);

        // Moved out to 5.5 m they no longer stand in the way.
        foreach (var b in blockers) b.Transform.Position += new Vector3(1.5f, 0f, 0f);
        // The centres are now 6 m out and the near sides 5.5 m. Three seconds are one traffic
        // period, enough for another attempt.
        h.StepSeconds(3f);
        Assert.True(game.currentVehicles > 0);
    }
}
