using Engine.Core;
using Engine.Storage;

namespace Ostrel;

/// <summary>What an AI person's death sets off: the kill count, the report, the crime, leaving a seat, and the drops.</summary>
public sealed partial class AIManager
{
    /// <summary>Store key: AI people that have died, counted while the online service exists.</summary>
    public const string KillsKey = "Kills";

    /// <summary>
    /// This person died, killed by side <paramref name="fract"/>. The brain lets go of the hero's events; a kill by the
    /// hero's side is a crime that calls the police and alarms the people around the body.
    /// </summary>
    public void AIDeath(Fraction fract)
    {
        if (dead) return;
        ReportKill();
        if (policeAI)
        {
            SocialInstance.Instance?.UnlockAchievement(SocialInstance.achievement_velkaris);
            Analytics.CustomEvent(AnalyticsEvent.POLICE_DEATH);
        }
        else Analytics.CustomEvent(mission ? AnalyticsEvent.BANDITS_DEATH : AnalyticsEvent.PEOPLE_DEATH);
        UnsubscribeInSight();
        Minimap.inst?.RemoveObject(Transform);
        if (OwnFraction == Fraction.Friend) PartnerManager.inst?.Death();
        RemoveHeroDelegates();
        if (fract == Fraction.Friend && policeReaction) Crime();
        if (aiState == AIStates.inCar && m_AIVehicle != null) LeaveSeatDead();
        if (dgo != null) dgo.Enabled = true;
        AgentOn(false);
        if (!notDrop) DropItem();
        dead = true;
    }

    private static void ReportKill()
    {
        var social = SocialInstance.Instance;
        if (social == null) return;
        social.ReportScore(SocialInstance.leaderboard_velkaris__ruthless, Prefs.Increment(KillsKey));
    }

    private void Crime()
    {
        var spawner = GameManager.instance?.GetComponent<CreateAI>();
        if (spawner != null) spawner.createPolice = true;
        var police = PoliceManager.inst;
        if (police != null && (policeAI || police.stars == 0)) police.Killing(1);
        if (OwnFraction == Fraction.Enemy && pl != null) pl.shootEvent.Invoke(pl, Transform, true, false);
    }

    /// <summary>
    /// A dead driver or rider leaves the vehicle empty with its engine on; a dead passenger leaves its status alone.
    /// A body in a car is moved a metre to its left, out of the car, and its despawner arms again.
    /// </summary>
    private void LeaveSeatDead()
    {
        if (sitNumber == 0 || gettingOnBike) m_AIVehicle!.vehicleStatus = VehicleStatus.EmptyOn;
        if (gettingOnCar) Transform.Position -= Transform.Right;
        if (dgo != null)
        {
            dgo.wait = false;
            dgo.Arm();
        }
        Transform.SetParent(null);
    }
}
