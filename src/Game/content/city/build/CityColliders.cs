using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ostrel.Content.City;

/// <summary>
/// The static world's colliders on the default layer: one box per ground slab, road surface, sidewalk and building
/// part. Boxes sit as components on a few holder objects (one per building), so a hit names the building it struck.
/// </summary>
internal static class CityColliders
{
    // People, cars, their ragdoll bones and knocked props that move at once at the busiest.
    private const int MovingBodies = 512;

    public static void Build(Scene scene, Transform root, CityLayout layout)
    {
        var group = new GameObject(scene, "Colliders", root).Transform;
        Boxes(scene, group, "GroundColliders", layout.Ground);
        Boxes(scene, group, "RoadColliders", Thick(layout.RoadSurfaces));
        Boxes(scene, group, "SidewalkColliders", Thick(layout.Sidewalks));
        var buildings = new GameObject(scene, "BuildingColliders", group).Transform;
        foreach (var b in layout.Buildings) Boxes(scene, buildings, b.Id, b.Parts);
        PhysicsWorld.Of(scene).ReserveMovingBodies(MovingBodies);
    }

    /// <summary>Street surfaces are centimetres thin; their colliders reach a metre down so fast bodies cannot pass through.</summary>
    private static List<LayoutBox> Thick(List<LayoutBox> surfaces)
    {
        var thick = new List<LayoutBox>(surfaces.Count);
        foreach (var s in surfaces) thick.Add(LayoutBox.Flat(s.MinX, s.MinZ, s.MaxX, s.MaxZ, s.Top - SurfaceDepth, s.Top, s.Color));
        return thick;
    }

    private const float SurfaceDepth = 1f;

    private static void Boxes(Scene scene, Transform parent, string name, List<LayoutBox> boxes)
    {
        var holder = new GameObject(scene, name, parent);
        foreach (var box in boxes)
        {
            if (box.Rotation == Quaternion.Identity)
            {
                holder.Add<BoxCollider>(c => { c.Center = box.Centre; c.Size = box.Size; });
                continue;
            }
            var turned = new GameObject(scene, name, holder.Transform);
            turned.Transform.SetPositionAndRotation(box.Centre, box.Rotation);
            turned.Add<BoxCollider>(c => c.Size = box.Size);
        }
    }
}
