using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A car arena: run people down against the clock; the reward comes from the hits.</summary>
public sealed class Carmageddon : MissionRecord
{
    /// <summary>Template of the arena's scenery, made once per run; optional.</summary>
    public string props = "";

    /// <summary>People put into the arena at the start; at most 20.</summary>
    public int maxPeople;

    /// <summary>Element 0 the hero's car, element n the bandit car of start point n.</summary>
    public List<string> cars = new();

    /// <summary>Templates of the bandits in the seats.</summary>
    public List<string> drivers = new();

    /// <summary>People's routes, repair pickups and replacement cars' routes.</summary>
    public List<Transform> points = new();

    /// <summary>Car start points; element 0 the hero's.</summary>
    public List<Transform> startPoints = new();

    /// <summary>Templates of the arena's people.</summary>
    public List<string> people = new();

    public Transform? end_player_pos, end_car_pos;

    public override Transform? PlayerEnd => end_player_pos;
    public override Transform? CarEnd => end_car_pos;
}
