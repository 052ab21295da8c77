/*
 * Sets up the sky traffic: a ring of points and three flyers, each with a simple mesh made of
 * boxes, all handed to one ShitInAir component. Build runs once per scene and does no moving
 * itself; it only fills that component's points and objs lists. The flyers share one white
 * material and take their colours from the mesh builder.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.City;

/// <summary>A plane, a blimp and a flock of birds that now and then cross the sky between points on a ring around the city.</summary>
internal static class CityAloft
{
    private const int Points = 8;
    private const float Radius = 650f;

    public static void Build(Scene scene)
    {
        var go = new GameObject(scene, "Aloft", null);
        var air = go.Add<ShitInAir>();
        for (var i = 0; i < Points; i++)
        {
            var angle = i * MathF.Tau / Points;
            var p = new GameObject(scene, $"SkyPoint{i}", go.Transform).Transform;
            // Heights cycle through 110, 145 and 180, so neighbouring points differ, also where
            // the last (145) meets the first (110).
            p.Position = new Vector3(MathF.Cos(angle) * Radius, 110f + (i % 3) * 35f, MathF.Sin(angle) * Radius);
            air.points.Add(p);
        }
        var material = new Material("Aloft", Color.White);
        air.objs.Add(Flyer(scene, go.Transform, "Plane", Plane(), material, 0.5f));
        air.objs.Add(Flyer(scene, go.Transform, "Blimp", Blimp(), material, 0.08f));
        air.objs.Add(Flyer(scene, go.Transform, "Birds", Birds(), material, 0.14f));
    }

    private static ShitInAir.FlyObject Flyer(Scene scene, Transform parent, string name, Mesh mesh, Material material, float speed)
    {
        var go = new GameObject(scene, name, parent);
        go.Add<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; r.CastShadows = false; });
        // Flyers start inactive, so nothing is drawn until one is switched on.
        go.SetActive(false);
        return new ShitInAir.FlyObject { obj = go, speed = speed, rotate = true };
    }

    private static Mesh Plane()
    {
        var b = new MeshBuilder { Color = new Color(0.85f, 0.87f, 0.9f) };
        // The body runs along Z with the tail at negative Z, so the nose points to positive Z; the
        // blimp and the birds' V follow the same direction.
        b.AddBox(Vector3.Zero, new Vector3(3f, 3f, 22f));
        b.AddBox(new Vector3(0f, -0.4f, 1.5f), new Vector3(26f, 0.5f, 4f));
        b.AddBox(new Vector3(0f, 0.2f, -9.5f), new Vector3(9f, 0.4f, 2.5f));
        // Colour applies to the boxes added after it, so the fin must stay below this line.
        b.Color = new Color(0.75f, 0.2f, 0.2f);
        b.AddBox(new Vector3(0f, 2.5f, -9.5f), new Vector3(0.4f, 4f, 2.5f));
        return Done(b, "Plane");
    }

    private static Mesh Blimp()
    {
        var b = new MeshBuilder { Color = new Color(0.88f, 0.8f, 0.35f) };
        // Three overlapping boxes, each longest in a different direction or proportion, step the
        // hull's outline so it looks rounder than one block.
        b.AddBox(Vector3.Zero, new Vector3(9f, 9f, 34f));
        b.AddBox(Vector3.Zero, new Vector3(7f, 7f, 40f));
        b.AddBox(Vector3.Zero, new Vector3(11f, 7f, 26f));
        b.Color = new Color(0.25f, 0.25f, 0.3f);
        b.AddBox(new Vector3(0f, -5.5f, 2f), new Vector3(2.5f, 2f, 7f));
        b.AddBox(new Vector3(0f, 0f, -18f), new Vector3(0.5f, 12f, 5f));
        b.AddBox(new Vector3(0f, 0f, -18f), new Vector3(12f, 0.5f, 5f));
        return Done(b, "Blimp");
    }

    /// <summary>A loose V of small dark wings.</summary>
    private static Mesh Birds()
    {
        var b = new MeshBuilder { Color = new Color(0.12f, 0.12f, 0.14f) };
        for (var i = 0; i < 9; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            // Bird 0 leads in row 0 and the others pair up behind it: 1 and 2 in row 1, up to 7
            // and 8 in row 4. An even count would leave the last row with one bird.
            var row = (i + 1) / 2;
            var at = new Vector3(side * row * 2.2f, (i % 3) * 0.4f, -row * 2.6f);
            // The tilt drops the inner end by about 0.15, which the 0.15 lift makes up, so the two
            // wings meet at the bird's position with their tips raised.
            b.AddBox(at + new Vector3(-0.45f, 0.15f, 0f), new Vector3(0.9f, 0.08f, 0.3f), MathX.FromEuler(0f, 0f, -20f));
            b.AddBox(at + new Vector3(0.45f, 0.15f, 0f), new Vector3(0.9f, 0.08f, 0.3f), MathX.FromEuler(0f, 0f, 20f));
        }
        return Done(b, "Birds");
    }

    private static Mesh Done(MeshBuilder b, string name)
    {
        var mesh = b.ToMesh(name);
        // Bounds are worked out after all boxes are in, so they cover the whole shape.
        mesh.RecalculateBounds();
        return mesh;
    }
}
