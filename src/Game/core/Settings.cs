using Engine.Core;
using Engine.Rendering;
using Engine.Storage;

namespace Ostrel;

/// <summary>
/// Applies and edits the player's settings in the city: quality with the city's shadows, render distance, traffic
/// and pedestrian caps, touch sensitivity and the effects and music volumes; drives the in-game settings panel.
/// </summary>
public sealed partial class Settings : Component
{
    public CameraHandler? camHandler;

    /// <summary>The settings panel.</summary>
    public GameObject? settings;
    public Light? sun;

    /// <summary>Per-layer culling of every camera.</summary>
    public CameraLayerCulling[] cam = [];

    /// <summary>Root of the city's static geometry.</summary>
    public GameObject? city;

    private float SFXvolume;
    private readonly List<MeshRenderer> renderCity = new();
    private float mVehTraf;
    private float mHumTraf;
    private float mRend;
    private int mGraph;

    /// <summary>Reads the stored settings and applies them; the hub calls it when the city is created.</summary>
    public void Init()
    {
        renderCity.Clear();
        city?.GetComponentsInChildren(renderCity, includeInactive: true);

        var sensitivity = StoredSettings.Sensitivity;
        if (camHandler != null) camHandler.rotateSpeed = sensitivity;
        Show(sens, sensitivity);

        var gm = GameManager.instance;
        var vehicles = StoredSettings.TrafficVehicles;
        var people = StoredSettings.TrafficPeople;
        if (gm != null)
        {
            gm.maxVehicles = vehicles;
            gm.maxHumans = people;
        }
        Show(vehTraf, vehicles);
        Show(humTraf, people);

        var distance = StoredSettings.RenderDistance;
        Show(rend, distance);
        SetCullDistances(Shown(rend, distance));

        var level = StoredSettings.Graphics;
        QualityLevel.Current = level;
        graph?.SetValueWithoutNotify(level);
        SetCityShadows(level);
    }

    protected override void OnStarted()
    {
        SFXvolume = StoredSettings.Effects;
        SetMixer(MixerEffects, SFXvolume);
        SetMixer(MixerInterface, SFXvolume);
        Show(SFX, SFXvolume);
        var musicDb = StoredSettings.Music;
        SetMixer(MixerMusic, musicDb);
        Show(music, musicDb);
    }

    public void GraphLevel(int value)
    {
        QualityLevel.Current = value;
        Prefs.SetInt(SettingsKeys.Graphics, value);
        SetCityShadows(value);
    }

    /// <summary>Every camera layer but "Back" is drawn up to <paramref name="f"/> metres.</summary>
    public void RenderDistance(float f)
    {
        SetCullDistances(f);
        Prefs.SetFloat(SettingsKeys.RenderDistance, f);
    }

    public void TrafficVehicle(float i)
    {
        var cap = (int)i;
        if (PoliceManager.inst != null) PoliceManager.inst.SetStartMaxVeh(cap);
        else if (GameManager.instance != null) GameManager.instance.maxVehicles = cap;
        Prefs.SetInt(SettingsKeys.TrafficVehicles, cap);
    }

    public void TrafficPeople(float i)
    {
        var cap = (int)i;
        if (PoliceManager.inst != null) PoliceManager.inst.SetStartMaxHum(cap);
        else if (GameManager.instance != null) GameManager.instance.maxHumans = cap;
        Prefs.SetInt(SettingsKeys.TrafficPeople, cap);
    }

    /// <summary>Interface sounds change at once; game effects when the pause menu closes (<see cref="SFXVolumeInGame"/>).</summary>
    public void SFXVolume(float f)
    {
        SFXvolume = f;
        Prefs.SetFloat(SettingsKeys.Effects, f);
        SetMixer(MixerInterface, f);
    }

    public void MusicVolume(float f)
    {
        SetMixer(MixerMusic, f);
        Prefs.SetFloat(SettingsKeys.Music, f);
    }

    public void TouchSensitivity(float f)
    {
        if (camHandler != null) camHandler.rotateSpeed = f;
        Prefs.SetFloat(SettingsKeys.Sensitivity, f);
    }

    public void SFXVolumeInGame() => SetMixer(MixerEffects, SFXvolume);

    public void OpenSettings()
    {
        Analytics.CustomEvent(AnalyticsEvent.SETTINGS_BTN);
        mVehTraf = Shown(vehTraf, 0f);
        mHumTraf = Shown(humTraf, 0f);
        mRend = Shown(rend, 0f);
        mGraph = graph?.Value ?? 0;
        settings?.SetActive(true);
        AudioManager.inst?.Click();
    }

    /// <summary>Applies quality, render distance and both caps from the panel.</summary>
    public void SaveChange()
    {
        if (graph != null) GraphLevel(graph.Value);
        if (rend != null) RenderDistance(rend.Value);
        if (vehTraf != null) TrafficVehicle(vehTraf.Value);
        if (humTraf != null) TrafficPeople(humTraf.Value);
        settings?.SetActive(false);
        AudioManager.inst?.Click();
    }

    /// <summary>Puts the quality, render-distance and cap controls back as they were when the panel opened.</summary>
    public void Cancel()
    {
        if (graph != null) graph.Value = mGraph;
        if (rend != null) rend.Value = mRend;
        if (humTraf != null) humTraf.Value = mHumTraf;
        if (vehTraf != null) vehTraf.Value = mVehTraf;
        settings?.SetActive(false);
        AudioManager.inst?.Click();
    }

    /// <summary>Targets of the controls' change events; applying waits for <see cref="SaveChange"/>.</summary>
    public void GraphLevelBtn(int value) { }
    public void RenderDistanceBtn(float value) { }
    public void TrafficVehicleBtn(float value) { }
    public void TrafficPeopleBtn(float value) { }

    private void SetCullDistances(float distance)
    {
        foreach (var culling in cam) culling?.SetRenderDistance(distance);
    }

    /// <summary>City shadows off for levels 0 and 1, on for 2 and 3; other values leave them.</summary>
    private void SetCityShadows(int level)
    {
        if (level is < 0 or > 3) return;
        var on = level >= 2;
        foreach (var r in renderCity)
            if (r != null) r.CastShadows = on;
    }
}
