using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A rocket-launcher hunt: bandit cars on routes, one after another; the reward comes from the hits.</summary>
public sealed class RPG : MissionRecord
{
    public List<Way> rpg_ways = new();

    /// <summary>Car templates.</summary>
    public List<string> rpg_targets = new();

    /// <summary>Templates of the people seated in the cars.</summary>
    public List<string> rpg_drivers = new();
    public int waves;
    public Transform? rpg_player_pos;
    public Transform? rpg_end_player_pos, rpg_end_car_pos;

    public override Transform? PlayerEnd => rpg_end_player_pos;
    public override Transform? CarEnd => rpg_end_car_pos;
}
