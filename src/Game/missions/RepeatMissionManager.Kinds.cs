using System.Collections;
using Ostrel.Missions;

namespace Ostrel;

/// <summary>The dispatch from a mission kind to its record list and its routine builder.</summary>
public sealed partial class RepeatMissionManager
{
    private readonly Dictionary<RepeatMissions, MissionKind> kinds = new();

    /// <summary>
    /// Makes kind <paramref name="kind"/> startable: <paramref name="records"/> gives its record list and
    /// <paramref name="builder"/> makes the routine for one record.
    /// </summary>
    public void AddKind<T>(RepeatMissions kind, Func<IReadOnlyList<T>> records, Func<T, IEnumerator> builder) where T : MissionRecord =>
        kinds[kind] = new MissionKind(() => records(), r => builder((T)r));

    private sealed record MissionKind(Func<IReadOnlyList<MissionRecord>> Records, Func<MissionRecord, IEnumerator> Build);
}
