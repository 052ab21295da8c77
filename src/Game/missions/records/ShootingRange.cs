using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A shooting-range room: the weapon lent, its targets in the order they rise, the full reward. Its end positions are the manager's.</summary>
public sealed class ShootingRange : MissionRecord
{
    /// <summary>The lent weapon: 1 the pistol, 11 the AK-47, 15 the sniper rifle.</summary>
    public int weaponID;

    /// <summary>The lent weapon's button in the weapon selector.</summary>
    public GameObject? weaponUI;

    public List<TargetCreate> targets = new();
    public int money;

    public override Transform? PlayerEnd => null;
    public override Transform? CarEnd => null;
}
