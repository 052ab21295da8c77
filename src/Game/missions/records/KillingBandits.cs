using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A fight against bandit groups.</summary>
public sealed class KillingBandits : MissionRecord
{
    public int money;
    public Transform? bands_end_player_pos, bands_end_car_pos;

    public override Transform? PlayerEnd => bands_end_player_pos;
    public override Transform? CarEnd => bands_end_car_pos;
}
