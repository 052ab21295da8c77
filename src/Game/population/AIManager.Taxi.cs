/*
 * Takes a passenger through a taxi ride as a state machine on taxiStat, advanced once a frame by
 * Update while aiState is taxi and onTaxi is set. TaxiComponent must run first, as it finds the
 * seat, door and handle and resets the sequence, but it leaves aiState to its caller. From
 * OpenDoor on, steps are timed by the animation that PassengerAnim starts. Sit also waits for
 * getOut, and LeaveTaxi hands the person back to walking.
 */
using Engine.Core;
using Ostrel.Content;

namespace Ostrel;

/// <summary>The taxi job's passenger: walks to door 2, boards onto seat 2, rides, and leaves when told.</summary>
public sealed partial class AIManager
{
    public const int TaxiSeat = 2;

    private const float ReachDoorSqr = 1f;
    private const float TaxiDoorOpenSpeed = 300f;
    private const float SettleTurnSpeed = 500f;

    /// <summary>Prepares boarding of the taxi <paramref name="other"/>.</summary>
    public void TaxiComponent(Transform other)
    {
        var root = other.Root.GameObject;
        m_AIVehicle = root.GetComponent<AIVehicle>();
        carComponents = root.GetComponent<CarComponents>();
        carController = root.GetComponent<Torvik_CarControllerV3>();
        sitNumber = TaxiSeat;
        var record = SeatDoor;
        door = record?.door;
        handle = record?.exit;
        // With too few seats this stays null, and WalkToTaxi then skips the parenting.
        sitPoint = carComponents != null && TaxiSeat < carComponents.sitPoint.Count ? carComponents.sitPoint[TaxiSeat] : null;
        taxiStat = AITaxi.ToCar;
        onTaxi = true;
    }

    public void TaxiSequence()
    {
        var anim = states!.anim;
        // Read once before the switch, so a clip started below is first judged next frame. Without
        // an animator it is float.MaxValue, and the timed steps pass one per frame.
        var t = Nt;
        switch (taxiStat)
        {
            case AITaxi.ToCar:
                WalkToTaxi();
                break;
            case AITaxi.Idle:
                if (!WalkToward(handle)) break;
                PassengerAnim(0f);
                anim?.SetBool(PasTaxiParam, true);
                carComponents?.openDoor?.Play();
                taxiStat = AITaxi.OpenDoor;
                break;
            case AITaxi.OpenDoor:
                if (t >= 1f)
                {
                    PassengerAnim(1f);
                    taxiStat = AITaxi.inCar;
                }
                else if (t > 0.6f) TurnDoor(DoorOpen(SeatDoor), TaxiDoorOpenSpeed);
                break;
            case AITaxi.inCar:
                // The person is a child of sitPoint by now, so turning to the identity local
                // rotation means facing as the seat does; after 30% of the clip he moves to the
                // seat itself.
                if (t >= 1f)
                {
                    PassengerAnim(2f);
                    carController?.SetCanControl(true);
                    taxiStat = AITaxi.RollDoor;
                }
                else if (t > 0.3f) WalkToward(sitPoint);
                else Transform.LocalRotation = MathX.RotateTowards(Transform.LocalRotation, System.Numerics.Quaternion.Identity, SettleTurnSpeed * delta);
                break;
            case AITaxi.RollDoor:
                if (t >= 1f)
                {
                    PassengerAnim(3f);
                    carComponents?.closeDoor?.Play();
                    taxiStat = AITaxi.Sit;
                }
                else if (t > 0.5f) TurnDoor(0f);
                break;
            case AITaxi.Sit:
                if (t >= 1f && getOut)
                {
                    PassengerAnim(4f);
                    carComponents?.openDoor?.Play();
                    taxiStat = AITaxi.OutCar;
                }
                break;
            case AITaxi.OutCar:
                // Thresholds are tested from the highest down: at 0.2 the door swings open, at 0.5
                // he moves to the handle, at 1 the closing clip starts.
                if (t >= 1f)
                {
                    PassengerAnim(5f);
                    taxiStat = AITaxi.CloseDoor;
                }
                else if (t > 0.3f) WalkToward(handle);
                else if (t > 0.1f) TurnDoor(DoorOpen(SeatDoor));
                break;
            case AITaxi.CloseDoor:
                if (t > 0.5f) LeaveTaxi();
                else if (t > 0.2f)
                {
                    TurnDoor(0f);
                    anim?.SetBool(PasTaxiParam, false);
                }
                break;
        }
    }

    private void WalkToTaxi()
    {
        states!.AITick(delta);
        if (handle == null) return;
        var to = handle.Position - Transform.Position;
        // Height is dropped so that a handle above the feet does not add to the distance: 0.8 m
        // away on the flat gives 0.64 and counts as reached.
        to.Y = 0f;
        var len = to.Length();
        Inp.moveAmount = 1f;
        fear = true;
        if (len > 1e-4f) Inp.moveDirection = Inp.rotateDirection = to / len;
        if (len * len >= ReachDoorSqr) return;
        taxiStat = AITaxi.Idle;
        if (sitPoint != null) Transform.SetParent(sitPoint);
        // Makes the body kinematic and its collider inactive; from here the sequence moves the
        // transform without the model's tick.
        ComponentsStatus(false);
    }

    private void PassengerAnim(float status)
    {
        states!.anim?.SetFloat(PasStatusParam, status);
        // Restarts the state with no blend, so the normalised time the next step waits on begins
        // again near 0.
        states.anim?.CrossFade(HumanAnimator.Passenger, 0f, HumanAnimator.VehicleLayer);
    }

    private void LeaveTaxi()
    {
        onTaxi = false;
        Transform.SetParent(null);
        ComponentsStatus(true);
        carComponents?.closeDoor?.Play();
        Upright();
        carController?.SetCanControl(true);
        taxiStat = AITaxi.ToCar;
        // Entering walkAway also clears target and the fear flag that WalkToTaxi set, so the
        // person can react again.
        ChangeAIState(AIStates.walkAway);
    }
}
