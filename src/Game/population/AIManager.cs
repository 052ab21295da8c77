using System.Numerics;
using Engine.Core;
using Engine.Navigation;

namespace Ostrel;

/// <summary>The states of an AI person's brain.</summary>
public enum AIStates
{
    stay = 0,
    walk = 1,
    run = 2,
    fight = 3,
    shoot = 4,
    inCar = 5,
    onFire = 6,
    walkAway = 7,
    mission = 8,
    taxi = 9,
    follow = 10,
}

/// <summary>Temperament: how a person answers a threat.</summary>
public enum AIAgressive
{
    /// <summary>Flees.</summary>
    passive = 0,

    /// <summary>Fights with fists when hit, flees from shots.</summary>
    puncher = 1,

    /// <summary>Shoots back.</summary>
    shooter = 2,
}

/// <summary>
/// The brain of an AI person. It never moves the body itself: every frame it writes the character model's input
/// record and flags and runs the model's AI tick. Its states, reactions, combat and seating live in the partial files
/// beside this one.
/// </summary>
public sealed partial class AIManager : Component, IUpdate
{
    public NavAgent? navAgent;
    public StatesManager? states;
    public AIStates aiState;
    public AIAgressive aiAgressive;

    /// <summary>Roll temperament and weapon at each <see cref="Init"/>.</summary>
    public bool randomAI;

    /// <summary>Police, SWAT or soldier.</summary>
    public bool policeAI;

    /// <summary>A kill of this person by the hero's side is a crime.</summary>
    public bool policeReaction = true;

    /// <summary>Radius within which shots and deaths are noticed, metres.</summary>
    public float reactionDistance = 26.5f;

    /// <summary>Drop no pickups at death.</summary>
    public bool notDrop;

    public AICarStatus carStat;
    public AIBikeStatus bikeStat;
    public AITaxi taxiStat;

    /// <summary>Whom this person attacks; none when calm.</summary>
    public StatesManager? target;

    /// <summary>Weapon id equipped when shooting.</summary>
    public int hashWeapon;
    public float shootDistanceNormal = 15f;

    /// <summary>Death has been processed.</summary>
    public bool dead;

    /// <summary>Frame time stored by the step.</summary>
    public float delta;

    /// <summary>Busy: already scared or engaged; new reactions are ignored while set.</summary>
    public bool fear;

    /// <summary>Police kind: 1 police, 2 SWAT, 3 soldier.</summary>
    public int hashPolice;
    public float m_moveAmount;
    public float policeShootDis;
    public float sqrReactDis;
    public float shootDis;

    /// <summary>A police radius icon is shown on the minimap for this officer.</summary>
    public bool polFlash;

    /// <summary>The hero is in a door step of a car; the line-of-fire test is skipped meanwhile.</summary>
    public bool waitSit;

    /// <summary>This officer sees the hero.</summary>
    public bool vision;

    /// <summary>The line of fire to the target is blocked.</summary>
    public bool obst;

    /// <summary>Unit direction to the target and its squared distance, refreshed every frame.</summary>
    public Vector3 dir;
    public float mag;

    /// <summary>From the feet to the eyes.</summary>
    public Vector3 heightHead = new(0f, 1.2f, 0f);

    /// <summary>Mission character.</summary>
    public bool mission;
    public bool gettingOnCar;
    public bool gettingOnBike;
    public bool onTaxi;

    /// <summary>A scared driver wants to leave the car.</summary>
    public bool fearGetOut;

    /// <summary>Leave the vehicle to fight.</summary>
    public bool outShooting;

    /// <summary>A police car crew has arrived near the hero.</summary>
    public bool shortDistance;

    /// <summary>Leave the vehicle now.</summary>
    public bool getOut;
    public int sitNumber;
    public AIVehicle? m_AIVehicle;
    public DestroyGameObject? dgo;
    public Transform? handle;
    public Transform? door;
    public Transform? sitPoint;

    /// <summary>Initialisation finished; false while an initialisation entry runs.</summary>
    public bool init;

    /// <summary>The hero's character model.</summary>
    public StatesManager? pl;

    /// <summary>Hero hits on others that the partner let pass.</summary>
    public int reactCheck;

    /// <summary>Punch timer and current punch interval, seconds.</summary>
    public float p;
    public float rr = 1f;

    /// <summary>How long a scared driver's car has stood still, seconds.</summary>
    public float ts;

    /// <summary>Protection from being run over just after leaving a car, seconds.</summary>
    public float collTimer;

    /// <summary>Where a pulled-out driver is dragged.</summary>
    public Vector3 getOutPoint;

    /// <summary>A door or handle step is under way.</summary>
    public bool gettingIntoOut;

    protected override void OnCreated()
    {
        dgo = GetComponent<DestroyGameObject>();
        states = GetComponent<StatesManager>();
        navAgent = GetComponent<NavAgent>();
    }

    private StatesManager.InputVariables Inp => states!.inp;

    private Fraction OwnFraction => states?.fraction ?? Fraction.Enemy;

    private bool AgentActive => navAgent != null && navAgent.IsActiveAndEnabled && navAgent.IsOnNavMesh;

    private void AgentOn(bool on)
    {
        if (navAgent != null) navAgent.Enabled = on;
    }

    /// <summary>Unit vector from <paramref name="from"/> to this person, flat.</summary>
    private Vector3 AwayFrom(Vector3 from)
    {
        var v = Transform.Position - from;
        v.Y = 0f;
        var len = v.Length();
        return len > 1e-4f ? v / len : Transform.Forward;
    }

    /// <summary>Sets off away from <paramref name="from"/>; the avoidance of the run keeps to this heading.</summary>
    private void FleeFrom(Vector3 from) => Inp.moveDirection = fleeHeading = AwayFrom(from);
}
