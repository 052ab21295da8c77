using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;

namespace Ostrel;

/// <summary>How a person notices the hero and answers: fear, flight, fists or a gun; the partner's targets; the all-clear.</summary>
public sealed partial class AIManager
{
    /// <summary>Top speed of a car whose occupants were shot at.</summary>
    public const float AlarmedMaxSpeed = 50f;

    /// <summary>The partner switches to the hero's new victim on this many reports.</summary>
    private const int PartnerSwitchReports = 5;

    private static readonly int FearTrigger = Engine.Animation.Animator.Hash("Fear");

    /// <summary>
    /// A shot, a blow or a death near this person, caused by <paramref name="fighter"/>. Ignored while busy and by
    /// the dead, whose routine would otherwise make a corpse scream or draw.
    /// </summary>
    public void Reaction(StatesManager fighter, Transform? deathPoint, bool shoot, bool getHit)
    {
        if (fear || IsDead) return;
        // The distance test is the routine's first step; made here, a stimulus out of reach costs no routine.
        var from = deathPoint != null ? deathPoint.Position : fighter.Transform.Position;
        if (!getHit && !policeAI && Vector3.DistanceSquared(Transform.Position, from) > sqrReactDis) return;
        StartRoutine(ReactionIE(fighter, from, shoot));
    }

    private bool IsDead => dead || states == null || states.states.isDead;

    /// <summary>The fear animation, a short wait, then the answer; <paramref name="from"/> is the death point, else the fighter.</summary>
    private IEnumerator ReactionIE(StatesManager fighter, Vector3 from, bool shoot)
    {
        states!.anim?.SetTrigger(FearTrigger);
        yield return new WaitSeconds(Rng.Range(0.25f, 0.35f));
        if (IsDead) yield break;
        if (shoot) ReactToGunfire(fighter, from);
        else ReactToBlow(fighter);
    }

    private void ReactToGunfire(StatesManager fighter, Vector3 from)
    {
        switch (aiState)
        {
            case AIStates.follow:
            case AIStates.onFire:
                return;
            case AIStates.inCar:
                if (aiAgressive == AIAgressive.shooter)
                {
                    outShooting = true;
                    target = fighter;
                    return;
                }
                if (m_AIVehicle != null)
                {
                    m_AIVehicle.react = true;
                    m_AIVehicle.maxSpeed = AlarmedMaxSpeed;
                }
                fear = true;
                return;
        }
        switch (aiAgressive)
        {
            case AIAgressive.puncher:
                states!.PlayAudioShot(states.screamAudio);
                states.states.isAiming = false;
                Flee(from);
                break;
            case AIAgressive.passive:
                Flee(from);
                break;
            default:
                Attack(fighter);
                break;
        }
    }

    private void ReactToBlow(StatesManager fighter)
    {
        switch (aiAgressive)
        {
            case AIAgressive.puncher:
                target = fighter;
                ChangeAIState(AIStates.fight);
                break;
            case AIAgressive.passive:
                Flee(fighter.Transform.Position);
                break;
            default:
                Attack(fighter);
                break;
        }
    }

    private void Flee(Vector3 from)
    {
        FleeFrom(from);
        fear = true;
        ChangeAIState(AIStates.run);
    }

    private void Attack(StatesManager fighter)
    {
        var police = PoliceManager.inst;
        if (policeAI && police != null && police.canStars && police.stars == 0) police.PlusStar(1);
        fear = true;
        target = fighter;
        ChangeAIState(AIStates.shoot);
    }

    /// <summary>
    /// The partner's choice of target from the hero's own hits (<paramref name="fromPlayer"/>) and from enemies
    /// attacking the hero.
    /// </summary>
    public void ReactionFriend(StatesManager targ, bool fromPlayer)
    {
        if (AgentActive && !navAgent!.IsStopped) return;
        if (fromPlayer)
        {
            if (!HasLivingTarget) target = targ;
            else if (++reactCheck >= PartnerSwitchReports)
            {
                reactCheck = 0;
                target = targ;
            }
        }
        if (!HasLivingTarget) target = targ;
    }

    private bool HasLivingTarget => target != null && target.IsAlive && !target.states.isDead;

    /// <summary>The hero died: everyone but the partner stops and stands.</summary>
    public void TargetDeath(Fraction fract)
    {
        target = null;
        if (states == null || states.fraction == Fraction.Friend) return;
        if (AgentActive) navAgent!.IsStopped = true;
        Inp.moveDirection = Vector3.Zero;
        ChangeAIState(AIStates.stay);
    }

    /// <summary>The hero is in a door step of a vehicle (true) or done with it (false); shooters hold their line test meanwhile.</summary>
    public void TargetInOutCar(bool inCar)
    {
        if (aiAgressive == AIAgressive.shooter) waitSit = inCar;
    }

    /// <summary>The police manager's poll: report sight with a list, or end the chase with none.</summary>
    public void InSight(List<bool>? vis)
    {
        var minimap = Minimap.inst;
        if (vis != null)
        {
            vis.Add(vision);
            if (!polFlash)
            {
                minimap?.AddPolice(Transform);
                polFlash = true;
            }
            return;
        }
        if (polFlash)
        {
            minimap?.RemovePolice(Transform);
            polFlash = false;
        }
        if (aiState != AIStates.inCar) ChangeAIState(AIStates.walkAway);
    }

    /// <summary>Burning is over: police fight on, everyone else runs from the hero. The dead stay down.</summary>
    public void Run()
    {
        if (IsDead) return;
        if (policeAI)
        {
            ChangeAIState(AIStates.shoot);
            return;
        }
        AgentOn(false);
        if (pl != null) FleeFrom(pl.Transform.Position);
        states!.states.isAiming = false;
        fear = true;
        target = null;
        ChangeAIState(AIStates.run);
    }
}
