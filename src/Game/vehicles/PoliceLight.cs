using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>The blue and red roof lamps of a police car the hero can drive.</summary>
public sealed class PoliceLight : Component
{
    /// <summary>Light intensity at full brightness.</summary>
    public const float LampIntensity = 4f;

    public Light? blue;
    public Light? red;

    /// <summary>Lens materials when lit; <see cref="lensOff"/> when dark.</summary>
    public Material? blueLit;
    public Material? redLit;
    public Material? lensOff;

    /// <summary>Lights on.</summary>
    public bool work;

    private bool change;

    protected override void OnCreated()
    {
        if (!work) LightOff();
    }

    public void LightOff()
    {
        work = false;
        SetBrightness(0f, 0f);
    }

    public void LightOnOff()
    {
        work = !work;
        if (work) SetBrightness(0.9f, 0.2f);
        else SetBrightness(0f, 0f);
        change = true;
    }

    /// <summary>The blue lamp is fading down.</summary>
    internal bool Fading => change;

    private void SetBrightness(float blueValue, float redValue)
    {
        Set(blue, blueValue, blueLit);
        Set(red, redValue, redLit);
    }

    private void Set(Light? lamp, float brightness, Material? lit)
    {
        if (lamp == null) return;
        lamp.Intensity = brightness * LampIntensity;
        lamp.Enabled = brightness > 0f;
        var lens = lamp.GetComponent<MeshRenderer>();
        if (lens != null && lit != null && lensOff != null) lens.Material = brightness > 0f ? lit : lensOff;
    }
}
