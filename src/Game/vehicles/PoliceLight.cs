using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>The blue and red roof flares of a police vehicle: while on, blue pulses and red takes what blue leaves.</summary>
public sealed class PoliceLight : Component, IUpdate
{
    public LensFlare? blue;
    public LensFlare? red;

    /// <summary>Lights on.</summary>
    public bool work;

    private float speed = 3f;

    /// <summary>The blue flare is fading down.</summary>
    private bool change;

    protected override void OnCreated()
    {
        if (!work) LightOff();
    }

    public void Update()
    {
        if (!work || blue == null) return;
        if (blue.Brightness > 0.6f) change = true;
        if (blue.Brightness < 0.1f) change = false;
        var step = Time.Delta * speed;
        blue.Brightness += change ? -step : step;
        if (red != null) red.Brightness = 0.7f - blue.Brightness;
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

    private void SetBrightness(float blueValue, float redValue)
    {
        if (blue != null) blue.Brightness = blueValue;
        if (red != null) red.Brightness = redValue;
    }
}
