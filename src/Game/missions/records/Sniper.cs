using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A sniper hunt; the reward comes from the hits.</summary>
public sealed class Sniper : MissionRecord
{
    public Transform? sniper_end_player_pos, sniper_end_car_pos;

    public override Transform? PlayerEnd => sniper_end_player_pos;
    public override Transform? CarEnd => sniper_end_car_pos;
}
