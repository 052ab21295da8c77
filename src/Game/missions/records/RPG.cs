using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A rocket-launcher hunt; the reward comes from the hits.</summary>
public sealed class RPG : MissionRecord
{
    public Transform? rpg_end_player_pos, rpg_end_car_pos;

    public override Transform? PlayerEnd => rpg_end_player_pos;
    public override Transform? CarEnd => rpg_end_car_pos;
}
