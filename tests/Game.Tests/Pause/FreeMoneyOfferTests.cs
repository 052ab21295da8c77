/*
 * Checks the free-money offer: what its panel says, which pause it leaves behind, and that a
 * pending check can't be started twice. Offer() presses the button and steps frames until the
 * panel shows, and the tests then read the panel, the time scale and the player's from-menu flag.
 */
using Engine.Core;
using Ostrel;

namespace Game.Tests.Pause;

public sealed class FreeMoneyOfferTests
{
    public static TheoryData<bool, string> Cases()
    {
        // Two openers times five answers make ten cases.
        var data = new TheoryData<bool, string>();
        foreach (var fromMenu in new[] { false, true })
            foreach (var answer in new[] { "error", "timeout", "no controller", "no video", "ready" })
                data.Add(fromMenu, answer);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_offer_tells_whether_a_video_can_be_watched_and_closing_it_leaves_the_pause_to_its_opener(bool fromMenu, string answer)
    {
        // Just "error" and "timeout" change the probe. The other three connect, and "no video" and
        // "no controller" fail later, for want of an ad or of the ads object.
        var probe = answer switch { "error" => ProbeAnswer.Error, "timeout" => ProbeAnswer.Timeout, _ => ProbeAnswer.Ok };
        using var f = new PauseFixture(probe, adFill: answer != "no video");
        if (answer == "no controller") f.Flow.Ads.GameObject.Destroy();
        f.Harness.Step();
        if (fromMenu) f.Menu.MenuUp();

        Assert.True(f.Offer());

        var ready = answer == "ready";
        Assert.Equal(ready ? GameMenu.WatchText : GameMenu.TryLaterText, f.Menu.textAD!.Content);
        Assert.Equal(ready, f.Menu.watchBtn!.ActiveSelf);
        Assert.Equal(fromMenu, f.Player.freeMoneyFromMenu);
        Assert.Equal(0f, Time.Scale);

        f.Menu.CloseFreePanel();
        Assert.False(f.Menu.panelADFree!.ActiveSelf);
        // An offer opened from the menu must hand back a paused game, one opened from play a
        // running one.
        Assert.Equal(fromMenu ? 0f : 1f, Time.Scale);
        Assert.False(f.Player.freeMoneyFromMenu);
    }

    [Fact]
    public void A_second_press_while_the_check_runs_starts_no_second_check()
    {
        using var f = new PauseFixture(ProbeAnswer.Timeout);
        f.Menu.CheckVideo();
        f.Harness.StepSeconds(2f);
        f.Menu.CheckVideo();
        Assert.True(f.Flow.Step(() => f.Menu.panelADFree!.ActiveSelf, 4f));
        f.Menu.CloseFreePanel();

        // A check started by the second press would end about 2 s after the first, so these 4 s
        // are long enough for it to reopen the panel.
        f.Harness.StepSeconds(4f);

        Assert.False(f.Menu.panelADFree!.ActiveSelf);
        Assert.False(f.Menu.Checking);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void After_an_unwatched_offer_from_the_menu_a_won_missions_double_reward_video_resumes_the_game()
    {
        using var f = new PauseFixture();
        f.Menu.MenuUp();
        Assert.True(f.Offer());
        f.Menu.CloseFreePanel();
        f.Menu.MenuDown();
        f.Harness.Step();

        f.Flow.StartMission(backupMoney: 0);
        f.Player.MissionSuccess(300, RepeatMissions.KillingBandits, 2, f.Flow.MissionEnd, f.Flow.MissionCar, false);
        Assert.True(f.Flow.Step(() => f.Player.panelAD!.ActiveSelf, 4f));
        f.Menu.WatchAD();
        Assert.NotNull(f.Flow.Video);
        f.Harness.StepSeconds(3.1f);
        f.Flow.CloseAd();

        Assert.True(f.Flow.Step(() => Time.Scale == 1f && !f.Flow.Missions.missionOn, 10f));
        // The reward of 300, doubled by the video, makes 600.
        Assert.Equal(600, f.Player.money);
    }
}
