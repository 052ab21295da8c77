using Engine.Core;

namespace Ostrel;

/// <summary>A drivable tank.</summary>
public sealed class Tank : Component
{
    /// <summary>The seat; whoever sits in the tank is its child.</summary>
    public Transform? sitPoint;
}
