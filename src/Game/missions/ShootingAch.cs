using Engine.Core;

namespace Ostrel;

/// <summary>A hidden shooting target.</summary>
public sealed class ShootingAch : Component
{
    public int id;

    /// <summary>The target was hit.</summary>
    public bool shot;

    /// <summary>Counts the hit on this target.</summary>
    public void Shoot() => shot = true;
}
