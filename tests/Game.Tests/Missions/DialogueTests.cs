/*
 * Checks the timing of the dialogue box: half a second to come up, then twenty characters a
 * second, and half a second to close before the end event fires. Each test starts a talk, steps
 * the harness by seconds and taps with TouchScreen. Time.Scale is 0 throughout, so progress here
 * proves that the box does not depend on game time. CountingEvent records how often a talk's end
 * event fired.
 */
using Engine.Core;
using Ostrel;

namespace Game.Tests.Missions;

/// <summary>The dialogue box runs in real time: these talks all play with the game paused.</summary>
public sealed class DialogueTests
{
    /// <summary>
    /// Exactly twenty characters, so at 0.05 seconds each the page takes one second.
    /// </summary>
    private const string Twenty = "Twenty characters ok";

    /// <summary>
    /// The scale is set to 0 after the fixture is built, so the set-up itself is not paused by this
    /// line.
    /// </summary>
    private static MissionFixture Paused()
    {
        var f = new MissionFixture();
        Time.Scale = 0f;
        return f;
    }

    private static string Shown(MissionFixture f) => f.Dialogue.textDialoge!.Content;

    [Fact]
    public void A_page_of_twenty_characters_types_in_one_second_after_the_box_is_up()
    {
        using var f = Paused();
        f.Dialogue.StartDialoge(MissionFixture.Talk(f.End, Twenty));
        Assert.True(f.Dialogue.dialogeUI!.GameObject.ActiveSelf);
        Assert.Equal("Rook", f.Dialogue.nameNPS!.Content);
        f.Harness.StepSeconds(0.5f);
        f.Harness.StepSeconds(0.5f);
        // The first half second brings up the box and the second types about ten characters. Four
        // leading spaces come on top, with one character of tolerance either way.
        Assert.InRange(Shown(f).Length, 4 + 9, 4 + 11);
        Assert.False(f.Dialogue.PageComplete);
        f.Harness.StepSeconds(0.52f);
        Assert.True(f.Dialogue.PageComplete);
        Assert.Equal("    " + Twenty, Shown(f));
        Assert.True(f.Dialogue.arrow!.ActiveSelf);
    }

    [Fact]
    public void A_tap_while_typing_shows_the_page_whole_and_the_next_tap_waits_a_twentieth_of_a_second()
    {
        using var f = Paused();
        f.Dialogue.StartDialoge(MissionFixture.Talk(f.End, Twenty, pages: 2));
        // A tap while the box is still coming up neither completes the page nor skips it.
        f.Dialogue.TouchScreen();
        Assert.Equal("", Shown(f));
        f.Harness.StepSeconds(0.6f);
        f.Dialogue.TouchScreen();
        Assert.Equal("    " + Twenty, Shown(f));
        Assert.True(f.Dialogue.PageComplete);
        // This tap follows the completing one at once and is ignored, so a quick double tap cannot
        // skip an unread page. After 0.07 seconds, past the 0.05 wait, a tap turns the page.
        f.Dialogue.TouchScreen();
        Assert.True(f.Dialogue.arrow!.ActiveSelf);
        f.Harness.StepSeconds(0.07f);
        f.Dialogue.TouchScreen();
        Assert.False(f.Dialogue.arrow.ActiveSelf);
        Assert.False(f.Dialogue.PageComplete);
    }

    [Fact]
    public void A_ringing_page_waits_four_tenths_of_a_second_before_it_types()
    {
        using var f = Paused();
        f.Dialogue.StartDialoge(MissionFixture.Talk(f.End, Twenty, ring: true));
        // 0.5 for the box and 0.35 of the 0.4 second ring, so typing has not begun.
        f.Harness.StepSeconds(0.5f + 0.35f);
        Assert.Equal("", Shown(f));
        f.Dialogue.TouchScreen();
        // Now 0.05 seconds past the ring, time for about one character.
        f.Harness.StepSeconds(0.1f);
        Assert.StartsWith("    T", Shown(f));
        f.Dialogue.TouchScreen();
        Assert.True(f.Dialogue.PageComplete);
    }

    [Fact]
    public void The_end_event_fires_once_half_a_second_after_the_last_tap_and_the_box_hides()
    {
        using var f = Paused();
        var talk = MissionFixture.Talk(f.End, "Hi", pages: 2);
        f.Dialogue.StartDialoge(talk);
        for (var i = 0; i < 2; i++)
        {
            Assert.True(f.Step(() => f.Dialogue.PageComplete, 2f));
            // Outlasts the 0.05 second wait, so the tap counts.
            f.Harness.StepSeconds(0.1f);
            f.Dialogue.TouchScreen();
        }
        // Starting the same talk again while it is closing must neither restart it nor delay its
        // end: the event still comes between 0.45 and 0.55 seconds after the last tap.
        f.Dialogue.StartDialoge(talk);
        f.Harness.StepSeconds(0.45f);
        Assert.Equal(0, f.End.Fired);
        Assert.True(f.Dialogue.Showing);
        f.Harness.StepSeconds(0.1f);
        Assert.Equal(1, f.End.Fired);
        Assert.False(f.Dialogue.dialogeUI!.GameObject.ActiveSelf);
        f.Harness.StepSeconds(2f);
        Assert.Equal(1, f.End.Fired);
    }

    [Fact]
    public void Another_talk_replaces_the_one_on_screen_and_only_its_end_event_fires()
    {
        using var f = Paused();
        var other = new CountingEvent();
        f.Dialogue.StartDialoge(MissionFixture.Talk(f.End, "First talk"));
        // Still inside the first talk's opening half second, so it is replaced before any of its
        // text appears.
        f.Harness.StepSeconds(0.3f);
        var second = MissionFixture.Talk(other, "Second");
        f.Dialogue.StartDialoge(second);
        Assert.True(f.Step(() => f.Dialogue.PageComplete, 2f));
        Assert.Equal("    Second", Shown(f));
        f.Harness.StepSeconds(0.1f);
        f.Dialogue.TouchScreen();
        // Long enough for the closing half second, and for a leftover end event of the first talk
        // to show up in the count.
        f.Harness.StepSeconds(1f);
        Assert.Equal((0, 1), (f.End.Fired, other.Fired));
    }
}
