/*
 * Plays the end of a won mission, from the success text to the return of control, and checks what
 * the player is paid. One test takes its starting conditions from a table of rows and steps a
 * FlowFixture, checking each screen while it is up: the mission text, the optional video offer,
 * the reward line, the black fade and the restored city. The order of steps matters, because time
 * is held at 0 until the fade has cleared, and the saved money and the state of the world are read
 * only after that.
 */
using System.Numerics;
using Engine.Core;
using Ostrel;

namespace Game.Tests.Flows;

public class SuccessFlowTests
{
    /// <summary>
    /// A null answer means that no offer may appear, either because the doubling is already settled
    /// by ads off or a set double, or because no video is ready. Ads off with a video ready still
    /// pays 1000 without asking.
    /// </summary>
    public static TheoryData<bool, bool, bool, string?, int> Rewards => new()
    {
        // ads off, double set, video ready, offer answer → paid
        { false, false, false, null, 500 },
        { true, false, true, null, 1000 },
        { false, true, false, null, 1000 },
        { false, false, true, "close", 500 },
        { false, false, true, "watch", 1000 },
        { false, false, true, "skip", 500 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_mission_reward_is_doubled_after_a_video_or_with_ads_off(bool noAds, bool doubled, bool videoReady, string? answer, int paid)
    {
        using var f = new FlowFixture(money: 100, noAds: noAds, adFill: videoReady);
        var menu = f.Canvas.GetComponent<GameMenu>()!;
        f.Player.doubleMoney = doubled;
        var thing = f.StartMission(backupMoney: 0);
        // Stars are raised and canStars is cleared first, so that the reset checked at the end has
        // something to undo.
        f.Hub.Police.stars = 3;
        f.Hub.Police.canStars = false;
        f.Player.MissionSuccess(500, RepeatMissions.KillingBandits, 3, f.MissionEnd, f.MissionCar, outCar: false);
        f.Harness.Step();
        Assert.Equal(0f, f.TimeScale);
        Assert.True(f.Player.massiveText!.ActiveSelf);
        Assert.Equal(PlayerManager.MissionCompleteText, Text(f.Player.massiveText));

        f.Harness.StepSeconds(2.1f);
        Assert.Equal(answer != null, f.Player.panelAD!.ActiveSelf);
        if (answer != null)
        {
            f.Harness.StepSeconds(3f);
            Assert.False(f.Player.rewardText!.ActiveSelf);
            if (answer == "close") menu.CloseAD();
            else
            {
                menu.WatchAD();
                Assert.NotNull(f.Video);
                Assert.True(f.Hub.Hub.stopPanel!.ActiveSelf);
                f.Harness.StepSeconds(answer == "watch" ? 3.1f : 1f);
                Assert.Equal(0f, f.TimeScale);
                f.CloseAd();
                Assert.False(f.Hub.Hub.stopPanel.ActiveSelf);
            }
            Assert.False(f.Player.panelAD.ActiveSelf);
            // Closing the offer must not restart time, since the reward text and the fade still
            // have to play over a frozen city.
            f.Harness.Step();
            Assert.Equal(0f, f.TimeScale);
        }
        Assert.True(f.Player.rewardText!.ActiveSelf);
        Assert.Equal(PlayerManager.RewardLine(paid), Text(f.Player.rewardText));
        Assert.False(f.Player.doubleMoney);

        Assert.True(f.Step(() => f.Player.BlackAlpha >= 1f, 4f));
        Assert.Equal(0f, f.TimeScale);
        Assert.True(f.Step(() => f.TimeScale == 1f && !f.Player.blackPanel!.GameObject.ActiveSelf, 4f));
        // The store starts at 100, so a reward of 500 leaves 600, and a doubled one 1100.
        Assert.Equal(100 + paid, f.Prefs.GetInt("money"));
        Assert.Equal(PlayerManager.SaveMessage, f.Player.MessageText);
        Assert.False(f.Missions.missionOn);
        Assert.False(f.Missions.second);
        Assert.False(thing.IsAlive);
        Assert.Equal(0, f.Hub.Police.stars);
        Assert.True(f.Hub.Police.canStars);
        Assert.True(Vector3.Distance(f.MissionEnd.Position, f.Hero.Transform.Position) < 0.01f);
        // The unused car at the parking point gives way to the fresh one at the mission's car point.
        Assert.Equal(1, f.Count(FlowFixture.Car));
        Assert.Contains(f.Harness.Scene.Roots, o => o.IsAlive && o.Name == FlowFixture.Car
            && Vector3.Distance(o.Transform.Position, f.MissionCar.Position) < 0.01f);
        Assert.Empty(f.Harness.Errors);
    }

    private static string Text(GameObject banner) => banner.GetComponentInChildren<Engine.UI.Text>(true)!.Content;
}
