using Ostrel;

namespace Game.Tests.Flows;

public class MessageTests
{
    [Fact]
    public void A_message_arriving_while_one_shows_is_dropped_unless_forced_and_a_forced_one_slides_the_old_one_away_first()
    {
        using var f = new FlowFixture();
        f.Player.StopMes(0f, null);
        Assert.False(f.Player.MessageShowing);

        f.Player.TextMessage(3f, "first", false);
        f.Harness.StepSeconds(1f);
        f.Player.TextMessage(3f, "dropped", false);
        Assert.Equal("first", f.Player.MessageText);
        f.Harness.StepSeconds(3f);
        Assert.False(f.Player.message!.ActiveSelf);
        Assert.False(f.Player.MessageShowing);

        f.Player.TextMessage(3f, "old", false);
        f.Harness.StepSeconds(1f);
        f.Player.TextMessage(2f, "forced", true);
        f.Harness.StepSeconds(0.4f);
        Assert.Equal("old", f.Player.MessageText);
        f.Harness.StepSeconds(0.2f);
        Assert.Equal("forced", f.Player.MessageText);
        Assert.True(f.Player.MessageShowing);
        f.Harness.StepSeconds(2.3f);
        Assert.True(f.Player.message.ActiveSelf);
        f.Harness.StepSeconds(0.3f);
        Assert.False(f.Player.message.ActiveSelf);

        f.Player.TextMessage(3f, "hidden early", false);
        f.Harness.Step();
        f.Player.StopMes(0f, null);
        f.Harness.StepSeconds(0.6f);
        Assert.False(f.Player.message.ActiveSelf);
    }

    [Fact]
    public void The_large_banner_shows_for_two_and_a_half_seconds_of_real_time_even_while_paused()
    {
        using var f = new FlowFixture();
        Engine.Core.Time.Scale = 0f;
        f.Player.MassiveText("BIG");
        f.Harness.StepSeconds(2.4f);
        Assert.True(f.Player.massiveText!.ActiveSelf);
        f.Harness.StepSeconds(0.2f);
        Assert.False(f.Player.massiveText.ActiveSelf);
    }
}
