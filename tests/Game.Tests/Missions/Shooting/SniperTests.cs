/*
 * Plays the sniper mission through ShootingFixture, where walkers appear on a beat once the lent
 * rifle's button is clicked. The tests cover a whole run with its pay, the walkers' reaction to
 * the hero's first shot, and a death followed by a repeat. Walkers listen to the hero's
 * shootEvent, so two of the tests also check that no such listener outlives its run. A separate
 * class uses the partner fixture to check where a hired partner is put when the mission begins.
 */
using System.Numerics;
using Engine.Core;
using Ostrel;

namespace Game.Tests.Missions.Shooting;

/// <summary>The sniper mission: walkers on a beat, stopped or escaped, and the pay for those stopped.</summary>
public sealed class SniperTests
{
    /// <summary>
    /// Goes through the listeners of the hero's shot event and reports whether the target of one is
    /// an AIMovepoint, which means a walker is still subscribed.
    /// </summary>
    private static bool HeardByHero(ShootingFixture f) =>
        Enumerable.Range(0, f.Hero.shootEvent.Count).Any(i => f.Hero.shootEvent[i].Target is AIMovepoint);

    [Fact]
    public void Five_walkers_on_a_three_second_beat_three_stopped_by_shot_or_blast_two_escaped_pay_300()
    {
        using var f = new ShootingFixture();
        f.Start(RepeatMissions.Sniper, 0);
        Assert.True(f.UntilWaitingForTap(15));
        Assert.Equal("Take sniper rifle and get ready", f.Player.MessageText);
        Assert.True(f.Selector.IsOpen(AnimationWeapon.LightPanel));
        // Two seconds without a tap must bring no walker, which shows that the beat starts with
        // the click and not with the message.
        f.Harness.StepSeconds(2f);
        Assert.Empty(f.Made<AIMovepoint>());
        f.Click(f.Button(15));
        Assert.Equal(15, f.Hero.curWeapon!.w_actual.id);

        var rifle = f.Hero.curWeapon;
        // The walkers shot here are crimes; the beat is measured without the police response they bring.
        PoliceManager.inst!.Enabled = false;
        var seen = new List<(AIMovepoint Walker, int Frame, Vector3 From, string Template)>();
        var frame = 0;
        Assert.True(f.Step(() =>
        {
            frame++;
            foreach (var w in f.Made<AIMovepoint>())
            {
                // FindIndex gives -1 for a walker not met before. It is then recorded with its
                // frame, and its place in the list decides its fate below.
                var n = seen.FindIndex(s => s.Walker == w);
                if (n < 0)
                {
                    seen.Add((w, frame, w.points[0].Position, w.GameObject.Name));
                    Assert.Contains(w.Transform, f.Flow.Hub.Map.objs);
                    continue;
                }
                // Acts once per walker, ten frames after it appeared, well inside the three-second
                // beat so the next one is not yet due.
                if (frame - seen[n].Frame != 10) continue;
                var states = w.GetComponent<StatesManager>()!;
                // Walker 1 dies by blast, 0 and 2 by rifle, while 3 and 4 are moved to the end of
                // their route and escape. Three stopped out of five make the 300 awaited below.
                if (n == 1) states.ExplosionHit(999f, Fraction.Enemy, true);
                else if (n < 3) while (!states.states.isDead) states.GetHit(rifle, Fraction.Friend, 1, w.Transform.Position);
                else w.Transform.Position = w.points[^1].Position;
            }
            return f.Money == 300 && Time.Scale == 1f;
        }, 40f), $"paid {f.Money} for {f.Missions.hits} of {f.Missions.counter}: " + string.Join(", ", seen.Select(s => $"{s.Walker.GameObject.IsAlive} {s.Walker.GetComponent<StatesManager>()?.states.isDead} {s.Walker.GameObject.Transform.Position}")));

        Assert.Equal(5, seen.Count);
        for (var i = 1; i < seen.Count; i++)
        {
            // Three seconds at 60 frames a second are 180 frames, and the range allows a few
            // either way.
            Assert.InRange(seen[i].Frame - seen[i - 1].Frame, 178, 184);
            Assert.NotEqual(seen[i - 1].From, seen[i].From);
            Assert.NotEqual(seen[i - 1].Template, seen[i].Template);
        }
        Assert.False(f.Button(15).ActiveSelf);
        Assert.False(HeardByHero(f));
        Assert.NotNull(f.Social.Service.AchievementState(SocialInstance.achievement_mission_sniper)?.unlocked);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void The_first_shot_sets_every_living_walker_running_once()
    {
        using var f = new ShootingFixture();
        // Three waves leave one walker still to come when two are present, so the mission is
        // running while the shots are tested.
        f.Sniper.waves = 3;
        f.Start(RepeatMissions.Sniper, 0);
        Assert.True(f.UntilWaitingForTap(15));
        f.Click(f.Button(15));
        Assert.True(f.Step(() => f.Made<AIMovepoint>().Count == 2, 5f));
        f.Harness.Step(2);
        var walkers = f.Made<AIMovepoint>();
        var moves = walkers.ConvertAll(w => w.GetComponent<StatesManager>()!.inp);
        Assert.All(moves, m => Assert.Equal(Ostrel.Content.Missions.SniperWalkers.WalkAmount, m.moveAmount));
        // The second walker comes a beat later, so the first has had about three seconds to leave
        // its start at z 60 towards z 120.
        Assert.True(walkers[0].Transform.Position.Z > walkers[0].points[0].Position.Z + 0.5f, "the first walker walks its route");

        // The event is raised directly, without a bullet, so the walkers react to the sound of the
        // shot and not to a hit.
        f.Hero.shootEvent!.Invoke(f.Hero, null, true, false);
        Assert.All(moves, m => Assert.Equal(AIMovepoint.RunAmount, m.moveAmount));
        // The value 0.3 is a marker. A second reaction would overwrite it with RunAmount, so
        // finding it unchanged proves that the walker reacts to the first shot alone.
        moves[0].moveAmount = 0.3f;
        f.Hero.shootEvent!.Invoke(f.Hero, null, true, false);
        Assert.Equal(0.3f, moves[0].moveAmount);
    }

    [Fact]
    public void A_death_among_the_walkers_leaves_no_handler_on_the_hero_and_the_repeat_lends_the_rifle_again()
    {
        using var f = new ShootingFixture();
        f.Start(RepeatMissions.Sniper, 0);
        Assert.True(f.UntilWaitingForTap(15));
        f.Click(f.Button(15));
        Assert.True(f.Step(() => f.Made<AIMovepoint>().Count == 2, 5f));
        // Confirms that walkers are subscribed before the death, otherwise the later check for no
        // listener would prove nothing.
        Assert.True(HeardByHero(f));

        f.Flow.Kill();
        Assert.True(f.Step(() => f.Player.repeatPanel!.ActiveSelf, 3f));
        f.Player.RepeatMis();
        Assert.True(f.UntilWaitingForTap(15));
        Assert.Empty(f.Made<AIMovepoint>());
        Assert.False(HeardByHero(f));
        Assert.True(f.Button(15).ActiveSelf);
        // The flag raised by the first run's tap must be down again, so that the repeat waits for
        // a tap of its own.
        Assert.False(f.Missions.takeWeapon);
        Assert.Equal((0, 0), (f.Missions.hits, f.Missions.counter));
        Assert.Empty(f.Harness.Errors);
    }
}

/// <summary>The sniper mission with a hired partner.</summary>
public sealed class SniperPartnerTests
{
    [Fact]
    public void The_hired_partner_comes_to_the_firing_spot_not_to_the_start_point()
    {
        using var f = new Population.PartnerFixture();
        f.Hire(1500);
        var spot = new GameObject(f.Scene, "sniper spot").Transform;
        spot.Position = new Vector3(60f, 0f, 60f);
        var m = RepeatMissionManager.inst!;
        // The record has no routes or targets, which is enough here because the test ends while
        // the mission still waits for the tap.
        m.missions_Sniper.Add(new Ostrel.Missions.Sniper { ID = 0, waves = 1, sniper_player_pos = spot });
        f.Player.MissionSave();
        m.StartMission(RepeatMissions.Sniper, 0);
        Assert.True(f.Harness.StepUntil(() => f.Player.BlackAlpha == 0f && f.Player.MessageShowing, 300));
        Assert.True(Vector3.Distance(f.Hero.Transform.Position, spot.Position) < 0.5f);
        // The partner gets a wider margin than the hero because he stands near the spot, not on
        // it.
        Assert.True(Vector3.Distance(f.Partner.Transform.Position, spot.Position) < 6f,
            $"partner at {f.Partner.Transform.Position}");
    }
}
