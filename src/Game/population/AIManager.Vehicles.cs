using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>Steps of an AI person's car seat sequence.</summary>
public enum AICarStatus { Idle = 0, OpenDoor = 1, inCar = 2, RollDoor = 3, Sit = 4, OutCar = 5, CloseDoor = 6, Dead = 7, Pulled = 8, StandUp = 9 }

/// <summary>Steps of an AI person's motorbike seat sequence.</summary>
public enum AIBikeStatus { Idle = 0, GettingOn = 1, Sit = 2, GettingOff = 3, Dead = 4, Pulled = 5, StandUp = 6 }

/// <summary>Steps of the taxi passenger's sequence.</summary>
public enum AITaxi { ToCar = -1, Idle = 0, OpenDoor = 1, inCar = 2, RollDoor = 3, Sit = 4, OutCar = 5, CloseDoor = 6, Dead = 7 }

/// <summary>
/// Seated in a vehicle: seating, the police crew's sight and arrival, the scared driver's stop test and leaving the
/// vehicle. The animated door and handle steps come with the vehicles' door layouts; until then a person leaves its
/// seat at once.
/// </summary>
public sealed partial class AIManager
{
    /// <summary>Within about 18.7 m of the hero a police car brakes for its crew to get out.</summary>
    private const float ArrivalSqr = 350f;
    private const float ArrivalSpeed = 3f;
    private const float StillSpeedSqr = 10f;
    private const float ScaredWait = 5f;
    private const float SightRay = 50f;
    private const float HeroReachSqr = 1f;
    private const float WalkToCarSpeed = 1f;

    private static readonly int CarStatusParam = Engine.Animation.Animator.Hash("CarStatus");
    private static readonly int DriveCarParam = Engine.Animation.Animator.Hash("DriveCar");

    /// <summary>Seats this person at once on seat <paramref name="sit"/> of the vehicle <paramref name="car"/>.</summary>
    public void CreateSit(Transform car, int sit)
    {
        AgentOn(false);
        ComponentsStatus(false);
        TakeVehicleComponent(car, sit);
        var anim = states!.anim;
        anim?.SetFloat(CarStatusParam, 4f);
        anim?.SetBool(DriveCarParam, true);
        anim?.CrossFade("Drive Car", 0f, 4);
        gettingOnCar = true;
        carStat = AICarStatus.Sit;
    }

    /// <summary>Remembers the vehicle of seat <paramref name="sit"/>.</summary>
    public void TakeVehicleComponent(Transform other, int sit)
    {
        m_AIVehicle = other.Root.GameObject.GetComponent<AIVehicle>();
        sitNumber = sit;
        gettingOnCar = true;
        gettingOnBike = false;
        ChangeAIState(AIStates.inCar);
    }

    /// <summary>Switches the person between walking (true) and seated (false).</summary>
    public void ComponentsStatus(bool active)
    {
        var s = states!;
        s.curWeapon?.m_instance?.SetActive(active);
        if (s.fraction == Fraction.Enemy && dgo != null) dgo.Enabled = active;
        s.curState = active ? CharState.normal : CharState.car;
        s.shadow?.SetActive(active);
        if (s.rigid != null) s.rigid.IsKinematic = !active;
        if (s.controllerCollider != null) s.controllerCollider.Enabled = active;
    }

    /// <summary>A vehicle destroyed while its occupant is stepping out kills the occupant.</summary>
    public void CheckVehicle()
    {
        if (m_AIVehicle != null && m_AIVehicle.dead) states!.DeathInVehicle(Fraction.Friend);
    }

    /// <summary>A seated officer sees the hero when nothing of the static world stands in between, within 20 m.</summary>
    public void CarVision()
    {
        if (mag >= PoliceVisionSqr)
        {
            vision = false;
            return;
        }
        vision = Physics.Raycast(Transform.Position + heightHead, dir, out _, SightRay, Physics.Mask(GameLayers.Default));
    }

    /// <summary>The police car brakes near the hero; once nearly stopped its crew is told to get out.</summary>
    public void Distance()
    {
        if (m_AIVehicle == null) return;
        if (mag < ArrivalSqr) m_AIVehicle.stop = true;
        if (m_AIVehicle.stop && m_AIVehicle.vehicleSpeed <= ArrivalSpeed) shortDistance = true;
    }

    /// <summary>A scared occupant leaves once its car has stood (nearly) still for 5 s.</summary>
    public void StopTest()
    {
        var body = m_AIVehicle?.GetComponent<RigidBody>();
        if (body == null) return;
        if (body.Velocity.LengthSquared() < StillSpeedSqr)
        {
            ts += delta;
            if (ts >= ScaredWait) fearGetOut = true;
        }
        else ts = 0f;
    }

    /// <summary>The car seat: a scared occupant flees, one told to attack fights, one pulled out stands and reacts.</summary>
    public void CarSequence()
    {
        if (carStat == AICarStatus.Sit) LeaveSeatWhenAsked();
    }

    /// <summary>The motorbike seat, left the same way as a car seat.</summary>
    public void BikeSequence()
    {
        if (bikeStat == AIBikeStatus.Sit) LeaveSeatWhenAsked();
    }

    private void LeaveSeatWhenAsked()
    {
        if (shortDistance || fearGetOut || outShooting)
        {
            StopVehicle();
            StepOut();
            if (fearGetOut && !shortDistance && !outShooting)
            {
                if (pl != null) Inp.moveDirection = AwayFrom(pl.Transform.Position);
                ChangeAIState(AIStates.run);
            }
            else ChangeAIState(AIStates.shoot);
        }
        else if (getOut)
        {
            StopVehicle();
            StepOut();
            getOut = false;
            aiState = AIStates.stay;
            if (target != null) Reaction(target, null, true, true);
        }
    }

    /// <summary>The taxi passenger walks to the car's door point and boards.</summary>
    public void TaxiSequence()
    {
        if (taxiStat != AITaxi.ToCar || handle == null) return;
        states!.AITick(delta);
        var to = handle.Position - Transform.Position;
        to.Y = 0f;
        var len = to.Length();
        Inp.moveAmount = WalkToCarSpeed;
        fear = true;
        if (len > 1e-4f) Inp.moveDirection = Inp.rotateDirection = to / len;
        if (to.LengthSquared() >= HeroReachSqr) return;
        taxiStat = AITaxi.Idle;
        if (sitPoint != null) Transform.SetParent(sitPoint);
        ComponentsStatus(false);
    }

    private void StopVehicle()
    {
        if (m_AIVehicle == null) return;
        m_AIVehicle.AIActive = false;
        m_AIVehicle.vehicleStatus = VehicleStatus.EmptyOn;
    }

    /// <summary>Leaves the seat standing upright beside the vehicle.</summary>
    private void StepOut()
    {
        gettingOnCar = gettingOnBike = false;
        Transform.SetParent(null);
        var yaw = Transform.EulerAngles.Y;
        Transform.Rotation = MathX.FromEuler(0f, yaw, 0f);
        ComponentsStatus(true);
        states!.anim?.SetBool(DriveCarParam, false);
        gettingIntoOut = false;
        carStat = AICarStatus.Idle;
        bikeStat = AIBikeStatus.Idle;
        AgentOn(false);
        m_AIVehicle = null;
        collTimer = LeftCarProtection;
    }
}
