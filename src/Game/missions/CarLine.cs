using Engine.Core;

namespace Ostrel;

/// <summary>The route ribbon on the road to the mission's target.</summary>
public sealed class CarLine : Component
{
    /// <summary>Where the ribbon leads.</summary>
    public Transform? target;

    /// <summary>Where the ribbon starts.</summary>
    public CarNavMesh? point;

    /// <summary>The ribbon leads nowhere and starts nowhere.</summary>
    public void Clear()
    {
        target = null;
        if (point != null) point.car = null;
    }
}
