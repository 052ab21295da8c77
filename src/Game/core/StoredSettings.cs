using Engine.Audio;
using Engine.Rendering;
using Engine.Storage;
using Ostrel.Hud;

namespace Ostrel;

/// <summary>
/// The stored settings as the game uses them: each within the range its control offers (the volumes down to silence), anything else (another
/// type, a value out of range) reads as its default. The stored values themselves are left as they are.
/// </summary>
public static class StoredSettings
{
    public static float Sensitivity =>
        Prefs.GetFloat(SettingsKeys.Sensitivity, SettingsKeys.DefaultSensitivity, SettingsControls.MinSensitivity, SettingsControls.MaxSensitivity);

    public static int TrafficVehicles =>
        Prefs.GetInt(SettingsKeys.TrafficVehicles, SettingsKeys.DefaultTrafficVehicles, 0, (int)SettingsControls.MaxTraffic);

    public static int TrafficPeople =>
        Prefs.GetInt(SettingsKeys.TrafficPeople, SettingsKeys.DefaultTrafficPeople, 0, (int)SettingsControls.MaxPedestrians);

    public static float RenderDistance =>
        Prefs.GetFloat(SettingsKeys.RenderDistance, SettingsKeys.DefaultRenderDistance, SettingsControls.MinRenderDistance, SettingsControls.MaxRenderDistance);

    public static int Graphics => Prefs.GetInt(SettingsKeys.Graphics, SettingsKeys.DefaultGraphics, QualityLevel.Lowest, QualityLevel.Highest);

    public static float Effects => Volume(SettingsKeys.Effects, SettingsKeys.DefaultEffects);

    public static float Music => Volume(SettingsKeys.Music, SettingsKeys.DefaultMusic);

    /// <summary>A volume from the mixer's silence (below the sliders' low end, yet one the mixer takes) up to the sliders' loudest.</summary>
    private static float Volume(string key, float defaultValue) =>
        Prefs.GetFloat(key, defaultValue, Decibels.Silence, SettingsControls.LoudestVolume);
}
