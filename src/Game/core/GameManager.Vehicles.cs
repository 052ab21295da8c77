using Engine.Core;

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

    /// <summary>Gear, speed and height read-outs as last shown.</summary>
    public string GearLabel { get; private set; } = "";
    public Color GearColor { get; private set; } = TachometerReadout.GearNeutral;
    public string SpeedLabel { get; private set; } = "";
    public float NeedleAngle => thisAngle;
    public float HeightValue { get; private set; }
    public string HeightLabel { get; private set; } = "";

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
        HeightValue = value;
        if (text != HeightLabel) HeightLabel = text;
    }

    public void TachometerTick()
    {
        var v = AIVehicleComponent;
        if (v == null) return;
        gearst = v.currentGear;
        SpeedLabel = TachometerReadout.Truncated(v.vehicleSpeed);
        var (text, color) = TachometerReadout.Gear(v.automaticGear, v.neutralGear, gearst, v.vehicleSpeed);
        GearLabel = text;
        GearColor = color;
        thisAngle = TachometerReadout.NeedleAngle(v.motorRPM);
    }

    /// <summary>Releases both on-screen sticks without their release events.</summary>
    private void ReleaseSticks()
    {
    }
}
