using Engine.Core;

namespace Ostrel;

/// <summary>A mission car that stops at each point of its route and reports its arrival.</summary>
public sealed class CarRPGMove : Component
{
    /// <summary>Route points reached so far.</summary>
    public int pointsReached;

    /// <summary>The car has arrived at the end of its route.</summary>
    public void OnPoint() => pointsReached++;
}
