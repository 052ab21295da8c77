using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A checkpoint flight by helicopter.</summary>
public sealed class HeliPoints : MissionRecord
{
    public int money;

    /// <summary>Template of the helicopter, and where it is made.</summary>
    public string helic = "";
    public Transform? helic_pos;
    public Transform? helic_player_pos, helic_our_car_pos;

    /// <summary>The rings in order.</summary>
    public GameObject?[] helic_points = [];

    /// <summary>One passed flag per ring.</summary>
    public List<bool> mis_helic_points = new();

    public override Transform? PlayerEnd => helic_player_pos;
    public override Transform? CarEnd => helic_our_car_pos;

    public override void ResetForStart() => mis_helic_points = Checkpoints.Unpassed(helic_points);
}
