/*
 * Walks the hero into a car, holds him there while he drives and lets him out, advancing a little
 * on each call of GetinCar. playerCarStatus runs Idle, OpenDoor, inCar, RollDoor, Sit, OutCar,
 * CloseDoor and back to Idle; an open door with a free seat skips OpenDoor. Seated and LeaveSeat
 * switch the car, screens and partner over at the two ends of the drive, which lasts while
 * GameManager.driving is true. ForgetVehicle clears the references shared by all vehicle kinds, so
 * it has to follow their last use.
 */
using Engine.Core;
using static Ostrel.Content.HumanAnimator;

namespace Ostrel;

/// <summary>The car sequence: walk to the handle, open the door, get in, close it, drive, get out by the left door.</summary>
public sealed partial class DriveVehicle
{
    /// <summary>Seconds the hero may take to reach the handle.</summary>
    private const float ApproachSeconds = 3f;

    /// <summary>Open yaw of a door model (left door; the right one opens the other way) and its opening speed.</summary>
    private const float DoorOpenYaw = 45f;
    private const float DoorSpeed = 300f;

    /// <summary>Squared distance from the handle within which the hero may still get in once the seat is free.</summary>
    private const float AtHandleSqr = 0.1f;

    private float OpenYaw => isLeftDoor ? DoorOpenYaw : -DoorOpenYaw;
    /// <summary>
    /// Index 0 is the left door and 1 the right. A car with a single door record uses index 0 for
    /// both sides, so the list must hold at least one entry.
    /// </summary>
    private Door? EntryDoor => carComponents?.doors[isLeftDoor || carComponents.doors.Count < 2 ? 0 : 1];
    /// <summary>
    /// The way out uses this door whichever side the hero came in by.
    /// </summary>
    private Door? LeftDoorRecord => carComponents?.doors[0];

    public void GetinCar()
    {
        // A vehicle cleared meanwhile (a mission start, a sale) ends the approach: sitting down in it would take the
        // hero out of the world with it.
        if (carComponents == null || handleTrigger == null || sitPoint == null || !carComponents.GameObject.ActiveInHierarchy)
        {
            AbortEntry(car: true);
            return;
        }
        var hub = GameManager.instance;
        switch (playerCarStatus)
        {
            case PlayerCarStatus.Idle:
                gettingIntoOut = true;
                if (hub != null) hub.canCheckObstcl = false;
                ComponentsStatus(false);
                if (MoveToward(handleTrigger))
                {
                    // Restarts the approach timer, so the next approach has its full
                    // ApproachSeconds.
                    t = 0f;
                    RaiseInOut(true);
                    // An open door leads straight in, unless someone sits there: he is pulled out first.
                    var straightIn = EntryDoor!.open && sitPoint.ChildCount == 0;
                    // Examples: left side with an open door and a free seat gives 2, right side
                    // with a shut door gives 7.
                    SetCarAnim(straightIn ? (isLeftDoor ? 2 : 8) : (isLeftDoor ? 1 : 7));
                    if (straightIn)
                    {
                        // Later steps rely on the hero being a child of the seat. The route
                        // through OpenDoor does the same once the seat is free.
                        Transform.SetParent(sitPoint);
                        playerCarStatus = PlayerCarStatus.inCar;
                    }
                    else
                    {
                        carComponents.openDoor?.Play();
                        playerCarStatus = PlayerCarStatus.OpenDoor;
                    }
                    break;
                }
                t += Time.Delta;
                if (t > ApproachSeconds) AbortEntry(car: true);
                break;

            case PlayerCarStatus.OpenDoor:
            {
                var nt = Nt;
                if (nt < 1f)
                {
                    if (nt > 0.6f) TurnDoor(door, OpenYaw, DoorSpeed);
                    break;
                }
                // carComponents was checked at the top of the method, so the door record exists.
                // It is marked open before the seat is looked at, so it stays marked even if the
                // entry is then given up.
                EntryDoor!.open = true;
                if (sitPoint.ChildCount > 0)
                {
                    // waitOut lets the occupant be called out once; the following calls wait for
                    // the seat to lose its child.
                    if (!waitOut) PullOutOccupant(sitPoint);
                    waitOut = true;
                    break;
                }
                // While the seat was being cleared the hero or the car may have moved. The limit
                // is squared, so it is about 0.32 in distance: 0.3 away gives 0.09 and he gets in,
                // 0.35 gives 0.1225 and the entry is aborted.
                if ((Transform.Position - handleTrigger.Position).LengthSquared() < AtHandleSqr)
                {
                    Transform.SetParent(sitPoint);
                    SetCarAnim(isLeftDoor ? 2 : 8);
                    waitOut = false;
                    playerCarStatus = PlayerCarStatus.inCar;
                }
                else AbortEntry(car: true);
                break;
            }

            case PlayerCarStatus.inCar:
            {
                var nt = Nt;
                // The hero is a child of the seat, so an identity local rotation means facing as
                // the seat does. He turns first, up to 0.3, then moves to the seat, and at 1 is
                // set exactly on it.
                if (nt <= 0.3f)
                    Transform.LocalRotation = MathX.RotateTowards(Transform.LocalRotation, System.Numerics.Quaternion.Identity, 500f * Time.Delta);
                else if (nt < 1f) MoveToward(sitPoint);
                else
                {
                    Transform.SetPositionAndRotation(sitPoint.Position, sitPoint.Rotation);
                    SetCarAnim(isLeftDoor ? 3 : 9);
                    playerCarStatus = PlayerCarStatus.RollDoor;
                }
                break;
            }

            case PlayerCarStatus.RollDoor:
            {
                var nt = Nt;
                if (nt < 1f)
                {
                    if (nt > 0.5f) TurnDoor(door, 0f, DoorSpeed);
                    break;
                }
                // The unlimited speed finishes whatever part of the swing the calls above left
                // over, so the door is at yaw 0 when it is marked shut.
                TurnDoor(door, 0f, float.MaxValue);
                EntryDoor!.open = false;
                RaiseInOut(false);
                SetCarAnim(4);
                carComponents.closeDoor?.Play();
                Seated(hub);
                playerCarStatus = PlayerCarStatus.Sit;
                break;
            }

            case PlayerCarStatus.Sit:
                // Nothing is decided before Nt reaches 1, so a request to get out made earlier
                // waits until then.
                if (Nt < 1f) break;
                if (GameManager.driving)
                {
                    if (m_AIVehicle != null) MissionController.inst?.ShowStartMission(true, m_AIVehicle);
                    break;
                }
                // driving has gone false, which is the signal to leave. LeaveSeat runs once
                // because the status changes with it.
                LeaveSeat(hub);
                playerCarStatus = PlayerCarStatus.OutCar;
                break;

            case PlayerCarStatus.OutCar:
            {
                var nt = Nt;
                var left = LeftDoorRecord!;
                if (nt < 1f)
                {
                    // The swing runs between 0.1 and 0.3 and is skipped if the left door is
                    // already open. Past 0.3 the door counts as open and the hero moves to the
                    // left handle.
                    if (nt > 0.1f && nt <= 0.3f && !left.open) TurnDoor(leftDoor, DoorOpenYaw, DoorSpeed);
                    else if (nt > 0.3f)
                    {
                        left.open = true;
                        if (leftHandle != null) MoveToward(leftHandle);
                    }
                    break;
                }
                SetCarAnim(6);
                HeroCameraView(true);
                hub?.TorvikCam(false, null);
                // The car gives up control here, after the hero has swung out, and not in
                // LeaveSeat. Unlike FastOut, this path does not call SetEngine(false).
                if (m_CarControl != null)
                {
                    m_CarControl.SetCanControl(false);
                    m_CarControl.SSSInit(false);
                }
                Torvik_CarControllerV3.SetActivePlayerVehicle(null);
                playerCarStatus = PlayerCarStatus.CloseDoor;
                break;
            }

            case PlayerCarStatus.CloseDoor:
            {
                var nt = Nt;
                if (nt <= 0.5f)
                {
                    if (nt > 0.2f)
                    {
                        TurnDoor(leftDoor, 0f, DoorSpeed);
                        SetAnimBool(DriveCar, false);
                    }
                    break;
                }
                TurnDoor(leftDoor, 0f, float.MaxValue);
                RaiseInOut(false);
                gettingIntoOut = false;
                // Must precede ForgetVehicle: the door record is reached through carComponents,
                // which that call sets to null. The same holds for the closing sound below.
                LeftDoorRecord!.open = false;
                Show(hub?.TPS_UI, true);
                Show(hub?.Car_UI, false);
                gettingOnCar = false;
                StandUpright();
                ComponentsStatus(true);
                carComponents.closeDoor?.Play();
                if (hub != null) hub.canCheckObstcl = true;
                playerCarStatus = PlayerCarStatus.Idle;
                ForgetVehicle();
                break;
            }
        }
    }

    /// <summary>The occupant of the driver's seat is told to get out and to go for the hero.</summary>
    private void PullOutOccupant(Transform seat)
    {
        // The seat must have a child, which the caller has checked. The hero's animation plays
        // even if that child has no AIManager; in that case nobody is told to leave.
        SetCarAnim(10);
        var occupant = seat.GetChild(0).GameObject.GetComponent<AIManager>();
        if (occupant == null) return;
        occupant.getOut = true;
        occupant.fear = false;
        occupant.target = characterComponents.states;
    }

    /// <summary>The door has shut behind the hero: he drives.</summary>
    private void Seated(GameManager? hub)
    {
        // Runs once, as RollDoor ends, with carComponents known to be set. LeaveSeat and OutCar
        // together undo what is switched on here.
        Show(hub?.TPS_UI, false);
        hub?.ShowCarUI(bike: false);
        HeroCameraView(false);
        hub?.TorvikCam(true, carComponents!.GameObject);
        if (m_CarControl != null)
        {
            m_CarControl.SetCanControl(true);
            m_CarControl.SetEngine(true);
            m_CarControl.SSSInit(true);
        }
        Torvik_CarControllerV3.SetActivePlayerVehicle(m_CarControl);
        if (!MissionRuns) hub?.OnOffGarage(true);
        if (m_AIVehicle != null)
        {
            // Setting notPol after Uncount keeps a police car from being uncounted again when the
            // hero gets into it a second time.
            if (m_AIVehicle.policeAI && !m_AIVehicle.notPol)
            {
                m_AIVehicle.GetComponent<DestroyGameObject>()?.Uncount();
                m_AIVehicle.notPol = true;
            }
            m_AIVehicle.vehicleStatus = VehicleStatus.Player;
        }
        gettingIntoOut = false;
        if (PartnerManager.inst is { purchased: true, partner: { } partner })
            partner.GetComponent<AIManager>()?.FastInCar(carComponents!.Transform);
    }

    /// <summary>The get-out button was pressed: the left door opens and the hero swings out.</summary>
    private void LeaveSeat(GameManager? hub)
    {
        // Starts the exit but leaves the camera and the car's control alone; OutCar hands those
        // back when the hero is outside.
        if (m_AIVehicle != null) MissionController.inst?.ShowStartMission(false, m_AIVehicle);
        RaiseInOut(true);
        gettingIntoOut = true;
        PoliceLightOff();
        if (!MissionRuns) hub?.OnOffGarage(false);
        if (hub != null) hub.canCheckObstcl = false;
        SetCarAnim(5);
        if (m_AIVehicle != null) m_AIVehicle.vehicleStatus = VehicleStatus.EmptyOn;
        carComponents!.openDoor?.Play();
        if (PartnerManager.inst is { purchased: true, partner: { } partner })
        {
            var ai = partner.GetComponent<AIManager>();
            if (ai != null) ai.outShooting = true;
        }
    }

    /// <summary>The police light goes dark and its button hides as the hero leaves the car.</summary>
    private void PoliceLightOff()
    {
        // Clearing pl makes a second call do nothing and leaves ForgetVehicle nothing to hide.
        if (pl == null) return;
        pl.LightOff();
        pl = null;
        Show(migalkaBtn, false);
    }

    /// <summary>Forgets every reference to the vehicle the hero has left, so later calls cannot reach it.</summary>
    private void ForgetVehicle()
    {
        // With these null, the car and bike steps end in AbortEntry and the boat, helicopter and
        // tank steps return early until a vehicle is bound again.
        carComponents = null;
        bikeComponents = null;
        m_AIVehicle = null;
        m_CarControl = null;
        m_BikeControl = null;
        m_HelicControl = null;
        m_tankControl = null;
        m_boatControl = null;
        handleTrigger = null;
        leftHandle = null;
        door = null;
        leftDoor = null;
        sitPoint = null;
        // Reached with pl still set when PoliceLightOff has not run: the button is hidden, but the
        // light itself is left as it is.
        if (pl != null)
        {
            pl = null;
            Show(migalkaBtn, false);
        }
    }
}
