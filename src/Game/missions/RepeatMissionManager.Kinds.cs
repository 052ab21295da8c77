using System.Collections;
using Ostrel.Missions;

namespace Ostrel;

/// <summary>The dispatch from a mission kind to its record list and its routine builder.</summary>
public sealed partial class RepeatMissionManager
{
    private readonly Dictionary<RepeatMissions, MissionKind> kinds = new();

    /// <summary>The mission kinds, one line each.</summary>
    private void AddKinds()
    {
        AddKind(RepeatMissions.CarPoints, () => missions_CarPoints, CarPoints);
        AddKind(RepeatMissions.HeliPoints, () => missions_HeliPoints, HeliPoints);
        AddKind<Missions.CarTheftOnPoint>(RepeatMissions.CarTheftOnPoint, () => missions_CarTheft, CarTheftOnPoint);
        AddKind<Missions.CarTheftUnderway>(RepeatMissions.CarTheftUnderway, () => missions_CarTheft_Way, CarTheftUnderway);
        AddKind<Missions.Trailer>(RepeatMissions.Trailer, () => missions_Trailer, Trailer);
        AddKind<Missions.Carmageddon>(RepeatMissions.Carmageddon, () => missions_Carmageddon, Carmageddon);
        AddKind(RepeatMissions.ShootingRange, () => missions_Range, ShootingRange);
        AddKind(RepeatMissions.RPG, () => missions_RPG, RPG);
        AddKind(RepeatMissions.Sniper, () => missions_Sniper, Sniper);
        AddKind(RepeatMissions.KillingBandits, () => missions_Bands, KillingBandits);
        AddKind(RepeatMissions.NightClub, () => missions_Club, NightClub);
        AddKind<Missions.BattleHelic>(RepeatMissions.BattleHelic, () => missions_BattleHelic, BattleHelic);
        AddKind<TankVsTanks>(RepeatMissions.Tanks, () => missions_Tanks, Tanks);
    }

    /// <summary>
    /// Makes kind <paramref name="kind"/> startable: <paramref name="records"/> gives its record list and
    /// <paramref name="builder"/> makes the routine for one record.
    /// </summary>
    public void AddKind<T>(RepeatMissions kind, Func<IReadOnlyList<T>> records, Func<T, IEnumerator> builder) where T : MissionRecord =>
        kinds[kind] = new MissionKind(() => records(), r => builder((T)r));

    private sealed record MissionKind(Func<IReadOnlyList<MissionRecord>> Records, Func<MissionRecord, IEnumerator> Build);
}
