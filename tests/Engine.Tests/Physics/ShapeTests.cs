/*
 * Checks that each collider shape has the size its settings say, by dropping a ray on it and
 * comparing the hit with the bounds. Make turns a name from Tops into a collider at the origin, so
 * the expected top is simply a height. A separate test covers a sloping triangle mesh with a body
 * falling onto it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ShapeTests
{
    /// <summary>
    /// Tops follow from the settings in Make: the sphere is 0.5 + 1, the capsule half its full
    /// height of 4 with the caps included, and the capsule along X just its radius.
    /// </summary>
    public static TheoryData<string, float> Tops => new()
    {
        { "box", 1f },
        { "sphere", 1.5f },
        { "capsule", 2f },
        { "capsuleX", 0.5f },
        { "cylinder", 1.5f },
        { "scaledBox", 2f },
    };

    private static Collider Make(string kind)
    {
        var obj = new GameObject(kind);
        return kind switch
        {
            "box" => obj.Add<BoxCollider>(c => c.Size = new Vector3(2f)),
            "sphere" => obj.Add<SphereCollider>(c =>
            {
                c.Radius = 1f;
                c.Center = new Vector3(0f, 0.5f, 0f);
            }),
            "capsule" => obj.Add<CapsuleCollider>(c =>
            {
                c.Radius = 0.5f;
                c.Height = 4f;
            }),
            "capsuleX" => obj.Add<CapsuleCollider>(c =>
            {
                c.Radius = 0.5f;
                c.Height = 4f;
                c.Direction = CapsuleAxis.X;
            }),
            "cylinder" => obj.Add<CylinderCollider>(c =>
            {
                c.Radius = 0.3f;
                c.Height = 3f;
            }),
            _ => Scaled(obj),
        };
    }

    /// <summary>
    /// The box keeps its default size, so a top of 2 comes from the scale of 4 alone.
    /// </summary>
    private static Collider Scaled(GameObject obj)
    {
        obj.Transform.LocalScale = new Vector3(1f, 4f, 1f);
        return obj.Add<BoxCollider>();
    }

    [Theory]
    [MemberData(nameof(Tops))]
    public void Ray_from_above_meets_each_shape_at_its_top_and_bounds_agree(string kind, float top)
    {
        using var h = PhysicsFixture.NewHarness();
        var collider = Make(kind);
        h.Step();
        Assert.True(h.World().Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(collider, hit.Collider);
        Assert.Equal(top, hit.Point.Y, 2);
        Assert.Equal(1f, hit.Normal.Y, 2);
        Assert.Equal(top, collider.Bounds.Max.Y, 1);
    }

    [Fact]
    public void Static_mesh_carries_a_body_and_answers_rays_from_its_front()
    {
        using var h = PhysicsFixture.NewHarness();
        var ground = new GameObject("terrain");
        var mesh = ground.Add<MeshCollider>();
        // Height climbs from 0 at z = -10 to 1 at z = 10, or (z + 10) / 20. The corner order makes
        // both triangles face up, the side the rays come from.
        mesh.SetMesh(
            [new(-10f, 0f, -10f), new(10f, 0f, -10f), new(10f, 1f, 10f), new(-10f, 1f, 10f)],
            [0, 2, 1, 0, 3, 2]);
        var box = PhysicsFixture.Box(new Vector3(0f, 3f, 0f), Vector3.One, mass: 5f);
        h.Step(150);

        Assert.True(h.World().Raycast(new Vector3(0f, 5f, -5f), -Vector3.UnitY, out var hit, layerMask: 1u));
        Assert.Same(mesh, hit.Collider);
        // At z = -5 the slope is 5 / 20 = 0.25 high.
        Assert.Equal(0.25f, hit.Point.Y, 2);
        // The sphere lies over the diagonal both triangles share, yet the mesh is reported once.
        Assert.Equal(1, h.World().OverlapSphere(new Vector3(-8f, 0.15f, -8f), 0.2f, new Collider[4], triggers: TriggerRule.Ignore));
        // The slope is 0.5 high under the box's centre; the range leaves room for a tilted or
        // sliding rest.
        Assert.InRange(box.Bounds.Min.Y, 0.3f, 1.1f);
        Assert.True(Vector3.Distance(mesh.Bounds.Min, new Vector3(-10f, 0f, -10f)) < 0.05f);
        Assert.True(Vector3.Distance(mesh.Bounds.Max, new Vector3(10f, 1f, 10f)) < 0.05f);
    }
}
