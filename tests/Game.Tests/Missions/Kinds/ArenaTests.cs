/*
 * Plays arena runs from start to end and checks the people, cars, clock, hits, pay and clean-up.
 * Most tests build an ArenaFixture, adjust its size or record, call Start, and then move time on
 * with the harness or wait on a condition with Flow.Step. Timed rules are checked from both sides,
 * once just before the moment and once just after it. Tests without people pass maxPeople 0, which
 * leaves the cars and pickups to look at. The last test needs no mission and drives the layout
 * component in a bare harness.
 */
using System.Numerics;
using Engine.Core;
using Ostrel;
using Ostrel.Content.Missions;

namespace Game.Tests.Missions.Kinds;

public sealed class ArenaTests
{
    [Fact]
    public void The_arena_seats_the_hero_among_four_bandit_cars_and_its_people_and_the_panel_reads_the_clock_and_the_hits()
    {
        using var f = new ArenaFixture();
        f.Start();
        var car = f.HeroCar;
        Assert.Same(car.Transform, f.Kinds.Hero.Root);
        Assert.Equal(VehicleStatus.Player, car.GetComponent<AIVehicle>()!.vehicleStatus);
        Assert.True(car.GetComponent<AIVehicle>()!.destroyAfterCrash);
        Assert.False(f.Kinds.Flow.Hub.Hub.outVeh!.ActiveSelf);
        Assert.Equal(4, f.BanditCars().Count);
        Assert.Equal(16, f.People().Count);
        // Each person gets 10 of the record's 25 points, not the whole grid.
        Assert.All(f.People(), p => Assert.Equal(10, p.GetComponent<ArenaPeople>()!.points.Count));
        Assert.NotNull(f.Kinds.Find(ArenaTemplates.Props));
        Assert.True(f.Missions.arenaTimer!.ActiveSelf);
        Assert.Equal("Hits: 00", f.Hits.Content);

        var m = f.Missions;
        foreach (var (time, text, warning) in new[] { (120f, "2:00", false), (65f, "1:05", false), (9.5f, "0:09", true) })
        {
            // The extra 0.1 s covers what the step takes off the clock. 65.1 is still above 65
            // after the step and reads 1:05, and 9.6 is cut down to 0:09 instead of being rounded
            // up to 0:10.
            m.timer = time + 0.1f;
            f.Kinds.Harness.Step();
            Assert.Equal(text, f.Time.Content);
            Assert.Equal(warning ? RepeatMissionManager.ArenaWarningColor : RepeatMissionManager.ArenaTimeColor, f.Time.Color);
        }
        // Hits are padded to two digits but never cut: 7 reads 07, while 123 and 1234 keep all
        // their digits.
        foreach (var (hits, text) in new[] { (7, "Hits: 07"), (123, "Hits: 123"), (1234, "Hits: 1234") })
        {
            m.counter = hits;
            f.Kinds.Harness.Step();
            Assert.Equal(text, f.Hits.Content);
        }
        Assert.Empty(f.Kinds.Harness.Errors);
    }

    [Fact]
    public void Hits_by_the_hero_add_a_second_each_and_pay_30_while_a_bandit_cars_kill_counts_nothing()
    {
        using var f = new ArenaFixture(maxPeople: 20);
        // Read before the start, so the difference at the end is the pay of this run alone.
        var money = f.Kinds.Flow.Prefs.GetInt("money");
        // No bandit cars: nobody else runs the people down.
        f.Record.cars.RemoveRange(1, f.Record.cars.Count - 1);
        f.Start();
        var people = f.People();
        // The enemy side kills person 0, which must leave the counter at 0. He stays out of the
        // later loops, which begin at index 1.
        people[0].GetComponent<StatesManager>()!.ExplosionHit(999f, Fraction.Enemy, false);
        f.Kinds.Harness.Step();
        Assert.Equal(0, f.Missions.counter);

        // The hero's side kills 25: twenty, then five of them recycled by the despawner and killed again.
        var before = f.Missions.timer;
        // Person 0 is already dead, so this loop kills 19 of the 20. The six brought back below
        // make it 25.
        for (var i = 1; i < people.Count; i++) people[i].GetComponent<StatesManager>()!.ExplosionHit(999f, Fraction.Friend, false);
        f.Kinds.Harness.Step();
        Assert.Equal(19, f.Missions.counter);
        for (var i = 1; i <= 6; i++)
        {
            // Each body goes into the pool and is asked for again at once, so the same six objects
            // return. The checks on back rely on that, because it is taken from the old people
            // list.
            f.Pool.ReturnInPool(PoolObjs.arena, people[i]);
            f.Missions.GivePeopleToArena();
        }
        f.Kinds.Harness.StepSeconds(0.6f);
        var back = people.GetRange(1, 6);
        Assert.All(back, p => Assert.False(p.GetComponent<StatesManager>()!.states.isDead));
        Assert.All(back, p => Assert.True(p.ActiveSelf));
        for (var i = 0; i < 6; i++) back[i].GetComponent<StatesManager>()!.ExplosionHit(999f, Fraction.Friend, false);
        f.Kinds.Harness.Step();
        Assert.Equal(25, f.Missions.counter);
        // 25 hits add 25 s, while the clock has run down by the 0.6 s wait and a few single steps.
        // The gain therefore lies a little under 25 and well above 24.
        Assert.InRange(f.Missions.timer - before, 25f - 1f, 25f);

        // 120 s and 25 more: the run lasts 145 s.
        Assert.False(f.Kinds.Flow.Step(() => !f.Missions.arenaTimer!.ActiveSelf, 120f));
        // The wait above returned false, so the panel outlasted 120 s. What is left of the added
        // seconds has to run out within these 30.
        Assert.True(f.Kinds.Flow.Step(() => !f.Missions.arenaTimer!.ActiveSelf, 30f));
        Assert.True(f.Kinds.Ended());
        // 25 hits at 30 each make 750.
        Assert.Equal(money + 750, f.Kinds.Flow.Prefs.GetInt("money"));
        // The end has to take the hero out of the arena car, show his own vehicle again and put
        // him at the record's end point.
        Assert.Null(f.Kinds.Hero.Parent);
        Assert.True(f.Kinds.Flow.Hub.Hub.outVeh!.ActiveSelf);
        Assert.True(Vector3.Distance(f.Record.end_player_pos!.Position, f.Kinds.Hero.Position) < 0.05f);
        Assert.Empty(f.BanditCars());
    }

    [Fact]
    public void A_repair_pickup_comes_after_30_s_gives_200_and_stops_the_smoke_above_a_third_once()
    {
        using var f = new ArenaFixture(maxPeople: 0);
        f.Start();
        // 29 s without a kit and 30.5 s with one put its arrival close to the 30 s mark.
        f.Kinds.Harness.StepSeconds(29f);
        Assert.Null(f.Kinds.Find(ArenaTemplates.Heal));
        f.Kinds.Harness.StepSeconds(1.5f);
        var kit = f.Kinds.Find(ArenaTemplates.Heal)!;
        Assert.Contains(kit, f.Missions.missionObjects);
        Assert.Contains(f.Record.points, p => Vector3.Distance(p.Position, kit.Transform.Position) < 0.01f);

        var car = f.HeroCar.GetComponent<AIVehicle>()!;
        // Starts 150 below a third of full health, so the 200 from the kit ends 50 above it. With
        // a full health of 900 that is 150 going to 350, past the limit of 300 where the smoke
        // stops.
        car.mHealth = car.health / 3f - 150f;
        car.smoke = true;
        car.smokeParticle?.SetActive(true);
        // Move runs ten steps after the teleport, which gives the kit time to notice the car.
        f.Kinds.Move(f.HeroCar, kit.Transform.Position);
        Assert.False(kit.IsAlive);
        Assert.Equal(car.health / 3f + 50f, car.mHealth, 2);
        Assert.False(car.smoke);
        // A car without a smoke particle counts as not smoking.
        Assert.False(car.smokeParticle?.ActiveSelf ?? false);
    }

    [Fact]
    public void A_wrecked_bandit_car_is_replaced_five_seconds_later_but_not_after_its_run_ended()
    {
        using var f = new ArenaFixture(maxPeople: 0);
        f.Start();
        var wrecked = f.BanditCars()[0];
        wrecked.GetComponent<AIVehicle>()!.DestroyVehicle(Fraction.Friend);
        // Three cars at 4.8 s and four at 5.2 s place the replacement at about five seconds.
        f.Kinds.Harness.StepSeconds(4.8f);
        Assert.Equal(3, f.BanditCars().Count);
        f.Kinds.Harness.StepSeconds(0.4f);
        Assert.Equal(4, f.BanditCars().Count);
        // Looks for a car with ten mission points. If none had them, Find would return null and
        // the name check below would throw.
        var fresh = f.BanditCars().Find(c => c.GetComponent<AIVehicle>()!.missionPoints.Count == 10)!;
        Assert.NotEqual(ArenaTemplates.HeroCar, fresh.Name);
        // A wreck caused by the hero's side is not a hit, as hits count people.
        Assert.Equal(0, f.Missions.counter);

        // Refused: the clean-up destroys the cars, and none comes back.
        f.Kinds.Player.RefuseMission();
        Assert.True(f.Kinds.Flow.Step(() => !f.Missions.missionOn && f.Kinds.Flow.TimeScale == 1f && !f.Kinds.Player.blackPanel!.GameObject.ActiveSelf, 6f));
        // Longer than the five second delay, so a replacement still pending from the wreck would
        // have appeared by now.
        f.Kinds.Harness.StepSeconds(6f);
        // Searches the scene roots and not missionObjects, because a car created after the
        // clean-up could be missing from the mission's list.
        Assert.DoesNotContain(f.Kinds.Scene.Roots, o => o.IsAlive && o.GetComponent<ArenaCar>() != null);
        Assert.Empty(f.Kinds.All(ArenaTemplates.Bandit));
        Assert.True(f.Kinds.Flow.Hub.Hub.outVeh!.ActiveSelf);
        Assert.False(f.Missions.arenaTimer!.ActiveSelf);
    }

    [Fact]
    public void A_repeat_after_a_death_brings_four_bandit_cars_not_eight()
    {
        using var f = new ArenaFixture(maxPeople: 0);
        f.Start();
        f.Kinds.Flow.Kill();
        Assert.True(f.Kinds.Flow.Step(() => f.Kinds.Player.repeatPanel!.ActiveSelf, 4f));
        f.Kinds.Player.RepeatMis();
        // Playing needs the black panel to be gone, so the test first waits for it to appear.
        // Without this wait, the moment before the fade could be taken for the restarted run.
        Assert.True(f.Kinds.Flow.Step(() => f.Kinds.Player.blackPanel!.GameObject.ActiveSelf, 4f));
        Assert.True(f.Kinds.Playing(RepeatMissionManager.CarmageddonText));
        // Six seconds outlast the replacement delay, so cars brought back on behalf of the first
        // run would show up as extras in the count.
        f.Kinds.Harness.StepSeconds(6f);
        Assert.Equal(4, f.Kinds.Scene.Roots.Count(o => o.IsAlive && o.GetComponent<ArenaCar>() != null));
    }

    [Fact]
    public void The_layout_aid_with_3_rows_4_columns_and_5_m_makes_8_points_in_rows_two_and_three()
    {
        using var h = new Engine.Testing.Harness();
        var start = new GameObject("point") { Transform = { Position = new Vector3(10f, 1f, 20f) } };
        var area = new GameObject("area").Add<CarMagArea>(a =>
        {
            // Here length is the number of rows along z and weigth the number of columns along x.
            // The spacing is not set, so the 5 m come from the component itself.
            a.pointStart = start;
            a.length = 3;
            a.weigth = 4;
            a.create = true;
        });
        h.Step();
        Assert.Equal(8, area.Points.Count);
        var expected = new List<Vector3>();
        // The row at the start point's own z of 20 gets no points. Rows two and three lie at 25
        // and 30, and with four columns each they give 8, listed row by row.
        foreach (var z in new[] { 25f, 30f })
            foreach (var x in new[] { 10f, 15f, 20f, 25f })
                expected.Add(new Vector3(x, 1f, z));
        Assert.Equal(expected, area.Points.Select(p => p.Transform.Position));
        Assert.All(area.Points, p => Assert.Same(area.Transform, p.Transform.Parent));

        // Asking again must leave 8 points and not pile up 16.
        area.create = true;
        h.Step();
        Assert.Equal(8, area.Points.Count);
        area.clear = true;
        h.Step(2);
        Assert.Empty(area.Points);
        Assert.Equal(0, area.Transform.ChildCount);
    }
}
