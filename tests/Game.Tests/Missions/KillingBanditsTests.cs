/*
 * Checks the bandit fight in a BanditFixture city. The mission tests build a record of waves with
 * Bands, start it, and follow the living bandits through Bandits() while comparing counter, the
 * deaths asked for so far, with hits, the deaths counted. The tests of the watch, the alarm and
 * the clearing start no mission and place single bandits with Watcher instead.
 */
using System.Numerics;
using Engine.Core;
using Ostrel;
using Ostrel.Content.Missions;

namespace Game.Tests.Missions;

/// <summary>The bandit fight's waves and pacing, and the bandits' death count and watch.</summary>
public sealed class KillingBanditsTests
{
    /// <summary>
    /// The record must be built before StartMission, which starts the mission at index 0. The
    /// caller owns the fixture and has to dispose it.
    /// </summary>
    private static BanditFixture Start(int waves, out Ostrel.Missions.KillingBandits record)
    {
        var f = new BanditFixture();
        record = f.Bands(waves);
        f.Missions.StartMission(RepeatMissions.KillingBandits, 0);
        return f;
    }

    [Fact]
    public void Three_waves_of_one_two_and_a_four_seat_car_count_five_of_seven_and_end_once_any_five_are_dead()
    {
        using var f = Start(3, out _);
        Assert.True(f.Step(() => f.Bandits().Count == 1, 6f));
        Assert.Equal(1, f.Missions.counter);
        // The limit of 14 s covers the first wave's ten-second wait and the two seconds before the
        // next wave.
        Assert.True(f.Step(() => f.Bandits().Count == 3, 14f));
        Assert.Equal(3, f.Missions.counter);
        Assert.True(f.Step(() => f.Bandits().Count == 7, 14f));
        // The count goes 1, then 1 + 2 = 3, then 3 + 2 = 5, although the car brings four and seven
        // bandits are alive.
        Assert.Equal(5, f.Missions.counter);
        Assert.Equal(4, f.People(o => o.GetComponent<Ostrel.Bandit>() != null && o.GetComponent<AIManager>()!.aiState == AIStates.inCar).Count);

        // The car's crew counts as two, so any five deaths end it once the last wave's wait is over; the foot bandits
        // go for the hero at once.
        var bandits = f.Bandits();
        Assert.All(bandits.GetRange(0, 3), b => Assert.Equal((AIStates.shoot, f.Hero), (b.aiState, b.target)));
        f.Hero.godMod = true;
        // Outlasts the last wave's wait, so from here only the deaths are missing.
        f.Harness.StepSeconds(12.5f);
        // Indexes 1 to 5 take two foot bandits and three of the car's crew, which leaves one of
        // each alive when the mission ends.
        for (var i = 1; i <= 5; i++) BanditFixture.Kill(bandits[i]);
        f.Harness.Step();
        Assert.Equal(5, f.Missions.hits);
        // Success has to come between 1.4 s and 1.7 s after the fifth death.
        f.Harness.StepSeconds(1.4f);
        Assert.False(f.Succeeded);
        Assert.True(f.Step(() => f.Succeeded, 0.3f));
    }

    [Fact]
    public void The_second_foot_bandit_takes_the_next_template_wrapping_at_the_car_templates_and_stands_at_the_second_point()
    {
        // Four seeds vary the random choice of template and way, so the rule is not tested on one
        // draw only.
        for (var seed = 1; seed <= 4; seed++)
        {
            using var f = new BanditFixture(seed);
            var r = f.Bands(2);
            f.Missions.StartMission(RepeatMissions.KillingBandits, 0);
            Assert.True(f.Step(() => f.Bandits().Count == 3, 20f));
            // Skips the first wave's bandit at index 0, who is still alive; the pair is the second
            // wave in order of arrival.
            var pair = f.Bandits().GetRange(1, 2);
            var first = Array.IndexOf(BanditTemplates.People, pair[0].GameObject.Name);
            Assert.InRange(first, 0, r.bands_cars.Count - 1);
            // The index wraps at the number of car templates, not at the length of People: with a
            // count of 3, index 2 would be followed by 0.
            Assert.Equal(BanditTemplates.People[(first + 1) % r.bands_cars.Count], pair[1].GameObject.Name);
            // The way is recognised by its first point lying within half a metre of the first
            // bandit, and the second bandit is then held to the same way's second point.
            var way = r.bands_ways.Find(w => Vector3.Distance(w.pos_enemies[0].Position, pair[0].Transform.Position) < 0.5f)!;
            Assert.True(Vector3.Distance(way.pos_enemies[1].Position, pair[1].Transform.Position) < 0.5f);
        }
    }

    [Fact]
    public void A_wave_wait_ends_early_only_when_a_death_brings_hits_past_the_wave_index_and_the_next_wave_follows_two_seconds_later()
    {
        using var f = Start(3, out _);
        Assert.True(f.Step(() => f.Bandits().Count == 1, 6f));
        // No kill in the first wave: its wait runs its ten seconds.
        f.Harness.StepSeconds(9f);
        Assert.Single(f.Bandits());
        // Together with the 9 s above this allows 12.2 s, just over the ten-second wait and the
        // two-second gap.
        Assert.True(f.Step(() => f.Bandits().Count == 3, 3.2f));

        // One kill makes hits 1, not past the second wave's index 1: the wait goes on.
        var alive = f.Bandits();
        BanditFixture.Kill(alive[1]);
        f.Harness.StepSeconds(3f);
        Assert.Equal((1, 2), (f.Missions.hits, f.Bandits().Count));
        // The second kill makes hits 2, past the index 1, and cuts the wait short. Only the last
        // of the three is left until the next wave comes, between 1.9 s and 2.2 s later.
        BanditFixture.Kill(f.Bandits()[1]);
        f.Harness.StepSeconds(1.9f);
        Assert.Single(f.Bandits());
        Assert.True(f.Step(() => f.Bandits().Count > 1, 0.3f));
    }

    [Fact]
    public void A_bandit_that_falls_below_the_world_counts_once_even_when_it_dies_afterwards()
    {
        using var f = Start(1, out _);
        Assert.True(f.Step(() => f.Bandits().Count == 1, 6f));
        var bandit = f.Bandits()[0];
        // Only the height changes, and one frame at -7 m is enough for the fall to count as a
        // death.
        bandit.Transform.Position = new Vector3(bandit.Transform.Position.X, -7f, bandit.Transform.Position.Z);
        f.Harness.Step();
        Assert.Equal(1, f.Missions.hits);
        BanditFixture.Kill(bandit);
        f.Harness.StepSeconds(0.5f);
        Assert.Equal(1, f.Missions.hits);
        Assert.Null(bandit.GetComponent<Ostrel.Bandit>());

        // Killed and fallen in one frame, before the component is gone.
        var other = f.Harness.Runtime.Templates.Instantiate(BanditTemplates.People[1], new Vector3(0f, -7f, 30f), Quaternion.Identity)!;
        BanditFixture.Kill(other.GetComponent<AIManager>()!);
        // Both causes meet in this one frame, yet hits may only rise from 1 to 2.
        f.Harness.Step();
        Assert.Equal(2, f.Missions.hits);
    }

    /// <summary>
    /// Places a bandit outside any wave and starts his brain with no target. Yaw 0 looks along +Z
    /// and 180 back along -Z, which the tests use to turn him from or to the hero.
    /// </summary>
    private static AIManager Watcher(BanditFixture f, Vector3 at, float yaw)
    {
        var bandit = f.Harness.Runtime.Templates.Instantiate(BanditTemplates.People[0], at, MathX.FromEuler(0f, yaw, 0f))!;
        var ai = bandit.GetComponent<AIManager>()!;
        ai.InitMission(false, null, 0, false, false);
        return ai;
    }

    [Fact]
    public void A_hurt_bandit_alarms_the_people_round_him_as_a_shot_of_the_hero_from_where_he_stands()
    {
        using var f = new BanditFixture();
        f.Harness.Step();
        // The bandit stands 60 m from the hero and the bystander 4 m from the bandit, so an alarm
        // centred on the hero would be far off.
        var far = f.Hero.Transform.Position + new Vector3(0f, 0f, 60f);
        var bandit = Watcher(f, far, 0f);
        var bystander = f.Harness.Runtime.Templates.Instantiate(Ostrel.Content.Population.AIPersonTemplate.Man, far + new Vector3(4f, 0f, 0f), Quaternion.Identity)!
            .GetComponent<AIManager>()!;
        bystander.Init(null);
        f.Harness.StepSeconds(0.5f);
        Assert.Equal(AIStates.walk, bystander.aiState);

        // Raises the hit event directly, so the alarm is tested without a weapon or a real shot.
        bandit.states!.hitEvent!(1);
        f.Harness.StepSeconds(0.5f);
        Assert.NotEqual(AIStates.walk, bystander.aiState);
    }

    [Fact]
    public void The_watch_keeps_looking_while_the_hero_is_behind_it_or_a_wall_and_attacks_once_it_sees_him()
    {
        using var f = new BanditFixture();
        f.Harness.Step();
        var hero = f.Hero.Transform.Position;
        // Facing away from the hero, 10 m off.
        var bandit = Watcher(f, hero + new Vector3(0f, 0f, 10f), 0f);
        f.Harness.StepSeconds(3.5f);
        Assert.False(bandit.fear);
        Assert.NotEqual(AIStates.shoot, bandit.aiState);

        // Facing him, a wall between.
        bandit.Transform.Rotation = MathX.FromEuler(0f, 180f, 0f);
        var wall = new GameObject(f.Harness.Scene, "wall");
        wall.Transform.Position = hero + new Vector3(0f, 1.5f, 5f);
        // The wall stands halfway along the 10 m between them and reaches from 0.5 m below the
        // hero's position to 3.5 m above it, which cuts the line of sight.
        wall.Add<Engine.Physics.BoxCollider>(c => c.Size = new Vector3(6f, 4f, 0.5f));
        f.Harness.StepSeconds(3.5f);
        Assert.False(bandit.fear);

        wall.Destroy();
        // The attack must follow within 1.2 s of the wall going, which shows that the earlier
        // failed looks did not end the watch.
        Assert.True(f.Step(() => bandit.aiState == AIStates.shoot, 1.2f));
        Assert.True(bandit.fear);
        Assert.Same(f.Hero, bandit.target);
    }

    [Fact]
    public void A_dead_bandit_cleared_with_the_city_is_destroyed_never_pooled()
    {
        using var f = new BanditFixture();
        f.Harness.Step();
        var bandit = Watcher(f, f.Hero.Transform.Position + new Vector3(0f, 0f, 20f), 0f);
        f.Harness.Step();
        BanditFixture.Kill(bandit);
        f.Harness.Step();
        f.Player.DestroingObjects(true);
        f.Harness.Step();
        // A pooled object would still be alive here, so a dead one shows that it was really
        // destroyed.
        Assert.False(bandit.GameObject.IsAlive);
    }

    [Fact]
    public void The_hero_shot_down_stops_the_fight_and_the_repeat_brings_the_first_wave_anew_without_the_opening()
    {
        using var f = Start(3, out _);
        Assert.True(f.Step(() => f.Bandits().Count == 1, 6f));
        var first = f.Bandits()[0];
        f.Flow.Kill();
        Assert.True(f.Step(() => f.Player.repeatPanel!.ActiveSelf, 3f));
        f.Player.RepeatMis();
        // Comparing with the old bandit keeps one left over from the first try from passing as the
        // new wave.
        Assert.True(f.Step(() => f.Bandits().Count == 1 && f.Bandits()[0] != first, 8f));
        Assert.False(first.GameObject.IsAlive);
        // The repeat starts the count afresh: no deaths yet, and one asked for by the first wave.
        Assert.Equal((0, 1), (f.Missions.hits, f.Missions.counter));
    }
}
