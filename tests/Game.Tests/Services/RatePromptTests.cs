/*
 * Checks when the prompt to rate the game may appear. Visit builds a scene with the rate timer and
 * a hidden panel, over an ad controller for a given market or none, and ChanceAfter lets time pass
 * and then offers a good moment. The prompt depends on the market, an earlier rating, the delay, a
 * connection check and the day of the year on which it was last shown.
 */
using Engine.Core;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Services;

public class RatePromptTests
{
    private const float Delay = 30f;

    /// <summary>A scene visit with the rate timer, over the ad controller of <paramref name="market"/> (none when null).</summary>
    private sealed class Visit : IDisposable
    {
        /// <summary>
        /// Exactly one of these is set, depending on whether a market was given; H and Dispose rely
        /// on that.
        /// </summary>
        private readonly AdsRig? _ads;
        private readonly Harness? _plain;

        public Visit(Market? market = Market.GooglePlay, DateTime? now = null, Action<Engine.Storage.PreferenceStore>? stored = null,
            ProbeAnswer probe = ProbeAnswer.Ok)
        {
            if (market is { } m) _ads = new AdsRig(market: m);
            else _plain = new Harness();
            // The clock and the stored values are set before the timer is created, so it starts
            // with them in place.
            H.Clock.Now = now ?? new DateTime(2026, 5, 10, 9, 0, 0);
            stored?.Invoke(H.Runtime.Prefs);
            Panel = new GameObject(H.Scene, "Rate Panel");
            Panel.SetActive(false);
            Timer = new GameObject(H.Scene, "Rate Game Timer").Add<RateGameTimer>(r =>
            {
                r.timer = Delay;
                r.ratePause = Panel;
                r.probe = new ReachabilityProbe { Answer = probe };
            });
        }

        public Harness H => _ads?.Harness ?? _plain!;
        public GameObject Panel { get; }
        public RateGameTimer Timer { get; }

        /// <summary>A good moment after <paramref name="seconds"/> of real time: true when the prompt came.</summary>
        public bool ChanceAfter(float seconds)
        {
            // Game time is stopped while the seconds pass, so a prompt shows that the delay runs
            // in real time.
            Time.Scale = 0f;
            H.StepSeconds(seconds);
            RateGameTimer.inst!.StartRatePanel();
            // The connection check may not answer within the call itself, so two frames pass
            // before the panel is read.
            H.Step(2);
            return Panel.ActiveSelf;
        }

        public void Dispose()
        {
            // The time scale is static and ChanceAfter leaves it at 0, which would otherwise carry
            // over into the next test.
            Time.Scale = 1f;
            if (_ads != null) _ads.Dispose();
            else _plain!.Dispose();
        }
    }

    [Theory]
    [InlineData(Market.GooglePlay, 0, true)]
    [InlineData(null, 0, true)]
    [InlineData(Market.Amazon, 0, false)]
    [InlineData(Market.AppStore, 0, false)]
    [InlineData(Market.GooglePlay, 1, false)]
    public void The_prompt_shows_only_on_Google_Play_or_without_the_controller_and_never_after_a_rating(Market? market, int rated, bool shown)
    {
        using var v = new Visit(market, stored: p => p.SetInt(SceneFlowKeys.Rate, rated));
        Assert.Equal(shown, v.ChanceAfter(Delay + 1f));
    }

    /// <summary>
    /// The waits add up: 29 seconds are too few for the delay of 30, and 2 more make 31. The stored
    /// "130" is 10 May as a day of the year: 31 + 28 + 31 + 30 + 10. After that, even 60 more
    /// seconds bring no second prompt in the same visit.
    /// </summary>
    [Fact]
    public void A_chance_before_the_delay_shows_nothing_and_the_next_one_after_it_does_once()
    {
        using var v = new Visit();
        Assert.False(v.ChanceAfter(Delay - 1f));
        Assert.True(v.ChanceAfter(2f));
        Assert.Equal("130", v.H.Runtime.Prefs.GetString(SceneFlowKeys.DateRate));
        v.Panel.SetActive(false);
        Assert.False(v.ChanceAfter(Delay * 2f));
    }

    [Fact]
    public void A_failing_check_shows_nothing_and_the_prompt_stays_due()
    {
        using var v = new Visit(probe: ProbeAnswer.Error);
        Assert.False(v.ChanceAfter(Delay + 1f));
        Assert.True(v.Timer.rateTime);
        Assert.Equal("", v.H.Runtime.Prefs.GetString(SceneFlowKeys.DateRate));
        v.Timer.probe = new ReachabilityProbe { Answer = ProbeAnswer.Ok };
        // The delay has already run out and the failed check stored no day, so no further waiting
        // is needed.
        Assert.True(v.ChanceAfter(0f));
    }

    /// <summary>
    /// Only an equal day number blocks the prompt. 14 February is day 45, so a stored "45" blocks
    /// it in 2027 whatever year it came from, while "131" on day 130 does not, although it lies
    /// ahead. An empty value means no day is stored.
    /// </summary>
    [Theory]
    // day last shown, today → a new visit can prompt
    [InlineData("130", 2026, 5, 10, false)]
    [InlineData("130", 2026, 5, 11, true)]
    [InlineData("45", 2027, 2, 14, false)]
    [InlineData("131", 2026, 5, 10, true)]
    [InlineData("", 2026, 5, 10, true)]
    public void The_day_of_the_year_decides_whatever_the_year_and_also_with_the_clock_moved_back(
        string lastShown, int year, int month, int day, bool shown)
    {
        using var v = new Visit(now: new DateTime(year, month, day, 18, 0, 0), stored: p => p.SetString(SceneFlowKeys.DateRate, lastShown));
        Assert.Equal(shown, v.ChanceAfter(Delay + 1f));
    }
}
