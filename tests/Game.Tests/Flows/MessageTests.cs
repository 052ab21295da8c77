/*
 * Times the player's messages, the large banner and the black screen by stepping the harness to
 * just before and just after each expected change. Messages share one panel, so a new one is
 * dropped or, when forced, waits for the old one to slide away. The banner and the black-screen
 * transfer are run at time scale 0 to show that they follow real time.
 */
using System.Numerics;
using Engine.Core;
using Ostrel;

namespace Game.Tests.Flows;

public class MessageTests
{
    [Fact]
    public void A_message_arriving_while_one_shows_is_dropped_unless_forced_and_a_forced_one_slides_the_old_one_away_first()
    {
        using var f = new FlowFixture();
        // Stopping with no message on screen and a null argument must do nothing.
        f.Player.StopMes(0f, null);
        Assert.False(f.Player.MessageShowing);

        f.Player.TextMessage(3f, "first", false);
        f.Harness.StepSeconds(1f);
        f.Player.TextMessage(3f, "dropped", false);
        Assert.Equal("first", f.Player.MessageText);
        // Four seconds after "first" the panel is off, so the second text was dropped and not
        // queued to follow it.
        f.Harness.StepSeconds(3f);
        Assert.False(f.Player.message!.ActiveSelf);
        Assert.False(f.Player.MessageShowing);

        f.Player.TextMessage(3f, "old", false);
        f.Harness.StepSeconds(1f);
        f.Player.TextMessage(2f, "forced", true);
        // The old text is still there 0.4 s after the forced call and replaced by 0.6 s, which
        // leaves time for it to slide out.
        f.Harness.StepSeconds(0.4f);
        Assert.Equal("old", f.Player.MessageText);
        f.Harness.StepSeconds(0.2f);
        Assert.Equal("forced", f.Player.MessageText);
        Assert.True(f.Player.MessageShowing);
        // Counted from the forced call, the panel is on at 0.6 + 2.3 = 2.9 s and off at 3.2 s: the
        // 2 s of display plus the slides.
        f.Harness.StepSeconds(2.3f);
        Assert.True(f.Player.message.ActiveSelf);
        f.Harness.StepSeconds(0.3f);
        Assert.False(f.Player.message.ActiveSelf);

        f.Player.TextMessage(3f, "hidden early", false);
        f.Harness.Step();
        f.Player.StopMes(0f, null);
        // Stopped one frame after it was requested, the message is gone within 0.6 s instead of
        // lasting its 3 s.
        f.Harness.StepSeconds(0.6f);
        Assert.False(f.Player.message.ActiveSelf);
    }

    [Fact]
    public void The_large_banner_shows_for_two_and_a_half_seconds_of_real_time_even_while_paused()
    {
        using var f = new FlowFixture();
        Time.Scale = 0f;
        f.Player.MassiveText("BIG");
        // The two steps bracket the 2.5 s: on at 2.4 s, off at 2.6 s.
        f.Harness.StepSeconds(2.4f);
        Assert.True(f.Player.massiveText!.ActiveSelf);
        f.Harness.StepSeconds(0.2f);
        Assert.False(f.Player.massiveText.ActiveSelf);
    }

    [Fact]
    public void The_black_screen_transfer_runs_while_paused_and_moves_the_hero_and_turns_the_rig_behind_full_black()
    {
        using var f = new FlowFixture();
        var point = new GameObject(f.Harness.Scene, "respawn").Transform;
        point.SetPositionAndRotation(new Vector3(30f, 0f, -12f), MathX.FromEuler(0f, 135f, 0f));
        f.Harness.Step();
        // Taken after a frame has run, for comparison at full black: the transfer turns the rig
        // but leaves its position alone.
        var rigAt = f.Hub.Rig.Transform.Position;
        Time.Scale = 0f;

        f.Player.BlackScreenTransform(point);
        f.Harness.StepSeconds(0.25f);
        Assert.InRange(f.Player.BlackAlpha, 0.2f, 0.9f);
        Assert.NotEqual(point.Position, f.Hero.Transform.Position);
        Assert.True(f.Step(() => f.Hero.Transform.Position == point.Position, 1f));
        Assert.Equal(1f, f.Player.BlackAlpha);
        Assert.Equal(135f, f.Hub.Rig.LookAngle, 3);
        Assert.True(Quaternion.Dot(point.Rotation, f.Hub.Rig.Transform.Rotation) > 0.9999f);
        Assert.Equal(rigAt, f.Hub.Rig.Transform.Position);

        // Full black lasts at least another 0.4 s after the move before the fade back begins.
        f.Harness.StepSeconds(0.4f);
        Assert.Equal(1f, f.Player.BlackAlpha);
        Assert.True(f.Step(() => !f.Player.blackPanel!.GameObject.ActiveSelf, 1.2f));
        Assert.Equal(0f, f.Player.BlackAlpha);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_black_fade_begun_on_a_slow_frame_still_takes_about_half_a_second_when_the_frames_quicken(bool toBlack)
    {
        using var f = new FlowFixture();
        f.Harness.FrameTime = 0.25f;
        f.Harness.Step();
        f.Player.BlackPanel(toBlack);
        // The fade begins under a 0.25 s frame and goes on in 0.01 s frames; 75 of those must be
        // enough to finish it.
        f.Harness.FrameTime = 0.01f;
        f.Harness.StepSeconds(0.75f);
        if (toBlack) Assert.Equal(1f, f.Player.BlackAlpha);
        else Assert.False(f.Player.blackPanel!.GameObject.ActiveSelf);
    }
}
