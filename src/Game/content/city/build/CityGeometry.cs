using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.City;

/// <summary>The city's static geometry merged into one mesh per chunk and kind, coloured by vertex.</summary>
internal static class CityGeometry
{
    private const float ChunkSize = 240f;

    private static readonly Material Surface = new("CitySurface", Color.White);
    private static readonly Material Sea = new("Sea", CityPalette.Sea) { Transparent = true };

    public static void Ground(Scene scene, Transform root, CityLayout layout)
    {
        Merged(scene, root, "Ground", layout.Ground, Surface, shadows: false);
        var streets = new List<LayoutBox>(layout.RoadSurfaces.Count + layout.Sidewalks.Count + layout.Markings.Count + layout.Patches.Count);
        foreach (var p in layout.Patches) streets.Add(p.Box);
        streets.AddRange(layout.RoadSurfaces);
        streets.AddRange(layout.Sidewalks);
        streets.AddRange(layout.Markings);
        Merged(scene, root, "Streets", streets, Surface, shadows: false);
        Merged(scene, root, "SeaSurface", layout.SeaSurface, Sea, shadows: false);
    }

    public static void Buildings(Scene scene, Transform root, CityLayout layout)
    {
        var parts = new List<LayoutBox>();
        foreach (var b in layout.Buildings) parts.AddRange(b.Parts);
        Merged(scene, root, "Buildings", parts, Surface, shadows: true);
    }

    /// <summary>One static renderer per chunk of the boxes (boxes go to the chunk of their centre).</summary>
    private static void Merged(Scene scene, Transform root, string name, List<LayoutBox> boxes, Material material, bool shadows)
    {
        var chunks = new Dictionary<(int, int), MeshBuilder>();
        foreach (var box in boxes)
        {
            var key = ((int)MathF.Floor(box.Centre.X / ChunkSize), (int)MathF.Floor(box.Centre.Z / ChunkSize));
            if (!chunks.TryGetValue(key, out var builder)) chunks[key] = builder = new MeshBuilder();
            builder.Color = box.Color;
            builder.AddBox(box.Centre, box.Size, box.Rotation);
        }
        var group = new GameObject(scene, name, root);
        foreach (var ((cx, cz), builder) in chunks)
        {
            var mesh = builder.ToMesh($"{name} {cx},{cz}");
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
