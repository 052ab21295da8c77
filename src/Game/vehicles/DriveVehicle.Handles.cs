/*
 * Offers a get-in button while the hero touches a vehicle's handle trigger, then ties him to that
 * vehicle. As long as the contact lasts, OnTriggerStay checks the kind's request flag in
 * GameManager: while it is unset the button shows, and once it is set the Bind method for the
 * handle's tag finds the vehicle's component on the root object, stores its parts and raises a
 * gettingOn flag. That flag blocks further binding and makes Update run the kind's sequence.
 * AbortEntry takes a car or motorbike entry back to walking.
 */
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>The vehicles' handle triggers: the get-in buttons they show and what they bind once asked.</summary>
public sealed partial class DriveVehicle
{
    public const string HelicHandleTag = "HelicHandle";
    public const string TankHandleTag = "TankHandle";
    public const string BoatHandleTag = "BoatHandle";

    /// <summary>Squared despawn distances of a vehicle the hero takes.</summary>
    private const float CarDespawnSqr = 22500f;
    /// <summary>
    /// Compared as squares: 22500 is a distance of 150 for a car, 10000 is 100 for a motorbike.
    /// </summary>
    private const float BikeDespawnSqr = 10000f;

    /// <summary>
    /// One raised flag is enough to stop OnTriggerStay, so a second handle touched during a ride
    /// cannot overwrite the bound parts.
    /// </summary>
    private bool InSequence => gettingOnCar || gettingOnBike || gettingOnHeli || gettingOnTank || gettingOnBoat;

    public void OnTriggerStay(Collider other)
    {
        var hub = GameManager.instance;
        if (hub == null || InSequence || characterComponents.states is { states.isDead: true }) return;
        var tag = other.GameObject.Tag;
        // The handle collider may sit deep in the vehicle's hierarchy, while the Bind methods look
        // for their components on its root.
        var root = other.Transform.Root.GameObject;
        switch (tag)
        {
            case Content.Vehicles.CarLayout.LeftHandleTag or Content.Vehicles.CarLayout.RightHandleTag:
                // Order matters: binding is tried only after the request is set, and the button is
                // hidden only if binding succeeded. Cars and motorbikes share these two tags, and
                // the tag also tells the side.
                if (Asked(hub.getInVehicle, GameManager.driving) && BindCarOrBike(root, tag == Content.Vehicles.CarLayout.LeftHandleTag))
                    Show(hub.getInVehicle, false);
                break;
            case HelicHandleTag:
                if (Asked(hub.getInHelic, GameManager.helicFlying) && BindHeli(root)) Show(hub.getInHelic, false);
                break;
            case TankHandleTag:
                if (Asked(hub.getInTank, GameManager.tank) && BindTank(root)) Show(hub.getInTank, false);
                break;
            case BoatHandleTag:
                if (Asked(hub.getInBoat, GameManager.boat) && BindBoat(root)) Show(hub.getInBoat, false);
                break;
        }
    }

    /// <summary>
    /// Only hides the button; a request already set and a sequence already running are left as they
    /// are.
    /// </summary>
    public void OnTriggerExit(Collider other)
    {
        var hub = GameManager.instance;
        if (hub == null) return;
        switch (other.GameObject.Tag)
        {
            case Content.Vehicles.CarLayout.LeftHandleTag or Content.Vehicles.CarLayout.RightHandleTag: Show(hub.getInVehicle, false); break;
            case HelicHandleTag: Show(hub.getInHelic, false); break;
            case TankHandleTag: Show(hub.getInTank, false); break;
            case BoatHandleTag: Show(hub.getInBoat, false); break;
        }
    }

    /// <summary>Shows the kind's button while its request is not set; true once it is (time to bind).</summary>
    private static bool Asked(GameObject? button, bool requested)
    {
        if (requested) return true;
        if (button != null && !button.ActiveSelf) button.SetActive(true);
        return false;
    }

    private bool BindCarOrBike(GameObject root, bool left)
    {
        // Must be set before BindCar or BindBike, which choose the door or handle by it.
        isLeftDoor = left;
        root.GetComponent<CarEnable>()?.Enable();
        var car = root.GetComponent<CarComponents>();
        if (car != null)
        {
            BindCar(root, car);
            gettingOnCar = true;
            gettingOnBike = false;
            // Mileage adds the distance from lastPosition, so without this reset the walk since
            // the last ride would count as driven.
            lastPosition = Transform.Position;
            ArmDespawn(root, CarDespawnSqr);
            return true;
        }
        var bike = root.GetComponent<BikeComponents>();
        // No gettingOn flag has been raised here, so the next trigger step tries again.
        if (bike == null) return false;
        BindBike(root, bike);
        ArmDespawn(root, BikeDespawnSqr);
        gettingOnBike = true;
        gettingOnCar = false;
        lastPosition = Transform.Position;
        return true;
    }

    /// <summary>Takes the car's parts as the car handle does, by the current <see cref="isLeftDoor"/>.</summary>
    private void BindCar(GameObject root, CarComponents car)
    {
        carComponents = car;
        m_AIVehicle = root.GetComponent<AIVehicle>();
        m_CarControl = root.GetComponent<Torvik_CarControllerV3>();
        // The right handle uses door 1 only if the car has one; with a single door both sides use
        // door 0. The car needs at least one door and one sit point, as index 0 is read in either
        // case.
        var entry = isLeftDoor || car.doors.Count < 2 ? 0 : 1;
        door = car.doors[entry].door;
        // The left door and handle are kept even when he enters on the right, where door and
        // handleTrigger point to entry 1.
        leftDoor = car.doors[0].door;
        handleTrigger = car.doors[entry].exit;
        leftHandle = car.doors[0].exit;
        sitPoint = car.sitPoint[0];
        pl = car.policeLight;
        // Also hides the button left from an earlier car when this one has no police light.
        Show(migalkaBtn, pl != null);
    }

    private void BindBike(GameObject root, BikeComponents bike)
    {
        bikeComponents = bike;
        m_AIVehicle = root.GetComponent<AIVehicle>();
        m_BikeControl = root.GetComponent<BikeControl>();
        handleTrigger = isLeftDoor ? bike.leftHandleTrigger : bike.rightHandleTrigger;
        leftHandle = bike.leftHandleTrigger;
        sitPoint = bike.sitPoint;
    }

    private static void ArmDespawn(GameObject root, float distanceSqr)
    {
        var despawn = root.GetComponent<DestroyGameObject>();
        if (despawn == null) return;
        // A vehicle without this component is still bound; only its despawn distance stays unset.
        despawn.Enabled = true;
        despawn.dis = distanceSqr;
    }

    private bool BindHeli(GameObject root)
    {
        var heli = root.GetComponent<HelicopterController>();
        if (heli == null) return false;
        m_HelicControl = heli;
        // The helicopter reaches the KeyPressed event through this reference and applies no flight
        // forces while it is null.
        heli.DriveVehicle = this;
        sitPoint = heli.sitPoint;
        GameManager.instance?.TakeHeliCont(heli);
        gettingOnHeli = true;
        return true;
    }

    private bool BindTank(GameObject root)
    {
        var tank = root.GetComponent<Tank>();
        if (tank == null) return false;
        m_tankControl = tank;
        // Looked up on the hero's own object, not on the tank: his gun control is pointed at the
        // tank he takes.
        var gun = GetComponent<TankController>();
        if (gun != null) gun.TargetTank = tank;
        tank.DriveVehicle = this;
        sitPoint = tank.sitPoint;
        Minimap.inst?.RemoveObject(tank.Transform);
        gettingOnTank = true;
        return true;
    }

    private bool BindBoat(GameObject root)
    {
        var boat = root.GetComponent<BoatController>();
        if (boat == null) return false;
        m_boatControl = boat;
        sitPoint = boat.sit;
        gettingOnBoat = true;
        return true;
    }

    /// <summary>Ends a car or motorbike entry that cannot go on; the button must be pressed again.</summary>
    private void AbortEntry(bool car)
    {
        // Listeners hear the closing false only if the last event raised was true, so no unmatched
        // end is sent.
        EndDoorStep();
        ComponentsStatus(true);
        SetAnimBool(car ? Content.HumanAnimator.DriveCar : Content.HumanAnimator.DriveBike, false);
        gettingIntoOut = false;
        // While this stays true, Asked would report a request and the next trigger step would bind
        // the vehicle again at once.
        GameManager.driving = false;
        if (GameManager.instance != null) GameManager.instance.canCheckObstcl = true;
        t = 0f;
        waitOut = false;
        if (car)
        {
            playerCarStatus = PlayerCarStatus.Idle;
            gettingOnCar = false;
        }
        else
        {
            playerBikeStatus = PlayerBikeStatus.Idle;
            gettingOnBike = false;
        }
        ForgetVehicle();
    }
}
