/*
 * Checks that the wait panel shown around a rewarded video always goes away, even when the ad
 * never starts or its close is not reported. Cases supplies the timings, and one theory plays each
 * of them on a FlowFixture with a preset reachability answer. Times are measured on the harness
 * clock, which runs on while Time.Scale is 0. A second test covers the simpler panel of the main
 * menu.
 */
using Engine.Core;
using Game.Tests.Flows;
using Ostrel;

namespace Game.Tests.Services;

public class WatchdogTests
{
    /// <summary>
    /// Three ways of being shown times nine probe and ad pairs give 27 cases; the expected times do
    /// not depend on how the game was paused.
    /// </summary>
    public static TheoryData<string, ProbeAnswer, string, double, bool> Cases()
    {
        var data = new TheoryData<string, ProbeAnswer, string, double, bool>();
        // shown while, probe, ad → seconds until the panel hides, the watchdog hid it
        foreach (var shown in new[] { "running", "paused", "paused from the pause menu" })
        {
            data.Add(shown, ProbeAnswer.Ok, "15 s video", 15, false);
            data.Add(shown, ProbeAnswer.Error, "15 s video", 15, false);
            data.Add(shown, ProbeAnswer.Timeout, "15 s video", 15, false);
            // The video is closed after 2 s and its close is never reported.
            data.Add(shown, ProbeAnswer.Ok, "lost callback", 8, true);
            data.Add(shown, ProbeAnswer.Error, "lost callback", 2, true);
            data.Add(shown, ProbeAnswer.Timeout, "lost callback", 5, true);
            data.Add(shown, ProbeAnswer.Ok, "no video", 6, true);
            data.Add(shown, ProbeAnswer.Error, "no video", 0, true);
            data.Add(shown, ProbeAnswer.Timeout, "no video", 5, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_wait_panel_clears_itself_when_the_ad_is_lost_and_resumes_as_the_ad_controller_does(
        string shown, ProbeAnswer probe, string ad, double hidesAfter, bool byWatchdog)
    {
        // All three providers get the same settings, so the result does not hang on which one is
        // picked.
        var video = new AdProviderSettings { LoadSeconds = 0f, LengthSeconds = 15f, LosesCallback = ad == "lost callback" };
        var settings = new AdsSettings().With(Ads.HalvoAds, video).With(Ads.AdColony, video).With(Ads.Chartboost, video);
        using var f = new FlowFixture(ads: settings, setup: f => f.Hub.Hub.stopPanel!.Add<StopPanelDis>(s =>
            s.probe = new ReachabilityProbe { Answer = probe, TimeoutSeconds = 5f }));
        var lines = new List<string>();
        f.Harness.Logger.Written += (_, line) => lines.Add(line);
        var panel = f.Hub.Hub.stopPanel!;
        var fromMenu = shown == "paused from the pause menu";
        f.Player.freeMoney = true;
        f.Player.freeMoneyFromMenu = fromMenu;
        Time.Scale = shown == "running" ? 1f : 0f;

        // The money offer's watch button: the wait panel, then the video.
        panel.SetActive(true);
        if (ad != "no video") f.Ads.ShowAdsReward();
        var start = f.Harness.Clock.Seconds;
        if (ad != "no video") Assert.NotNull(f.Video);
        if (ad == "lost callback")
        {
            f.Harness.StepSeconds(2f);
            f.CloseAd();
        }
        else if (ad == "15 s video")
        {
            // The limit of 16 s leaves one second of slack over the video's 15 s.
            Assert.True(f.Step(() => f.Video!.Finished, 16f));
            // The watchdog waited behind the video, whatever the check said.
            Assert.True(panel.ActiveSelf);
            f.CloseAd();
        }
        Assert.True(f.Step(() => !panel.ActiveSelf, 20f));

        Assert.Equal(hidesAfter, f.Harness.Clock.Seconds - start, 0.1);
        // The watchdog logs this line when it hides the panel, which tells its work from a hide by
        // the ad controller at a similar time.
        Assert.Equal(byWatchdog, lines.Contains("StopPanel"));
        // An offer taken from the pause menu returns to a paused game; in the other cases time
        // runs again, even if it stood still before.
        Assert.Equal(fromMenu ? 0f : 1f, Time.Scale);
        Assert.False(f.Player.freeMoneyFromMenu);
        Assert.Null(f.Video);
    }

    [Fact]
    public void The_main_menu_wait_panel_resumes_the_game_after_six_real_seconds_and_restarts_its_count_each_time()
    {
        using var m = new Menu.MenuFixture();
        var panel = m.Menu.stopPanel!;
        Time.Scale = 0f;
        panel.SetActive(true);
        m.Harness.StepSeconds(4f);
        panel.SetActive(false);
        panel.SetActive(true);
        // The panel has now been shown for 4 + 5 = 9 s in total but only 5 s since it reopened, so
        // it would already be gone if the count had carried over.
        m.Harness.StepSeconds(5f);
        Assert.True(panel.ActiveSelf);
        Assert.True(m.Harness.StepUntil(() => !panel.ActiveSelf, 90));
        Assert.Equal(1f, Time.Scale);
    }
}
