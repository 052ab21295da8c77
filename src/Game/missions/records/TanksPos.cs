using Engine.Core;

namespace Ostrel.Missions;

/// <summary>One layout of a tank duel: the hero's tank and the enemies.</summary>
public sealed class TanksPos
{
    public GameObject? plTank;
    public List<EnemyTank> enemyTanks = new();

    /// <summary>An enemy tank's place and how far it sees.</summary>
    public sealed class EnemyTank
    {
        public GameObject? enemy_pos;
        public float vision;
    }
}
