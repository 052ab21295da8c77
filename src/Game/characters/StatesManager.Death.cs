/*
 * Turns a character whose health has run out, or whose vehicle was destroyed, into a ragdoll and
 * reports the death. Damage code such as the burn routine lowers curHealth and then calls
 * CheckDeath, while DeathInVehicle zeroes the health itself. Both set isDead before raising
 * deathEvent, so a second call for the same death returns early until Init clears the flag. An AI
 * death ends with its brain and the event; the hero's goes on to analytics, the death camera and
 * PlayerManager.
 */
using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>Death into the ragdoll, its analytics, and the hand-over of the hero's death to the death flow.</summary>
public sealed partial class StatesManager
{
    /// <summary>Kills the character when its health is gone; true when this call killed it.</summary>
    public bool CheckDeath(Fraction fract, int idDeath)
    {
        // Exactly zero health is death: a burn tick of 8 on 8 health leaves 0 and passes this
        // gate.
        if (curHealth > 0 || states.isDead) return false;
        if (!isAI) Analytics.CustomEvent(DeathCauseEvent(idDeath));
        PlayAudioShot(deathAudio);
        states.isDead = true;
        if (a_hook != null) a_hook.Enabled = false;
        if (anim != null) anim.Enabled = false;
        shadow?.SetActive(false);
        // The flames hang under the model while alive; on the pelvis they follow the falling body.
        // InitCapsule moves them back at the next Init.
        if (flameParticle != null && pelColPos != null) flameParticle.Transform.SetParent(pelColPos);
        EnableRagdoolActual();
        if (isAI)
        {
            aiManager?.AIDeath(fract);
            deathEvent.Invoke(fract);
            return true;
        }
        // The hero's death is raised as Enemy whatever side was passed in; only an AI death
        // forwards fract.
        deathEvent.Invoke(Fraction.Enemy);
        var missions = RepeatMissionManager.inst;
        // With a mission on, a kind that has no event name sends nothing, not even the event for
        // dying outside missions.
        if (missions == null || !missions.missionOn) Analytics.CustomEvent(AnalyticsEvent.DEATH_WITHOUT_MIS);
        else if (MissionDeathEvent(missions.currentMission.repeatMission) is { } name) Analytics.CustomEvent(name);
        Scene.FindObjectOfType<CameraHandler>()?.DeathCamera(3.2f);
        PlayerManager.inst?.Death();
        return true;
    }

    /// <summary>Kills a character seated in a destroyed vehicle; a character already dead is left alone.</summary>
    public void DeathInVehicle(Fraction fract)
    {
        if (states.isDead) return;
        curHealth = 0;
        states.isDead = true;
        if (anim != null) anim.Enabled = false;
        if (a_hook != null) a_hook.Enabled = false;
        if (controllerCollider != null) controllerCollider.Enabled = false;
        shadow?.SetActive(false);
        EnableRagdoolActual();
        if (isAI)
        {
            aiManager?.AIDeath(fract);
            deathEvent.Invoke(fract);
            return;
        }
        deathEvent.Invoke(Fraction.Enemy);
        Analytics.CustomEvent(AnalyticsEvent.DEATH_IN_CAR);
        mTransform.Position -= mTransform.Right;
        Scene.FindObjectOfType<CameraHandler>()?.DeathCamera(6f);
        var hub = GameManager.instance;
        hub?.OffGUI();
        hub?.GetComponent<CreateAI>()?.CreateObjects(false);
        GetComponent<DriveVehicle>()?.DeathInCar();
        PlayerManager.inst?.Death();
    }

    /// <summary>
    /// Any id other than ByBlast and ByPeople is counted as a police kill.
    /// </summary>
    private static string DeathCauseEvent(int idDeath) => idDeath switch
    {
        ByBlast => AnalyticsEvent.DEATH_FROM_EXPLOSION,
        ByPeople => AnalyticsEvent.DEATH_FROM_PEOPLE,
        _ => AnalyticsEvent.DEATH_FROM_POLICE,
    };

    /// <summary>The hero's death event of a mission kind; the night club has none.</summary>
    internal static string? MissionDeathEvent(RepeatMissions kind) => kind switch
    {
        RepeatMissions.CarPoints => AnalyticsEvent.MIS_CarPoints_DEATH,
        RepeatMissions.CarTheftOnPoint => AnalyticsEvent.MIS_CarTheftOnPoint_DEATH,
        RepeatMissions.CarTheftUnderway => AnalyticsEvent.MIS_CarTheftUnderway_DEATH,
        RepeatMissions.ShootingRange => AnalyticsEvent.MIS_ShootingRange_DEATH,
        RepeatMissions.KillingBandits => AnalyticsEvent.MIS_KillingBandits_DEATH,
        RepeatMissions.RPG => AnalyticsEvent.MIS_RPG_DEATH,
        RepeatMissions.Sniper => AnalyticsEvent.MIS_Sniper_DEATH,
        RepeatMissions.HeliPoints => AnalyticsEvent.MIS_HeliPoints_DEATH,
        RepeatMissions.Trailer => AnalyticsEvent.MIS_Trailer_DEATH,
        RepeatMissions.Carmageddon => AnalyticsEvent.MIS_Carmageddon_DEATH,
        RepeatMissions.BattleHelic => AnalyticsEvent.MIS_BattleHelic_DEATH,
        RepeatMissions.Tanks => AnalyticsEvent.MIS_Tanks_DEATH,
        _ => null,
    };

    /// <summary>The character's own collider off and its body kinematic; the bone bodies take over.</summary>
    private void EnableRagdoolActual()
    {
        // An AI person's bones sit under root, which is inactive while alive, so it must be active
        // before GoLimp.
        if (isAI) root?.SetActive(true);
        // Read before the body turns kinematic, so GoLimp gets the speed the character had when it
        // died.
        var velocity = rigid?.Velocity ?? Vector3.Zero;
        if (controllerCollider != null) controllerCollider.Enabled = false;
        if (rigid != null) rigid.IsKinematic = true;
        if (isAI)
        {
            ragdoll?.GoLimp(velocity);
            return;
        }
        // InitRagdoll adds to both lists together, so one index is one bone's collider and body.
        // Bodies without a collider are in neither list and are not released here.
        for (var i = 0; i < ragdollColliders.Count; i++)
        {
            ragdollColliders[i].Enabled = true;
            ragdollColliders[i].IsTrigger = false;
            ragdollRigids[i].IsKinematic = false;
        }
        ragdoll?.GoLimp(velocity);
    }
}
