using System.Numerics;
using Engine.Core;
using Ostrel;

/// <summary>
/// The taxi job: every enabling picks a pick-up and a drop-off stand, puts the parking box at the pick-up and a
/// passenger from the civilian pool beside it; the action presses board him and, at the drop-off, let him out and pay.
/// </summary>
public sealed class MissionTaxi : Component
{
    /// <summary>Parent of the taxi stands; each stand has a collider bounding its spot.</summary>
    public Transform? containerCarGetPoints;

    /// <summary>Where the passenger waits (on the parking box's kerb side).</summary>
    public Transform? passengerGetPoint;

    public GameObject? stopPlace;
    public AIManager? passenger;
    public float distance;

    private bool passengerSeated;
    private Torvik_CarControllerV3? playerCar;
    private readonly List<Transform> carGetPoints = new();
    private Transform? carGetPoint;
    private Transform? carSetPoint;
    private Vector3 carGetPos;
    private Vector3 carSetPos;
    private MissionController? mc;

    internal Vector3 PickUp => carGetPos;
    internal Vector3 DropOff => carSetPos;

    protected override void OnCreated() => mc = GetComponentInParent<MissionController>();

    protected override void OnEnabled()
    {
        passengerSeated = false;
        if (carGetPoints.Count == 0 && containerCarGetPoints != null)
            for (var i = 0; i < containerCarGetPoints.ChildCount; i++) carGetPoints.Add(containerCarGetPoints.GetChild(i));
        if (carGetPoints.Count == 0 || stopPlace == null) return;

        carGetPoint = carGetPoints[Rng.Range(0, carGetPoints.Count)];
        carGetPos = MissionController.Spot(carGetPoint);
        stopPlace.Transform.SetPositionAndRotation(carGetPos, carGetPoint.Rotation);
        stopPlace.SetActive(true);
        mc?.Guide(stopPlace.Transform);

        carSetPoint = carGetPoints[Rng.Range(0, carGetPoints.Count)];
        carSetPos = MissionController.Spot(carSetPoint);
        distance = (carSetPos - carGetPos).Length();

        TakePassenger();
    }

    /// <summary>The job's action step: at the pick-up the passenger boards, at the drop-off he leaves and the fare is paid.</summary>
    public void OnBtnAction()
    {
        if (!passengerSeated)
        {
            passengerSeated = true;
            if (stopPlace != null && carSetPoint != null) stopPlace.Transform.SetPositionAndRotation(carSetPos, carSetPoint.Rotation);
            playerCar = GameManager.instance?.player?.Root.GameObject.GetComponent<Torvik_CarControllerV3>();
            playerCar?.LongBrake();
            if (playerCar != null) passenger?.TaxiComponent(playerCar.Transform);
            return;
        }
        if (SocialInstance.Instance is { } social) social.UnlockAchievement(SocialInstance.achievement_taxi_driver);
        Analytics.CustomEvent(AnalyticsEvent.TAXI_COMPLETE);
        passengerSeated = false;
        if (passenger != null)
        {
            passenger.getOut = true;
            if (passenger.dgo != null) passenger.dgo.Enabled = true;
            RemoveWatcher(passenger);
        }
        mc?.MissionComplete(distance);
        // The passenger gives the car back once he is out.
        playerCar?.LongBrake();
    }

    /// <summary>The job's clean-up: a seated passenger gets out, one waiting walks away, and the despawner takes him.</summary>
    public void Deactivate()
    {
        var p = passenger;
        passenger = null;
        if (p == null || !p.IsAlive)
        {
            ReleaseCar();
            return;
        }
        if (passengerSeated) p.getOut = true;
        else if (!p.getOut && !p.fear) p.ChangeAIState(AIStates.walkAway);
        // Held for a passenger who will neither board nor leave (dead or fled): nothing else would give the car back.
        if (p.states is { states.isDead: true } || p.aiState != AIStates.taxi) ReleaseCar();
        RemoveWatcher(p);
        if (p.dgo != null) p.dgo.Enabled = true;
    }

    private void ReleaseCar()
    {
        if (playerCar is { IsAlive: true, canControl: false }) playerCar.SetCanControl(true);
    }

    private void TakePassenger()
    {
        var at = passengerGetPoint ?? stopPlace!.Transform;
        var person = PoolerForAI.instance?.TakeFromPool(PoolObjs.humans, at.Position, at.Rotation);
        var brain = person?.GetComponent<AIManager>();
        if (brain == null) return;
        // Counted as the spawner counts, so the despawner that returns him takes him off the count again.
        if (brain.GetComponent<DestroyGameObject>() is { counted: false } despawner && GameManager.instance is { } game)
        {
            despawner.counted = true;
            game.currentHumans++;
        }
        brain.pl ??= GameManager.instance?.player?.GameObject.GetComponent<StatesManager>();
        brain.InitTaxi();
        brain.GameObject.Add<Passenger>();
        passenger = brain;
    }

    private static void RemoveWatcher(AIManager p)
    {
        if (p.GetComponent<Passenger>() is { } watcher) GameObject.Destroy(watcher);
    }
}
