/*
 * Runs two missions of the same shape: seat the hero in a freshly made vehicle, then show the
 * checkpoints one at a time, each waiting for its flag to turn true before it is hidden and the
 * next appears. The race also keeps a clock in timer, which grows at each checkpoint and is
 * written over the message banner; the flight has no clock. Both end by clearing the message and
 * the arrow, then calling Succeed.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace Ostrel;

/// <summary>The car race against the clock and the helicopter flight through the rings.</summary>
public sealed partial class RepeatMissionManager
{
    public const string RaceFirstText = "Time is limited, let's go!";
    public const string FlightFirstText = "Higher and higher, let's go!";
    public const string NextPointText = "New point, let's go!";
    public const string LastPointText = "Last point, let's go!";

    /// <summary>Seconds the message of a new ring stays.</summary>
    private const float RingMessageSeconds = 4f;

    /// <summary>Whole seconds the race banner shows; it re-formats only when they change.</summary>
    private int clockShown = -1;

    private IEnumerator CarPoints(Missions.CarPoints cp)
    {
        const RepeatMissions kind = RepeatMissions.CarPoints;
        yield return Opening(kind);
        SetUp(kind);
        var car = cp.carpoints_car_pos == null ? null : MakeMissionObject(cp.carpoints_car, cp.carpoints_car_pos);
        if (car != null) HeroDriver()?.FastIn(DriveVehicle.Vehicle.Car, car);
        var player = PlayerManager.inst;
        player?.BlackPanel(false);
        yield return new WaitSeconds(0.5f);
        yield return new WaitSeconds(1f);

        TimerOnDeath(cp.carpoint_StartTime);
        var points = cp.carpoints_points;
        var flags = cp.mis_carpoints_points;
        var banner = player?.message?.GetComponentInChildren<Text>(includeInactive: true);
        // The flags set the number of rounds and index the points too, so points needs at least as
        // many entries, in the same order.
        for (var i = 0; i < flags.Count; i++)
        {
            // The first-point text is tested first, so a race with a single flag shows it rather
            // than the last-point text.
            var text = i == 0 ? RaceFirstText : i + 1 == flags.Count ? LastPointText : NextPointText;
            ShowPoint(points[i], text, timer);
            // Leaves the point's text readable before the clock overwrites it in the same banner.
            // A flag set during this wait is only noticed once it ends.
            yield return new WaitSeconds(2.5f);
            // The point's text has replaced the number, so forgetting it makes the next ShowClock
            // write even if the whole second is unchanged.
            clockShown = -1;
            while (!flags[i])
            {
                ShowClock(banner);
                yield return null;
            }
            HidePoint(points[i]);
            // Added to what is left, not reset: 8 seconds left plus a bonus of 10 gives 18, which
            // is also how long the next point's message is asked to stay. The last point adds its
            // bonus too.
            timer += cp.carpoint_timePlus;
        }

        // Cleared before the closing half-second wait, so the flag is already off when Succeed
        // runs.
        timerOnDeath = false;
        player?.StopMes(0f, null);
        NavigationArrow.inst?.RotateOnOff(null, false);
        yield return new WaitSeconds(0.5f);
        Succeed(cp.money);
    }

    private IEnumerator HeliPoints(Missions.HeliPoints hp)
    {
        const RepeatMissions kind = RepeatMissions.HeliPoints;
        yield return Opening(kind);
        SetUp(kind);
        var heli = hp.helic_pos == null ? null : MakeMissionObject(hp.helic, hp.helic_pos);
        if (heli != null) HeroDriver()?.FastIn(DriveVehicle.Vehicle.Heli, heli);
        var player = PlayerManager.inst;
        player?.BlackPanel(false);
        yield return new WaitSeconds(0.5f);
        yield return new WaitSeconds(1f);

        var points = hp.helic_points;
        var flags = hp.mis_helic_points;
        for (var i = 0; i < flags.Count; i++)
        {
            var text = i == 0 ? FlightFirstText : i + 1 == flags.Count ? LastPointText : NextPointText;
            ShowPoint(points[i], text, RingMessageSeconds);
            while (!flags[i]) yield return null;
            HidePoint(points[i]);
        }

        player?.StopMes(0f, null);
        NavigationArrow.inst?.RotateOnOff(null, false);
        yield return new WaitSeconds(0.5f);
        Succeed(hp.money);
    }

    /// <summary>Shows checkpoint <paramref name="point"/> on the map and under the arrow, with <paramref name="text"/> for <paramref name="seconds"/>.</summary>
    private static void ShowPoint(GameObject? point, string text, float seconds)
    {
        // A missing point skips the map and the arrow, but its message still shows.
        if (point != null)
        {
            point.SetActive(true);
            Minimap.inst?.AddObject(point.Transform, 3);
            NavigationArrow.inst?.RotateOnOff(point.Transform, true);
        }
        PlayerManager.inst?.TextMessage(seconds, text, true);
    }

    private static void HidePoint(GameObject? point)
    {
        if (point == null) return;
        point.SetActive(false);
        Minimap.inst?.RemoveObject(point.Transform);
    }

    /// <summary>The banner counts the clock in whole seconds rounded up: "13...".</summary>
    private void ShowClock(Text? banner)
    {
        // Rounding up turns 12.1 into 13 and shows 0 only once the timer has reached zero.
        var whole = (int)MathF.Ceiling(timer);
        if (whole == clockShown || banner == null) return;
        clockShown = whole;
        banner.Content = ClockText(whole);
    }

    public static string ClockText(int seconds) => seconds.ToString(CultureInfo.InvariantCulture) + "...";

    private static DriveVehicle? HeroDriver() => PlayerManager.inst?.player.GetComponent<DriveVehicle>();
}
