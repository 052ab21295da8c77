using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;

namespace Ostrel.MainMenu;

/// <summary>
/// The main menu's settings page: every change is stored at once. Quality and the volumes act in the menu itself;
/// the caps, the render distance and the sensitivity take effect when the city next loads.
/// </summary>
public sealed class SettingsMenu : Component
{
    /// <summary>Exposes "SFX", "UI" and "Music".</summary>
    public AudioMixer? mixer;
    public Dropdown? graph;
    public Slider? sens;
    public Slider? music;
    public Slider? SFX;
    public Slider? vehTraf;
    public Slider? humTraf;
    public Slider? rend;

    /// <summary>Shows the stored settings (<see cref="StoredSettings"/>); the stored values are left as they are.</summary>
    protected override void OnStarted()
    {
        sens?.SetValueWithoutNotify(StoredSettings.Sensitivity);
        vehTraf?.SetValueWithoutNotify(StoredSettings.TrafficVehicles);
        humTraf?.SetValueWithoutNotify(StoredSettings.TrafficPeople);
        rend?.SetValueWithoutNotify(StoredSettings.RenderDistance);
        var level = StoredSettings.Graphics;
        QualityLevel.Current = level;
        graph?.SetValueWithoutNotify(level);
        var effects = StoredSettings.Effects;
        mixer?.SetFloat(Settings.MixerEffects, effects);
        mixer?.SetFloat(Settings.MixerInterface, effects);
        SFX?.SetValueWithoutNotify(effects);
        var musicDb = StoredSettings.Music;
        mixer?.SetFloat(Settings.MixerMusic, musicDb);
        music?.SetValueWithoutNotify(musicDb);
    }

    public void GraphLevel(int value)
    {
        QualityLevel.Current = value;
        Prefs.SetInt(SettingsKeys.Graphics, value);
    }

    public void RenderDistance(float f) => Prefs.SetFloat(SettingsKeys.RenderDistance, f);

    public void TrafficVehicle(float i) => Prefs.SetInt(SettingsKeys.TrafficVehicles, (int)i);

    public void TrafficPeople(float i) => Prefs.SetInt(SettingsKeys.TrafficPeople, (int)i);

    public void SFXVolume(float f)
    {
        Prefs.SetFloat(SettingsKeys.Effects, f);
        mixer?.SetFloat(Settings.MixerEffects, f);
        mixer?.SetFloat(Settings.MixerInterface, f);
    }

    public void MusicVolume(float f)
    {
        mixer?.SetFloat(Settings.MixerMusic, f);
        Prefs.SetFloat(SettingsKeys.Music, f);
    }

    public void TouchSensitivity(float f) => Prefs.SetFloat(SettingsKeys.Sensitivity, f);
}
