/*
 * Drives the main menu by keyboard alone and checks where the focus goes and what Enter and Esc
 * do. Tests start from Played, tab to a button by its object name, press Enter and then look at
 * the scene, the store or the focus. Tap steps two frames after the key, so a change that takes
 * longer, such as a panel opening or the city loading, is awaited with StepUntil and a frame
 * limit.
 */
using Engine.Input;
using Ostrel;
using Ostrel.Content;

namespace Game.Tests.Menu;

public class MenuKeyboardTests
{
    /// <summary>
    /// The tab order, by object name. The order matters, since the walk is compared with it element
    /// by element.
    /// </summary>
    private static readonly string[] Buttons =
        ["Play", "New Game", "Free Money", "Shop", "Achievements", "Leaderboards", "Settings", "Privacy", "Exit"];

    /// <summary>
    /// A store with a game already begun. FirstPlay at 1 lets a test see New Game put it back to 0,
    /// and the 10 of money shows whether a panel changed the balance.
    /// </summary>
    private static MenuFixture Played() => new(p =>
    {
        p.SetInt(SaveKeys.FirstPlay, 1);
        p.SetInt(SaveKeys.Money, 10);
    });

    [Fact]
    public void Tab_walks_every_button_of_the_menu_in_order()
    {
        using var m = Played();
        // The first entry is the focus before any key, so eight tabs complete the nine names.
        var seen = new List<string?> { m.Focused };
        for (var i = 1; i < Buttons.Length; i++)
        {
            m.Tap(Key.Tab);
            seen.Add(m.Focused);
        }
        Assert.Equal(Buttons, seen);
        // One more tab from Exit wraps round to the start.
        m.Tap(Key.Tab);
        Assert.Equal("Play", m.Focused);
    }

    [Fact]
    public void A_frame_follows_the_focus_round_each_control()
    {
        using var m = Played();
        var frame = m.Object("Focus Frame").GetComponent<Engine.UI.RectTransform>()!;
        foreach (var name in new[] { "Play", "New Game", "Free Money" })
        {
            Assert.Equal(name, m.Focused);
            var box = m.Object(name).GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
            var around = frame.ScreenRect;
            Assert.True(frame.GameObject.ActiveSelf);
            // The comparisons are strict on all four sides, so a frame that merely coincides with
            // the button's edge fails.
            Assert.True(around.X < box.X && around.Y < box.Y && around.X + around.Width > box.X + box.Width
                        && around.Y + around.Height > box.Y + box.Height, $"{name}: {around} around {box}");
            m.Tap(Key.Tab);
        }
    }

    [Theory]
    [InlineData("Free Money", "Free Money Offer")]
    [InlineData("Settings", "Settings Page")]
    [InlineData("Privacy", "Privacy Notice")]
    public void Enter_opens_each_panel_and_Esc_closes_it_giving_the_focus_back(string button, string panel)
    {
        // The loop below ends only when the named button has the focus, so a name in the test data
        // must be one that Tab reaches.
        using var m = Played();
        while (m.Focused != button) m.Tap(Key.Tab);
        m.Tap(Key.Enter);
        var shown = m.Object(panel);
        Assert.True(m.Harness.StepUntil(() => shown.ActiveSelf, 60));
        Assert.NotEqual(button, m.Focused);
        m.Tap(Key.Escape);
        Assert.False(shown.ActiveSelf);
        Assert.Equal(button, m.Focused);
        // Opening and closing a panel, the money offer included, must leave the balance as stored.
        Assert.Equal(10, m.Prefs.GetInt(SaveKeys.Money));
    }

    [Theory]
    [InlineData("Play")]
    [InlineData("New Game")]
    [InlineData("Achievements")]
    [InlineData("Leaderboards")]
    [InlineData("Exit")]
    public void Enter_presses_the_other_buttons(string button)
    {
        using var m = Played();
        while (m.Focused != button) m.Tap(Key.Tab);
        m.Tap(Key.Enter);
        switch (button)
        {
            case "Play" or "New Game":
                // Play keeps the stored 1, while New Game has already cleared it to 0 by the time
                // the tap's two frames are over.
                Assert.Equal(button == "Play" ? 1 : 0, m.Prefs.GetInt(SaveKeys.FirstPlay));
                // 1200 frames, or 20 seconds at 60 a second, is the upper limit for the city to
                // load.
                Assert.True(m.Harness.StepUntil(() => m.Scene.BuildIndex == SceneIndex.City, 60 * 20));
                break;
            case "Exit":
                Assert.True(m.Harness.Runtime.QuitRequested);
                break;
            default:
                // Both buttons open the same SocialList, so the page shown is what tells them
                // apart.
                var list = m.Scene.FindObjectOfType<SocialList>(includeInactive: true)!;
                Assert.True(list.IsOpen);
                Assert.Equal(button == "Achievements" ? SocialList.Page.Achievements : SocialList.Page.Leaderboards, list.Shown);
                break;
        }
    }

    [Fact]
    public void The_offer_watch_button_takes_the_focus_and_Enter_starts_the_video()
    {
        using var m = Played();
        while (m.Focused != "Free Money") m.Tap(Key.Tab);
        m.Tap(Key.Enter);
        Assert.True(m.Harness.StepUntil(() => m.Menu.panelADFree!.ActiveSelf, 60));
        // The focus is read a little after the panel becomes active, not in the same frame.
        m.Harness.Step(2);
        Assert.Equal("Watch", m.Focused);
        m.Tap(Key.Enter);
        // The fixture's default ad providers are ready, so the video exists straight after the key
        // and stopPanel is up with it.
        Assert.NotNull(AdVideo.Current);
        Assert.True(m.Menu.stopPanel!.ActiveSelf);
    }
}
