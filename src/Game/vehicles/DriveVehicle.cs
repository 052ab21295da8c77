using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// The hero's getting in and out of cars, motorbikes, the helicopter, the tank and the boat. A handle trigger binds
/// the vehicle once its get-in request is set; the kind's sequence then runs one step each frame until he sits, waits
/// for the request to be cleared and plays the exit.
/// </summary>
public sealed partial class DriveVehicle : Component, IUpdate, IFixedUpdate, ITriggerHandler
{
    /// <summary>Approach and exit rates: metres and degrees per second.</summary>
    private const float MoveSpeed = 3f;
    private const float TurnSpeed = 250f;

    /// <summary>The layer of the hero's animator on which the vehicle clips play.</summary>
    private const int VehicleLayer = 4;

    public CharacterComponents characterComponents = new();

    public RectTransform? tankAim;
    public float heightAim;
    public float heightAimZoom;

    private PlayerCarStatus playerCarStatus;
    private PlayerBikeStatus playerBikeStatus;
    private PlayerHeliStatus playerHeliStatus;
    private PlayerTankStatus playerTankStatus;
    private PlayerBoatStatus playerBoatStatus;

    private bool gettingOnCar;
    private bool gettingOnBike;
    private bool gettingOnHeli;
    private bool gettingOnTank;
    private bool gettingOnBoat;

    private Animator? m_Animator;
    private CarComponents? carComponents;
    private BikeComponents? bikeComponents;
    private AIVehicle? m_AIVehicle;
    private HelicopterController? m_HelicControl;
    private Tank? m_tankControl;
    private BoatController? m_boatControl;
    private Torvik_CarControllerV3? m_CarControl;
    private BikeControl? m_BikeControl;
    private Transform? handleTrigger;
    private Transform? leftHandle;
    private Transform? door;
    private Transform? leftDoor;
    private Transform? sitPoint;
    private bool isLeftDoor;

    private string[] keyCodes = [];

    /// <summary>Raised every physics step in a helicopter with the helicopter buttons held.</summary>
    public Action<PressedKeyCode[]>? KeyPressed;

    /// <summary>Raised with true when a door or mount step of a car or motorbike begins, with false when it ends.</summary>
    public InOutEvent inOutEvent = new();

    private bool waitOut;

    /// <summary>The last door-step event raised was true.</summary>
    private bool doorStepOpen;

    /// <summary>A door or mount step of a car or motorbike is running.</summary>
    public bool gettingIntoOut;

    private float t;
    private float blackTime;
    private Color black = Color.Black;

    public Image? blackPanel;

    private float distanceTravelled;
    private float lastSaveDist;
    private Vector3 lastPosition;

    public GameObject? migalkaBtn;

    private PoliceLight? pl;

    /// <summary>The hero's colliders that stay off while he sits: all but his sight trigger, his ragdoll's included.</summary>
    private readonly List<Collider> seatedOff = new();

    public delegate void InOutCarDelegate(bool inCar);

    public sealed class InOutEvent : Subscribers<InOutEvent, InOutCarDelegate>
    {
        public void Invoke(bool inCar)
        {
            try { foreach (var h in BeginRaise()) h(inCar); }
            finally { EndRaise(); }
        }
    }

    /// <summary>The vehicle kinds <see cref="FastIn"/> takes.</summary>
    public enum Vehicle { Car = 0, Bike = 1, Heli = 2, Tank = 3, Boat = 4 }

    /// <summary>The hero's own parts that the sequences switch.</summary>
    public sealed class CharacterComponents
    {
        public RigidBody? myRigidbody;
        public Collider? myCollider;
        public StatesManager? states;
    }

    internal PlayerCarStatus CarStep => playerCarStatus;
    internal PlayerBikeStatus BikeStep => playerBikeStatus;
    internal PlayerHeliStatus HeliStep => playerHeliStatus;
    internal PlayerTankStatus TankStep => playerTankStatus;
    internal PlayerBoatStatus BoatStep => playerBoatStatus;
    internal bool GettingOnCar => gettingOnCar;
    internal bool GettingOnBike => gettingOnBike;
    internal bool GettingOnHeli => gettingOnHeli;
    internal bool GettingOnTank => gettingOnTank;
    internal bool GettingOnBoat => gettingOnBoat;
    internal bool WaitOut => waitOut;
    internal float DistanceTravelled => distanceTravelled;

    /// <summary>True while any vehicle, its parts or its seat is still referenced.</summary>
    internal bool HoldsVehicle =>
        carComponents != null || bikeComponents != null || m_AIVehicle != null || m_HelicControl != null || m_tankControl != null
        || m_boatControl != null || m_CarControl != null || m_BikeControl != null || handleTrigger != null || leftHandle != null
        || door != null || leftDoor != null || sitPoint != null || pl != null;

    protected override void OnCreated()
    {
        distanceTravelled = Engine.Storage.Prefs.GetFloat(DistTravelKey, 0f, 0f, float.MaxValue);
        lastSaveDist = distanceTravelled;
        lastPosition = Transform.Position;
        m_Animator = GetComponentInChildren<Animator>();
        keyCodes = ["HUp", "HDown", "HForward", "HBack", "HLeft", "HRight"];
    }

    protected override void OnStarted()
    {
        m_Animator ??= GetComponentInChildren<Animator>();
        var c = characterComponents;
        c.states ??= GetComponent<StatesManager>();
        c.myRigidbody ??= GetComponent<RigidBody>();
        c.myCollider ??= c.states?.controllerCollider ?? GetComponent<Collider>();
        foreach (var collider in GameObject.GetComponentsInChildren<Collider>(includeInactive: true))
            if (collider != c.myCollider && !(collider.IsTrigger && collider.GameObject.Layer == GameLayers.HeroSight)) seatedOff.Add(collider);
    }

    /// <summary>The frame step: one tick of the active sequence, mileage, the tank aim marker, death in a vehicle.</summary>
    public void Update()
    {
        if (gettingOnCar) GetinCar();
        else if (gettingOnBike) GetinBike();
        else if (gettingOnHeli) GetInHeli();
        else if (gettingOnTank) GetInTank();
        else if (gettingOnBoat) GetInBoat();

        if (gettingOnCar || gettingOnBike) Mileage();
        if (gettingOnTank) TankAim();
        if (gettingIntoOut && m_AIVehicle is { dead: true })
        {
            characterComponents.states?.DeathInVehicle(Fraction.Enemy);
            gettingIntoOut = false;
        }
    }

    public void FixedUpdate()
    {
        if (gettingOnHeli) HeliKeys();
    }

    /// <summary>Switches the hero between walking (true) and seated (false).</summary>
    public void ComponentsStatus(bool active)
    {
        var c = characterComponents;
        var states = c.states;
        if (states != null)
        {
            states.curWeapon?.m_instance?.SetActive(active);
            states.waterSplash?.SetActive(false);
            states.states.isSwiming = false;
            states.curState = active ? CharState.normal : CharState.car;
            states.shadow?.SetActive(active);
        }
        if (c.myRigidbody != null) c.myRigidbody.IsKinematic = !active;
        if (c.myCollider != null) c.myCollider.Enabled = active;
        // Seated, no other collider of his (ground sensor, limbs) may push his vehicle or touch another's handle.
        foreach (var collider in seatedOff)
            if (collider.IsAlive) collider.Enabled = active;
    }

    private void RaiseInOut(bool inCar)
    {
        doorStepOpen = inCar;
        inOutEvent.Invoke(inCar);
    }

    /// <summary>A door or mount step cut short still tells the listeners it has ended.</summary>
    private void EndDoorStep()
    {
        if (doorStepOpen) RaiseInOut(false);
    }

    /// <summary>Normalised time of the current state on the vehicle layer.</summary>
    private float Nt => m_Animator == null ? float.MaxValue : m_Animator.CurrentState(VehicleLayer).NormalizedTime;

    private void SetCarAnim(float status)
    {
        if (m_Animator == null) return;
        m_Animator.SetFloat(Ostrel.Content.HumanAnimator.CarStatus, status);
        m_Animator.SetBool(Ostrel.Content.HumanAnimator.DriveCar, true);
        m_Animator.CrossFade(Ostrel.Content.HumanAnimator.DriveCarState, 0f, VehicleLayer);
    }

    private void SetBikeAnim(float status)
    {
        if (m_Animator == null) return;
        m_Animator.SetFloat(Ostrel.Content.HumanAnimator.BikeStatus, status);
        m_Animator.SetBool(Ostrel.Content.HumanAnimator.DriveBike, true);
        m_Animator.CrossFade(Ostrel.Content.HumanAnimator.DriveBikeState, 0f, VehicleLayer);
    }

    private void SetAnimBool(string name, bool value) => m_Animator?.SetBool(name, value);

    /// <summary>Moves and turns the hero toward <paramref name="pose"/> by this frame's share; true once he is there.</summary>
    private bool MoveToward(Transform pose)
    {
        var me = Transform;
        me.Position = MathX.MoveTowards(me.Position, pose.Position, MoveSpeed * Time.Delta);
        me.Rotation = MathX.RotateTowards(me.Rotation, pose.Rotation, TurnSpeed * Time.Delta);
        return Vector3.DistanceSquared(me.Position, pose.Position) < 1e-8f && MathX.Angle(me.Rotation, pose.Rotation) < 0.01f;
    }

    private static void TurnDoor(Transform? model, float yaw, float degreesPerSecond)
    {
        if (model == null) return;
        model.LocalRotation = MathX.RotateTowards(model.LocalRotation, MathX.FromEuler(0f, yaw, 0f), degreesPerSecond * Time.Delta);
    }

    /// <summary>Unparents the hero and keeps only the yaw of his rotation.</summary>
    private void StandUpright()
    {
        Transform.SetParent(null);
        Transform.Rotation = MathX.FromEuler(0f, Transform.EulerAngles.Y, 0f);
    }

    private void SitAt(Transform seat)
    {
        Transform.SetParent(seat);
        Transform.SetPositionAndRotation(seat.Position, seat.Rotation);
    }

    /// <summary>The hero camera's own camera and its listener (the car's follow camera takes over while he drives).</summary>
    private static void HeroCameraView(bool on)
    {
        var camera = GameManager.instance?.playerCamera?.mainCamera;
        if (camera == null) return;
        camera.Enabled = on;
        var listener = camera.GetComponent<AudioListener>();
        if (listener != null) listener.Enabled = on;
    }

    /// <summary>The hero camera component itself (the vehicle camera takes over on motorbikes, the helicopter, tank, boat).</summary>
    private static void HeroCamera(bool on)
    {
        var rig = GameManager.instance?.playerCamera;
        if (rig != null) rig.Enabled = on;
    }

    private static void Show(GameObject? group, bool on) => group?.SetActive(on);

    private static bool MissionRuns => RepeatMissionManager.inst is { missionOn: true };
}
