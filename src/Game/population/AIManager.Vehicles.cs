using Engine.Core;
using Engine.Physics;
using Ostrel.Content;

namespace Ostrel;

/// <summary>Steps of an AI person's car seat sequence.</summary>
public enum AICarStatus { Idle = 0, OpenDoor = 1, inCar = 2, RollDoor = 3, Sit = 4, OutCar = 5, CloseDoor = 6, Dead = 7, Pulled = 8, StandUp = 9 }

/// <summary>Steps of an AI person's motorbike seat sequence.</summary>
public enum AIBikeStatus { Idle = 0, GettingOn = 1, Sit = 2, GettingOff = 3, Dead = 4, Pulled = 5, StandUp = 6 }

/// <summary>Steps of the taxi passenger's sequence.</summary>
public enum AITaxi { ToCar = -1, Idle = 0, OpenDoor = 1, inCar = 2, RollDoor = 3, Sit = 4, OutCar = 5, CloseDoor = 6, Dead = 7 }

/// <summary>Seated in a vehicle: seating, the police crew's sight and arrival, the scared driver's stop test, instant exits.</summary>
public sealed partial class AIManager
{
    /// <summary>Within about 18.7 m of the hero a police car brakes for its crew to get out.</summary>
    private const float ArrivalSqr = 350f;
    private const float ArrivalSpeed = 3f;
    private const float StillSpeedSqr = 10f;
    private const float ScaredWait = 5f;

    /// <summary>A vehicle left by its AI occupant is cleared by the despawner beyond 20 m (squared).</summary>
    private const float LeftVehicleDis = 400f;
    private const int PartnerIcon = 7;

    private static readonly int CarStatusParam = Engine.Animation.Animator.Hash(HumanAnimator.CarStatus);
    private static readonly int DriveCarParam = Engine.Animation.Animator.Hash(HumanAnimator.DriveCar);
    private static readonly int BikeStatusParam = Engine.Animation.Animator.Hash(HumanAnimator.BikeStatus);
    private static readonly int DriveBikeParam = Engine.Animation.Animator.Hash(HumanAnimator.DriveBike);
    private static readonly int PulledStatusParam = Engine.Animation.Animator.Hash(HumanAnimator.PulledStatus);
    private static readonly int PulledParam = Engine.Animation.Animator.Hash(HumanAnimator.Pulled);
    private static readonly int PasStatusParam = Engine.Animation.Animator.Hash(HumanAnimator.PasStatus);
    private static readonly int PasTaxiParam = Engine.Animation.Animator.Hash(HumanAnimator.PasTaxi);

    /// <summary>The vehicle's parts kept by <see cref="TakeVehicleComponent"/>.</summary>
    public CarComponents? carComponents;
    public BikeComponents? bikeComponents;
    public Torvik_CarControllerV3? carController;

    /// <summary>The hero's partner: owned by <see cref="PartnerManager"/>, never by a pool.</summary>
    public bool IsPartner => OwnFraction == Fraction.Friend;

    /// <summary>Normalised time of the vehicle layer's current state.</summary>
    private float Nt => states!.anim is { } anim ? anim.CurrentState(HumanAnimator.VehicleLayer).NormalizedTime : float.MaxValue;

    /// <summary>Seats this person at once on seat <paramref name="sit"/> of the vehicle <paramref name="car"/>.</summary>
    public void CreateSit(Transform car, int sit)
    {
        AgentOn(false);
        ComponentsStatus(false);
        TakeVehicleComponent(car, sit);
        var anim = states!.anim;
        if (gettingOnCar)
        {
            anim?.SetFloat(CarStatusParam, 4f);
            anim?.SetBool(DriveCarParam, true);
            anim?.CrossFade(HumanAnimator.DriveCarState, 0f, HumanAnimator.VehicleLayer);
            carStat = AICarStatus.Sit;
        }
        else
        {
            anim?.SetFloat(BikeStatusParam, 2f);
            anim?.SetBool(DriveBikeParam, true);
            anim?.CrossFade(HumanAnimator.DriveBikeState, 0f, HumanAnimator.VehicleLayer);
            bikeStat = AIBikeStatus.Sit;
        }
    }

    /// <summary>Remembers the parts of the vehicle that seat <paramref name="sit"/> uses.</summary>
    public void TakeVehicleComponent(Transform other, int sit)
    {
        var root = other.Root.GameObject;
        m_AIVehicle = root.GetComponent<AIVehicle>();
        carComponents = root.GetComponent<CarComponents>();
        if (carComponents != null)
        {
            carController = root.GetComponent<Torvik_CarControllerV3>();
            bikeComponents = null;
            var door = sit < carComponents.doors.Count ? carComponents.doors[sit] : null;
            this.door = door?.door;
            handle = door?.exit;
            sitPoint = sit < carComponents.sitPoint.Count ? carComponents.sitPoint[sit] : null;
            gettingOnCar = true;
            gettingOnBike = false;
        }
        else
        {
            bikeComponents = root.GetComponent<BikeComponents>();
            carController = null;
            door = null;
            handle = bikeComponents?.leftHandleTrigger;
            sitPoint = bikeComponents?.sitPoint;
            gettingOnCar = false;
            gettingOnBike = true;
        }
        sitNumber = sit;
        ChangeAIState(AIStates.inCar);
    }

    /// <summary>
    /// Switches the person between walking (true) and seated (false). Seated, the hit boxes on the bones are off too:
    /// kinematic boxes inside the car's body would throw it about.
    /// </summary>
    public void ComponentsStatus(bool active)
    {
        var s = states!;
        HitBoxes(active);
        s.curWeapon?.m_instance?.SetActive(active);
        if (s.fraction == Fraction.Enemy && dgo != null) dgo.Enabled = active;
        s.curState = active ? CharState.normal : CharState.car;
        s.shadow?.SetActive(active);
        if (s.rigid != null) s.rigid.IsKinematic = !active;
        if (s.controllerCollider != null) s.controllerCollider.Enabled = active;
    }

    private readonly List<Collider> hitBoxes = new();
    private bool hitBoxesFound;

    private void HitBoxes(bool on)
    {
        if (!hitBoxesFound)
        {
            hitBoxesFound = true;
            GameObject.GetComponentsInChildren(hitBoxes);
            hitBoxes.RemoveAll(c => c.AttachedBody == null || c.AttachedBody == states!.rigid);
        }
        foreach (var box in hitBoxes) box.Enabled = on;
    }

    /// <summary>A vehicle destroyed while its occupant is stepping out kills the occupant.</summary>
    public void CheckVehicle()
    {
        if (m_AIVehicle != null && m_AIVehicle.dead) states!.DeathInVehicle(Fraction.Friend);
    }

    /// <summary>A seated officer sees the hero within 20 m when nothing of the static world stands in between.</summary>
    public void CarVision()
    {
        if (mag >= PoliceVisionSqr)
        {
            vision = false;
            return;
        }
        vision = !Physics.Raycast(Transform.Position + heightHead, dir, out _, MathF.Sqrt(mag), Physics.Mask(GameLayers.Default));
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
        var body = m_AIVehicle?.rb ?? m_AIVehicle?.GetComponent<RigidBody>();
        if (body == null) return;
        if (body.Velocity.LengthSquared() < StillSpeedSqr)
        {
            ts += delta;
            if (ts >= ScaredWait) fearGetOut = true;
        }
        else ts = 0f;
    }

    /// <summary>Seats the hired partner on seat 1 of the hero's car at once (the hero's vehicle code calls it).</summary>
    public void FastInCar(Transform car)
    {
        CreateSit(car, 1);
        if (sitPoint != null)
        {
            Transform.SetParent(sitPoint);
            Transform.LocalPosition = System.Numerics.Vector3.Zero;
            Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        Minimap.inst?.RemoveObject(Transform);
    }

    /// <summary>Leaves the vehicle at once by its seat's door; a person in no vehicle stays where it is.</summary>
    public void FastOut()
    {
        if (m_AIVehicle == null) return;
        m_AIVehicle.AIActive = false;
        m_AIVehicle.vehicleStatus = VehicleStatus.EmptyOn;
        if (m_AIVehicle.GetComponent<DestroyGameObject>() is { } despawner) despawner.dis = LeftVehicleDis;
        if (handle != null)
        {
            Transform.SetParent(null);
            Transform.SetPositionAndRotation(handle.Position, MathX.FromEuler(0f, handle.EulerAngles.Y, 0f));
        }
        states!.anim?.SetBool(DriveCarParam, false);
        gettingOnCar = false;
        Transform.SetParent(null);
        gettingIntoOut = false;
        ComponentsStatus(true);
        carStat = AICarStatus.Idle;
        if (IsPartner)
        {
            AgentOn(true);
            ChangeAIState(AIStates.follow);
        }
        else
        {
            AgentOn(false);
            var flee = policeAI ? aiState == AIStates.walkAway : aiState != AIStates.shoot;
            if (flee)
            {
                if (pl != null) FleeFrom(pl.Transform.Position);
                ChangeAIState(AIStates.run);
            }
            else ChangeAIState(AIStates.shoot);
        }
        m_AIVehicle = null;
    }

    /// <summary>An occupant leaving in fear or to attack stops the car and leaves it to the despawner.</summary>
    private void StopVehicle()
    {
        if (m_AIVehicle == null) return;
        m_AIVehicle.AIActive = false;
        m_AIVehicle.vehicleStatus = VehicleStatus.EmptyOn;
        if (m_AIVehicle.GetComponent<DestroyGameObject>() is { } despawner) despawner.dis = LeftVehicleDis;
        carComponents?.openDoor?.Play();
        carController?.AIStop();
    }

    /// <summary>The common finish of every exit: upright beside the vehicle and walking again.</summary>
    private void StepOut()
    {
        gettingOnCar = gettingOnBike = false;
        Transform.SetParent(null);
        Upright();
        ComponentsStatus(true);
        gettingIntoOut = false;
        carStat = AICarStatus.Idle;
        bikeStat = AIBikeStatus.Idle;
        AgentOn(false);
        m_AIVehicle = null;
    }

    private void Upright() => Transform.Rotation = MathX.FromEuler(0f, Transform.EulerAngles.Y, 0f);
}
