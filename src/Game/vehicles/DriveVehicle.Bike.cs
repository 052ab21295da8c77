/*
 * Carries the hero onto a motorbike, keeps him riding and brings him back on foot, one step per
 * call. GetinBike checks that the bound bike still exists, then runs the case for
 * playerBikeStatus: Idle, GettingOn, Sit, GettingOff and back to Idle. Progress lives in fields
 * shared with the other vehicle sequences, such as t, waitOut, gettingIntoOut and the vehicle
 * references, so the bike must be bound before the first call. GameManager.driving keeps him in
 * Sit; once it is false he gets off, and ForgetVehicle drops the references.
 */
using System.Numerics;
using Engine.Core;
using static Ostrel.Content.HumanAnimator;

namespace Ostrel;

/// <summary>The motorbike sequence: walk to the handle, pull off a rider if there is one, mount, ride, get off.</summary>
public sealed partial class DriveVehicle
{
    /// <summary>While mounting and leaving, the hero stands this far below the seat.</summary>
    private const float MountDrop = 0.75f;

    public void GetinBike()
    {
        // A vehicle cleared meanwhile (a mission start, a sale) ends the approach: sitting down in it would take the
        // hero out of the world with it.
        if (bikeComponents == null || handleTrigger == null || sitPoint == null || !bikeComponents.GameObject.ActiveInHierarchy)
        {
            AbortEntry(car: false);
            return;
        }
        var hub = GameManager.instance;
        switch (playerBikeStatus)
        {
            case PlayerBikeStatus.Idle:
                gettingIntoOut = true;
                if (hub != null) hub.canCheckObstcl = false;
                ComponentsStatus(false);
                if (MoveToward(handleTrigger))
                {
                    // The seat's child count tells whether it is taken. The hero becomes its child
                    // at once, so from here on the seat counts as occupied and carries him along.
                    if (sitPoint.ChildCount == 0)
                    {
                        Transform.SetParent(sitPoint);
                        SetBikeAnim(isLeftDoor ? 1 : 4);
                        t = 0f;
                        waitOut = false;
                        playerBikeStatus = PlayerBikeStatus.GettingOn;
                        break;
                    }
                    // waitOut makes the order to the rider a single one. Later calls just wait
                    // here until the seat has no child, and since they break before the timer
                    // below, this wait does not use up ApproachSeconds.
                    if (!waitOut)
                    {
                        SetBikeAnim(isLeftDoor ? 5 : 6);
                        var rider = sitPoint.GetChild(0).GameObject.GetComponent<AIManager>();
                        if (rider != null)
                        {
                            rider.getOut = true;
                            rider.fear = false;
                            rider.target = characterComponents.states;
                        }
                        RaiseInOut(true);
                    }
                    waitOut = true;
                    break;
                }
                // Counts walking time alone. After more than 3 seconds without reaching the handle
                // the entry is given up.
                t += Time.Delta;
                if (t > ApproachSeconds) AbortEntry(car: false);
                break;

            case PlayerBikeStatus.GettingOn:
            {
                var nt = Nt;
                if (nt < 1f)
                {
                    if (nt > 0.4f)
                    {
                        // The target lies 0.75 below the seat: with the seat at height 1.2 the
                        // hero is drawn to 0.45, and the snap to the seat's own position at the
                        // end lifts him to 1.2.
                        Transform.Position = MathX.MoveTowards(Transform.Position, sitPoint.Position - new Vector3(0f, MountDrop, 0f), MoveSpeed * Time.Delta);
                        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, sitPoint.Rotation, TurnSpeed * Time.Delta);
                    }
                    break;
                }
                Transform.Position = sitPoint.Position;
                RaiseInOut(false);
                SetBikeAnim(2);
                Show(hub?.TPS_UI, false);
                hub?.ShowCarUI(bike: true);
                HeroCamera(false);
                var camera = hub?.vehicleCamera;
                if (camera != null)
                {
                    var view = bikeComponents.cameraViewSetting;
                    camera.distance = view.distance;
                    camera.height = view.height;
                    camera.Angle = view.Angle;
                    camera.target = handleTrigger.Root;
                    // The camera came from hub, so hub cannot be null here. Distance, angle and
                    // target are set before Enabled, so the camera starts with this bike's view.
                    hub!.TakeTargetVehicle();
                    hub.bikeDial?.TakeTargetVehicle();
                    camera.Enabled = true;
                }
                if (m_AIVehicle != null)
                {
                    m_AIVehicle.vehicleStatus = VehicleStatus.Player;
                    m_AIVehicle.react = true;
                }
                if (!MissionRuns) hub?.OnOffGarage(true);
                gettingIntoOut = false;
                if (hub != null) hub.canCheckObstcl = true;
                playerBikeStatus = PlayerBikeStatus.Sit;
                break;
            }

            case PlayerBikeStatus.Sit:
                // A request to get off waits until Nt reaches 1. FastIn also enters the sequence
                // at this state.
                if (Nt < 1f || GameManager.driving) break;
                SetBikeAnim(3);
                gettingIntoOut = true;
                if (!MissionRuns) hub?.OnOffGarage(false);
                if (hub != null) hub.canCheckObstcl = false;
                HeroCamera(true);
                if (hub?.vehicleCamera != null) hub.vehicleCamera.Enabled = false;
                if (m_AIVehicle != null) m_AIVehicle.vehicleStatus = VehicleStatus.EmptyOn;
                // Takes back the lift onto the seat, so the getting-off movement starts 0.75 below
                // it.
                Transform.Position -= new Vector3(0f, MountDrop, 0f);
                playerBikeStatus = PlayerBikeStatus.GettingOff;
                break;

            case PlayerBikeStatus.GettingOff:
            {
                var nt = Nt;
                // Up to 0.4 he stays put, from there to 0.8 he moves to the left handle if there
                // is one, and above 0.8 the exit is completed.
                if (nt <= 0.8f)
                {
                    if (nt > 0.4f)
                    {
                        if (leftHandle != null) MoveToward(leftHandle);
                        SetAnimBool(DriveBike, false);
                    }
                    break;
                }
                Show(hub?.TPS_UI, true);
                Show(hub?.Car_UI, false);
                gettingIntoOut = false;
                gettingOnBike = false;
                if (hub != null) hub.canCheckObstcl = true;
                StandUpright();
                ComponentsStatus(true);
                playerBikeStatus = PlayerBikeStatus.Idle;
                // Comes after the last use of the bike. A further call without a new binding would
                // find bikeComponents null and end in AbortEntry.
                ForgetVehicle();
                break;
            }
        }
    }
}
