/*
 * Gives the embedded shooting.json its typed shape, which ShootingMissions.Build reads through
 * Load and copies into the mission manager's records.
 */
using Engine.Data;

namespace Ostrel.Content.Missions;

public sealed class RangeTargetData
{
    public int Spawn { get; init; }
    public float Speed { get; init; }
    public float Direction { get; init; }
    public float Life { get; init; }
    public float Next { get; init; }
}

public sealed class RangeRoomData
{
    public int WeaponID { get; init; }
    public int Money { get; init; }
    /// <summary>
    /// Starts empty, so a room without this entry can still be looped over.
    /// </summary>
    public List<RangeTargetData> Targets { get; init; } = new();
}

/// <summary>The shooting data file: the range's rooms and the waves of the sniper and rocket missions.</summary>
public sealed class ShootingFile
{
    public const string ResourceName = "shooting.json";

    public List<RangeRoomData> Rooms { get; init; } = new();
    public int SniperWaves { get; init; }
    public int RocketWaves { get; init; }

    /// <summary>
    /// The result can be null, and ShootingMissions.Build then stops before registering anything.
    /// </summary>
    public static ShootingFile? Load() => DataFile.LoadEmbedded<ShootingFile>(typeof(ShootingFile).Assembly, ResourceName);
}
