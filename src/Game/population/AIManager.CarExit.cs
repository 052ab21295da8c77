/*
 * Takes an AI person out of a car or motorbike seat a little per call: CarSequence and
 * BikeSequence read the animation time and switch on carStat or bikeStat. From Sit, LeaveCarSeat
 * or LeaveBikeSeat turns the flags outShooting, fearGetOut, getOut and, for cars, shortDistance
 * into an exit. A walking exit passes through OutCar, sometimes followed by CloseDoor, or through
 * GettingOff; a forced one passes through Pulled and StandUp. Both vehicles share the forced
 * steps, where gettingOnCar tells Dragged which status to advance. The sequences must be called
 * repeatedly, since bodies and doors move by delta per call.
 */
using System.Numerics;
using Engine.Core;
using Ostrel.Content;

namespace Ostrel;

/// <summary>
/// Leaving a car or a motorbike: to flee, to attack, as an arriving police crew, or pulled out by the hero. Each step
/// is paced by the vehicle layer's normalised time.
/// </summary>
public sealed partial class AIManager
{
    private const float DoorYaw = 45f;
    private const float DoorTurnSpeed = 250f;
    private const float StepSpeed = 3f;
    private const float TurnSpeed = 250f;
    private const float BikeDrop = 0.75f;
    private const float PulledLift = 0.2f;

    // "CarStatus" values of the vehicle layer.
    private const float SeatedAnim = 4f, LeaveLeftAnim = 5f, CloseDoorAnim = 6f, LeaveRightAnim = 11f;

    /// <summary>The car seat: a scared occupant flees, one told to attack fights, one pulled out stands and reacts.</summary>
    public void CarSequence()
    {
        var t = Nt;
        switch (carStat)
        {
            case AICarStatus.Sit:
                if (t >= 1f) LeaveCarSeat();
                break;
            case AICarStatus.OutCar:
                if (t >= 1f) OutOfCar();
                else if (t > 0.3f)
                {
                    // The door counts as open from here until DoorClosed clears the flag; the
                    // exits in OutOfCar that skip CloseDoor do not reach that line.
                    var record = SeatDoor;
                    if (record != null) record.open = true;
                    WalkToward(handle);
                }
                else if (t > 0.1f) TurnDoor(DoorOpen(SeatDoor));
                break;
            case AICarStatus.CloseDoor:
                if (t > 0.5f) DoorClosed();
                else if (t > 0.2f)
                {
                    TurnDoor(0f);
                    states!.anim?.SetBool(DriveCarParam, false);
                }
                break;
            case AICarStatus.Pulled:
                Dragged(t);
                break;
            case AICarStatus.StandUp:
                if (t > 0.8f) StandUp();
                break;
        }
    }

    /// <summary>The motorbike seat, left the same way.</summary>
    public void BikeSequence()
    {
        var t = Nt;
        switch (bikeStat)
        {
            case AIBikeStatus.Sit:
                if (t >= 1f) LeaveBikeSeat();
                break;
            case AIBikeStatus.GettingOff:
                if (t > 0.8f)
                {
                    // Both flags are read before StepOut, so the choice below does not depend on
                    // what that call leaves in them. If both are set, Flee runs last and asks for
                    // the run state after the shoot state.
                    var shoot = outShooting;
                    var flee = fearGetOut;
                    StepOut();
                    if (shoot) ChangeAIState(AIStates.shoot);
                    if (flee) Flee();
                }
                else if (t > 0.4f)
                {
                    WalkToward(handle);
                    states!.anim?.SetBool(DriveBikeParam, false);
                }
                break;
            case AIBikeStatus.Pulled:
                Dragged(t);
                break;
            case AIBikeStatus.StandUp:
                if (t > 0.8f) StandUp();
                break;
        }
    }

    /// <summary>
    /// The door list is indexed by seat number. Without components, or with a seat past the end of
    /// the list, this is null, and DoorOpen and LeaveAnim then fall back to the left-hand values,
    /// +45° and animation 5.
    /// </summary>
    private Door? SeatDoor => carComponents != null && sitNumber < carComponents.doors.Count ? carComponents.doors[sitNumber] : null;

    /// <summary>Doors open outward: a left-hand leaf to +45°, a right-hand one to −45°.</summary>
    private static float DoorOpen(Door? record) => record is { left: false } ? -DoorYaw : DoorYaw;

    private static float LeaveAnim(Door? record) => record is { left: false } ? LeaveRightAnim : LeaveLeftAnim;

    /// <summary>
    /// Runs on each call while the seated time is 1 or more, so an occupant with no flag set simply
    /// stays and is tested again. The order of the tests is the priority: someone both frightened
    /// and told to get out leaves on his own feet, because fearGetOut is tested before getOut.
    /// </summary>
    private void LeaveCarSeat()
    {
        var anim = states!.anim;
        if (IsPartner)
        {
            // The partner leaves only to fight, and by the right-hand animation whatever his seat;
            // the other flags are not consulted for him.
            if (!outShooting) return;
            anim?.SetFloat(CarStatusParam, LeaveRightAnim);
            anim?.CrossFade(HumanAnimator.DriveCarState, 0f, HumanAnimator.VehicleLayer);
            carComponents?.openDoor?.Play();
            carStat = AICarStatus.OutCar;
            return;
        }
        if (shortDistance)
        {
            if (sitNumber == 0)
            {
                LeaveAnimation(LeaveLeftAnim);
                StopVehicle();
            }
            else if (sitNumber <= 3)
            {
                LeaveAnimation(LeaveAnim(SeatDoor));
                carComponents?.openDoor?.Play();
            }
            gettingIntoOut = true;
            carStat = AICarStatus.OutCar;
        }
        else if (fearGetOut || outShooting)
        {
            LeaveAnimation(LeaveAnim(SeatDoor));
            gettingIntoOut = true;
            StopVehicle();
            carStat = AICarStatus.OutCar;
        }
        else if (getOut)
        {
            anim?.SetFloat(PulledStatusParam, 1f);
            if (m_AIVehicle != null)
            {
                m_AIVehicle.AIActive = false;
                m_AIVehicle.vehicleStatus = VehicleStatus.EmptyOn;
            }
            carController?.AIStop();
            anim?.SetBool(DriveCarParam, false);
            StartPulled();
            carStat = AICarStatus.Pulled;
        }
    }

    private void LeaveAnimation(float status)
    {
        states!.anim?.SetFloat(CarStatusParam, status);
        states.anim?.CrossFade(HumanAnimator.DriveCarState, 0f, HumanAnimator.VehicleLayer);
    }

    /// <summary>
    /// Decides whether the door is shut behind the person. With shortDistance set, seats 0 and 1 go
    /// straight to shooting, while seats 2 and 3 close the door first. Without it, a frightened
    /// person runs at once, and an attacker with fearGetOut false goes through CloseDoor and starts
    /// shooting from DoorClosed.
    /// </summary>
    private void OutOfCar()
    {
        if (IsPartner || (shortDistance && sitNumber is 2 or 3) || (!shortDistance && !fearGetOut))
        {
            LeaveAnimation(CloseDoorAnim);
            carStat = AICarStatus.CloseDoor;
        }
        else if (shortDistance && sitNumber is 0 or 1)
        {
            states!.anim?.SetBool(DriveCarParam, false);
            StepOut();
            ChangeAIState(AIStates.shoot);
            collTimer = LeftCarProtection;
        }
        else if (!shortDistance && fearGetOut)
        {
            states!.anim?.SetBool(DriveCarParam, false);
            StepOut();
            Flee();
            collTimer = LeftCarProtection;
        }
    }

    private void DoorClosed()
    {
        var record = SeatDoor;
        if (record != null) record.open = false;
        // Fetched before StepOut, so the sound can still be played whatever that call does to
        // carComponents.
        var sound = carComponents?.closeDoor;
        StepOut();
        sound?.Play();
        collTimer = LeftCarProtection;
        if (IsPartner)
        {
            AgentOn(true);
            ChangeAIState(AIStates.follow);
            // LeaveCarSeat lets the partner out only while this flag is set; left on, it would
            // send him out again as soon as he was next seated.
            outShooting = false;
            Minimap.inst?.AddObject(Transform, PartnerIcon);
        }
        else if (outShooting || policeAI) ChangeAIState(AIStates.shoot);
    }

    private void LeaveBikeSeat()
    {
        var anim = states!.anim;
        if (fearGetOut || outShooting)
        {
            anim?.SetFloat(BikeStatusParam, 3f);
            anim?.CrossFade(HumanAnimator.DriveBikeState, 0f, HumanAnimator.VehicleLayer);
            gettingIntoOut = true;
            if (m_AIVehicle != null) m_AIVehicle.vehicleStatus = VehicleStatus.EmptyOn;
            Transform.Position -= new Vector3(0f, BikeDrop, 0f);
            bikeStat = AIBikeStatus.GettingOff;
        }
        else if (getOut)
        {
            // The lift follows the rider's own up axis and the later drop is along world Y, so an
            // upright rider ends 0.2 − 0.75 = −0.55 m from his seat height before the drag begins.
            Transform.Position += Transform.Up * PulledLift;
            anim?.SetFloat(PulledStatusParam, 1f);
            anim?.SetBool(DriveBikeParam, false);
            StartPulled();
            Transform.Position -= new Vector3(0f, BikeDrop, 0f);
            if (m_AIVehicle != null) m_AIVehicle.vehicleStatus = VehicleStatus.EmptyOn;
            bikeStat = AIBikeStatus.Pulled;
        }
    }

    /// <summary>Dragged from one metre outside the door (or handle) and 0.2 m up.</summary>
    private void StartPulled()
    {
        var anim = states!.anim;
        anim?.SetBool(PulledParam, true);
        anim?.CrossFade(HumanAnimator.PulledState, 0f, HumanAnimator.VehicleLayer);
        // Taken once as a world position, so the drag target stays put even if the vehicle moves
        // on.
        if (handle != null) getOutPoint = handle.Position - handle.Forward + handle.Up / 5f;
        gettingIntoOut = true;
    }

    /// <summary>
    /// Holds the body still until 0.3, then moves it at up to 3 m/s toward getOutPoint. At time 1
    /// it is detached from the vehicle and the stand-up animation starts.
    /// </summary>
    private void Dragged(float t)
    {
        if (t > 0.3f) Transform.Position = MathX.MoveTowards(Transform.Position, getOutPoint, StepSpeed * delta);
        if (t < 1f) return;
        states!.anim?.SetFloat(PulledStatusParam, 2f);
        states.anim?.CrossFade(HumanAnimator.PulledState, 0f, HumanAnimator.VehicleLayer);
        Transform.SetParent(null);
        if (gettingOnCar) carStat = AICarStatus.StandUp;
        else bikeStat = AIBikeStatus.StandUp;
    }

    /// <summary>On his feet after being pulled out, he answers the hero as if shot at.</summary>
    private void StandUp()
    {
        gettingOnCar = gettingOnBike = false;
        ComponentsStatus(true);
        getOut = false;
        states!.anim?.SetBool(PulledParam, false);
        Upright();
        // Must precede the Reaction call: for someone still inCar, ReactToGunfire only marks a
        // shooter to get out or speeds up the car. From stay, passive people and punchers flee and
        // others attack.
        aiState = AIStates.stay;
        carStat = AICarStatus.Idle;
        bikeStat = AIBikeStatus.Idle;
        gettingIntoOut = false;
        m_AIVehicle = null;
        // Passing getHit as true skips the distance test, but Reaction still returns at once if
        // fear is already set.
        if (target != null) Reaction(target, null, true, true);
    }

    /// <summary>
    /// Unlike the overload taking a position, this one leaves fear unchanged, and it enters the run
    /// state even when there is no hero to run from.
    /// </summary>
    private void Flee()
    {
        if (pl != null) FleeFrom(pl.Transform.Position);
        ChangeAIState(AIStates.run);
    }

    /// <summary>Moves toward <paramref name="pose"/> and turns to its rotation; true once there.</summary>
    private bool WalkToward(Transform? pose)
    {
        if (pose == null) return true;
        var me = Transform;
        me.Position = MathX.MoveTowards(me.Position, pose.Position, StepSpeed * delta);
        me.Rotation = MathX.RotateTowards(me.Rotation, pose.Rotation, TurnSpeed * delta);
        // The squared tolerance 1e-8 means 0.0001 m, and the angle must also be within 0.01.
        return Vector3.DistanceSquared(me.Position, pose.Position) < 1e-8f && MathX.Angle(me.Rotation, pose.Rotation) < 0.01f;
    }

    private void TurnDoor(float yaw, float degreesPerSecond = DoorTurnSpeed)
    {
        if (door == null) return;
        // Turning the local rotation keeps the yaw relative to the door's parent. At 250° per
        // second, a full 45° swing needs 0.18 s of calls.
        door.LocalRotation = MathX.RotateTowards(door.LocalRotation, MathX.FromEuler(0f, yaw, 0f), degreesPerSecond * delta);
    }
}
