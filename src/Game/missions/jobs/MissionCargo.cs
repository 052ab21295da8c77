using System.Numerics;
using Engine.Core;
using Ostrel;

/// <summary>
/// The cargo job: every enabling picks a loading stand and a delivery stand, puts the parking box at the loading
/// stand and a load beside it; the action presses load it and, at the delivery stand, deliver it and pay.
/// </summary>
public sealed class MissionCargo : Component
{
    /// <summary>Height of the parking box over the ground at a loading stand.</summary>
    public const float PlaceHeight = 1.3f;

    public Transform? containerCarGetPoints;
    public Transform? containerCarSetPoints;

    /// <summary>Where the load waits (beside the parking box).</summary>
    public Transform? passengerGetPoint;

    public GameObject? stopPlace;

    /// <summary>Templates of the load.</summary>
    public string[] cargoPrefabs = [];

    public GameObject? cargo;
    public float distance;

    private bool cargoTaked;
    private readonly List<Transform> carGetPoints = new();
    private readonly List<Transform> carSetPoints = new();
    private Transform? carGetPoint;
    private Transform? carSetPoint;
    private Vector3 carGetPos;
    private Vector3 carSetPos;
    private MissionController? mc;

    internal bool CargoTaked => cargoTaked;

    protected override void OnCreated() => mc = GetComponentInParent<MissionController>();

    protected override void OnEnabled()
    {
        cargoTaked = false;
        Collect(containerCarGetPoints, carGetPoints);
        Collect(containerCarSetPoints, carSetPoints);
        if (carGetPoints.Count == 0 || carSetPoints.Count == 0 || stopPlace == null) return;

        carGetPoint = carGetPoints[Rng.Range(0, carGetPoints.Count)];
        carGetPos = MissionController.Spot(carGetPoint);
        stopPlace.Transform.SetPositionAndRotation(MissionController.CheckGround(carGetPos) + Vector3.UnitY * PlaceHeight, carGetPoint.Rotation);
        stopPlace.SetActive(true);
        mc?.Guide(stopPlace.Transform);

        carSetPoint = carSetPoints[Rng.Range(0, carSetPoints.Count)];
        carSetPos = MissionController.Spot(carSetPoint);
        distance = (carSetPos - carGetPos).Length();

        if (cargoPrefabs.Length == 0) return;
        cargo = World.Instantiate(cargoPrefabs[Rng.Range(0, cargoPrefabs.Length)], Vector3.Zero, Quaternion.Identity);
        if (cargo == null || passengerGetPoint == null) return;
        cargo.Transform.SetPositionAndRotation(MissionController.CheckGround(passengerGetPoint.Position), passengerGetPoint.Rotation);
    }

    /// <summary>The job's action step: at the loading stand the load is taken, at the delivery stand it is delivered and paid.</summary>
    public void OnBtnAction()
    {
        if (!cargoTaked)
        {
            cargoTaked = true;
            if (stopPlace != null && carSetPoint != null) stopPlace.Transform.SetPositionAndRotation(carSetPos, carSetPoint.Rotation);
            if (cargo is { IsAlive: true }) cargo.SetActive(false);
            return;
        }
        cargoTaked = false;
        if (SocialInstance.Instance is { } social) social.UnlockAchievement(SocialInstance.achievement_transporter);
        Analytics.CustomEvent(AnalyticsEvent.CARGO_COMPLETE);
        mc?.MissionComplete(distance);
    }

    /// <summary>The job's clean-up: the load is destroyed.</summary>
    public void Deactivate()
    {
        cargoTaked = false;
        if (cargo is { IsAlive: true }) cargo.Destroy();
        cargo = null;
    }

    private static void Collect(Transform? container, List<Transform> into)
    {
        if (into.Count > 0 || container == null) return;
        for (var i = 0; i < container.ChildCount; i++) into.Add(container.GetChild(i));
    }
}
