/*
 * Runs a rewarded video from the offer to its end for three ad providers and checks that the
 * reward, the analytics event, the time scale and the offer flags all come out right. Cases
 * multiplies seven offer and outcome pairs by the providers; the test turns each row into player
 * flags and ad settings, shows the video, ends it in the given way and then reads the state. The
 * flags have to be set before ShowAdsReward, as they tell which offer the video belongs to.
 */
using Engine.Core;
using Ostrel;

namespace Game.Tests.Flows;

public class VideoRewardTests
{
    public static TheoryData<Ads, string, string, int, bool, string?, bool> Cases()
    {
        var data = new TheoryData<Ads, string, string, int, bool, string?, bool>();
        foreach (var provider in new[] { Ads.HalvoAds, Ads.AdColony, Ads.Chartboost })
        {
            // provider, offer, outcome → money paid, next reward doubled, event, resumed
            data.Add(provider, "money", "watch", 200, false, AnalyticsEvent.FREE_MONEY_GAME, true);
            // An offer from the pause menu pays the same 200, but time must stay at 0 because the
            // player is still in the menu.
            data.Add(provider, "money from the pause menu", "watch", 200, false, AnalyticsEvent.FREE_MONEY_GAME, false);
            data.Add(provider, "double", "watch", 0, true, AnalyticsEvent.DOUBLE_MONEY, true);
            data.Add(provider, "money", "skip", 0, false, null, true);
            data.Add(provider, "double", "escape", 0, false, null, true);
            data.Add(provider, "money from the pause menu", "fail", 0, false, null, false);
            data.Add(provider, "double", "fail", 0, false, null, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_video_pays_once_and_ends_with_the_panels_down_and_the_offer_cleared(
        Ads provider, string offer, string outcome, int paid, bool doubled, string? sent, bool resumed)
    {
        using var analytics = new Damage.RecordingAnalytics();
        var ready = new AdProviderSettings { LoadSeconds = 0f, LengthSeconds = 3f };
        var failing = ready with { Fails = outcome == "fail" };
        // The setting for the tested provider comes last so that it replaces the ready one given
        // before. For outcomes other than "fail" both are equal.
        var settings = new AdsSettings().With(Ads.HalvoAds, ready).With(Ads.AdColony, ready).With(Ads.Chartboost, ready).With(provider, failing);
        using var f = new FlowFixture(money: 100, ads: settings);
        // Started a second time, as after a restart at the logo.
        f.Ads.Init(true);
        f.Harness.Step();
        // Events sent while starting up are dropped, so the final comparison sees only what the
        // video caused.
        analytics.Events.Clear();

        var player = f.Player;
        player.freeMoney = offer != "double";
        player.freeMoneyFromMenu = offer == "money from the pause menu";
        Time.Scale = offer == "money" ? 1f : 0f;
        f.Ads.CurAdsV4VCId = provider;
        f.Hub.Hub.stopPanel!.SetActive(true);
        f.Ads.ShowAdsReward();

        if (outcome != "fail")
        {
            Assert.NotNull(f.Video);
            // The video lasts 3 seconds, so 3.1 counts as watched, while 1 second leaves it
            // unfinished and earns nothing.
            f.Harness.StepSeconds(outcome == "watch" ? 3.1f : 1f);
            if (outcome == "escape") f.Hub.Keys.Tap(Engine.Input.Key.Escape);
            else f.CloseAd();
        }
        f.Harness.Step(2);

        Assert.Null(f.Video);
        Assert.Equal(100 + paid, f.Prefs.GetInt("money"));
        Assert.Equal(doubled, player.doubleMoney);
        Assert.Equal(sent == null ? [] : new[] { sent }, analytics.Events);
        Assert.Equal(resumed ? 1f : 0f, Time.Scale);
        Assert.False(player.freeMoney);
        Assert.False(player.freeMoneyFromMenu);
        Assert.False(f.Hub.Hub.stopPanel.ActiveSelf);
    }
}
