/*
 * Refreshes a vehicle's dial every frame from a target that TakeTargetVehicle picks. Update calls
 * ShowVehicleUI, which hands the target and the widgets to TachometerReadout.Show and keeps the
 * gear and angle it returns for the read-only properties. The target is not tracked continuously:
 * after the camera switches vehicles, TakeTargetVehicle must be called again.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Ostrel;

/// <summary>A vehicle dial with its own widgets and its own target: speed, gear and the engine-speed needle.</summary>
public sealed class GameUI : Component, IUpdate
{
    public Panels panels = new();
    public MapUI mapUI = new();
    public VehicleUI vehicleUI = new();

    private int gearst;
    /// <summary>
    /// NeedleAngle reports this value until the first readout replaces it.
    /// </summary>
    private float thisAngle = -150f;
    /// <summary>
    /// Becomes null when any link from the manager to the camera's target is missing, or when the
    /// target lacks the component.
    /// </summary>
    private AIVehicle? AIVehicleComponent;

    /// <summary>The gear and needle angle last shown.</summary>
    public int Gear => gearst;
    public float NeedleAngle => thisAngle;
    public AIVehicle? Target => AIVehicleComponent;

    /// <summary>Follows the vehicle the overlay's vehicle camera follows.</summary>
    public void TakeTargetVehicle() =>
        AIVehicleComponent = AIContoller.manager?.vehicleCamera?.target?.GameObject.GetComponent<AIVehicle>();

    public void Update() => ShowVehicleUI();

    public void ShowVehicleUI()
    {
        // With no target, or a destroyed one, the widgets and the stored gear and angle keep their
        // last values.
        if (AIVehicleComponent is not { IsAlive: true } v) return;
        (gearst, thisAngle) = TachometerReadout.Show(v, vehicleUI.speedText, vehicleUI.gearText, vehicleUI.tachometerNeedle);
    }

    public sealed class Panels
    {
        public GameObject? tachometer;
        public GameObject? miniMap;
        public GameObject? bigMap;
        public GameObject? vehicleControl;
        public GameObject? playerControl;
    }

    public sealed class MapUI
    {
        public GameObject? playerIcon;
        public Camera? miniMapView;
        public Camera? bigMapView;
        public Transform? mapPlane;
    }

    public sealed class VehicleUI
    {
        public Image? tachometerNeedle;
        public Image? barShiftGUI;
        public Text? speedText;
        public Text? gearText;
    }
}
