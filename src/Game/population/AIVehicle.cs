using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>Who drives a vehicle.</summary>
public enum VehicleStatus
{
    EmptyOff = 0,
    EmptyOn = 1,
    AI = 2,
    Player = 3,
}

/// <summary>The side job a vehicle offers.</summary>
public enum VehicleType { None = 0, Taxi = 1, Cargo = 2 }

/// <summary>Direction along a traffic path.</summary>
public enum WayMove { Center = 1, Right = 2, Left = 3 }

/// <summary>
/// Who drives a vehicle, the AI driving along the traffic graph, a mission route or at the hero, and the vehicle's
/// health: damage, smoke and its destruction into a wreck.
/// </summary>
public sealed partial class AIVehicle : Component, IFixedUpdate, ICollisionHandler
{
    public VehicleStatus vehicleStatus = VehicleStatus.Player;
    public VehicleType vehicleType;

    /// <summary>A police, SWAT or army vehicle.</summary>
    public bool policeAI;

    /// <summary>Prepare health and flags when first started (vehicles placed in the scene).</summary>
    public bool awakeInit;

    /// <summary>Destroy the object after its destruction instead of pooling it.</summary>
    public bool destroyAfterCrash;

    public float steerSpeed = 1f;

    /// <summary>Arrival radius at a node, m.</summary>
    public float nextNodeDistance = 10f;

    /// <summary>Feeler length unit, rear feeler length factor and side feeler spread factor.</summary>
    public float rayCastLentgh = 1f;
    public float rayCastBackLentgh = 1f;
    public float rayCastAngle = 1f;

    /// <summary>Draw the feelers in the debug overlay.</summary>
    public bool drawGozmos = true;

    /// <summary>Front point of the vehicle: feeler origin and arrival reference.</summary>
    public Transform? raycastPoint;
    public uint layerMask = Physics.AllLayers;
    public uint policeLayerMask = Physics.AllLayers;

    /// <summary>Full health.</summary>
    public float health = 1000f;

    /// <summary>Explosion radius, m.</summary>
    public float explsRadius = 15f;

    /// <summary>Police vehicle kind: 1 police car, 2 SWAT, 3 army; selects the pool.</summary>
    public int hashPolVehicle;

    /// <summary>Template of the wreck left by the destruction.</summary>
    public string? destrBody;

    /// <summary>Smoke shown below a third of health.</summary>
    public GameObject? smokeParticle;

    /// <summary>Drive along <see cref="missionPoints"/> instead of the graph.</summary>
    public bool missionMove;

    /// <summary>A hit near the route's end ends the route and sends the crew out.</summary>
    public bool agression;

    /// <summary>The crew of a finished route has been sent out.</summary>
    public bool onExit;
    public List<Transform> missionPoints = new();
    public int currentPoint;

    /// <summary>Set by the sea trigger.</summary>
    public bool inWater;

    /// <summary>The AI driving runs.</summary>
    public bool AIActive;

    /// <summary>Node reached, node before it, node driven at (a node or a junction).</summary>
    public Transform? currentNode, lastNode, nextNode;
    public WayMove wayMove = WayMove.Center;

    /// <summary>AI throttle, smoothed steering in [−1, 1] and brake request, read by the own car physics.</summary>
    public float AIAccel;
    public float AISteer;
    public bool AIBrake;

    /// <summary>The current path is one-way.</summary>
    public bool oneWay;

    /// <summary>Lateral offset held to the right of the node line, m.</summary>
    public float widthDistance;

    /// <summary>Width of the last one-way node used.</summary>
    public float maxWidthDistance;

    /// <summary>Speed written by the own car and motorbike physics.</summary>
    public float vehicleSpeed;
    public AudioSource? horn;

    /// <summary>A police car the hero has taken: not counted as a police car any more.</summary>
    public bool notPol;

    /// <summary>Brake and stay (a police crew arriving, a route's end).</summary>
    public bool stop;

    public bool automaticGear;
    public bool neutralGear;

    /// <summary>Index into the gears; 0 is reverse.</summary>
    public int currentGear;
    public float motorRPM;
    public float powerShift;

    public RigidBody? rb;

    /// <summary>Pause before reversing, s.</summary>
    public float waitingTime;

    /// <summary>Steering correction from the feelers, degrees.</summary>
    public float raycastSteer;

    /// <summary>Time spent braking before reversing, s.</summary>
    public float stopTimer;

    /// <summary>Angle to the target point with the correction, degrees, in [−100, 100].</summary>
    public float targetAngle;

    /// <summary>The next node has been chosen for the current node.</summary>
    public bool waysActive;

    /// <summary>Reversing out of a blockage.</summary>
    public bool RearGear;
    public Transform? player;

    /// <summary>Current health.</summary>
    public float mHealth = 1000f;

    /// <summary>Time without feeler contact while reversing, s.</summary>
    public float hittingTimer;

    /// <summary>A feeler hit in the last pass.</summary>
    public bool hitting;
    public float RightHitDistance, LeftHitDistance;

    /// <summary>Time since the feelers were last cast while clear, s.</summary>
    public float wR;
    public Torvik_CarControllerV3? carCon;

    /// <summary>Top speed of the throttle taper, in the switchboard's speed unit.</summary>
    public float maxSpeed = 25f;

    /// <summary>The next node / the current node is a junction.</summary>
    public bool waysNext, waysCur;

    /// <summary>Mission brake time at the next route point, s.</summary>
    public float ts = 1f;

    /// <summary>Delay before a finished route's crew gets out, s.</summary>
    public float tss = 3f;
    public bool smoke, dead;

    /// <summary>Alarmed: attacked or its driver scared.</summary>
    public bool react;

    private bool initialised;

    /// <summary>Top speed the vehicle is built with; <see cref="Init"/> puts it back.</summary>
    private float templateMaxSpeed = 25f;
    private CarComponents? car;
    private BikeComponents? bike;

    protected override void OnCreated()
    {
        mHealth = health;
        templateMaxSpeed = maxSpeed;
    }

    protected override void OnStarted()
    {
        if (awakeInit && !initialised)
        {
            player = Hero();
            stop = notPol = AIActive = smoke = dead = hitting = inWater = false;
            mHealth = health;
        }
        FindParts();
    }

    /// <summary>Makes the vehicle AI-driven and re-arms everything a pooled vehicle carries over.</summary>
    public void Init()
    {
        initialised = true;
        FindParts();
        player = Hero();
        react = policeAI;
        stop = notPol = false;
        vehicleStatus = VehicleStatus.AI;
        AIActive = true;
        CheckWays();
        smoke = dead = inWater = false;
        mHealth = health;
        smokeParticle?.SetActive(false);
        hitting = RearGear = false;
        RightHitDistance = LeftHitDistance = wR = 0f;
        maxSpeed = templateMaxSpeed;
        waitingTime = stopTimer = hittingTimer = 0f;
        ResetPullUp();
        if (carCon != null)
        {
            carCon.AIInit();
            carCon.SSSInit(false);
        }
    }

    /// <summary>Refreshes the junction flags from <see cref="currentNode"/> and <see cref="nextNode"/>.</summary>
    public void CheckWays()
    {
        if (currentNode != null)
        {
            var node = currentNode.GameObject.GetComponent<Node>();
            waysCur = node == null;
            if (node != null && node.mode == Node.OneWay) oneWay = true;
        }
        if (nextNode != null) waysNext = nextNode.GameObject.GetComponent<Node>() == null;
        waysActive = false;
    }

    private void FindParts()
    {
        rb ??= GetComponent<RigidBody>();
        carCon ??= GetComponent<Torvik_CarControllerV3>();
        car ??= GetComponent<CarComponents>();
        bike ??= GetComponent<BikeComponents>();
    }

    private Transform? Hero() => GameManager.instance?.player ?? Scene.FindWithTag(Tags.Hero)?.Transform;

    /// <summary>The seats whose children are this vehicle's occupants.</summary>
    private Transform? Seat(int i)
    {
        if (car != null) return i < car.sitPoint.Count ? car.sitPoint[i] : null;
        return i == 0 ? bike?.sitPoint : null;
    }

    private int SeatCount => car != null ? car.sitPoint.Count : bike?.sitPoint != null ? 1 : 0;
}
