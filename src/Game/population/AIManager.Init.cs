using Engine.Core;

namespace Ostrel;

/// <summary>The initialisation entries used by the spawner, the missions, the taxi job, the night club and the partner.</summary>
public sealed partial class AIManager
{
    /// <summary>Share of passive civilians (of 20) and of punchers after them; the rest are armed shooters.</summary>
    private const int PassiveRolls = 14;
    private const int PuncherRolls = 5;

    private RandomSource? danceRng;

    /// <summary>Clears the per-life fields and subscribes to the hero's events.</summary>
    public void ResetParam()
    {
        pl ??= GameManager.instance?.player?.GameObject.GetComponent<StatesManager>();
        states!.Init();
        sqrReactDis = reactionDistance * reactionDistance;
        states.curState = CharState.normal;
        dead = false;
        target = null;
        fear = getOut = gettingIntoOut = polFlash = waitSit = vision = obst = outShooting = false;
        gettingOnCar = gettingOnBike = onTaxi = fearGetOut = false;
        states.states.isCrouching = false;
        mission = false;
        InitDelegate();
    }

    /// <summary>A civilian: a pedestrian, or a traffic driver when <paramref name="car"/> is given.</summary>
    public void Init(Transform? car)
    {
        init = false;
        ResetParam();
        if (dgo != null) dgo.Enabled = true;
        shootDis = shootDistanceNormal;
        if (randomAI) RollTemperament();
        ChangeAIState(AIStates.walk);
        if (car != null) CreateSit(car, 0);
        else
        {
            AgentOn(true);
            m_AIVehicle = null;
        }
        init = true;
    }

    private void RollTemperament()
    {
        var a = Rng.Range(0, 20);
        if (a < PassiveRolls) aiAgressive = AIAgressive.passive;
        else if (a < PassiveRolls + PuncherRolls)
        {
            aiAgressive = AIAgressive.puncher;
            hashWeapon = 0;
        }
        else
        {
            aiAgressive = AIAgressive.shooter;
            hashWeapon = 1;
        }
    }

    /// <summary>A police, SWAT or army character, on foot, or seated on seat <paramref name="sit"/> of <paramref name="car"/>.</summary>
    public void InitPolice(Transform? car, int hashPolice, int sit)
    {
        init = false;
        ResetParam();
        if (dgo != null) dgo.Enabled = true;
        this.hashPolice = hashPolice;
        target = pl;
        var police = PoliceManager.inst;
        if (police != null) hashWeapon = police.hashWeapon;
        fear = true;
        if (car != null) CreateSit(car, sit);
        else
        {
            states!.curState = CharState.normal;
            ChangeAIState(AIStates.shoot);
            m_AIVehicle = null;
            gettingOnCar = gettingOnBike = false;
        }
        shortDistance = false;
        shootDis = policeShootDis = shootDistanceNormal + (police?.plusShootDis ?? 0);
        SubscribeInSight();
        init = true;
    }

    /// <summary>A mission character: a bandit, or a mission driver or passenger.</summary>
    public void InitMission(bool agent, Transform? car, int sit, bool changeState, bool fear)
    {
        init = false;
        ResetParam();
        if (dgo != null) dgo.Enabled = false;
        shootDis = shootDistanceNormal;
        if (changeState) aiState = AIStates.mission;
        mission = true;
        this.fear = fear;
        if (car != null) CreateSit(car, sit);
        else AgentOn(agent);
        if (policeAI)
        {
            SubscribeInSight();
            hashPolice = 1;
            shootDis = policeShootDis = shootDistanceNormal + (PoliceManager.inst?.plusShootDis ?? 0);
        }
        init = true;
    }

    /// <summary>The taxi job's passenger.</summary>
    public void InitTaxi()
    {
        init = false;
        ResetParam();
        if (dgo != null) dgo.Enabled = false;
        states!.Init();
        aiAgressive = AIAgressive.passive;
        taxiStat = AITaxi.ToCar;
        shootDis = shootDistanceNormal;
        ChangeAIState(AIStates.taxi);
        init = true;
    }

    /// <summary>A night-club dancer; the dance and its starting phase come from the object's identity and the clock.</summary>
    public void InitDance(bool man)
    {
        init = false;
        ResetParam();
        states!.Init();
        aiAgressive = AIAgressive.passive;
        shootDis = shootDistanceNormal;
        ChangeAIState(AIStates.stay);
        danceRng ??= new RandomSource(0);
        var id = GameObject.InstanceId;
        danceRng.Seed(id + (int)Time.RealTime);
        var r = danceRng.Value;
        danceRng.Seed(id + (int)Time.SinceSceneLoad);
        var n = danceRng.Value;
        var dance = man ? (r <= 0.5f ? "CDance" : "DDance") : (r <= 0.5f ? "ADance" : "BDance");
        states.anim?.Play(dance, 0, n);
        init = true;
    }

    /// <summary>The hired partner, on foot or seated as the driver of <paramref name="car"/>.</summary>
    public void InitPartner(Transform? car)
    {
        init = false;
        ResetParam();
        if (dgo != null) dgo.Enabled = false;
        states!.Init();
        ChangeAIState(AIStates.stay);
        if (car != null) CreateSit(car, 0);
        else
        {
            AgentOn(true);
            m_AIVehicle = null;
        }
        init = true;
    }
}
