/*
 * Checks when periodic ads come: the first delay, the period, the cap, and what a mission, a
 * pause, the save or a failed connection check does to them. Rig builds the ad controller and one
 * periodic-ad object with known timings. Its Play steps the game, closes each ad as it appears and
 * returns the seconds at which they came, so most tests compare a short list of times. The last
 * test holds the connection check on a local server to change the game while it is pending.
 */
using Engine.Core;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Services;

public class PeriodicAdsTests
{
    /// <summary>
    /// The ad controller (interstitials ready at once) with a periodic-ad object at the in-game placement (the
    /// third network at once, without the rotation), in the city when <paramref name="city"/>.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig(bool city, int cap = 2, bool noAds = false, ReachabilityProbe? probe = null)
        {
            // This callback runs before the ad controller is built, so the save flag and the
            // mission manager are already there when the controller and the periodic ads start.
            Ads = new AdsRig(scene: s =>
            {
                if (noAds) s.Runtime.Prefs.SetInt(SaveKeys.NoAds, 1);
                if (city) Missions = new GameObject(s, "RepeatMissionManager").Add<RepeatMissionManager>();
            });
            Periodic = new GameObject(H.Scene, "Periodic Ads").Add<AdsPeriodically>(p =>
            {
                p.loc = Location.InGame;
                // The first ad is due after 5 seconds and the others 60 apart: 5, 65, 125, 185,
                // unless the cap or a mission intervenes.
                p.showImmediate = true;
                p.delayImmediate = 5f;
                p.timeToShowAds = 60f;
                p.limited = true;
                p.numberOfLimit = cap;
                p.probe = probe ?? new ReachabilityProbe { Answer = ProbeAnswer.Ok };
            });
            Start = H.Clock.Seconds;
        }

        public AdsRig Ads { get; }
        public Harness H => Ads.Harness;
        public AdsPeriodically Periodic { get; }
        public RepeatMissionManager? Missions { get; private set; }
        public double Start { get; }

        /// <summary>Plays <paramref name="seconds"/>, closing each interstitial at once; returns when each one came.</summary>
        public List<double> Play(float seconds, Action<double>? each = null)
        {
            var shown = new List<double>();
            var end = H.Clock.Seconds + seconds;
            while (H.Clock.Seconds < end)
            {
                H.Step();
                // The callback gets the seconds since Start after each step, before the check for
                // an ad, so a test can switch state at a set time.
                each?.Invoke(H.Clock.Seconds - Start);
                if (AdVideo.Current == null) continue;
                // Times are rounded to whole seconds, which absorbs the few frames between an ad
                // falling due and its appearing.
                shown.Add(Math.Round(H.Clock.Seconds - Start));
                Ads.Close();
            }
            return shown;
        }

        public void Dispose() => Ads.Dispose();
    }

    /// <summary>
    /// A mission holds the period back: 30 seconds of it, from 20 to 50, move the second ad from 65
    /// to 95. The cap of 2 leaves the rest of the 300 seconds empty.
    /// </summary>
    [Theory]
    [InlineData(0, 65)]
    [InlineData(30, 95)]
    public void In_the_city_the_first_ad_comes_after_the_first_delay_the_next_a_period_later_and_the_cap_ends_them(
        int missionSeconds, double second)
    {
        using var rig = new Rig(city: true);
        var shown = rig.Play(300f, t => rig.Missions!.missionOn = t >= 20 && t < 20 + missionSeconds);
        Assert.Equal([5, second], shown);
    }

    [Fact]
    public void In_the_main_menu_the_cap_never_stops_them()
    {
        // The cap is 2 here as well, yet four ads come; without the city's mission manager it does
        // not apply.
        using var rig = new Rig(city: false);
        Assert.Equal([5, 65, 125, 185], rig.Play(200f));
    }

    [Fact]
    public void Ads_off_in_the_save_stop_them()
    {
        using var rig = new Rig(city: true, noAds: true);
        Assert.True(rig.Periodic.noad);
        Assert.Empty(rig.Play(130f));
    }

    [Fact]
    public void A_failing_check_asks_for_nothing_and_still_uses_up_its_turn()
    {
        using var rig = new Rig(city: true, probe: new ReachabilityProbe { Answer = ProbeAnswer.Error });
        // The failed turns at 5 and 65 seconds use up the cap of 2, so a working check afterwards
        // brings no ad, not even at 185.
        Assert.Empty(rig.Play(130f));
        rig.Periodic.probe = new ReachabilityProbe { Answer = ProbeAnswer.Ok };
        Assert.Empty(rig.Play(60f));
    }

    [Theory]
    [InlineData("mission")]
    [InlineData("pause")]
    [InlineData("neither")]
    public void A_check_that_answers_in_a_mission_or_a_pause_asks_for_no_ad(string meanwhile)
    {
        using var server = new GatedServer();
        using var rig = new Rig(city: true, probe: new ReachabilityProbe { Address = server.Address, TimeoutSeconds = 30f });
        Assert.True(rig.H.StepUntil(() =>
        {
            // Game steps take almost no real time, while the request travels in real time; the
            // short sleep lets it arrive before the steps run out.
            Thread.Sleep(1);
            return server.Requests == 1;
        }, 60 * 10));
        if (meanwhile == "mission") rig.Missions!.missionOn = true;
        if (meanwhile == "pause") Time.Scale = 0f;
        server.Open();
        // The two blocked cases run through all 200 steps, at least 400 ms of real time, so the
        // released answer can arrive and be seen to bring no ad.
        var answered = rig.H.StepUntil(() =>
        {
            Thread.Sleep(2);
            return AdVideo.Current != null;
        }, 200);
        Assert.Equal(meanwhile == "neither", answered);
    }
}
