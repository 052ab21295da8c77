using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel.Content.City;

/// <summary>
/// Breakable props and trees as loose pieces under a root with a trigger: each piece is a solid box with its own
/// shared mesh and a despawner for its wreck, so a vehicle scatters them one by one.
/// </summary>
internal static class PropPieces
{
    private const string Debris = "Debris";

    private readonly record struct Piece(Vector3 Centre, Vector3 Size, Color Color);

    public static GameObject Breakable(Scene scene, Transform parent, Prop prop, Dictionary<(PropKind, Color, Vector3, int), Mesh> meshes, Material material)
    {
        var go = Root(scene, parent, prop);
        var s = prop.Size;
        var pieces = Pieces(prop);
        // Each piece's body is made with it and stays off until a vehicle knocks the prop over.
        for (var i = 0; i < pieces.Length; i++)
            AddPiece(go, prop, i, pieces[i], meshes, material, GameLayers.Props).Add<RigidBody>(b => b.Enabled = false);
        if (prop.Kind == PropKind.Lamp)
            go.Add<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = 0.6f; c.Height = s.Y; c.Center = new Vector3(0f, s.Y * 0.5f, 0f); });
        else
            go.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = MathF.Max(s.X, s.Z) * 0.5f + 0.3f; c.Center = new Vector3(0f, s.Y * 0.5f, 0f); });
        go.Add<DestrObj>(d =>
        {
            d.obj = prop.Kind == PropKind.Bin ? "" : Debris;
            d.up = prop.Kind == PropKind.Lamp;
        });
        return go;
    }

    /// <summary>A trunk that falls and a canopy on a kinematic body of its own that drops off; the trigger is a capsule.</summary>
    public static GameObject Tree(Scene scene, Transform parent, Prop prop, Dictionary<(PropKind, Color, Vector3, int), Mesh> meshes, Material material)
    {
        var go = Root(scene, parent, prop);
        var s = prop.Size;
        AddPiece(go, prop, 0, new Piece(new Vector3(0f, s.Y * 0.2f, 0f), new Vector3(s.X * 0.15f, s.Y * 0.4f, s.Z * 0.15f), CityPalette.Trunk), meshes, material, GameLayers.Props, "Trunk");
        // The canopy is solid on the static world's layer, so the hero's camera pulls in rather than passing through the leaves.
        var canopy = AddPiece(go, prop, 1, new Piece(new Vector3(0f, s.Y * 0.65f, 0f), new Vector3(s.X, s.Y * 0.6f, s.Z), prop.Color), meshes, material, GameLayers.Default, "Canopy");
        // Off while the tree stands: hundreds of kinematic canopies would be tested against the world every step.
        var green = canopy.Add<RigidBody>(b => { b.IsKinematic = true; b.Mass = 50f; b.Enabled = false; });
        go.Add<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = s.X * 0.2f; c.Height = s.Y * 0.4f; c.Center = new Vector3(0f, s.Y * 0.2f, 0f); });
        go.Add<DestroyGameObject>(d =>
        {
            d.Enabled = false;
            d.wreckage = true;
        });
        go.Add<RigidBody>(b => b.Enabled = false);
        go.Add<Trees>(t => t.rbGreen = green);
        return go;
    }

    private static GameObject Root(Scene scene, Transform parent, Prop prop)
    {
        var go = new GameObject(scene, prop.Kind.ToString(), parent) { Layer = GameLayers.Props };
        go.Transform.SetPositionAndRotation(prop.Position, MathX.FromEuler(0f, prop.Yaw, 0f));
        return go;
    }

    private static GameObject AddPiece(GameObject root, Prop prop, int index, Piece piece, Dictionary<(PropKind, Color, Vector3, int), Mesh> meshes,
        Material material, int layer, string? name = null)
    {
        var key = (prop.Kind, prop.Color, prop.Size, index);
        if (!meshes.TryGetValue(key, out var mesh)) meshes[key] = mesh = PieceMesh(prop, index, piece);
        var go = new GameObject(root.Scene, name ?? $"{prop.Kind}Piece{index}", root.Transform) { Layer = layer };
        go.Transform.LocalPosition = piece.Centre;
        go.Add<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        // Off until the hero's area or a knock switches it on: thousands of pieces need not join the physics world at load.
        go.Add<BoxCollider>(c => { c.Size = piece.Size; c.Enabled = false; });
        go.Add<DestroyGameObject>(d =>
        {
            d.Enabled = false;
            d.wreckage = true;
        });
        return go;
    }

    private static Mesh PieceMesh(Prop prop, int index, Piece piece)
    {
        var b = new MeshBuilder { Color = piece.Color };
        b.AddBox(Vector3.Zero, piece.Size);
        if (prop.Kind == PropKind.Lamp && index == 1)
        {
            b.Color = CityPalette.MarkYellow;
            b.AddBox(new Vector3(0f, -0.15f, 0.6f), new Vector3(0.4f, 0.1f, 0.4f));
        }
        var mesh = b.ToMesh($"{prop.Kind}Piece{index}");
        mesh.RecalculateBounds();
        return mesh;
    }

    private static Piece[] Pieces(Prop prop)
    {
        var s = prop.Size;
        var c = prop.Color;
        return prop.Kind switch
        {
            PropKind.Lamp =>
            [
                new(new Vector3(0f, s.Y * 0.5f, 0f), s, c),
                new(new Vector3(0f, s.Y, 0.8f), new Vector3(0.3f, 0.2f, 1.6f), c),
            ],
            PropKind.Bench =>
            [
                new(new Vector3(0f, s.Y * 0.12f, 0f), new Vector3(s.X * 0.9f, s.Y * 0.24f, s.Z * 0.8f), c * 0.8f),
                new(new Vector3(0f, s.Y * 0.32f, 0f), new Vector3(s.X, s.Y * 0.15f, s.Z), c),
                new(new Vector3(0f, s.Y * 0.7f, -s.Z * 0.42f), new Vector3(s.X, s.Y * 0.5f, s.Z * 0.15f), c),
            ],
            PropKind.Barrier =>
            [
                new(new Vector3(-s.X * 0.4f, s.Y * 0.3f, 0f), new Vector3(s.X * 0.1f, s.Y * 0.6f, s.Z), c * 0.8f),
                new(new Vector3(s.X * 0.4f, s.Y * 0.3f, 0f), new Vector3(s.X * 0.1f, s.Y * 0.6f, s.Z), c * 0.8f),
                new(new Vector3(0f, s.Y * 0.75f, 0f), new Vector3(s.X, s.Y * 0.3f, s.Z), c),
            ],
            _ =>
            [
                new(new Vector3(0f, s.Y * 0.42f, 0f), new Vector3(s.X, s.Y * 0.84f, s.Z), c),
                new(new Vector3(0f, s.Y * 0.92f, 0f), new Vector3(s.X * 1.05f, s.Y * 0.16f, s.Z * 1.05f), c * 0.85f),
            ],
        };
    }
}
