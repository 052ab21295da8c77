/*
 * Tests how stored and edited settings reach the running city: the vehicle and human caps, cull
 * distance, quality level, block shadows, rig rotation speed and mixer volumes. Each test builds
 * its own CityWithSettings, whose callback to HubFixture fills the scene and connects it to the
 * settings, and then calls Hub.Started() before it asserts anything. From there the tests move the
 * panel controls, by value or by clicks, and read the outcome back from the hub, the camera, the
 * mixer and the preference store.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Ostrel;

namespace Game.Tests.Core;

public class SettingsTests
{
    private sealed class CityWithSettings : IDisposable
    {
        public CityWithSettings(Action<Engine.Storage.PreferenceStore>? stored = null)
        {
            // The scene objects are created inside the callback because they must exist before
            // they are assigned to f.Settings. City, Block, Camera and Culling stay null until the
            // callback has run, hence their null! initialisers.
            Hub = new HubFixture(before: f =>
            {
                HubFixture.Returning(f);
                // Preferences go in after HubFixture.Returning(f) and ahead of Started(), so a
                // test's own values are in the store when the city starts.
                stored?.Invoke(f.Prefs);
                var s = f.Harness.Scene;
                City = new GameObject(s, "City");
                Block = new GameObject(s, "Block", City.Transform).Add<MeshRenderer>();
                var camObject = new GameObject(s, "Main Camera");
                Camera = camObject.Add<Camera>();
                Culling = camObject.Add<CameraLayerCulling>(c =>
                {
                    // The two entries separate a replaced distance from a kept one: layer 0 begins
                    // at 50 and must change to the render distance, while the back layer on 9 must
                    // stay at 900.
                    c.entries.Add(new CameraLayerCulling.Entry { layerName = "Default", layer = 0, cullDistance = 50f });
                    c.entries.Add(new CameraLayerCulling.Entry { layerName = CameraLayerCulling.BackLayer, layer = 9, cullDistance = 900f });
                });
                f.Settings.city = City;
                f.Settings.cam = [Culling];
                f.Settings.mixer = Mixer;
            });
        }

        public HubFixture Hub { get; }
        public GameObject City { get; private set; } = null!;
        public MeshRenderer Block { get; private set; } = null!;
        public Camera Camera { get; private set; } = null!;
        public CameraLayerCulling Culling { get; private set; } = null!;
        public AudioMixer Mixer { get; } = AudioMixer.CreateStandard();
        public Ostrel.Settings Settings => Hub.Settings;

        /// <summary>
        /// An unknown parameter gives NaN, which equals no expected volume, so a misspelt name
        /// fails the assertion instead of passing as a plausible level.
        /// </summary>
        public float Db(string parameter) => Mixer.GetFloat(parameter, out var db) ? db : float.NaN;

        public void Dispose() => Hub.Dispose();
    }

    [Fact]
    public void An_empty_store_starts_the_city_with_the_default_settings()
    {
        using var c = new CityWithSettings();
        c.Hub.Started();
        Assert.Equal((7, 20), (c.Hub.Hub.maxVehicles, c.Hub.Hub.maxHumans));
        // The entry itself says 50, so reading 170 shows that the default render distance replaced
        // it.
        Assert.Equal(170f, c.Camera.LayerCullDistances[0]);
        Assert.Equal(0, QualityLevel.Current);
        Assert.False(c.Block.CastShadows);
        Assert.Equal(0.01f, c.Hub.Rig.rotateSpeed);
        Assert.Equal((-5f, -5f, -5f), (c.Db("SFX"), c.Db("UI"), c.Db("Music")));
    }

    [Fact]
    public void Stored_settings_are_applied_and_the_back_layer_keeps_its_own_distance()
    {
        using var c = new CityWithSettings(p =>
        {
            p.SetInt("TrV", 3); p.SetInt("TrP", 12); p.SetFloat("Rend", 90f); p.SetInt("Graph", 3);
            p.SetFloat("Sens", 0.05f); p.SetFloat("SFX", -20f); p.SetFloat("Music", -80f);
        });
        c.Hub.Started();
        Assert.Equal((3, 12), (c.Hub.Hub.maxVehicles, c.Hub.Hub.maxHumans));
        // The police keep start caps of their own, which have to match the stored traffic values
        // as well.
        Assert.Equal((3, 12), (c.Hub.Police.startMaxVeh, c.Hub.Police.startMaxHum));
        Assert.Equal(90f, c.Camera.LayerCullDistances[0]);
        Assert.Equal(900f, c.Camera.LayerCullDistances[9]);
        Assert.Equal(3, QualityLevel.Current);
        Assert.True(c.Block.CastShadows);
        Assert.Equal(0.05f, c.Hub.Rig.rotateSpeed);
        // No UI volume is stored, yet UI reads -20 too: at start the effects volume drives both
        // the SFX and UI parameters.
        Assert.Equal((-20f, -20f, -80f), (c.Db("SFX"), c.Db("UI"), c.Db("Music")));
        var s = c.Settings;
        Assert.Equal((3f, 12f, 90f, 3), (s.vehTraf!.Value, s.humTraf!.Value, s.rend!.Value, s.graph!.Value));
        // A stored volume below the slider's range is applied as stored; the slider rests at its low end.
        Assert.Equal((0.05f, -20f, -40f), (s.sens!.Value, s.SFX!.Value, s.music!.Value));
    }

    [Fact]
    public void Apply_truncates_the_caps_and_stores_every_panel_value()
    {
        using var c = new CityWithSettings();
        c.Hub.Started();
        c.Settings.OpenSettings();
        // 11.7 tells truncation from rounding, since it must become 11 and not 12. The slider
        // itself accepts the fraction; the cut happens on applying.
        c.Settings.vehTraf!.Value = 11.7f;
        c.Settings.humTraf!.Value = 25.2f;
        c.Settings.rend!.Value = 240f;
        c.Settings.graph!.Value = 2;
        // Moving a slider leaves the hub alone: the cap is still the default 7 until SaveChange
        // runs.
        Assert.Equal(7, c.Hub.Hub.maxVehicles);
        c.Settings.SaveChange();
        var p = c.Hub.Prefs;
        Assert.Equal((11, 25), (c.Hub.Hub.maxVehicles, c.Hub.Hub.maxHumans));
        Assert.Equal((11, 25, 240f, 2), (p.GetInt("TrV"), p.GetInt("TrP"), p.GetFloat("Rend"), p.GetInt("Graph")));
        Assert.Equal(240f, c.Camera.LayerCullDistances[0]);
        Assert.Equal(900f, c.Camera.LayerCullDistances[9]);
        Assert.True(c.Block.CastShadows);
        Assert.Equal(2, QualityLevel.Current);
    }

    [Fact]
    public void Cancel_puts_back_only_the_panel_controls_and_keeps_what_was_applied()
    {
        using var c = new CityWithSettings();
        c.Hub.Started();
        var s = c.Settings;
        s.OpenSettings();
        Assert.True(s.settings!.ActiveSelf);
        // The controls fall into two groups. Traffic, render distance and quality wait for
        // SaveChange, so Cancel returns them to 7, 170 and 0. Sensitivity and music act and are
        // stored as soon as they move, so 0.03 and -30 survive Cancel in the control, in the game
        // and in the store.
        s.vehTraf!.Value = 2f;
        s.rend!.Value = 60f;
        s.graph!.Value = 3;
        s.sens!.Value = 0.03f;
        s.music!.Value = -30f;
        s.Cancel();
        Assert.False(s.settings.ActiveSelf);
        Assert.Equal((7f, 170f, 0), (s.vehTraf.Value, s.rend.Value, s.graph.Value));
        Assert.Equal((0.03f, -30f), (s.sens.Value, s.music.Value));
        Assert.Equal(7, c.Hub.Hub.maxVehicles);
        Assert.Equal(170f, c.Camera.LayerCullDistances[0]);
        Assert.Equal(0.03f, c.Hub.Rig.rotateSpeed);
        Assert.Equal(-30f, c.Db("Music"));
        Assert.Equal((0.03f, -30f), (c.Hub.Prefs.GetFloat("Sens"), c.Hub.Prefs.GetFloat("Music")));
    }

    [Fact]
    public void The_volume_sliders_travel_from_quiet_to_full_so_every_position_is_heard()
    {
        using var c = new CityWithSettings();
        c.Hub.Started();
        var s = c.Settings;
        foreach (var slider in new[] { s.music!, s.SFX! })
            Assert.Equal((-40f, 0f), (slider.MinValue, slider.MaxValue));
        // The slider is linear in decibels: 0.4 of the way from -40 to 0 is -40 + 0.4 * 40 = -24.
        s.music!.NormalizedValue = 0.4f;
        Assert.Equal(-24f, c.Db("Music"), 3);
        Assert.Equal(-24f, c.Hub.Prefs.GetFloat("Music"), 3);
    }

    [Fact]
    public void Effects_volume_reaches_interface_sounds_at_once_and_game_effects_when_the_pause_menu_closes()
    {
        using var c = new CityWithSettings();
        c.Hub.Started();
        c.Settings.SFX!.Value = -40f;
        // One slider feeds two parameters at different times. UI follows at once and the
        // preference is written, but SFX keeps its -5 until SFXVolumeInGame passes the new value
        // on.
        Assert.Equal((-5f, -40f), (c.Db("SFX"), c.Db("UI")));
        Assert.Equal(-40f, c.Hub.Prefs.GetFloat("SFX"));
        c.Settings.SFXVolumeInGame();
        Assert.Equal(-40f, c.Db("SFX"));
    }

    [Fact]
    public void The_settings_button_opens_the_panel_and_its_apply_and_cancel_buttons_close_it()
    {
        using var c = new CityWithSettings();
        c.Hub.Started();
        var panel = c.Hub.Hud.SettingsPanel;
        Assert.False(panel.ActiveSelf);
        c.Hub.Click(c.Hub.Hud.SettingsButton.RectTransform);
        Assert.True(panel.ActiveSelf);

        c.Settings.humTraf!.Value = 31f;
        c.Hub.Click(panel.Transform.Find("Panel/Apply")!.GameObject.GetComponent<Engine.UI.RectTransform>()!);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(31, c.Hub.Hub.maxHumans);

        c.Hub.Harness.Step();
        c.Hub.Click(c.Hub.Hud.SettingsButton.RectTransform);
        c.Settings.humTraf.Value = 5f;
        c.Hub.Click(panel.Transform.Find("Panel/Cancel")!.GameObject.GetComponent<Engine.UI.RectTransform>()!);
        Assert.False(panel.ActiveSelf);
        // 31 is the value applied by the first half of the test, not the default 20, so Cancel
        // goes back to the last applied setting.
        Assert.Equal((31f, 31), (c.Settings.humTraf.Value, c.Hub.Hub.maxHumans));
        Assert.Empty(c.Hub.Harness.Errors);
    }
}
