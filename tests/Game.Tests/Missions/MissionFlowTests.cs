/*
 * Runs a test mission through its outcomes: first start, success, death with a repeat, and
 * refusal. The start event from MissionFixture sets the mission going, and Step then advances the
 * game until a condition holds or the time runs out. Success is brought about by setting trig,
 * failure by Kill followed by a choice on the repeat panel. Two of the outcomes are also checked
 * by the exact order of their analytics events.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Damage;
using Ostrel;

namespace Game.Tests.Missions;

/// <summary>A test mission kind started from its end event and run through the real outcome flows.</summary>
public sealed class MissionFlowTests
{
    [Fact]
    public void The_first_run_fades_clears_the_city_hides_the_points_and_plays_at_its_start()
    {
        // Made before the fixture, so it is listening from the start and is disposed after it.
        using var analytics = new RecordingAnalytics();
        using var f = new MissionFixture();
        var pickup = new GameObject(f.Harness.Scene, "dropped ammo").Add<Item>();
        Assert.True(f.PointObject.ActiveSelf);
        Assert.Contains(f.PointObject.Transform, f.Flow.Hub.Map.objs);

        f.StartEvent().Something();
        Assert.True(f.Missions.missionOn);
        // Half a second in, the screen is darkening but the start point still shows: the city is
        // changed later in the fade, not at its beginning.
        f.Harness.StepSeconds(0.5f);
        Assert.True(f.Player.BlackAlpha > 0.3f);
        Assert.True(f.PointObject.ActiveSelf);

        Assert.True(f.Step(() => f.Kinds.Playing, 3f));
        Assert.False(f.PointObject.ActiveSelf);
        Assert.False(f.Save.ActiveSelf);
        Assert.Empty(f.Flow.Hub.Map.objs);
        Assert.False(pickup.IsAlive);
        // For this kind the opening also stops the spawning of people, unlike the vehicle kind
        // tested below.
        Assert.False(f.Flow.Hub.Hub.GetComponent<CreateAI>()!.createHumans);
        Assert.True(f.Missions.second);
        Assert.Single(f.Missions.missionObjects);
        Assert.True(Vector3.Distance(f.Flow.MissionStart.Position, f.Flow.Hero.Transform.Position) < 0.01f);
        Assert.Equal(["mis_KillingBandits_start"], analytics.Events);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void Success_pays_destroys_the_mission_objects_clears_the_flags_and_cools_the_point_down()
    {
        using var analytics = new RecordingAnalytics();
        using var f = new MissionFixture(money: 100);
        f.StartEvent().Something();
        Assert.True(f.Step(() => f.Kinds.Playing, 3f));
        // Kept now, because the list is empty once the mission has ended.
        var thing = f.Missions.missionObjects[0];

        f.Missions.trig = true;
        // The starting 100 and the reward of 500 make 600. Time must also be back at normal speed
        // before the clean-up is checked.
        Assert.True(f.Step(() => f.Harness.Runtime.Prefs.GetInt("money") == 600 && Time.Scale == 1f, 10f));
        Assert.False(thing.IsAlive);
        Assert.Empty(f.Missions.missionObjects);
        Assert.False(f.Missions.missionOn);
        Assert.False(f.Missions.second);
        Assert.NotNull(f.Social.Service.AchievementState(SocialInstance.achievement_mission_rembo)?.unlocked);
        Assert.Equal(["mis_KillingBandits_start", "mis_KillingBandits_end"], analytics.Events);

        Assert.True(f.PointObject.ActiveSelf);
        Assert.True(f.Point.cantTake);
        Assert.True(f.Countdown.ActiveSelf);
        // The cool-down is about 120 seconds, and the range allows for time already spent on the
        // ending. The wait of 125 below leaves a little to spare.
        Assert.InRange(f.Timer.TimeLeft, 110f, 120f);
        Assert.True(f.Step(() => !f.Point.cantTake, 125f));
        Assert.False(f.Countdown.ActiveSelf);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void A_death_repeats_the_routine_without_its_opening()
    {
        using var analytics = new RecordingAnalytics();
        using var f = new MissionFixture();
        f.StartEvent().Something();
        Assert.True(f.Step(() => f.Kinds.Playing, 3f));
        f.Flow.Kill();
        Assert.True(f.Step(() => f.Player.repeatPanel!.ActiveSelf, 3f));
        f.Player.RepeatMis();
        Assert.True(f.Step(() => f.Kinds.Plays == 2, 4f));

        // The start is reported again for the repeat, after the cause of death and the mission's
        // own death event.
        Assert.Equal(["mis_KillingBandits_start", "death_from_explosion", "mis_KillingBandits_death", "mis_KillingBandits_start"],
            analytics.Events);
        Assert.True(f.Missions.missionOn);
        Assert.False(f.PointObject.ActiveSelf);
        Assert.False(f.Save.ActiveSelf);
        // One object, not two: what the first run made is gone before the second run adds its own.
        Assert.Single(f.Missions.missionObjects);
        Assert.Empty(f.Harness.Errors);
    }

    [Fact]
    public void A_vehicle_kind_resumes_spawning_on_its_repeat_only()
    {
        using var f = new MissionFixture();
        var kind = f.Flow.TestKinds(RepeatMissions.CarPoints, 0);
        var spawner = f.Flow.Hub.Hub.GetComponent<CreateAI>()!;
        f.Missions.StartMission(RepeatMissions.CarPoints, 0);
        Assert.True(f.Step(() => kind.Playing, 3f));
        Assert.True(spawner.createHumans);
        // The first run left spawning on, so it is switched off by hand. Finding it on again after
        // the repeat then shows that the repeat did it.
        spawner.CreateObjects(false);
        f.Flow.Kill();
        Assert.True(f.Step(() => f.Player.repeatPanel!.ActiveSelf, 3f));
        f.Player.RepeatMis();
        Assert.True(f.Step(() => kind.Plays == 2, 4f));
        Assert.True(spawner.createHumans);
    }

    [Fact]
    public void A_refusal_puts_the_hero_at_the_end_and_starts_no_cool_down()
    {
        using var f = new MissionFixture();
        f.StartEvent().Something();
        Assert.True(f.Step(() => f.Kinds.Playing, 3f));
        f.Flow.Kill();
        Assert.True(f.Step(() => f.Player.repeatPanel!.ActiveSelf, 3f));
        f.Player.StopDeath();
        // Waits for the whole refusal to finish: mission off, normal speed and the black panel
        // hidden.
        Assert.True(f.Step(() => !f.Missions.missionOn && Time.Scale == 1f && !f.Player.blackPanel!.GameObject.ActiveSelf, 6f));

        Assert.True(Vector3.Distance(f.Flow.MissionEnd.Position, f.Flow.Hero.Transform.Position) < 0.01f);
        Assert.Empty(f.Missions.missionObjects);
        Assert.True(f.PointObject.ActiveSelf);
        // Unlike after a success, the point can be taken again at once and its timer stays at
        // zero.
        Assert.False(f.Point.cantTake);
        Assert.False(f.Countdown.ActiveSelf);
        Assert.Equal(0f, f.Timer.TimeLeft);
        Assert.Empty(f.Harness.Errors);
    }
}
