/*
 * Checks the countdown text and two kinds of lock: the range rooms' timers in the panel and the
 * cool-down of a mission's start point. Both run for 120 seconds of game time, so tests step the
 * harness and compare the remaining time. The two meet in OnMission: after a range run, the
 * panel's reported shortest lock decides whether the start point is freed.
 */
using Ostrel;

namespace Game.Tests.Missions;

/// <summary>The "m:ss" countdowns and the cool-downs of the start points and the range rooms.</summary>
public sealed class CountdownTests
{
    /// <summary>
    /// Fractions of a second are dropped, so 59.5 reads 0:59 and the text shows 0:00 during the
    /// last second.
    /// </summary>
    [Theory]
    [InlineData(120f, "2:00")]
    [InlineData(65f, "1:05")]
    [InlineData(59.5f, "0:59")]
    [InlineData(9f, "0:09")]
    [InlineData(0.4f, "0:00")]
    public void Countdown_text(float seconds, string text) => Assert.Equal(text, CountdownText.Format(seconds));

    [Fact]
    public void A_played_room_locks_for_two_minutes_of_game_time_and_the_shortest_lock_is_reported()
    {
        using var f = new MissionFixture();
        var rooms = f.Panel.rooms;
        // Locks room 1 for 120 seconds and returns the shortest lock, 0 here because other rooms
        // are still free.
        Assert.Equal(0f, f.Panel.MissionTimer(1));
        Assert.False(rooms[1].btn!.Interactable);
        Assert.True(rooms[1].lockImage!.ActiveSelf);
        Assert.True(rooms[0].btn!.Interactable);

        Engine.Core.Time.Scale = 0f;
        f.Harness.StepSeconds(5f);
        Assert.Equal(120f, rooms[1].timer);
        Engine.Core.Time.Scale = 1f;
        f.Panel.OpenPanel();
        // 120 - 14.5 = 105.5 seconds, shown as 1:45.
        f.Harness.StepSeconds(14.5f);
        Assert.Equal("1:45", rooms[1].timerUI!.Content);
        f.Panel.ClosePanel();
        // With the panel closed the label stays as it was, but the timer runs on to 75.5.
        f.Harness.StepSeconds(30f);
        Assert.Equal("1:45", rooms[1].timerUI!.Content);

        Assert.Equal(0f, f.Panel.MissionTimer(0));
        // 76.5 seconds outlast the 75.5 left, so room 1 opens although the panel is closed.
        f.Harness.StepSeconds(76.5f);
        Assert.False(rooms[1].lockImage!.ActiveSelf);
        Assert.True(rooms[1].btn!.Interactable);
        // Room 0 still has about 43.5 seconds and room 2 has just been locked, so the negative
        // minimum comes from room 1, whose timer ran past its end and was not reset to 0.
        Assert.True(f.Panel.MissionTimer(2) < 0f);
    }

    [Fact]
    public void After_a_range_run_a_point_is_freed_once_the_rooms_report_a_lock_other_than_zero()
    {
        using var f = new MissionFixture();
        f.Timer.OnMission(MissionFixture.Kind, MissionFixture.Id);
        Assert.True(f.Point.cantTake);

        // Other rooms are still at 0, so the reported lock is 0 and the point stays taken.
        f.Timer.OnMission(RepeatMissions.ShootingRange, 0);
        Assert.True(f.Point.cantTake);
        Assert.True(f.Countdown.ActiveSelf);

        // With no room left at 0 the report is not zero, which frees the point.
        foreach (var room in f.Panel.rooms) room.timer = 50f;
        f.Timer.OnMission(RepeatMissions.ShootingRange, 1);
        f.Harness.Step(3);
        Assert.False(f.Point.cantTake);
        Assert.False(f.Countdown.ActiveSelf);
        Assert.True(f.Panel.rooms[1].lockImage!.ActiveSelf);
    }

    [Fact]
    public void A_cool_down_still_running_shows_again_after_another_missions_end()
    {
        using var f = new MissionFixture();
        f.Timer.OnMission(MissionFixture.Kind, MissionFixture.Id);
        f.Harness.StepSeconds(9.5f);
        f.Countdown.SetActive(false);
        f.Timer.OnMission(RepeatMissions.None, -1);
        Assert.True(f.Countdown.ActiveSelf);
        Assert.True(f.Point.cantTake);
        // 120 - 9.5 leaves about 110.5: the end of another mission shows the countdown again
        // without restarting it.
        Assert.InRange(f.Timer.TimeLeft, 110f, 111f);
        Assert.Equal("1:50", f.Timer.textTimer!.Content);
    }
}
