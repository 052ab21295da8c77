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

    /// <summary>The hub's dial in the car group, and the motorbike's own dial beside it.</summary>
    public GameObject? carDial;
    public GameUI? bikeDial;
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

    /// <summary>Shows the car group with the dial of the vehicle: the hub's in a car, the motorbike's own on a bike.</summary>
    public void ShowCarUI(bool bike)
    {
        carDial?.SetActive(!bike);
        bikeDial?.GameObject.SetActive(bike);
        Car_UI?.SetActive(true);
    }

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
        if (AIVehicleComponent is { } v) (gearst, thisAngle) = TachometerReadout.Show(v, speedText, gearText, tachometerNeedle);
    }

    /// <summary>Releases both on-screen sticks without their release events.</summary>
    private void ReleaseSticks()
    {
        jsk?.Release(notify: false);
        jskFire?.Release(notify: false);
    }
}
