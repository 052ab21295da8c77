using Engine.Core;

namespace Ostrel;

/// <summary>
/// The city's hub: the first manager to come alive. It registers itself, finds the hero, has the settings and the
/// police manager initialise, and then holds the references, caps, counters and on-screen control fields that the
/// other subsystems share.
/// </summary>
public sealed partial class GameManager : Component, IUpdate
{
    public static GameManager? instance;

    public VehicleCamera? vehicleCamera;
    public CameraHandler? playerCamera;

    /// <summary>Traffic-car and pedestrian caps, overwritten by the settings and the star level.</summary>
    public int maxVehicles = 8;
    public int maxHumans = 8;

    /// <summary>Live traffic cars and pedestrians, counted by the spawner and despawner.</summary>
    public int currentVehicles;
    public int currentHumans;

    /// <summary>The hero, found by the tag "GG".</summary>
    public Transform? player;

    public GameObject? getInVehicle;
    public GameObject? getInHelic;
    public GameObject? getInTank;
    public GameObject? getInBoat;

    protected override void OnCreated()
    {
        instance = this;
        ResetControls();
        player = Scene.FindWithTag(Tags.Hero)?.Transform;
        GetComponent<Settings>()?.Init();
        GetComponent<PoliceManager>()?.Init();
    }

    public void Update()
    {
        drivingTimer = MathX.MoveTowards(drivingTimer, 0f, Time.Delta);
        if (Heli_UI != null && Heli_UI.ActiveInHierarchy) HeliHeightTick();
        if (Car_UI != null && Car_UI.ActiveInHierarchy) TachometerTick();
    }

    /// <summary>The pedal and get-in statics go with the city, so nothing held in one visit carries into the next scene.</summary>
    protected override void OnDestroyed()
    {
        if (instance != this) return;
        instance = null;
        ResetControls();
    }
}
