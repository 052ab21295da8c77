using Engine.Core;

namespace Ostrel;

/// <summary>An arena pedestrian: the route it walks round the car arena.</summary>
public sealed class ArenaPeople : Component
{
    public readonly List<Transform> points = new();
}
