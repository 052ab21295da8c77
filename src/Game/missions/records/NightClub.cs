using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A night-club fight.</summary>
public sealed class NightClub : MissionRecord
{
    public int money;
    public Transform? end_player_pos, end_car_pos;

    public override Transform? PlayerEnd => end_player_pos;
    public override Transform? CarEnd => end_car_pos;
}
