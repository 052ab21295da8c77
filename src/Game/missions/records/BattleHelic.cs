using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A battle against the gunship.</summary>
public sealed class BattleHelic : MissionRecord
{
    /// <summary>Template of the gunship.</summary>
    public string helic = "";

    /// <summary>Template of the fight's scenery, made at its own place; empty for none.</summary>
    public string props = "";

    /// <summary>Entry 0: where the gunship is made; 1 to 3: the approach route; 4 to the end: the combat route.</summary>
    public List<GameObject> points = new();

    public int money;
    public Transform? player_pos, end_player_pos, end_car_pos;

    public override Transform? PlayerEnd => end_player_pos;
    public override Transform? CarEnd => end_car_pos;
}
