using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.City;

/// <summary>
/// The city's static geometry merged into one mesh per chunk and kind, coloured by vertex. Chunks are small enough
/// for the view to leave out those behind it or beyond the render distance; boxes wider than a chunk (long roads, the
/// ground) go into one mesh of their own so they do not stretch a chunk's bounds.
/// </summary>
internal static class CityGeometry
{
    public const float ChunkSize = 64f;
    /// <summary>Boxes this thin on the land (markings, asphalt, paths) show only their top.</summary>
    private const float Thin = 0.03f;
    /// <summary>Highest bottom of a box that rests on the land or on a street surface.</summary>
    private const float RestingHeight = 0.1f;
    private static readonly (int, int) Wide = (int.MinValue, int.MinValue);

    private static readonly Material Surface = new("CitySurface", Color.White);
    private static readonly Material Sea = new("Sea", CityPalette.Sea) { Transparent = true };

    public static void Ground(Scene scene, Transform root, CityLayout layout)
    {
        Merged(scene, root, "Ground", layout.Ground, Surface, shadows: false, layout.Plan);
        var streets = new List<LayoutBox>(layout.RoadSurfaces.Count + layout.Sidewalks.Count + layout.Markings.Count + layout.Patches.Count);
        foreach (var p in layout.Patches) streets.Add(p.Box);
        streets.AddRange(layout.RoadSurfaces);
        streets.AddRange(layout.Sidewalks);
        streets.AddRange(layout.Markings);
        Merged(scene, root, "Streets", streets, Surface, shadows: false, layout.Plan);
        Merged(scene, root, "SeaSurface", layout.SeaSurface, Sea, shadows: false, layout.Plan);
    }

    public static void Buildings(Scene scene, Transform root, CityLayout layout)
    {
        var parts = new List<LayoutBox>();
        foreach (var b in layout.Buildings) parts.AddRange(b.Parts);
        Merged(scene, root, "Buildings", parts, Surface, shadows: true, layout.Plan);
    }

    /// <summary>
    /// A box resting on the land, or on a street lying on it, never shows its bottom, and a thin one shows only its
    /// top: their other faces would cost the vertex stage for nothing, and the streets' many small boxes keep it busy.
    /// </summary>
    internal static BoxFaces SeenFaces(LayoutBox box, CityPlan plan)
    {
        var onLand = box.Rotation == Quaternion.Identity &&
                     box.Bottom >= plan.GroundHeight - 0.001f && box.Bottom <= plan.GroundHeight + RestingHeight &&
                     plan.Land.Contains(box.MinX, box.MinZ) && plan.Land.Contains(box.MaxX, box.MaxZ);
        if (!onLand) return BoxFaces.All;
        return box.Size.Y <= Thin ? BoxFaces.Top : BoxFaces.All & ~BoxFaces.Bottom;
    }

    public static (int, int) ChunkOf(Vector3 p) => ((int)MathF.Floor(p.X / ChunkSize), (int)MathF.Floor(p.Z / ChunkSize));

    /// <summary>One static renderer per chunk of the boxes (boxes go to the chunk of their centre).</summary>
    private static void Merged(Scene scene, Transform root, string name, List<LayoutBox> boxes, Material material, bool shadows, CityPlan plan)
    {
        var chunks = new Dictionary<(int, int), MeshBuilder>();
        foreach (var box in boxes)
        {
            var wide = MathF.Max(box.Size.X, box.Size.Z) > ChunkSize;
            var key = wide ? Wide : ChunkOf(box.Centre);
            if (!chunks.TryGetValue(key, out var builder)) chunks[key] = builder = new MeshBuilder();
            builder.Color = box.Color;
            builder.AddBox(box.Centre, box.Size, box.Rotation, SeenFaces(box, plan));
        }
        var group = new GameObject(scene, name, root);
        foreach (var (key, builder) in chunks)
        {
            var mesh = builder.ToMesh(key == Wide ? $"{name} wide" : $"{name} {key.Item1},{key.Item2}");
            mesh.RecalculateBounds();
            var go = new GameObject(scene, mesh.Name, group.Transform);
            go.Add<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.Material = material;
                r.CastShadows = shadows;
                r.IsStatic = true;
            });
        }
    }
}
