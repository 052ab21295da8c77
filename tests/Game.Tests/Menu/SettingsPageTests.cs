/*
 * Checks the path of a setting from the store to the menu's controls and back, and its effect on
 * the quality level and the audio mixer. MenuFixture fills the store before the scene loads, so a
 * test passes stored values to its constructor and afterwards reads SettingsMenu's controls.
 * Changes made later go through the controls' Value or through the keyboard, and are then compared
 * with the store. The effects control drives two mixer parameters, SFX and UI, which is why the
 * volume checks read three numbers for two sliders.
 */
using Engine.Audio;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Ostrel;
using Ostrel.MainMenu;

namespace Game.Tests.Menu;

public class SettingsPageTests
{
    private static SettingsMenu Page(MenuFixture m) => m.Scene.FindObjectOfType<SettingsMenu>()!;

    /// <summary>
    /// A parameter the mixer does not know yields NaN, which equals none of the expected levels, so
    /// a wrong name fails the comparison instead of passing as 0.
    /// </summary>
    private static float Db(MenuFixture m, string parameter) =>
        m.Harness.Runtime.GetSystem<AudioSystem>().Mixer.GetFloat(parameter, out var db) ? db : float.NaN;

    [Fact]
    public void An_empty_store_shows_the_defaults_and_sets_quality_and_mixer()
    {
        using var m = new MenuFixture();
        var s = Page(m);
        // Order of the tuple: sensitivity, vehicles, people, render distance, quality, music,
        // effects.
        Assert.Equal((0.01f, 7f, 20f, 170f, 0, -5f, -5f),
            (s.sens!.Value, s.vehTraf!.Value, s.humTraf!.Value, s.rend!.Value, s.graph!.Value, s.music!.Value, s.SFX!.Value));
        Assert.Equal(0, QualityLevel.Current);
        Assert.Equal((-5f, -5f, -5f), (Db(m, "SFX"), Db(m, "UI"), Db(m, "Music")));
    }

    [Fact]
    public void A_music_loop_plays_in_the_menu_on_the_group_the_music_slider_drives()
    {
        using var m = new MenuFixture();
        var sources = new List<AudioSource>();
        m.Scene.FindObjectsOfType(sources);
        // Single also fails when a second looping source is playing, so the menu must have exactly
        // one.
        var music = sources.Single(a => a.Loop && a.IsPlaying);
        Assert.Equal("Music", music.OutputGroup!.Name);
        var gain = music.OutputGroup.EffectiveGain;
        Page(m).music!.Value = -30f;
        // From the default -5 to -30 is a drop of 25 dB, roughly an eighteenth in amplitude, so
        // the limit of a fifth leaves ample room.
        Assert.True(music.OutputGroup.EffectiveGain < gain / 5f);
    }

    [Fact]
    public void Stored_values_come_through_the_start_unchanged_even_past_a_control_range()
    {
        using var m = new MenuFixture(p =>
        {
            p.SetFloat(SettingsKeys.Sensitivity, 0.03f);
            p.SetInt(SettingsKeys.TrafficVehicles, 3);
            p.SetInt(SettingsKeys.TrafficPeople, 33);
            p.SetFloat(SettingsKeys.RenderDistance, 650f);
            p.SetInt(SettingsKeys.Graphics, 2);
            p.SetFloat(SettingsKeys.Effects, -20f);
            p.SetFloat(SettingsKeys.Music, -30f);
        });
        // Extra frames give a control the chance to write its own value back over the stored one,
        // which the comparison below would catch.
        m.Harness.Step(2);
        var p = m.Prefs;
        Assert.Equal((0.03f, 3, 33, 650f, 2, -20f, -30f), (p.GetFloat(SettingsKeys.Sensitivity), p.GetInt(SettingsKeys.TrafficVehicles),
            p.GetInt(SettingsKeys.TrafficPeople), p.GetFloat(SettingsKeys.RenderDistance), p.GetInt(SettingsKeys.Graphics),
            p.GetFloat(SettingsKeys.Effects), p.GetFloat(SettingsKeys.Music)));
        var s = Page(m);
        // The render distance slider is not compared here; for 650 the test asks only that the
        // stored number survives.
        Assert.Equal((0.03f, 3f, 33f, 2), (s.sens!.Value, s.vehTraf!.Value, s.humTraf!.Value, s.graph!.Value));
        Assert.Equal(2, QualityLevel.Current);
        Assert.Equal((-20f, -20f, -30f), (Db(m, "SFX"), Db(m, "UI"), Db(m, "Music")));
    }

    [Fact]
    public void Each_control_stores_at_once_the_caps_truncated_and_quality_and_volumes_act_in_the_menu()
    {
        using var m = new MenuFixture();
        var s = Page(m);
        // The traffic caps are stored as integers cut downwards: 20.9 becomes 20 and 9.7 becomes
        // 9, where rounding would give 21 and 10.
        s.humTraf!.Value = 20.9f;
        s.vehTraf!.Value = 9.7f;
        s.rend!.Value = 321.5f;
        s.sens!.Value = 0.02f;
        s.graph!.Value = 3;
        s.music!.Value = -12f;
        s.SFX!.Value = -25f;
        // No frame is stepped between setting the controls and reading the store, so the writes
        // must happen inside the change itself.
        var p = m.Prefs;
        Assert.Equal((20, 9, 321.5f, 0.02f, 3, -12f, -25f), (p.GetInt(SettingsKeys.TrafficPeople), p.GetInt(SettingsKeys.TrafficVehicles),
            p.GetFloat(SettingsKeys.RenderDistance), p.GetFloat(SettingsKeys.Sensitivity), p.GetInt(SettingsKeys.Graphics),
            p.GetFloat(SettingsKeys.Music), p.GetFloat(SettingsKeys.Effects)));
        Assert.Equal(3, QualityLevel.Current);
        Assert.Equal((-25f, -25f, -12f), (Db(m, "SFX"), Db(m, "UI"), Db(m, "Music")));
    }

    [Fact]
    public void The_page_takes_the_city_panels_ranges_and_quality_names()
    {
        using var m = new MenuFixture();
        var s = Page(m);
        Assert.Equal(Ostrel.Hud.SettingsControls.QualityNames, s.graph!.Options);
        // Both volume sliders end at 0 dB, so they can lower a group but not boost it.
        Assert.Equal((-40f, 0f), (s.music!.MinValue, s.music.MaxValue));
        Assert.Equal((-40f, 0f), (s.SFX!.MinValue, s.SFX.MaxValue));
        Assert.Empty(m.Harness.Errors);
    }

    [Fact]
    public void By_keyboard_the_page_opens_its_slider_steps_the_quality_list_picks_and_Esc_goes_back()
    {
        using var m = new MenuFixture();
        var s = Page(m);
        while (m.Focused != "Settings") m.Tap(Key.Tab);
        m.Tap(Key.Enter);
        var page = m.Object("Settings Page");
        Assert.True(page.ActiveSelf);
        Assert.Equal("Quality", m.Focused);

        // Space opens the list on the default entry 0, Down moves to 1 and Enter picks it. The
        // focus must then be back on the closed control.
        m.Tap(Key.Space);
        Assert.True(s.graph!.IsExpanded);
        m.Tap(Key.Down);
        m.Tap(Key.Enter);
        Assert.False(s.graph.IsExpanded);
        Assert.Equal((1, 1), (s.graph.Value, m.Prefs.GetInt(SettingsKeys.Graphics)));
        Assert.Equal("Quality", m.Focused);

        // The slider is recognised by reference, not by its object's name.
        var focus = m.Harness.Runtime.GetSystem<UISystem>().Focus;
        while (focus.Focused != s.music) m.Tap(Key.Tab);
        // An arrow key moves the slider by 2: from the default -5 to -7, then twice to the right
        // to -3.
        m.Tap(Key.Left);
        Assert.Equal(-7f, m.Prefs.GetFloat(SettingsKeys.Music));
        m.Tap(Key.Right);
        m.Tap(Key.Right);
        Assert.Equal((-3f, -3f), (s.music!.Value, Db(m, "Music")));

        // Here the list is closed, so Esc closes the page and returns the focus to the button that
        // opened it.
        m.Tap(Key.Escape);
        Assert.False(page.ActiveSelf);
        Assert.Equal("Settings", m.Focused);
    }
}
