using System.Collections;
using Ostrel.Missions;

namespace Ostrel;

/// <summary>The dispatch from a mission kind to its record list and its routine builder.</summary>
public sealed partial class RepeatMissionManager
{
    private readonly Dictionary<RepeatMissions, MissionKind> kinds = new();

    /// <summary>The kinds built so far, one line each.</summary>
    private void AddKinds()
    {
        AddKind(RepeatMissions.ShootingRange, () => missions_Range, ShootingRange);
        AddKind(RepeatMissions.RPG, () => missions_RPG, RPG);
        AddKind(RepeatMissions.Sniper, () => missions_Sniper, Sniper);
    }

    /// <summary>
    /// Makes kind <paramref name="kind"/> startable: <paramref name="records"/> gives its record list and
    /// <paramref name="builder"/> makes the routine for one record.
    /// </summary>
    public void AddKind<T>(RepeatMissions kind, Func<IReadOnlyList<T>> records, Func<T, IEnumerator> builder) where T : MissionRecord =>
        kinds[kind] = new MissionKind(() => records(), r => builder((T)r));

    private sealed record MissionKind(Func<IReadOnlyList<MissionRecord>> Records, Func<MissionRecord, IEnumerator> Build);
}
