using System.Numerics;

namespace Engine.Rendering;

/// <summary>The shared primitive meshes: unit sized and centred on the origin.</summary>
public sealed partial class Mesh
{
    private const int RoundSegments = 16;

    private static Mesh? _box, _sphere, _cylinder, _capsule, _plane, _quad;

    /// <summary>A 1 × 1 × 1 cube.</summary>
    public static Mesh Box => _box ??= Share("Box", b => b.AddBox(Vector3.Zero, Vector3.One));

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere => _sphere ??= Share("Sphere", b => AddRound(b, 0f, 0.5f, RoundSegments / 2));

    /// <summary>A cylinder of diameter 1 and height 1 along Y, with flat caps.</summary>
    public static Mesh Cylinder => _cylinder ??= Share("Cylinder", AddCylinder);

    /// <summary>A capsule of diameter 1 and height 2 along Y (the default capsule collider).</summary>
    public static Mesh Capsule => _capsule ??= Share("Capsule", b => AddRound(b, 0.5f, 0.5f, RoundSegments / 2));

    /// <summary>A 1 × 1 square in the XZ plane facing up.</summary>
    public static Mesh Plane => _plane ??= Share("Plane", b =>
        b.AddQuad(new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f), Vector3.UnitY));

    /// <summary>A 1 × 1 square in the XY plane facing -Z, toward a camera looking along +Z.</summary>
    public static Mesh Quad => _quad ??= Share("Quad", b =>
        b.AddQuad(new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f), -Vector3.UnitZ));

    private static Mesh Share(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        var mesh = b.ToMesh(name);
        return new Mesh(name)
        {
            _vertices = mesh.Vertices, _normals = mesh.Normals, _colors = mesh.Colors, _uv = mesh.UV,
            _triangles = mesh.Triangles, Bounds = mesh.Bounds, IsShared = true, Version = 1,
        };
    }

    /// <summary>A sphere (<paramref name="halfStretch"/> 0) or a capsule whose hemispheres sit that far above and below the centre.</summary>
    private static void AddRound(MeshBuilder b, float halfStretch, float radius, int rings)
    {
        var start = b.VertexCount;
        var rows = 0;
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            var n0 = new Vector2(MathF.Sin(phi), MathF.Cos(phi));
            // A capsule has the equator twice, once per hemisphere, so the straight part gets its own quads.
            var copies = halfStretch > 0f && r * 2 == rings ? 2 : 1;
            for (var copy = 0; copy < copies; copy++)
            {
                var offset = r * 2 < rings || (r * 2 == rings && copy == 0) ? halfStretch : -halfStretch;
                for (var s = 0; s <= RoundSegments; s++)
                {
                    var theta = 2f * MathF.PI * s / RoundSegments;
                    var n = new Vector3(n0.X * MathF.Sin(theta), n0.Y, n0.X * MathF.Cos(theta));
                    b.AddVertex(n * radius + new Vector3(0f, offset, 0f), n, new Vector2((float)s / RoundSegments, (float)r / rings));
                }
                rows++;
            }
        }
        const int row = RoundSegments + 1;
        for (var r = 0; r < rows - 1; r++)
        for (var s = 0; s < RoundSegments; s++)
        {
            int a = start + r * row + s, c = a + row;
            b.AddTriangle(a, c, a + 1);
            b.AddTriangle(a + 1, c, c + 1);
        }
    }

    private static void AddCylinder(MeshBuilder b)
    {
        var start = b.VertexCount;
        for (var s = 0; s <= RoundSegments; s++)
        {
            var theta = 2f * MathF.PI * s / RoundSegments;
            var n = new Vector3(MathF.Sin(theta), 0f, MathF.Cos(theta));
            var u = (float)s / RoundSegments;
            b.AddVertex(n * 0.5f + new Vector3(0f, 0.5f, 0f), n, new Vector2(u, 0f));
            b.AddVertex(n * 0.5f - new Vector3(0f, 0.5f, 0f), n, new Vector2(u, 1f));
        }
        for (var s = 0; s < RoundSegments; s++)
        {
            int top = start + s * 2, bottom = top + 1;
            b.AddTriangle(top, bottom, top + 2);
            b.AddTriangle(top + 2, bottom, bottom + 2);
        }
        for (var cap = -1; cap <= 1; cap += 2)
        {
            var normal = new Vector3(0f, cap, 0f);
            var centre = b.AddVertex(normal * 0.5f, normal, new Vector2(0.5f, 0.5f));
            var ring = b.VertexCount;
            for (var s = 0; s < RoundSegments; s++)
            {
                var theta = 2f * MathF.PI * s / RoundSegments;
                var p = new Vector2(MathF.Sin(theta), MathF.Cos(theta));
                b.AddVertex(new Vector3(p.X * 0.5f, cap * 0.5f, p.Y * 0.5f), normal, p * 0.5f + new Vector2(0.5f));
            }
            for (var s = 0; s < RoundSegments; s++)
                b.AddTriangle(centre, ring + s, ring + (s + 1) % RoundSegments);
        }
    }
}
