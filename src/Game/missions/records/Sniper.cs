using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A sniper hunt: walkers on routes, one after another; the reward comes from the hits.</summary>
public sealed class Sniper : MissionRecord
{
    public List<Way> sniper_ways = new();

    /// <summary>Walker templates.</summary>
    public List<string> sniper_targets = new();
    public int waves;
    public Transform? sniper_player_pos;
    public Transform? sniper_end_player_pos, sniper_end_car_pos;

    public override Transform? PlayerEnd => sniper_end_player_pos;
    public override Transform? CarEnd => sniper_end_car_pos;
}
