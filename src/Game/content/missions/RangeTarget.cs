using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ostrel.Content.Vehicles;

namespace Ostrel.Content.Missions;

/// <summary>
/// The range's pop-up target: a ringed round board on a post, hinged at the ground so it can lie down and rise; the
/// board is a mesh collider that turns and slides with it, and it rings when hit.
/// </summary>
public static class RangeTarget
{
    public const string Name = "Range Target";

    /// <summary>Height of the board's centre and its diameter, m.</summary>
    public const float BoardHeight = 1.45f;
    public const float BoardSize = 1.1f;

    private static readonly Material Post = new("target post", Color.FromHex("#5b4a36"));
    private static readonly Material White = new("target white", Color.FromHex("#f1efe7"));
    private static readonly Material Red = new("target red", Color.FromHex("#c62a22"));
    private static readonly Material Black = new("target black", Color.FromHex("#1c1c1e"));

    public static void Register(TemplateRegistry templates)
    {
        if (!templates.Contains(Name)) templates.Register(Name, Build);
    }

    private static void Build(GameObject root)
    {
        root.Name = Name;
        VehicleLayout.Box(root.Transform, "Post", new Vector3(0f, (BoardHeight - BoardSize / 2f) / 2f, 0f),
            new Vector3(0.09f, BoardHeight - BoardSize / 2f, 0.09f), Post);
        // Rings from the outside in, each a little proud of the last, facing both ways along the spawn's right axis.
        (float Size, Material Paint)[] rings = [(1f, White), (0.78f, Black), (0.58f, White), (0.38f, Red), (0.16f, White)];
        for (var i = 0; i < rings.Length; i++)
        {
            var ring = VehicleLayout.Part(root.Transform, "Ring", Mesh.Cylinder, new Vector3(0f, BoardHeight, 0f),
                new Vector3(BoardSize * rings[i].Size, 0.04f + 0.012f * i, BoardSize * rings[i].Size), rings[i].Paint);
            ring.Transform.LocalRotation = MathX.FromEuler(0f, 0f, 90f);
        }
        root.Add<MeshCollider>().SetMesh(BoardCorners(), BoxTriangles);
        root.Add<AudioSource>(a =>
        {
            a.Clip = SoundLibrary.Shared["target_hit"];
            a.SpatialBlend = 0.6f;
            a.MaxDistance = 120f;
        });
        root.Add<TargetAI>();
    }

    /// <summary>The board as a thin box in the target's own space.</summary>
    private static Vector3[] BoardCorners()
    {
        var h = new Vector3(0.04f, BoardSize / 2f, BoardSize / 2f);
        var c = new Vector3(0f, BoardHeight, 0f);
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = c + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        return corners;
    }

    /// <summary>Two triangles per face of a box over <see cref="BoardCorners"/>, wound clockwise seen from outside.</summary>
    private static readonly int[] BoxTriangles =
    [
        0, 4, 6, 0, 6, 2, // -x
        1, 3, 7, 1, 7, 5, // +x
        0, 1, 5, 0, 5, 4, // -y
        2, 6, 7, 2, 7, 3, // +y
        0, 2, 3, 0, 3, 1, // -z
        4, 5, 7, 4, 7, 6, // +z
    ];
}
