using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A night-club fight.</summary>
public sealed class NightClub : MissionRecord
{
    /// <summary>The club scenery template, copied once per run.</summary>
    public string nightClub = "";

    /// <summary>Dancer templates: the first half men, the second half women.</summary>
    public List<string> dancers = new();
    public List<Transform> dancers_pos = new();

    /// <summary>Bandit templates.</summary>
    public List<string> bandits = new();
    public List<Transform> bandits_pos = new();

    public int money;
    public Transform? player_pos, end_player_pos, end_car_pos;

    public override Transform? PlayerEnd => end_player_pos;
    public override Transform? CarEnd => end_car_pos;
}
