using Engine.Core;

namespace Ostrel;

/// <summary>The start of the route ribbon, following a transform.</summary>
public sealed class CarNavMesh : Component
{
    /// <summary>The transform the route starts at; none leaves the ribbon idle.</summary>
    public Transform? car;
}
