/*
 * Adds window bands to the buildings whose use is Generated and returns the one material they
 * share, so that the caller can hand it to the day cycle. Build collects the bands in one mesh
 * builder per city chunk, then turns each builder into a single static object, which keeps the
 * number of renderers down to the number of chunks.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.City;

/// <summary>
/// A band of windows along each floor of the generated buildings, merged per chunk like the buildings, in one
/// material of their own that the day cycle lights at night.
/// </summary>
internal static class CityWindows
{
    private const float Floor = 3.2f;
    private static readonly Color Glass = new(0.85f, 0.74f, 0.45f);

    public static Material Build(Scene scene, Transform root, CityLayout layout)
    {
        var material = new Material("Windows", Color.White);
        var chunks = new Dictionary<(int, int), MeshBuilder>();
        foreach (var building in layout.Buildings)
        {
            if (building.Use != BuildingUse.Generated) continue;
            // Windows go on the first part only, so a generated building must have at least one.
            // Its centre picks the chunk, which keeps a building's bands together in one mesh.
            var box = building.Parts[0];
            var key = CityGeometry.ChunkOf(box.Centre);
            if (!chunks.TryGetValue(key, out var b)) chunks[key] = b = new MeshBuilder { Color = Glass };
            Bands(b, box);
        }
        var group = new GameObject(scene, "Windows", root);
        foreach (var ((cx, cz), builder) in chunks)
        {
            var mesh = builder.ToMesh($"Windows {cx},{cz}");
            mesh.RecalculateBounds();
            var go = new GameObject(scene, mesh.Name, group.Transform);
            go.Add<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.Material = material;
                r.CastShadows = false;
                r.IsStatic = true;
            });
        }
        return material;
    }

    private static void Bands(MeshBuilder b, LayoutBox box)
    {
        const float depth = 0.1f, height = 1.3f;
        var top = box.Centre.Y + box.Size.Y * 0.5f;
        // Leaves 0.75 free at each corner. A box 1.5 or less along either side gets no windows at
        // all, not even on its longer walls.
        var w = box.Size.X - 1.5f;
        var d = box.Size.Z - 1.5f;
        if (w <= 0f || d <= 0f) return;
        // Heights count from y = 0 and not from the box's bottom, and a band must end more than
        // 0.5 below the top. With the top at 12, bands start at 2.4, 5.6 and 8.8; the next would
        // start at 12 and is dropped. With the top at 4 there are none.
        for (var y = Floor * 0.5f + 0.8f; y + height < top - 0.5f; y += Floor)
        {
            var c = new Vector3(box.Centre.X, y + height * 0.5f, box.Centre.Z);
            // Each band sits half in its wall: the face inside is never seen.
            b.AddBox(c + new Vector3(box.Size.X * 0.5f, 0f, 0f), new Vector3(depth, height, d), Quaternion.Identity, BoxFaces.All & ~BoxFaces.NegativeX);
            b.AddBox(c - new Vector3(box.Size.X * 0.5f, 0f, 0f), new Vector3(depth, height, d), Quaternion.Identity, BoxFaces.All & ~BoxFaces.PositiveX);
            b.AddBox(c + new Vector3(0f, 0f, box.Size.Z * 0.5f), new Vector3(w, height, depth), Quaternion.Identity, BoxFaces.All & ~BoxFaces.NegativeZ);
            b.AddBox(c - new Vector3(0f, 0f, box.Size.Z * 0.5f), new Vector3(w, height, depth), Quaternion.Identity, BoxFaces.All & ~BoxFaces.PositiveZ);
        }
    }
}
