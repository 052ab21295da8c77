using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A shooting-range room; its end positions are the manager's.</summary>
public sealed class ShootingRange : MissionRecord
{
    public int money;

    public override Transform? PlayerEnd => null;
    public override Transform? CarEnd => null;
}
