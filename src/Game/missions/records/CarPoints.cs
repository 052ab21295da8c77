using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A checkpoint race by car.</summary>
public sealed class CarPoints : MissionRecord
{
    public int money;

    /// <summary>Template of the race car, and where it is made.</summary>
    public string carpoints_car = "";
    public Transform? carpoints_car_pos;
    public Transform? carpoints_player_pos, carpoints_our_car_pos;

    /// <summary>Seconds on the clock at the first checkpoint, and added for each one passed.</summary>
    public float carpoint_StartTime = 30f;
    public float carpoint_timePlus = 10f;

    /// <summary>The checkpoints in order.</summary>
    public GameObject?[] carpoints_points = [];

    /// <summary>One passed flag per checkpoint.</summary>
    public List<bool> mis_carpoints_points = new();

    public override Transform? PlayerEnd => carpoints_player_pos;
    public override Transform? CarEnd => carpoints_our_car_pos;

    public override void ResetForStart() => mis_carpoints_points = Checkpoints.Unpassed(carpoints_points);
}
