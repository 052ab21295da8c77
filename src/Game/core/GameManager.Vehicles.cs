using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>Vehicle camera hooks, the tachometer and the helicopter height read-outs.</summary>
public sealed partial class GameManager
{
    /// <summary>The car controller's follow camera.</summary>
    public CarFollowCamera? cam;

    private int gearst;
    private float thisAngle = -150f;
    private AIVehicle? AIVehicleComponent;
    private HelicopterController? heliCont;

    public Image? tachometerNeedle;
    public Text? speedText;
    public Text? gearText;
    public Slider? heightSlider;
    public Text? heightText;

    /// <summary>Switches the follow camera (and its listener) for the car <paramref name="pl"/>.</summary>
    public void TorvikCam(bool state, GameObject? pl)
    {
        Minimap.isTorvik = state;
        if (cam == null) return;
        cam.Enabled = state;
        if (cam.listener != null) cam.listener.Enabled = state;
        if (state && pl != null) cam.target = pl.Transform;
    }

    /// <summary>The tachometer follows the vehicle the vehicle camera follows.</summary>
    public void TakeTargetVehicle() => AIVehicleComponent = vehicleCamera?.target?.GameObject.GetComponent<AIVehicle>();

    public void TakeHeliCont(HelicopterController cont) => heliCont = cont;

    public void HeliHeightTick()
    {
        if (heliCont == null) return;
        var (value, text) = TachometerReadout.HeliHeight(heliCont.Transform.Position.Y);
        if (heightSlider != null) heightSlider.Value = value;
        if (heightText != null && heightText.Content != text) heightText.Content = text;
    }

    public void TachometerTick()
    {
        // The car the follow camera shows is the one driven.
        if (cam is { IsActiveAndEnabled: true, target: { } car } && AIVehicleComponent?.Transform != car)
            AIVehicleComponent = car.GameObject.GetComponent<AIVehicle>();
        var v = AIVehicleComponent;
        if (v == null) return;
        gearst = v.currentGear;
        if (speedText != null) speedText.Content = TachometerReadout.Truncated(v.vehicleSpeed);
        var (text, color) = TachometerReadout.Gear(v.automaticGear, v.neutralGear, gearst, v.vehicleSpeed);
        if (gearText != null)
        {
            gearText.Content = text;
            gearText.Color = color;
        }
        thisAngle = TachometerReadout.NeedleAngle(v.motorRPM);
        if (tachometerNeedle != null) tachometerNeedle.RectTransform.Rotation = -thisAngle;
    }

    /// <summary>Releases both on-screen sticks without their release events.</summary>
    private void ReleaseSticks()
    {
        jsk?.Release(notify: false);
        jskFire?.Release(notify: false);
    }
}
