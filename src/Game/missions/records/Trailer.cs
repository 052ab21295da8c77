using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A trailer delivery.</summary>
public sealed class Trailer : MissionRecord
{
    public int money;
    public Transform? trailer_player_pos, trailer_our_car_pos;

    public override Transform? PlayerEnd => trailer_player_pos;
    public override Transform? CarEnd => trailer_our_car_pos;
}
