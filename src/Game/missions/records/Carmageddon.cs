using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A car arena; the reward comes from the kills.</summary>
public sealed class Carmageddon : MissionRecord
{
    public Transform? end_player_pos, end_car_pos;

    public override Transform? PlayerEnd => end_player_pos;
    public override Transform? CarEnd => end_car_pos;
}
