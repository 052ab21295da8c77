/*
 * Drives the mission manager inside a FlowFixture and checks the state it is left in. Two theories
 * read static tables through MemberData: a row of Guards picks a start sequence by its name, and a
 * row of CleanUps gives a mission kind with the things StopMission must change for it. A separate
 * test lets the race timer run out and follows the death, the repeat panel and the refusal until
 * the mission is off. Each test builds and disposes its own fixture and moves time by stepping it.
 */
using System.Collections;
using Engine.Core;
using Game.Tests.Flows;
using Ostrel;
using Ostrel.Missions;

namespace Game.Tests.Missions;

/// <summary>The manager's start guards, its stop clean-up by kind and the race timer that kills.</summary>
public sealed class MissionManagerTests
{
    /// <summary>
    /// The name column steers the test: the switch matches it exactly, and the prefix "while" makes
    /// the test expect one refusal in the log. A start that fails with an error still stores its
    /// kind and ID and leaves missionOn true, as with ID 7, whereas a refused start leaves the
    /// stored mission as it was.
    /// </summary>
    public static TheoryData<string, int, bool, RepeatMissions, int, bool> Guards => new()
    {
        // case, routine runs started, missionOn after, stored kind and id, error logged
        { "kind 0", 0, true, RepeatMissions.None, 0, true },
        { "kind 14", 0, true, RepeatMissions.Boat, 0, true },
        { "kind without routine", 0, true, RepeatMissions.Sniper, 0, true },
        { "unknown ID", 0, true, RepeatMissions.KillingBandits, 7, true },
        { "while missionOn", 1, true, RepeatMissions.KillingBandits, 0, false },
        { "while dying", 0, false, RepeatMissions.None, 0, false },
        { "repeat while dying", 1, true, RepeatMissions.KillingBandits, 1, false },
    };

    [Theory]
    [MemberData(nameof(Guards))]
    public void Start_guards(string name, int plays, bool missionOn, RepeatMissions kind, int id, bool error)
    {
        using var f = new FlowFixture(adFill: false);
        var test = f.TestKinds(RepeatMissions.KillingBandits, 2);
        var refusals = 0;
        // Subscribed before the switch, because a refusal is logged during the start call and a
        // later handler would miss it.
        f.Harness.Logger.Written += (level, message) =>
        {
            if (level == LogLevel.Info && message.Contains("does not start", StringComparison.Ordinal)) refusals++;
        };
        switch (name)
        {
            case "kind 0": f.Missions.StartMission(RepeatMissions.None, 0); break;
            case "kind 14": f.Missions.StartMission(RepeatMissions.Boat, 0); break;
            case "kind without routine": f.Missions.StartMission(RepeatMissions.Sniper, 0); break;
            case "unknown ID": f.Missions.StartMission(RepeatMissions.KillingBandits, 7); break;
            case "while missionOn":
                f.Missions.StartMission(RepeatMissions.KillingBandits, 0);
                // Uses another ID than the first start, so the stored 0 proves that the running
                // mission was kept.
                f.Missions.StartMission(RepeatMissions.KillingBandits, 1);
                break;
            case "while dying":
                f.Kill();
                f.Missions.StartMission(RepeatMissions.KillingBandits, 1);
                break;
            case "repeat while dying":
                f.Kill();
                // Takes a CurrentMission instead of a kind and an ID; this form starts even while
                // the hero is dying, so it expects one run and no refusal.
                f.Missions.StartMission(new CurrentMission { repeatMission = RepeatMissions.KillingBandits, missionID = 1 });
                break;
        }
        // Read before time moves, as the three seconds below give the mission's flow time to
        // change it; the runs are counted afterwards.
        var started = f.Missions.missionOn;
        f.Harness.StepSeconds(3f);

        Assert.Equal(plays, test.Plays);
        Assert.Equal(missionOn, started);
        Assert.Equal((kind, id), (f.Missions.currentMission.repeatMission, f.Missions.currentMission.missionID));
        Assert.Equal(error, f.Harness.Errors.Count > 0);
        Assert.Equal(name.StartsWith("while", StringComparison.Ordinal) ? 1 : 0, refusals);
    }

    /// <summary>
    /// The labels are object names where something is hidden and free text for the other changes.
    /// The whole list is compared, so a kind that puts away another kind's things fails too.
    /// </summary>
    public static TheoryData<RepeatMissions, string[]> CleanUps => new()
    {
        { RepeatMissions.CarPoints, ["race check", "route"] },
        { RepeatMissions.HeliPoints, ["ring", "route"] },
        { RepeatMissions.CarTheftOnPoint, ["garage", "parked gate", "route", "ribbon cleared"] },
        { RepeatMissions.CarTheftUnderway, ["garage", "moving gate", "route", "ribbon cleared"] },
        { RepeatMissions.Carmageddon, ["arena timer", "route", "out button shown", "routines stopped"] },
        { RepeatMissions.BattleHelic, ["heli bar", "route"] },
        { RepeatMissions.Tanks, ["route", "tank button shown"] },
        { RepeatMissions.KillingBandits, ["route"] },
    };

    [Theory]
    [MemberData(nameof(CleanUps))]
    public void StopMission_puts_away_what_its_kind_shows(RepeatMissions kind, string[] changed)
    {
        using var f = new FlowFixture();
        var scene = f.Harness.Scene;
        var m = f.Missions;
        GameObject Obj(string name) => new(scene, name);
        var raceCheck = Obj("race check");
        var ring = Obj("ring");
        var parkedGate = Obj("parked gate");
        var movingGate = Obj("moving gate");
        m.missions_CarPoints.Add(new CarPoints { carpoints_points = [raceCheck] });
        m.missions_HeliPoints.Add(new HeliPoints { helic_points = [ring] });
        m.missions_CarTheft.Add(new CarTheftOnPoint { cartheft_trig = parkedGate });
        m.missions_CarTheft_Way.Add(new CarTheftUnderway { cartheft_trig = movingGate });
        m.garage = Obj("garage");
        m.arenaTimer = Obj("arena timer");
        m.heliBar = Obj("heli bar");
        m.carLine = Obj("ribbon").Add<CarLine>(c => c.target = raceCheck.Transform);
        var arrow = Obj("arrow").Add<NavigationArrow>(a => a.RotateOnOff(ring.Transform, true));
        var hud = f.Hub.Hub;
        hud.outVeh = Obj("out button");
        hud.outTank = Obj("tank button");
        // Both buttons start hidden, so that being active afterwards can come from the stop alone.
        hud.outVeh.SetActive(false);
        hud.outTank.SetActive(false);
        // Forever has no end of its own, so IsDone turns true just when the manager's routines are
        // stopped.
        var pending = m.StartRoutine(Forever());
        // The kind is set directly, without a start, so no mission routine runs and the changes
        // seen below come from StopMission.
        m.currentMission.repeatMission = kind;

        m.StopMission();

        Assert.True(m.missionStop);
        var seen = new List<string>();
        foreach (var o in new[] { raceCheck, ring, m.garage, parkedGate, movingGate, m.arenaTimer, m.heliBar })
            if (!o.ActiveSelf) seen.Add(o.Name);
        if (!arrow.rotate) seen.Add("route");
        if (m.carLine.target == null) seen.Add("ribbon cleared");
        if (hud.outVeh.ActiveSelf) seen.Add("out button shown");
        if (hud.outTank.ActiveSelf) seen.Add("tank button shown");
        if (pending.IsDone) seen.Add("routines stopped");
        Assert.Equal(changed.Order(), seen.Order());
    }

    /// <summary>
    /// With 0.5 s on the timer the hero lives at 0.4 s and is dying by 0.6 s. After StopDeath two
    /// more seconds pass, four times the timer's length, to show that it does not fire again.
    /// </summary>
    [Fact]
    public void The_race_timer_at_zero_starts_one_death_flow()
    {
        using var f = new FlowFixture(adFill: false);
        f.StartMission(backupMoney: 0);
        f.Missions.TimerOnDeath(0.5f);
        f.Harness.StepSeconds(0.4f);
        Assert.False(f.Player.Dying);
        f.Harness.StepSeconds(0.2f);
        Assert.True(f.Player.Dying);
        Assert.True(f.Missions.missionStop);
        Assert.True(f.Step(() => f.Player.repeatPanel!.ActiveSelf, 3f));
        f.Player.StopDeath();
        Assert.True(f.Step(() => !f.Missions.missionOn && Time.Scale == 1f, 5f));
        f.Harness.StepSeconds(2f);
        Assert.False(f.Player.Dying);
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
