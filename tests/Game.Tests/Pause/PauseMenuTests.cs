/*
 * Checks what opening the pause menu changes and what closing it, or refusing a mission from it,
 * gives back. Each test calls MenuUp and MenuDown directly, steps frames and then reads the time
 * scale, the mixer's effects level, the music and the stored preferences.
 */
using Engine.Core;
using Engine.Storage;
using Game.Tests.Damage;
using Ostrel;

namespace Game.Tests.Pause;

public sealed class PauseMenuTests
{
    /// <summary>
    /// Saving and the shop need both no mission and no stars, while the refusal button follows the
    /// mission alone.
    /// </summary>
    [Theory]
    // mission running, stars → saved and shop button, refusal button
    [InlineData(false, 0, true, false)]
    [InlineData(false, 1, false, false)]
    [InlineData(true, 0, false, true)]
    [InlineData(true, 1, false, true)]
    public void Opening_pauses_mutes_and_saves_only_outside_missions_and_stars(bool mission, int stars, bool saved, bool refuse)
    {
        using var f = new PauseFixture();
        f.Flow.Missions.missionOn = mission;
        PoliceManager.inst!.stars = stars;
        // 99 marks the slot: if it is still there after opening, nothing was saved.
        f.Prefs.SetInt(SaveKeys.SaveId, 99);

        f.Menu.MenuUp();
        f.Harness.Step();

        Assert.Equal(saved ? f.Player.saveID : 99, f.Prefs.GetInt(SaveKeys.SaveId));
        Assert.Equal(saved, f.Menu.shopButton!.ActiveSelf);
        Assert.Equal(refuse, f.Menu.refuseButton!.ActiveSelf);
        Assert.Equal(0f, Time.Scale);
        Assert.Equal(-80f, f.Effects);
        Assert.True(f.MenuMusic);
        Assert.False(f.CityMusic);
        Assert.True(f.Menu.menu_UI!.ActiveInHierarchy);
    }

    [Fact]
    public void The_map_button_event_is_sent_once_per_install()
    {
        using var analytics = new RecordingAnalytics();
        // Both fixtures share this store, as two starts of one install would. Three openings in
        // all must send one event.
        var prefs = PreferenceStore.InMemory();
        using (var f = new PauseFixture(prefs: prefs))
        {
            f.Menu.MenuUp();
            f.Menu.MenuDown();
            f.Menu.MenuUp();
            f.Harness.Step();
        }
        using (var again = new PauseFixture(prefs: prefs))
        {
            again.Menu.MenuUp();
            again.Harness.Step();
        }
        Assert.Single(analytics.Events, AnalyticsEvent.MAP_BUTTON);
        Assert.Equal(1, prefs.GetInt(GameMenu.MapButtonKey));
    }

    [Fact]
    public void Closing_gives_back_the_time_the_stored_effects_volume_the_city_music_and_the_due_rate_prompt()
    {
        using var f = new PauseFixture();
        // The volume differs from the default, so closing has to bring back the stored value to
        // pass.
        f.Flow.Hub.Settings.SFXVolume(-12f);
        f.Menu.MenuUp();
        f.Harness.Step(5);

        f.Menu.MenuDown();
        f.Harness.Step(5);

        Assert.Equal(1f, Time.Scale);
        Assert.Equal(-12f, f.Effects);
        Assert.True(f.CityMusic);
        Assert.False(f.MenuMusic);
        // The fixture marks the prompt as due, and closing the menu is what shows it.
        Assert.True(f.RatePanel.ActiveSelf);
        Assert.False(f.Menu.menu_UI!.ActiveSelf);
    }

    [Fact]
    public void Refusing_from_the_menu_closes_it_and_the_refusal_resumes_at_the_missions_end_point()
    {
        using var f = new PauseFixture(noAds: true);
        f.Flow.StartMission(backupMoney: 0);
        f.Harness.Step();
        f.Menu.MenuUp();
        f.Harness.Step();
        Assert.True(f.Menu.refuseButton!.ActiveSelf);

        f.Menu.refuseButton.GetComponent<Engine.UI.Button>()!.Press();
        f.Harness.Step();
        Assert.False(f.Menu.menu_UI!.ActiveSelf);
        Assert.Equal(SettingsKeys.DefaultEffects, f.Effects);
        Assert.False(f.MenuMusic);

        // Waits for both, since the refusal is over only when time runs again and the black panel
        // has faded out.
        Assert.True(f.Flow.Step(() => Time.Scale == 1f && f.Player.BlackAlpha == 0f, 10f));
        Assert.False(f.Flow.Missions.missionOn);
        var end = f.Flow.MissionEnd.Position;
        Assert.True(System.Numerics.Vector3.Distance(end, f.Flow.Hero.Transform.Position) < 0.5f);
    }
}
