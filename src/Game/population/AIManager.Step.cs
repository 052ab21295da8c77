/*
 * Steps one AI person each frame by refreshing the shared target vector (dir, mag) and delta, then
 * letting aiState pick which behaviour calls run. Those calls write the model's input record, and
 * states.AITick runs the body. AimPosition and UpdateDirection mostly come after the tick, so what
 * they write stands until the next frame's tick. The refresh has to come first, because
 * UpdateDirection, CarVision, Distance and the police vision test read its results.
 */
using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>The per-frame step: what each state does, and the aiming and direction every moving state shares.</summary>
public sealed partial class AIManager
{
    /// <summary>Squared distances from the hero beyond which the partner follows him: without and with a target.</summary>
    private const float PartnerFollowSqr = 9f;
    private const float PartnerFightSqr = 100f;

    /// <summary>Within 20 m an officer can report seeing the hero.</summary>
    private const float PoliceVisionSqr = 400f;

    public void Update()
    {
        if (!init || dead || states == null || states.states.isDead) return;
        if (target != null && !target.IsAlive) target = null;
        if (target != null)
        {
            var v = target.Transform.Position - Transform.Position;
            mag = v.LengthSquared();
            // Two people on the same spot give length 0; the division would yield NaN and carry it
            // into moveDirection, so dir becomes zero instead.
            dir = mag > 1e-12f ? v / MathF.Sqrt(mag) : Vector3.Zero;
        }
        delta = Time.Delta;
        if (collTimer > 0f) collTimer -= delta;

        switch (aiState)
        {
            case AIStates.stay:
                states.AITick(delta);
                // A friend is left out because UpdateDirection would set his moveAmount to 1
                // beyond 3 m and walk him after the hero, ending the stay.
                if (states.fraction == Fraction.Enemy)
                {
                    AimPosition();
                    UpdateDirection();
                }
                break;
            case AIStates.walk:
                // A path still being computed can give almost no desired velocity, which MuckAbout
                // would read as arrival and answer with a new destination.
                if (AgentActive && !navAgent!.PathPending)
                {
                    MuckAbout();
                    states.AITick(delta);
                    AimPosition();
                    UpdateDirection();
                }
                else Inp.moveDirection = Vector3.Zero;
                break;
            case AIStates.run:
            case AIStates.walkAway:
                // UpdateDirection is left out here: for an enemy with a target and the agent off
                // it would set moveDirection to dir, turning the flight back toward the target.
                CheckBlockInFlight();
                states.AITick(delta);
                AimPosition();
                break;
            case AIStates.fight:
                CheckBlock();
                AIPunch();
                states.AITick(delta);
                AimPosition();
                UpdateDirection();
                break;
            case AIStates.shoot:
                AIShoot();
                CheckBlock();
                states.AITick(delta);
                AimPosition();
                UpdateDirection();
                if (policeAI) vision = mag < PoliceVisionSqr && !obst;
                break;
            case AIStates.inCar:
                InCarStep();
                break;
            case AIStates.onFire:
                break;
            case AIStates.mission:
                states.AITick(delta);
                AimPosition();
                break;
            case AIStates.taxi:
                AimPosition();
                if (onTaxi) TaxiSequence();
                else states.AITick(delta);
                break;
            case AIStates.follow:
                AIShoot();
                states.AITick(delta);
                AimPosition();
                UpdateDirection();
                break;
        }
    }

    private void InCarStep()
    {
        AimPosition();
        if (gettingIntoOut) CheckVehicle();
        if (states!.fraction == Fraction.Enemy)
        {
            if (policeAI)
            {
                CarVision();
                // Once shortDistance is set the arrival test is over, so the car is not told to
                // stop again from here.
                if (!shortDistance) Distance();
            }
            else if (m_AIVehicle != null && m_AIVehicle.react) StopTest();
        }
        if (gettingOnCar) CarSequence();
        else BikeSequence();
    }

    /// <summary>Aims at the target's chest and turns toward it; without one, looks ahead.</summary>
    public void AimPosition()
    {
        var own = Transform.Position;
        if (target != null)
        {
            var at = target.Transform.Position;
            Inp.aimPosition = at + Vector3.UnitY;
            Inp.rotateDirection = at - own;
        }
        else Inp.aimPosition = own + 30f * Transform.Forward;
    }

    /// <summary>Where to move: the partner keeps near the hero, others follow their path or close on the target.</summary>
    public void UpdateDirection()
    {
        var inp = Inp;
        if (states!.fraction == Fraction.Friend)
        {
            if (pl == null) return;
            var v = pl.Transform.Position - Transform.Position;
            // Example: at 5 m the square is 25, so he follows without a target (over 9) but holds
            // his ground with one (under 100). At 11 m, 121 exceeds both; the target is dropped
            // below, so the limit falls to 9 and he keeps coming until within 3 m unless he gets a
            // new target.
            if (v.LengthSquared() > (target == null ? PartnerFollowSqr : PartnerFightSqr))
            {
                if (AgentActive)
                {
                    navAgent!.IsStopped = false;
                    navAgent.SetDestination(pl.Transform.Position);
                    inp.moveDirection = navAgent.DesiredVelocity;
                }
                inp.moveAmount = 1f;
                target = null;
            }
            else
            {
                if (AgentActive) navAgent!.IsStopped = true;
                inp.moveDirection = Vector3.Zero;
                inp.moveAmount = 0f;
            }
            return;
        }
        if (states.fraction != Fraction.Enemy) return;
        // An enabled agent steers along its path; fight and shoot switch an enemy's agent off, so
        // there he heads straight along dir, or stands while aiming.
        if (navAgent != null && navAgent.IsActiveAndEnabled) inp.moveDirection = navAgent.DesiredVelocity;
        else if (target != null) inp.moveDirection = states.states.isAiming ? Vector3.Zero : dir;
    }
}
