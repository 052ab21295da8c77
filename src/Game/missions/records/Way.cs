using Engine.Core;

namespace Ostrel.Missions;

/// <summary>A route and the spawn points of its enemies.</summary>
public sealed class Way
{
    public List<Transform> points = new();
    public List<Transform> pos_enemies = new();
}
