/*
 * Draws a tank from scaled boxes and cylinders and registers it as a template. Register stores a
 * builder that calls Build with a collider; Build hangs the hull and tracks under a Body node and
 * the turret and gun under a Turret node inside it, each shape made by Part. Without the collider
 * flag, Build adds only shapes and leaves the root's layer untouched.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>The bought tank as it stands at its spot: hull, tracks with road wheels, turret and gun, on a box collider.</summary>
public static class TankModel
{
    public const string Name = "tank";

    private static readonly Material Armour = new("tank armour", new Color(0.33f, 0.38f, 0.24f));
    private static readonly Material Dark = new("tank dark", new Color(0.18f, 0.2f, 0.14f));
    private static readonly Material Track = new("tank track", new Color(0.1f, 0.1f, 0.1f));

    public static void Register(TemplateRegistry templates)
    {
        if (!templates.Contains(Name)) templates.Register(Name, root => Build(root, collider: true));
    }

    /// <summary>Draws the tank under <paramref name="root"/>; its front faces +z and its tracks stand on y = 0.</summary>
    public static void Build(GameObject root, bool collider)
    {
        var body = new GameObject(root.Scene, "Body", root.Transform).Transform;
        Part(body, Mesh.Box, new(0f, 1.05f, 0f), new(2.9f, 0.75f, 6.6f), Armour);
        Part(body, Mesh.Box, new(0f, 1.2f, 3.45f), new(2.7f, 0.45f, 0.5f), Armour, MathX.FromEuler(-30f, 0f, 0f));
        foreach (var side in new[] { -1f, 1f })
        {
            Part(body, Mesh.Box, new(side * 1.55f, 0.55f, 0f), new(0.7f, 0.9f, 6.8f), Track);
            Part(body, Mesh.Box, new(side * 1.55f, 1.05f, 0f), new(0.78f, 0.08f, 6.9f), Dark);
            // Six wheels at 1.04 spacing run from z = -2.6 to 2.6, centred on the hull; the 90
            // degree roll lays the upright cylinder's axis across the tank.
            for (var k = 0; k < 6; k++)
                Part(body, Mesh.Cylinder, new(side * 1.92f, 0.5f, -2.6f + k * 1.04f), new(0.7f, 0.1f, 0.7f), Dark, MathX.FromEuler(0f, 0f, 90f));
        }
        var turret = new GameObject(root.Scene, "Turret", body).Transform;
        turret.LocalPosition = new Vector3(0f, 1.75f, -0.4f);
        Part(turret, Mesh.Cylinder, Vector3.Zero, new(2.4f, 0.35f, 2.6f), Armour);
        Part(turret, Mesh.Box, new(0f, 0.15f, 0.2f), new(1.8f, 0.45f, 2.2f), Armour);
        Part(turret, Mesh.Cylinder, new(0.55f, 0.5f, -0.5f), new(0.6f, 0.2f, 0.6f), Dark);
        // Turret-local: z 2.7 becomes 2.3 in the body, since the turret sits 0.4 back, and the 90
        // degree pitch turns the cylinder's length forward.
        Part(turret, Mesh.Cylinder, new(0f, 0.1f, 2.7f), new(0.22f, 3.0f, 0.22f), Dark, MathX.FromEuler(90f, 0f, 0f));
        Part(turret, Mesh.Cylinder, new(0f, 0.1f, 4.15f), new(0.32f, 0.35f, 0.32f), Dark, MathX.FromEuler(90f, 0f, 0f));
        if (!collider) return;
        root.Layer = GameLayers.Vehicles;
        root.Add<BoxCollider>(c =>
        {
            // Half the 2.2 height, so the box's underside is at y = 0; it ends at z = 3.45, and
            // the muzzle, centred at 3.75, sticks out of it.
            c.Center = new Vector3(0f, 1.1f, 0f);
            c.Size = new Vector3(3.9f, 2.2f, 6.9f);
        });
    }

    /// <summary>
    /// The size follows the mesh's own axes before rotation, so a cylinder's length is its y.
    /// </summary>
    private static void Part(Transform parent, Mesh mesh, Vector3 at, Vector3 size, Material material, Quaternion? rotation = null)
    {
        var part = new GameObject(parent.GameObject.Scene, mesh.Name, parent);
        part.Transform.SetLocalPose(at, rotation ?? Quaternion.Identity);
        part.Transform.LocalScale = size;
        part.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
    }
}
