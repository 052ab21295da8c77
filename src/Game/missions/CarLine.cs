using Engine.Core;

namespace Ostrel;

/// <summary>The route ribbon on the road to the mission's target.</summary>
public sealed class CarLine : Component
{
    /// <summary>Where the ribbon leads.</summary>
    public Transform? target;

    /// <summary>The ribbon leads nowhere.</summary>
    public void Clear() => target = null;
}
