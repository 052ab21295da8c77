using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A tank duel: one of its layouts is drawn per run.</summary>
public sealed class TankVsTanks : MissionRecord
{
    /// <summary>Template of the tank, the hero's and the enemies'.</summary>
    public string tank = "";

    public List<TanksPos> tanks_pos = new();
    public int money;
    public Transform? end_player_pos, end_car_pos;

    public override Transform? PlayerEnd => end_player_pos;
    public override Transform? CarEnd => end_car_pos;
}
