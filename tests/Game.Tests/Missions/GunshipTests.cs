/*
 * Plays the gunship battle through FightFixture, whose Fight starts the mission and returns the
 * gunship once its approach is over and canHit is set. From there the tests deal damage through
 * VehicleHit or OnHit, teleport the hero or kill him, and wait with Step, which takes a condition
 * and a limit in seconds. Durations are read from the runtime's game clock. Arrived tells when a
 * move to another combat point is over.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Ostrel;

namespace Game.Tests.Missions;

/// <summary>The gunship battle played headless in a flat city: approach, damage, attack, relocation, crash and the mission's ends.</summary>
public sealed class GunshipTests
{
    /// <summary>
    /// The bar is the image on the child "HP"; its FillAmount is expected to equal the hit points
    /// left divided by the full ones.
    /// </summary>
    private static Image Bar(FightFixture f) => f.Missions.heliBar!.Transform.Find("HP")!.GameObject.GetComponent<Image>()!;

    [Fact]
    public void Hits_during_the_approach_change_nothing_and_the_bar_shows_when_the_approach_ends()
    {
        using var f = new FightFixture();
        f.Missions.StartMission(RepeatMissions.BattleHelic, 0);
        Assert.True(f.Step(() => f.Gunship != null && f.Player.MessageShowing, 5f));
        var heli = f.Gunship!;
        // Both ways of dealing damage are tried while canHit is still off. The second asks for the
        // full hit points, so it would kill the gunship if it counted.
        heli.GetComponent<VehicleHit>()!.HitVehicle(500f, f.Hero, Fraction.Friend, false);
        heli.OnHit(heli.hp);
        Assert.Equal(heli.hp, heli._hp);
        Assert.False(heli.death);
        Assert.False(f.Missions.heliBar!.ActiveSelf);
        Assert.True(f.Player.MessageShowing);

        Assert.True(f.Step(() => heli.canHit, 30f));
        Assert.True(f.Missions.heliBar.ActiveSelf);
        Assert.Equal(1f, Bar(f).FillAmount);
        Assert.Empty(f.Harness.Errors);
    }

    /// <summary>
    /// The rows assume 2000 full hit points: 2000 - 150 = 1850, and an explosion of 300 takes only
    /// 30, which leaves 1970. Exactly half left already starts the half-damage run, and a single
    /// hit that kills sets HalfHP too.
    /// </summary>
    public static TheoryData<float, bool, float, bool, bool> Hits => new()
    {
        // damage, explosion, hit points left, half-damage run, dead
        { 150f, false, 1850f, false, false },
        { 300f, true, 1970f, false, false },
        { 1000f, false, 1000f, true, false },
        { 2000f, false, 0f, true, true },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hit_takes_its_damage_a_tenth_of_an_explosion_and_fills_the_bar(float damage, bool explosion, float left, bool half, bool dead)
    {
        using var f = new FightFixture();
        var heli = f.Fight();
        heli.GetComponent<VehicleHit>()!.HitVehicle(damage, f.Hero, Fraction.Friend, explosion);
        Assert.Equal(left, heli._hp, 3);
        Assert.Equal(left / heli.hp, Bar(f).FillAmount, 3);
        Assert.Equal(half, heli.HalfHP);
        Assert.Equal(dead, heli.death);
        Assert.Equal(!dead, f.Missions.heliBar!.ActiveSelf);
        if (dead) Assert.False(heli.GunsFiring);
    }

    [Fact]
    public void The_half_damage_explosions_run_once_then_the_gunship_smokes_and_moves_to_another_point()
    {
        using var f = new FightFixture();
        var heli = f.Fight();
        var smokes = heli.smokes;
        // Leaves 60 % of the hit points, above the half, so even after 1.5 s there must be no
        // smoke.
        heli.OnHit(heli.hp * 0.4f);
        f.Harness.StepSeconds(1.5f);
        Assert.False(heli.HalfHP || smokes[0]!.ActiveSelf);

        var from = heli.Transform.Position;
        // Brings the total to 55 %, which leaves 45 % and crosses the half.
        heli.OnHit(heli.hp * 0.15f);
        Assert.True(heli.HalfHP);
        // The two waits bracket the start of the smoke: none at 0.9 s after the hit, both at 1.2
        // s.
        f.Harness.StepSeconds(0.9f);
        Assert.False(smokes[0]!.ActiveSelf);
        f.Harness.StepSeconds(0.3f);
        Assert.True(smokes[0]!.ActiveSelf && smokes[1]!.ActiveSelf);
        Assert.True(f.Step(() => Vector3.Distance(heli.Transform.Position, from) > 30f, 10f));

        // The smokes are switched off by hand so that a second run would show by switching them on
        // again. The next hit leaves 35 %, still below the half.
        foreach (var smoke in smokes) smoke!.SetActive(false);
        heli.OnHit(heli.hp * 0.1f);
        f.Harness.StepSeconds(1.5f);
        Assert.False(smokes[0]!.ActiveSelf || smokes[1]!.ActiveSelf);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void A_burst_fires_from_3_5_s_after_it_is_due_for_2_8_s_and_a_rocket_follows_its_marker_by_2_s()
    {
        using var f = new FightFixture();
        var heli = f.Fight();
        var frame = f.Harness.FrameTime;
        float Now() => f.Harness.Runtime.Clock.GameTime;
        // The first burst is due from the moment the approach ends, which is when Fight returns.
        // Each duration below may be off by two frames, as a condition is only seen at a frame's
        // end.
        var due = Now();
        Assert.True(f.Step(() => heli.GunsFiring, 5f));
        Assert.Equal(3.5f, Now() - due, 2f * frame);
        var on = Now();
        Assert.True(f.Step(() => !heli.GunsFiring, 5f));
        Assert.Equal(2.8f, Now() - on, 2f * frame);

        // Bursts repeat with a chance of one in three; a rocket comes within a few.
        var off = Now();
        // Each round ends either in a marker, which leaves the loop, or in one more burst. The
        // bound of 12 keeps the test finite; at a chance of one in three, 12 repeats in a row come
        // about once in 530,000 runs.
        for (var bursts = 0; bursts < 12 && heli._explosion == null; bursts++)
        {
            Assert.True(f.Step(() => heli.GunsFiring || heli._explosion != null, 8f));
            if (heli._explosion != null) break;
            Assert.True(f.Step(() => !heli.GunsFiring, 5f));
            // Taken anew after each burst, because the marker's 2 s count from the end of the last
            // one.
            off = Now();
        }
        Assert.NotNull(heli._explosion);
        Assert.Equal(2f, Now() - off, 2f * frame);
        // The marker's scale is the blast radius on all three axes.
        Assert.Equal(new Vector3(heli.radiusExpl), heli._explosion!.Transform.LocalScale);
        var marked = Now();
        Assert.True(f.Step(() => heli.Rockets.Count > 0, 3f));
        Assert.Equal(2f, Now() - marked, 2f * frame);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void The_hero_coming_close_stops_the_attack_clears_the_marker_and_sends_the_gunship_far_from_him()
    {
        using var f = new FightFixture();
        var heli = f.Fight();
        // The long limit leaves room for bursts that repeat before the first marker.
        Assert.True(f.Step(() => heli._explosion != null, 40f));
        var marker = heli._explosion!;
        // The spot on the ground right under the gunship. At a combat height of 25 m this puts the
        // hero within radiusReact, which sets off the reaction.
        var below = heli.Transform.Position with { Y = 0.1f };
        f.Teleport(below);
        f.Harness.Step(2);
        Assert.Null(heli._explosion);
        Assert.False(marker.IsAlive);
        Assert.False(heli.GunsFiring);

        var far = 1.18f * heli.radiusReact;
        // The distance runs from the combat point reached, not from the gunship, to where the hero
        // was put.
        Assert.True(f.Step(() => Arrived(heli, f) is { } p && Vector3.Distance(p, below) > far, 20f));
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void With_no_combat_point_far_enough_the_gunship_flies_to_the_farthest()
    {
        // Every point lies between radiusReact (40 m) and 1.18 times it (47.3 m) from the hero at the origin, 25 m below.
        Vector3[] near = [new(0f, FightFixture.Height, 36f), new(36f, FightFixture.Height, 0f), new(-25f, FightFixture.Height, -27f)];
        using var f = new FightFixture(combat: near);
        var heli = f.Fight();
        // Leaves 40 % of the hit points, so the half-damage run makes the gunship choose a new
        // point.
        heli.OnHit(heli.hp * 0.6f);
        // The third point is the farthest by a small margin: the root of 625 + 729 + 625 is about
        // 44.5 m, against 43.8 m for the other two.
        Assert.True(f.Step(() => Arrived(heli, f) is { } p && Vector3.Distance(p, near[2]) < 0.01f, 20f));
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void A_move_begun_while_a_turn_runs_still_arrives()
    {
        using var f = new FightFixture();
        var heli = f.Fight();
        // Stays inside the 3.5 s before the first burst, so the turn below starts while the guns
        // are still silent.
        f.Harness.StepSeconds(2f);
        var away = new GameObject(f.Harness.Scene, "away").Transform;
        away.Position = heli.Transform.Position + new Vector3(0f, 0f, 500f);
        // Starts a turn towards a target 500 m away, and the check after one frame makes sure it
        // is still running when the hero's arrival forces the move.
        heli.StartRoutine(heli.SmoothRotate(away));
        f.Harness.Step();
        Assert.True(heli.Rotating);
        f.Teleport(heli.Transform.Position with { Y = 0.1f });
        // The move must be seen to begin first. Arrived reads a cleared nose as rest, so without
        // this wait it could report the point the gunship has not left yet.
        Assert.True(f.Step(() => heli.ways[1].nose, 1f));
        Assert.True(f.Step(() => Arrived(heli, f) != null, 20f));
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void The_dead_gunship_falls_spinning_and_the_crash_pays_2_s_later_once()
    {
        using var f = new FightFixture();
        var heli = f.Fight();
        var money = f.Money;
        heli.OnHit(heli.hp);
        // Read straight after the killing hit; half a second later the heading must differ by more
        // than one degree.
        var yaw = heli.Transform.EulerAngles.Y;
        f.Harness.StepSeconds(0.5f);
        Assert.NotEqual(yaw, heli.Transform.EulerAngles.Y, 1f);
        // Still unset while the gunship falls, so the moment it turns true can serve as the time
        // of the crash.
        Assert.False(f.Missions.trig);
        Assert.True(f.Step(() => f.Missions.trig, 15f));
        var crash = f.Harness.Runtime.Clock.GameTime;
        // Time stopping marks the end of the 2 s wait, and time running again with the mission off
        // marks the end of the payout.
        Assert.True(f.Step(() => Time.Scale == 0f, 4f));
        Assert.InRange(f.Harness.Runtime.Clock.GameTime - crash, 2f, 2.05f);
        Assert.True(f.Step(() => Time.Scale == 1f && !f.Missions.missionOn, 12f));
        Assert.Equal(money + FightFixture.Reward, f.Money);
        // Three more seconds would bring out a second payment.
        f.Harness.StepSeconds(3f);
        Assert.Equal(money + FightFixture.Reward, f.Money);
        Assert.Null(f.Gunship);
        Assert.False(f.Missions.heliBar!.ActiveSelf);
        Assert.Empty(f.Missions.missionObjects);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void A_death_repeats_without_the_opening_and_a_refusal_leaves_no_gunship_marker_or_rocket()
    {
        // Created before the fixture and so disposed after it, which lets it record events for the
        // fixture's whole life.
        using var analytics = new Damage.RecordingAnalytics();
        using var f = new FightFixture();
        var heli = f.Fight();
        Assert.True(f.Step(() => heli.Rockets.Count > 0, 40f));
        var rocket = heli.Rockets[0];
        // May be null by the time a rocket flies, hence the null check where it is compared below.
        var marker = heli._explosion;
        f.Kill();
        Assert.True(f.Step(() => f.Player.repeatPanel!.ActiveSelf, 5f));
        Assert.False(f.Missions.heliBar!.ActiveSelf);
        f.Player.RepeatMis();
        // The old gunship must be gone first, because Engaged takes whichever Helicopter the scene
        // finds and could return the dead battle's one.
        Assert.True(f.Step(() => !heli.IsAlive, 5f));
        var second = f.Engaged();
        Assert.Equal((false, false, false), (heli.IsAlive, rocket.IsAlive, marker?.IsAlive ?? false));
        Assert.NotSame(heli, second);
        // One event comes from the first start and one from the repeat.
        Assert.Equal(["mis_BattleHelic_start", "mis_BattleHelic_start"], analytics.Events.FindAll(e => e.StartsWith("mis_BattleHelic_start")));

        // Refusing while a marker lies on the ground tests that the clean-up removes it too.
        Assert.True(f.Step(() => second._explosion != null, 40f));
        f.Player.RefuseMission();
        Assert.True(f.Step(() => !f.Missions.missionOn && Time.Scale == 1f, 10f));
        f.Harness.Step(2);
        Assert.Null(f.Gunship);
        Assert.Equal(0, f.Count(Ostrel.Content.Missions.GunshipParts.Marker));
        Assert.Equal(0, f.Count(Ostrel.Content.Missions.GunshipParts.Rocket));
        Assert.Equal(0, f.Count(Ostrel.Content.Missions.BeachProps.Name));
        Assert.False(f.Missions.heliBar!.ActiveSelf);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void A_rocket_that_meets_nothing_ends_with_its_particle_and_one_that_lands_explodes_at_once()
    {
        using var f = new FightFixture();
        var rocket = Ostrel.Content.Missions.GunshipParts.Rocket;
        // The rockets come straight from the template, with no battle started. Both begin 30 m up
        // and 20 m apart, one facing the sky and one the ground.
        var up = World.Instantiate(rocket, new Vector3(0f, 30f, 0f), MathX.LookRotation(Vector3.UnitY))!;
        var down = World.Instantiate(rocket, new Vector3(20f, 30f, 0f), MathX.LookRotation(-Vector3.UnitY))!;
        f.Harness.StepSeconds(1.5f);
        Assert.False(down.IsAlive);
        Assert.Equal(1, f.Count(Ostrel.Content.Effects.EffectTemplates.NameOf("Expl")));
        // The rising rocket is still alive 4.5 s after its start and gone at 5.5 s, so its end
        // falls between the two.
        f.Harness.StepSeconds(3f);
        Assert.True(up.IsAlive);
        f.Harness.StepSeconds(1f);
        Assert.False(up.IsAlive);
        Assert.Empty(f.Harness.Errors);
    }

    /// <summary>The combat point the gunship has come to rest at, if any.</summary>
    private static Vector3? Arrived(Helicopter heli, FightFixture f)
    {
        // A gunship that is still turning has not settled, even when it is near a point.
        if (heli.Rotating) return null;
        // ways[1] holds the combat points. They lie more than 24 m apart in these tests, so at
        // most one can be within 12 m.
        foreach (var p in heli.ways[1].points)
            if (Vector3.Distance(p.Position, heli.Transform.Position) < 12f && !heli.ways[1].nose) return p.Position;
        return null;
    }
}
