/*
 * Plays the tank duel through FightFixture, which supplies the layouts, starts the duel and finds
 * the hero's tank, the enemies and the wrecks. Tanks are mostly destroyed by direct damage, while
 * one test fires real shells from the pool. The tests follow the enemy counter, the time scale and
 * the mission flag through victory, defeat with a repeat, and refusal. They then check that tanks
 * and wrecks are gone and that the hub's outTank object is active again.
 */
using System.Numerics;
using Engine.Core;
using Ostrel;

namespace Game.Tests.Missions;

/// <summary>The tank duel played headless in a flat city: layouts, the enemies' sight, the end flows and what stays behind.</summary>
public sealed class TankDuelTests
{
    private static void Wreck(Tank tank) => tank.HitVehicle(99999f);

    [Fact]
    public void Runs_draw_each_of_three_layouts_and_seat_the_hero_in_the_tank_of_the_drawn_one()
    {
        using var f = new FightFixture();
        var seen = new HashSet<int>();
        // Up to twelve runs, each with its own seed, make the draws repeatable, and the loop stops
        // early once all three layouts have come up.
        for (var run = 0; run < 12 && seen.Count < 3; run++)
        {
            Rng.Seed(run);
            f.Duel();
            var layout = f.Missions.TanksLayout;
            seen.Add(layout);
            var own = f.HeroTank()!;
            Assert.NotNull(own.DriveVehicle);
            // The first position of a layout is the hero's, and the others belong to the enemies.
            Assert.True(Vector3.Distance(FightFixture.Layouts[layout][0], own.Transform.Position) < 1f);
            f.Player.RefuseMission();
            // Waits until the old tank has gone too, so the next run cannot mistake it for its
            // own.
            Assert.True(f.Step(() => !f.Missions.missionOn && Time.Scale == 1f && f.HeroTank() == null, 8f));
        }
        Assert.Equal(3, seen.Count);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void The_duel_ends_1_5_s_after_the_last_enemy_goes_and_keeps_the_hero_in_his_tank_until_then_with_no_star_raised()
    {
        using var f = new FightFixture();
        var money = f.Money;
        f.Duel();
        var hub = f.City.Hub;
        Assert.False(hub.outTank!.ActiveSelf);
        Assert.False(f.City.Hub.GetComponent<PoliceManager>()!.canStars);
        // Pressing F for the exit must have no effect during the duel, and the half second of
        // steps gives an exit time to show.
        f.Keys.Tap(Engine.Input.Key.F);
        f.Harness.Step(30);
        Assert.NotNull(f.HeroTank()!.DriveVehicle);
        var enemies = f.Enemies();
        Wreck(enemies[0]);
        Wreck(enemies[1]);
        // Three seconds are twice the closing delay, so a duel that ended with an enemy still
        // alive would be noticed here.
        f.Harness.StepSeconds(3f);
        Assert.Equal(2, f.Missions.counter);
        Assert.True(f.Missions.missionOn && Time.Scale == 1f);

        Wreck(enemies[2]);
        Assert.True(f.Step(() => f.Missions.counter == 3, 1f));
        // Read in the step in which the counter reaches 3, so the difference below measures the
        // delay from the last enemy's count to the stopped clock.
        var last = f.Harness.Runtime.Clock.GameTime;
        Assert.True(f.Step(() => Time.Scale == 0f, 3f));
        // The extra 0.05 seconds is three frames at 60 a second.
        Assert.InRange(f.Harness.Runtime.Clock.GameTime - last, 1.5f, 1.55f);
        Assert.True(hub.outTank.ActiveSelf);
        Assert.Equal(0, f.City.Hub.GetComponent<PoliceManager>()!.stars);
        Assert.True(f.Step(() => Time.Scale == 1f && !f.Missions.missionOn, 12f));
        Assert.Equal(money + FightFixture.Reward, f.Money);
        Assert.Null(f.HeroTank());
        Assert.Empty(f.Enemies());
        Assert.Equal(0, f.Wrecks());
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void Four_shells_along_the_gun_wreck_each_enemy_however_often_the_pool_has_handed_its_shells_out()
    {
        using var f = new FightFixture();
        f.Duel();
        var own = f.HeroTank()!;
        var aim = new GameObject(f.Harness.Scene, "aim point");
        // The pool's shells are kept at hand because the test takes the last entry, right after
        // firing, as the shell just fired.
        var shells = ObjectPooler.instance!.poolDictionaty[WeaponLauncher.ShellTag];
        // Each shell meets a turret end-on and is deep inside it within one step; eight shots from a pool of six, so
        // the later ones have already struck a tank.
        foreach (var enemy in f.Enemies().GetRange(0, 2))
        {
            // The aim point lies two metres above the tank's base, at the height of the turret.
            aim.Transform.Position = enemy.Transform.Position + Vector3.UnitY * 2f;
            for (var shot = 1; shot <= 4; shot++)
            {
                // Past the launcher's reload, with the turret held on the aim point.
                for (var frame = 0; frame < 200; frame++)
                {
                    // The aim is renewed before each step, so the turret is still on the point
                    // when the gun fires.
                    own.AimTarget(aim.Transform, 50f);
                    f.Harness.Step();
                }
                own.FireWeapon(TankController.Damage);
                f.Harness.Step();
                var shell = shells.Last();
                // An inactive shell has ended its flight but may have missed, so the health check
                // that follows decides whether it struck.
                Assert.True(f.Step(() => !shell.ActiveSelf, 3f), $"shell {shot} at {enemy.Transform.Position} flies on at {shell.Transform.Position}");
                // The lower-case health is the full amount and Health what remains, so the second
                // shot must leave health minus 6000. A shell that struck twice or not at all
                // breaks this at once.
                Assert.Equal(enemy.health - shot * 3000f, enemy.Health);
            }
            f.Harness.Step(2);
            Assert.False(enemy.IsAlive);
        }
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void An_enemy_with_vision_30_ignores_the_hero_at_35_m_until_it_is_hit()
    {
        // One layout with the hero at the origin, an enemy 35 m ahead and two more about 212 m
        // off, so the nearest is just outside a vision of 30.
        Vector3[][] one = [[new(0f, 0f, 0f), new(0f, 0f, 35f), new(-150f, 0f, 150f), new(150f, 0f, 150f)]];
        using var f = new FightFixture(layouts: one, vision: [30f]);
        f.Duel();
        var near = f.Enemies().Find(t => t.Transform.Position.Z < 40f)!;
        var brain = near.GetComponent<AITank>()!;
        // It fights from beyond the lower quality levels' far-detail range, so it is drawn to the render distance.
        Assert.All(near.GameObject.GetComponentsInChildren<Engine.Rendering.Renderer>(includeInactive: true), r => Assert.True(r.DrawnFar));
        // The turret's rotation is the visible sign of attention: it must be unchanged after three
        // seconds unnoticed and different after the hit.
        var turret = near.Turret!.Rotation;
        f.Harness.StepSeconds(3f);
        Assert.Equal(30f, brain.visionRadius);
        Assert.False(brain.alert);
        Assert.Equal(turret, near.Turret.Rotation);

        // One point of damage is enough to alert the tank and leaves it alive to turn its turret.
        near.HitVehicle(1f);
        f.Harness.StepSeconds(2f);
        Assert.True(brain.alert);
        Assert.NotEqual(turret, near.Turret.Rotation);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void Two_hits_in_one_frame_make_one_wreck_and_count_one_enemy()
    {
        using var f = new FightFixture();
        f.Duel();
        var enemy = f.Enemies()[0];
        enemy.HitVehicle(enemy.health);
        // No step runs between the two blows, so the second reaches a tank whose health is already
        // used up. It must add neither a wreck nor a count.
        enemy.HitVehicle(enemy.health);
        f.Harness.Step(2);
        Assert.Equal(1, f.Wrecks());
        Assert.Equal(1, f.Missions.counter);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void The_hero_tank_destroyed_repeats_with_a_fresh_layout_and_a_refusal_leaves_no_tank_or_wreck()
    {
        using var analytics = new Damage.RecordingAnalytics();
        using var f = new FightFixture();
        Rng.Seed(3);
        f.Duel();
        Wreck(f.Enemies()[0]);
        // An enemy and the hero's own tank are both wrecked, which accounts for the two wrecks
        // below and gives the repeat something to clear.
        Wreck(f.HeroTank()!);
        Assert.True(f.Step(() => f.Player.repeatPanel!.ActiveSelf, 5f));
        Assert.True(f.City.Hub.outTank!.ActiveSelf);
        Assert.Equal(2, f.Wrecks());
        f.Player.RepeatMis();
        // The repeat is ready when the old wrecks are gone, three new enemies stand and the
        // message shows. Checking earlier could still find objects of the lost run.
        Assert.True(f.Step(() => f.Wrecks() == 0 && f.Enemies().Count == 3 && f.Player.MessageShowing, 8f));
        Assert.Equal(0, f.Missions.counter);
        Assert.NotNull(f.HeroTank()!.DriveVehicle);
        Assert.False(f.City.Hub.outTank.ActiveSelf);
        // One start event comes from the first run and one from the repeat.
        Assert.Equal(2, analytics.Events.FindAll(e => e == "mis_Tanks_start").Count);

        // A fresh wreck is made so that the refusal has a wreck to remove as well as tanks.
        Wreck(f.Enemies()[1]);
        f.Player.RefuseMission();
        Assert.True(f.Step(() => !f.Missions.missionOn && Time.Scale == 1f, 8f));
        f.Harness.Step(2);
        Assert.Null(f.HeroTank());
        Assert.Empty(f.Enemies());
        Assert.Equal(0, f.Wrecks());
        Assert.True(f.City.Hub.outTank.ActiveSelf);
        Assert.Empty(f.Harness.Errors);
    }
}
