using Engine.Core;
using Engine.Physics;

namespace Ostrel.Content;

/// <summary>Makes the sea's volume boxes (unit boxes scaled to size) into the water trigger that swimmers need.</summary>
public static class SeaWater
{
    public static void Build(IEnumerable<Transform> volumes)
    {
        foreach (var volume in volumes)
        {
            var go = volume.GameObject;
            go.Add<BoxCollider>(c => c.IsTrigger = true);
            go.Add<Water>();
        }
    }
}
