namespace Ostrel.Missions;

/// <summary>What a mission kind does to ambient spawning.</summary>
public enum MissionSpawning
{
    /// <summary>Spawning runs on; the death flow stopped it, so a repeat resumes it.</summary>
    Runs,
    /// <summary>Stopped in every run.</summary>
    Stopped,
    /// <summary>Stopped in the opening only; on a repeat the death flow has stopped it already.</summary>
    StoppedInOpening,
}

/// <summary>How one kind's routine varies the common shape of a mission.</summary>
public sealed record MissionVariation(
    MissionSpawning Spawning, bool StarsAllowed, bool Seated, bool PartnerWarped, bool OutCar, string? Achievement)
{
    private static readonly MissionVariation[] ByKind =
    [
        new(MissionSpawning.Runs, true, false, false, false, null),
        new(MissionSpawning.Runs, true, true, false, true, SocialInstance.achievement_best_driver),
        new(MissionSpawning.Runs, true, false, true, true, SocialInstance.achievement_mission_auto_theft_1),
        new(MissionSpawning.Runs, true, false, true, true, SocialInstance.achievement_mission_auto_theft_2),
        new(MissionSpawning.StoppedInOpening, true, false, false, false, SocialInstance.achievement_mission_shooter),
        new(MissionSpawning.Stopped, true, false, true, false, SocialInstance.achievement_mission_rembo),
        new(MissionSpawning.Stopped, false, false, true, false, SocialInstance.achievement_mission_rocket),
        new(MissionSpawning.Stopped, true, false, true, false, SocialInstance.achievement_mission_sniper),
        new(MissionSpawning.Runs, true, true, false, true, null),
        new(MissionSpawning.Runs, true, false, true, true, SocialInstance.achievement_transporter_truck),
        new(MissionSpawning.Stopped, false, true, false, true, SocialInstance.achievement_karmageddon),
        new(MissionSpawning.Stopped, true, false, true, true, SocialInstance.achievement_mission_helicopter_gunship),
        new(MissionSpawning.Stopped, false, true, false, true, SocialInstance.achievement_mission_tank_gunship),
        new(MissionSpawning.Stopped, false, false, true, false, SocialInstance.achievement_bloody_party),
    ];

    /// <summary>The variation of <paramref name="kind"/>; kinds outside 1 to 13 take the plain shape of <c>None</c>.</summary>
    public static MissionVariation Of(RepeatMissions kind) =>
        (int)kind >= 0 && (int)kind < ByKind.Length ? ByKind[(int)kind] : ByKind[0];
}
