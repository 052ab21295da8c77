/*
 * Registers one scenery template made of four sandbag walls and three crate stacks around a fixed
 * spot on the beach. Register hands Build to the registry; Build adds a child node at that spot
 * and Lay fills it, so the layout numbers are offsets from it. Wall and Crates both start from
 * Solid, which makes a node with one plain box collider, and then dress it with Piece boxes that
 * only draw. The look of a wall can therefore change without touching what blocks movement, but a
 * new size has to go to both.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel.Content.Missions;

/// <summary>The gunship battle's scenery at its own place on the beach: sandbag walls and stacks of crates to hide behind.</summary>
public static class BeachProps
{
    public const string Name = "GunshipBeachProps";

    private static readonly Vector3 Place = new(-180f, 0f, -528f);
    private static readonly Material Sandbag = new("sandbag", Color.FromHex("#c2a878"));
    private static readonly Material SandbagDark = new("sandbag shade", Color.FromHex("#a68d5e"));
    private static readonly Material Crate = new("crate", Color.FromHex("#8a6233"));
    private static readonly Material CrateEdge = new("crate edge", Color.FromHex("#5e4222"));

    public static void Register(TemplateRegistry templates)
    {
        // The check makes a second call on the same registry do nothing.
        if (!templates.Contains(Name)) templates.Register(Name, Build);
    }

    private static void Build(GameObject root)
    {
        // The template is made at the origin; its pieces sit at their place on the beach.
        var place = new GameObject("Place", root.Transform);
        place.Transform.LocalPosition = Place;
        Lay(place);
    }

    private static void Lay(GameObject root)
    {
        // With the template at the origin, this wall stands at (-194, 0, -532): the beach spot
        // plus the offset. The last two numbers are yaw in degrees and length in metres.
        Wall(root, new Vector3(-14f, 0f, -4f), 20f, 6f);
        Wall(root, new Vector3(12f, 0f, -7f), -15f, 5f);
        Wall(root, new Vector3(-2f, 0f, -14f), 0f, 7f);
        Wall(root, new Vector3(26f, 0f, 2f), 75f, 4f);
        Crates(root, new Vector3(-6f, 0f, 4f), 10f);
        Crates(root, new Vector3(20f, 0f, -14f), -30f);
        Crates(root, new Vector3(-24f, 0f, -12f), 45f);
    }

    /// <summary>A waist-high wall of sandbags, three courses laid in bond, <paramref name="length"/> metres long.</summary>
    private static void Wall(GameObject root, Vector3 at, float yaw, float length)
    {
        var wall = Solid(root, "Sandbag Wall", at, yaw, new Vector3(length, 1f, 0.8f));
        // The cast drops the fraction: a 6 m wall gets 8 bags a course, a 5 m wall 7.
        var bags = (int)(length / BagLength);
        for (var row = 0; row < 3; row++)
        for (var i = 0; i < bags; i++)
        {
            // Bag centres start half a bag in from the left end, and the middle course shifts by
            // another half bag to cover the joints. For 6 m the outer courses run from -2.65 to
            // 2.25 and the middle one from -2.3 to 2.6.
            var x = -length / 2f + BagLength / 2f + i * BagLength + (row == 1 ? BagLength / 2f : 0f);
            // Drops a shifted bag that would stick out past the right end. At 5 m the limit is
            // 2.16 and the last middle bag would be at 2.4, so it goes; at 6 m, 2.6 is under 2.66
            // and stays. The 0.01 absorbs rounding.
            if (x > length / 2f - BagLength / 2f + 0.01f) continue;
            // Gives whole steps from -2 to 2 out of the indices alone, so the bags look uneven yet
            // come out the same on each build.
            var tilt = (i * 7 + row * 3) % 5 - 2f;
            Piece(wall, Mesh.Box, new Vector3(x, 0.17f + row * 0.32f, 0f), new Vector3(BagLength - 0.06f, 0.3f, 0.75f - row * 0.08f),
                MathX.FromEuler(0f, tilt * 2f, tilt), (i + row) % 3 == 0 ? SandbagDark : Sandbag);
        }
    }

    private const float BagLength = 0.7f;

    /// <summary>Three crates, two side by side and one on top.</summary>
    private static void Crates(GameObject root, Vector3 at, float yaw)
    {
        var stack = Solid(root, "Crates", at, yaw, new Vector3(2.6f, 1.2f, 1.3f));
        Piece(stack, Mesh.Box, new Vector3(-0.66f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), Quaternion.Identity, Crate);
        Piece(stack, Mesh.Box, new Vector3(0.66f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), Quaternion.Identity, CrateEdge);
        // The stack's collider ends at 1.2 m, the top of the lower crates, so the upper crate
        // needs a node with its own. Its centre at 1.75 less half of 1.1 puts its underside at
        // exactly 1.2.
        var top = new GameObject("Top Crate", stack.Transform) { Layer = GameLayers.Props };
        top.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
        top.Transform.LocalRotation = MathX.FromEuler(0f, 20f, 0f);
        top.Add<BoxCollider>(c => c.Size = new Vector3(1.1f, 1.1f, 1.1f));
        Piece(top, Mesh.Box, Vector3.Zero, new Vector3(1.1f, 1.1f, 1.1f), Quaternion.Identity, Crate);
    }

    /// <summary>A static block of <paramref name="size"/> standing on the ground at <paramref name="at"/>.</summary>
    private static GameObject Solid(GameObject root, string name, Vector3 at, float yaw, Vector3 size)
    {
        var node = new GameObject(name, root.Transform) { Layer = GameLayers.Props };
        node.Transform.LocalPosition = at;
        node.Transform.LocalRotation = MathX.FromEuler(0f, yaw, 0f);
        node.Add<BoxCollider>(c =>
        {
            // Raised by half the height so that the box rests on the node's ground point instead
            // of being sunk halfway into it.
            c.Center = new Vector3(0f, size.Y / 2f, 0f);
            c.Size = size;
        });
        return node;
    }

    private static void Piece(GameObject parent, Mesh mesh, Vector3 at, Vector3 size, Quaternion rotation, Material material)
    {
        var piece = new GameObject("Piece", parent.Transform);
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalRotation = rotation;
        // The scale goes on the drawn piece, not on the Solid node, which stays unscaled so that
        // its children keep their offsets in metres.
        piece.Transform.LocalScale = size;
        piece.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
    }
}
