/*
 * Checks mesh data from four sources: the shared primitives, MeshBuilder boxes, meshes refilled
 * through their arrays, and meshes with a fixed capacity. Triangles are wound so that the cross
 * product of their first two edges points along the outward normal, and the tests hold builders
 * and hand-made strips to that. Bounds and Version have to follow each change, since a renderer's
 * own bounds are derived from its mesh.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// MemberData reads this by name and needs it public and static. A name missing from the switch
    /// below falls through to Quad, so add new primitives in both places.
    /// </summary>
    public static TheoryData<string> Primitives => new() { "Box", "Sphere", "Cylinder", "Capsule", "Plane", "Quad" };

    private static Mesh Primitive(string name) => name switch
    {
        "Box" => Mesh.Box, "Sphere" => Mesh.Sphere, "Cylinder" => Mesh.Cylinder,
        "Capsule" => Mesh.Capsule, "Plane" => Mesh.Plane, _ => Mesh.Quad,
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_are_centred_and_every_face_is_wound_clockwise_toward_its_normal(string name)
    {
        var mesh = Primitive(name);
        Assert.True(mesh.Bounds.Center.Length() < 1e-4f);
        Assert.True(mesh.TriangleCount > 0);
        var t = mesh.Triangles;
        var v = mesh.Vertices;
        for (var i = 0; i < t.Length; i += 3)
        {
            // The length of this vector is twice the triangle's area, so near-zero means a
            // collapsed triangle with no direction to test.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.LengthSquared() < 1e-10f) continue;
            // The sum is left unnormalised because only the sign of the dot product matters.
            var normal = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{name} triangle {i / 3} faces inward");
        }
        // Primitives are shared by all their users, so replacing their vertices has to throw.
        Assert.Throws<InvalidOperationException>(() => mesh.Vertices = []);
    }

    /// <summary>
    /// Each row pairs a face mask with the outward normals the box should have.
    /// </summary>
    public static TheoryData<BoxFaces, Vector3[]> FaceSets => new()
    {
        { BoxFaces.All, [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ] },
        { BoxFaces.All & ~BoxFaces.Bottom, [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ] },
        { BoxFaces.Top, [Vector3.UnitY] },
        { BoxFaces.NegativeX | BoxFaces.PositiveZ, [-Vector3.UnitX, Vector3.UnitZ] },
    };

    [Theory]
    [MemberData(nameof(FaceSets))]
    public void A_box_holds_just_the_faces_asked_for_each_a_whole_quad_facing_out(BoxFaces faces, Vector3[] normals)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(5f, 1f, 0f), new Vector3(2f, 4f, 6f), Quaternion.Identity, faces);
        var mesh = b.ToMesh();
        // Two triangles per face. Together with the distinct normals below, this shows that no
        // face is missing or doubled.
        Assert.Equal(normals.Length * 2, mesh.TriangleCount);
        var seen = mesh.Normals.Distinct().ToArray();
        // Both sides are sorted by text because the order in which faces are added is not part of
        // the check.
        Assert.Equal(normals.OrderBy(n => n.ToString()), seen.OrderBy(n => n.ToString()));
        // The top lies at centre plus half the height: 1 + 4 / 2 = 3.
        if (normals.Contains(Vector3.UnitY)) Assert.All(mesh.Vertices.Where((_, i) => mesh.Normals[i] == Vector3.UnitY), v => Assert.Equal(3f, v.Y, 4));
    }

    [Fact]
    public void A_turned_box_leaves_out_its_own_faces_not_the_world_s()
    {
        var b = new MeshBuilder();
        // A quarter turn about Z carries +Y to -X, so the box's own top ends up facing -X.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        b.AddBox(Vector3.Zero, Vector3.One, turn, BoxFaces.Top);
        var mesh = b.ToMesh();
        Assert.All(mesh.Normals, n => Assert.True(Vector3.Distance(n, -Vector3.UnitX) < 1e-5f));
    }

    [Fact]
    public void Primitive_sizes_are_unit()
    {
        Assert.Equal(Vector3.One, Mesh.Box.Bounds.Size);
        Assert.Equal(1f, Mesh.Sphere.Bounds.Size.Y, 3);
        Assert.Equal(2f, Mesh.Capsule.Bounds.Size.Y, 3);
        Assert.Equal(1f, Mesh.Capsule.Bounds.Size.X, 3);
        Assert.Equal(new Vector3(1, 0, 1), Mesh.Plane.Bounds.Size);
    }

    [Fact]
    public void A_generated_mesh_rebuilt_with_more_then_fewer_vertices_keeps_buffers_bounds_and_renderer_bounds_current()
    {
        using var h = new Harness();
        var mesh = new Mesh("ribbon");
        var renderer = new GameObject("ribbon").Add<MeshRenderer>(r => r.Mesh = mesh);
        renderer.Transform.Position = new Vector3(10, 0, 0);

        // Builds a ribbon of unit quads along X, with two vertices per column: 3 quads take 4
        // columns, 8 vertices and 6 triangles. It needs at least one quad, as the fade divides by
        // the count.
        void Strip(int quads)
        {
            var n = quads + 1;
            var verts = new Vector3[n * 2];
            var colors = new Color[n * 2];
            var uv = new Vector2[n * 2];
            for (var i = 0; i < n; i++)
            {
                verts[2 * i] = new Vector3(i, 0, 0);
                verts[2 * i + 1] = new Vector3(i, 1, 0);
                colors[2 * i] = colors[2 * i + 1] = Color.White.WithAlpha(i / (float)quads);
                uv[2 * i] = new Vector2(0, i / (float)quads);
                uv[2 * i + 1] = new Vector2(1, i / (float)quads);
            }
            var tris = new int[quads * 6];
            for (var k = 0; k < quads; k++)
            {
                int a = 2 * k;
                // Both triangles run clockwise seen from -Z: bottom left, top left, top right,
                // then top right, bottom right, bottom left.
                tris[6 * k] = a; tris[6 * k + 1] = a + 1; tris[6 * k + 2] = a + 3;
                tris[6 * k + 3] = a + 3; tris[6 * k + 4] = a + 2; tris[6 * k + 5] = a;
            }
            // Old triangles must go before the vertices shrink: after ten quads they index up to
            // 21, while one quad has 4 vertices. Normals come last, being worked out from the new
            // vertices and triangles.
            mesh.Clear();
            mesh.Vertices = verts;
            mesh.Colors = colors;
            mesh.UV = uv;
            mesh.Triangles = tris;
            mesh.RecalculateNormals();
        }

        Strip(3);
        var v1 = mesh.Version;
        Assert.Equal((8, 6), (mesh.VertexCount, mesh.TriangleCount));
        // Renderer bounds are in world space: the ribbon ends at x = 3 and the object stands at
        // 10.
        Assert.Equal(new Vector3(13, 1, 0), renderer.Bounds.Max);

        Strip(10);
        Assert.True(mesh.Version > v1);
        Assert.Equal((22, 20), (mesh.VertexCount, mesh.TriangleCount));
        Assert.Equal(new Vector3(20, 1, 0), renderer.Bounds.Max);

        Strip(1);
        Assert.Equal((4, 2), (mesh.VertexCount, mesh.TriangleCount));
        Assert.True(mesh.HasColors && mesh.HasUV && mesh.HasNormals);
        Assert.Equal(new Vector3(11, 1, 0), renderer.Bounds.Max);
        // Clockwise from -Z: (0,0) (0,1) (1,1) faces the viewer on the -Z side.
        Assert.Equal(-Vector3.UnitZ, mesh.Normals[0]);
    }

    [Fact]
    public void A_mesh_with_capacity_draws_and_bounds_only_its_used_part_until_new_buffers_are_assigned()
    {
        // Room for 6 vertices and 9 indices, none of it in use until SetUsed says so.
        var mesh = Mesh.WithCapacity("marks", 6, [0, 1, 2, 2, 1, 3, 3, 4, 5]);
        Assert.Equal(0, mesh.TriangleCount);
        mesh.Vertices[0] = new Vector3(0f, 0f, 0f);
        mesh.Vertices[1] = new Vector3(1f, 0f, 0f);
        mesh.Vertices[2] = new Vector3(0f, 0f, 1f);
        mesh.Vertices[3] = new Vector3(1f, 0f, 2f);
        mesh.Vertices[4] = new Vector3(50f, 0f, 50f);
        // Read after the writes above, so the rise checked below comes from SetUsed.
        var version = mesh.Version;

        // 7 indices are cut down to 6, two whole triangles. The vertex at 50 lies outside the
        // first four and must not stretch the bounds.
        mesh.SetUsed(4, 7);
        Assert.Equal((4, 6, 2), (mesh.UsedVertexCount, mesh.UsedIndexCount, mesh.TriangleCount));
        Assert.Equal(new Vector3(1f, 0f, 2f), mesh.Bounds.Max);
        Assert.True(mesh.Version > version);

        // Counts beyond the capacity are clamped to it.
        mesh.SetUsed(99, 99);
        Assert.Equal((6, 9), (mesh.UsedVertexCount, mesh.UsedIndexCount));

        // Assigned arrays count as fully used, again in whole triangles: 5 indices give 3.
        mesh.Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ];
        mesh.Triangles = [0, 1, 2, 0, 2];
        Assert.Equal((3, 3, 1), (mesh.UsedVertexCount, mesh.UsedIndexCount, mesh.TriangleCount));
        Assert.Equal(Vector3.One - Vector3.UnitY, mesh.Bounds.Max);

        // A mesh made without a capacity refuses SetUsed, even for zero.
        Assert.Throws<InvalidOperationException>(() => new Mesh("static").SetUsed(0, 0));
    }
}
