using Engine.Core;

namespace Ostrel;

/// <summary>A mission bandit hunting the hero; a mission's drivers carry none.</summary>
public sealed class MissionEnemy : Component
{
}
