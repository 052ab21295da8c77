/*
 * Follows a death through the free-roam flow and the mission flow, with FlowFixture building the
 * hub, killing the hero and stepping until a condition holds or time runs out. In free roam the
 * screen goes black, an ad may hold it there, and the hero returns at save point 0. In a mission
 * the game pauses on the repeat panel until RepeatMis or StopDeath answers it. Harness seconds
 * keep passing at time scale 0, so fades and waits can be checked during a pause.
 */
using System.Numerics;
using Engine.Core;
using Ostrel;

namespace Game.Tests.Flows;

public class DeathFlowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dying_in_free_roam_costs_150_and_starts_again_healed_at_save_point_0(bool noAds)
    {
        using var f = new FlowFixture(money: 100, noAds: noAds);
        // These values differ from the expected results so that a reset shows: the stars and
        // saveID must return to 0, while the timer must keep its 30.
        f.Jobs.timer = 30f;
        f.Hub.Police.stars = 2;
        f.Player.saveID = 1;
        f.Hero.Transform.Position = new Vector3(60f, 0f, 60f);
        f.Kill();
        Assert.True(f.Player.Dying);
        // No job ran: the jobs' cool-down stands.
        Assert.Equal(30f, f.Jobs.timer);
        Assert.False(f.Hub.Hub.GetComponent<CreateAI>()!.createHumans);
        f.Harness.Step();
        Assert.Equal(PlayerManager.FailedText, Banner(f.Player.massiveText));

        if (!noAds)
        {
            Assert.True(f.Step(() => f.Video != null, 4f));
            Assert.Equal(0f, f.TimeScale);
            // A further second with the ad open proves that the flow waits for it to be closed:
            // the hero is still dying behind full black.
            f.Harness.StepSeconds(1f);
            Assert.True(f.Player.Dying);
            Assert.Equal(1f, f.Player.BlackAlpha);
            f.CloseAd();
            Assert.Equal(1f, f.TimeScale);
        }
        // Dying ends before the panel has faded out, so both are awaited before the final state is
        // read.
        Assert.True(f.Step(() => !f.Player.Dying && !f.Player.blackPanel!.GameObject.ActiveSelf, 5f));
        Assert.Equal(0f, f.Player.BlackAlpha);
        Assert.Null(f.Video);

        // 100 - 150 would be -50, but the stored and the live balance both stop at 0.
        Assert.Equal(0, f.Prefs.GetInt("money", -1));
        Assert.Equal(0, f.Player.money);
        Assert.Equal((100, 100), (f.Hero.curHealth, f.Prefs.GetInt("health")));
        Assert.False(f.Hero.states.isDead);
        Assert.Equal(0, f.Player.saveID);
        Assert.Equal(0, f.Hub.Police.stars);
        Assert.True(Vector3.Distance(f.Hub.SavePoints[0].Transform.Position, f.Hero.Transform.Position) < 0.01f);
        Assert.True(f.Hub.Hub.GetComponent<CreateAI>()!.createHumans);
        Assert.Equal(1f, f.TimeScale);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void A_second_death_during_the_flow_changes_nothing()
    {
        // Without ad fill no ad pauses the flow, so the later deaths land while it is running.
        using var f = new FlowFixture(money: 400, adFill: false);
        f.Kill();
        f.Harness.StepSeconds(1f);
        f.Player.Death();
        f.Hero.DeathInVehicle(Fraction.Enemy);
        f.Harness.StepSeconds(1.5f);
        f.Player.Death();
        Assert.True(f.Step(() => !f.Player.Dying && !f.Player.blackPanel!.GameObject.ActiveSelf, 5f));
        // The extra three seconds give a second flow, had one been started, time to charge again
        // or blacken the screen.
        f.Harness.StepSeconds(3f);
        // 400 - 150 = 250, so the price was taken once; a second charge would leave 100.
        Assert.Equal(250, f.Prefs.GetInt("money"));
        Assert.Equal(0f, f.Player.BlackAlpha);
    }

    [Fact]
    public void Respawns_replace_the_own_car_and_the_tank_while_they_stand_unused_but_leave_a_used_car()
    {
        using var f = new FlowFixture(adFill: false);
        f.Harness.Step();
        Assert.Equal((1, 1), (f.Count(FlowFixture.Car), f.Count(FlowFixture.TankTemplate)));
        f.Kill();
        Assert.True(f.Step(() => !f.Player.Dying, 5f));
        f.Harness.Step();
        Assert.Equal((1, 1), (f.Count(FlowFixture.Car), f.Count(FlowFixture.TankTemplate)));

        // Moved 30 units from its parking place, the car counts as used. The next respawn leaves
        // it and adds a new one, giving two cars, while the untouched tank is replaced and stays
        // at one.
        FindRoot(f, FlowFixture.Car).Transform.Position += new Vector3(30f, 0f, 0f);
        f.Kill();
        Assert.True(f.Step(() => !f.Player.Dying, 5f));
        f.Harness.Step();
        Assert.Equal((2, 1), (f.Count(FlowFixture.Car), f.Count(FlowFixture.TankTemplate)));
    }

    [Fact]
    public void A_mission_death_pauses_on_the_panel_and_the_repeat_restores_the_backup_and_runs_the_mission_again()
    {
        using var f = new FlowFixture(money: 900, adFill: false);
        // The backup of 300 differs from the current 900, so the balance shows later which one is
        // in force.
        var thing = f.StartMission(backupMoney: 300);
        f.Kill();
        f.Harness.Step();
        Assert.True(f.Missions.missionStop);
        Assert.Equal(PlayerManager.MissionFailedText, Banner(f.Player.massiveText));
        // The banner appears while time still runs; the panel and the pause follow within 2.5 s.
        Assert.Equal(1f, f.TimeScale);
        Assert.False(f.Player.repeatPanel!.ActiveSelf);

        Assert.True(f.Step(() => f.TimeScale == 0f, 2.5f));
        Assert.True(f.Player.repeatPanel.ActiveSelf);
        // Five paused seconds change nothing: with no answer the panel stays, the screen stays
        // clear, the mission's object lives and the hero remains dead.
        f.Harness.StepSeconds(5f);
        Assert.Equal(0f, f.TimeScale);
        Assert.Equal(0f, f.Player.BlackAlpha);
        Assert.True(thing.IsAlive);
        Assert.True(f.Hero.states.isDead);

        f.Player.RepeatMis();
        Assert.False(f.Player.repeatPanel.ActiveSelf);
        Assert.Equal(1f, f.TimeScale);
        // Partway through the fade the hero is still dead, because he is restored only once the
        // screen is black.
        f.Harness.StepSeconds(0.25f);
        Assert.InRange(f.Player.BlackAlpha, 0.2f, 0.9f);
        Assert.True(f.Hero.states.isDead);

        Assert.True(f.Step(() => !f.Player.Dying, 2f));
        f.Harness.Step();
        Assert.False(thing.IsAlive);
        Assert.Equal(300, f.Player.money);
        Assert.False(f.Hero.states.isDead);
        Assert.True(f.Missions.missionOn);
        Assert.Equal((RepeatMissions.KillingBandits, 2), (f.Missions.currentMission.repeatMission, f.Missions.currentMission.missionID));
        Assert.True(f.Missions.second);
        Assert.Equal(1f, f.TimeScale);
        // The repeat puts the backup's 300 into Player.money only; the stored balance is still 900
        // here.
        Assert.Equal(900, f.Prefs.GetInt("money"));
        Assert.True(f.Step(() => f.Kind!.Playing, 2f));
        // One play comes from StartMission and the second from the repeat.
        Assert.Equal(2, f.Kind!.Plays);
    }

    [Fact]
    public void A_death_in_the_night_club_sends_no_mission_event_but_still_turns_the_camera_and_runs_the_mission_flow()
    {
        // Declared before the fixture, so it records from the hub's start-up on and is removed
        // only after the fixture is disposed.
        using var analytics = new Damage.RecordingAnalytics();
        using var f = new FlowFixture();
        f.StartMission(backupMoney: 0, kind: RepeatMissions.NightClub);
        f.Kill();
        f.Harness.Step();
        // The whole list is compared, so an extra mission event for this death would fail here.
        Assert.Equal(["mis_NightClub_start", "death_from_explosion"], analytics.Events);
        Assert.True(f.Player.Dying);
        Assert.True(f.Step(() => f.Hub.Rig.dead, 1f));
        Assert.True(f.Step(() => f.Player.repeatPanel!.ActiveSelf, 2.5f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Refusing_on_the_panel_fades_while_paused_and_puts_the_hero_at_the_missions_end_with_the_backup(bool adShown)
    {
        using var f = new FlowFixture(money: 900, adFill: adShown);
        var thing = f.StartMission(backupMoney: 300);
        f.Kill();
        Assert.True(f.Step(() => f.Player.repeatPanel!.ActiveSelf, 2.5f));

        f.Player.StopDeath();
        // StopDeath clears Dying at once, although the hero stays dead until the screen is black.
        Assert.False(f.Player.Dying);
        Assert.False(f.Player.repeatPanel!.ActiveSelf);
        f.Harness.StepSeconds(0.25f);
        Assert.Equal(0f, f.TimeScale);
        Assert.InRange(f.Player.BlackAlpha, 0.2f, 0.9f);
        // Waits for both conditions, since the move, the healing and the backup are applied behind
        // full black.
        Assert.True(f.Step(() => f.Player.BlackAlpha >= 1f && !f.Hero.states.isDead, 1f));
        f.Harness.Step();

        Assert.False(f.Missions.missionOn);
        Assert.False(f.Missions.second);
        Assert.False(thing.IsAlive);
        Assert.Equal(300, f.Player.money);
        Assert.True(Vector3.Distance(f.MissionEnd.Position, f.Hero.Transform.Position) < 0.01f);
        // Another car of the same name may stand at the parking point, so the search is narrowed
        // to the one near the mission's car place.
        Assert.True(Vector3.Distance(f.MissionCar.Position, FindRoot(f, FlowFixture.Car, f.MissionCar.Position).Transform.Position) < 0.01f);
        Assert.True(f.Hub.Police.canStars);
        // A shown ad keeps the game paused and the screen black until it is closed; without one,
        // time is already running again by this point.
        if (adShown)
        {
            Assert.Equal(0f, f.TimeScale);
            f.Harness.StepSeconds(2f);
            Assert.Equal(1f, f.Player.BlackAlpha);
            Assert.NotNull(f.Video);
            f.CloseAd();
        }
        Assert.Equal(1f, f.TimeScale);
        Assert.True(f.Step(() => !f.Player.blackPanel!.GameObject.ActiveSelf, 3f));
        Assert.Equal(0f, f.Player.BlackAlpha);
        Assert.Empty(f.Harness.Errors);
    }

    private static string Banner(GameObject? banner) => banner!.GetComponentInChildren<Engine.UI.Text>(true)!.Content;

    /// <summary>
    /// Returns the first live root object with the name, within half a unit of near when that is
    /// given. It throws when there is none, so the failure names the missing object.
    /// </summary>
    private static GameObject FindRoot(FlowFixture f, string name, Vector3? near = null)
    {
        foreach (var o in f.Harness.Scene.Roots)
            if (o.IsAlive && o.Name == name && (near == null || Vector3.Distance(o.Transform.Position, near.Value) < 0.5f))
                return o;
        throw new InvalidOperationException($"no {name}");
    }
}
