using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A fight against bandit groups.</summary>
public sealed class KillingBandits : MissionRecord
{
    /// <summary>Routes: enemy points 0 and 1 place foot bandits; the points are a bandit car's route.</summary>
    public List<Way> bands_ways = new();

    /// <summary>Bandit car templates, each with at least two seats.</summary>
    public List<string> bands_cars = new();

    /// <summary>Bandit templates, at least as many as <see cref="bands_cars"/>.</summary>
    public List<string> bands_drivers = new();

    public int waves;
    public int money;
    public Transform? bands_player_pos, bands_end_player_pos, bands_end_car_pos;

    public override Transform? PlayerEnd => bands_end_player_pos;
    public override Transform? CarEnd => bands_end_car_pos;
}
