/*
 * Assembles four small models from scaled boxes, spheres and cylinders. Each public method adds
 * its parts as children of the given root through Part, with positions and sizes in the root's
 * local space. Nothing is cleared first, so a second call on the same root adds a second set. The
 * materials are static and shared, so changing one recolours all the parts that use it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.UI;

/// <summary>The drawn models of the shop's stats items: a first-aid kit, a vest, a heart and a stamina flask.</summary>
public static class PreviewModels
{
    /// <summary>
    /// Also used for the heart's cross, just as Red is used for both the kit's crosses and the
    /// heart.
    /// </summary>
    private static readonly Material White = new("kit white", new Color(0.78f, 0.78f, 0.76f));
    private static readonly Material Red = new("kit red", new Color(0.85f, 0.12f, 0.14f)) { Emission = 0.15f };
    private static readonly Material Handle = new("kit handle", new Color(0.2f, 0.2f, 0.22f));
    private static readonly Material Kevlar = new("vest cloth", new Color(0.24f, 0.3f, 0.4f));
    private static readonly Material Plate = new("vest plate", new Color(0.36f, 0.44f, 0.56f));
    private static readonly Material Strap = new("vest strap", new Color(0.12f, 0.13f, 0.15f));
    /// <summary>
    /// Partly transparent, so the drink inside the flask shows through.
    /// </summary>
    private static readonly Material Glass = new("flask glass", new Color(0.75f, 0.88f, 0.92f, 0.55f)) { Transparent = true };
    private static readonly Material Drink = new("flask drink", new Color(0.2f, 0.85f, 0.4f)) { Emission = 0.35f };
    private static readonly Material Cork = new("flask cork", new Color(0.55f, 0.4f, 0.22f));

    public static void FirstAidKit(Transform root)
    {
        Part(root, Mesh.Box, new(0f, 0f, 0f), new(0.5f, 0.36f, 0.2f), White);
        // Each cross is two bars, on the front and again on the back. The case's face is at 0.1
        // and a bar reaches from 0.097 to 0.107, so it is sunk in slightly but stands clear of the
        // face without flickering against it.
        Part(root, Mesh.Box, new(0f, 0f, -0.102f), new(0.06f, 0.2f, 0.01f), Red);
        Part(root, Mesh.Box, new(0f, 0f, -0.102f), new(0.2f, 0.06f, 0.01f), Red);
        Part(root, Mesh.Box, new(0f, 0f, 0.102f), new(0.06f, 0.2f, 0.01f), Red);
        Part(root, Mesh.Box, new(0f, 0f, 0.102f), new(0.2f, 0.06f, 0.01f), Red);
        // The grip's underside is at 0.2 - 0.02 = 0.18, level with the top of the case.
        Part(root, Mesh.Box, new(0f, 0.2f, 0f), new(0.2f, 0.04f, 0.05f), Handle);
        Part(root, Mesh.Box, new(-0.08f, 0.185f, 0f), new(0.03f, 0.03f, 0.04f), Handle);
        Part(root, Mesh.Box, new(0.08f, 0.185f, 0f), new(0.03f, 0.03f, 0.04f), Handle);
    }

    public static void Vest(Transform root)
    {
        Part(root, Mesh.Box, new(0f, 0f, 0f), new(0.5f, 0.56f, 0.24f), Kevlar);
        // The body's face is at 0.12 and the plates reach 0.135, so they stand out by 0.015 on
        // both sides.
        Part(root, Mesh.Box, new(0f, 0.02f, -0.125f), new(0.38f, 0.4f, 0.02f), Plate);
        Part(root, Mesh.Box, new(0f, 0.02f, 0.125f), new(0.38f, 0.4f, 0.02f), Plate);
        foreach (var side in new[] { -1f, 1f })
        {
            // The shoulder pieces start at 0.33 - 0.05 = 0.28, exactly the top of the body.
            Part(root, Mesh.Box, new(side * 0.17f, 0.33f, 0f), new(0.09f, 0.1f, 0.24f), Kevlar);
            Part(root, Mesh.Box, new(side * 0.12f, -0.18f, -0.14f), new(0.1f, 0.1f, 0.04f), Strap);
        }
        // Slightly wider and deeper than the body, so the belt shows around it, but at 0.13 it
        // stays behind the plates' outer faces.
        Part(root, Mesh.Box, new(0f, -0.05f, 0f), new(0.52f, 0.05f, 0.26f), Strap);
        Part(root, Mesh.Box, new(0f, 0.2f, -0.13f), new(0.16f, 0.06f, 0.02f), Kevlar);
    }

    public static void Heart(Transform root)
    {
        Part(root, Mesh.Sphere, new(-0.11f, 0.08f, 0f), new(0.26f, 0.26f, 0.18f), Red);
        Part(root, Mesh.Sphere, new(0.11f, 0.08f, 0f), new(0.26f, 0.26f, 0.18f), Red);
        // The square turned by 45 degrees forms the point: half its diagonal is about 0.184, so
        // the tip lies near -0.234, while the two spheres make the lobes.
        Part(root, Mesh.Box, new(0f, -0.05f, 0f), new(0.26f, 0.26f, 0.16f), Red, MathX.FromEuler(0f, 0f, 45f));
        // The cross is on the positive z side only and spans 0.09 to 0.1, in front of the box's
        // face at 0.08.
        Part(root, Mesh.Box, new(0f, 0.02f, 0.095f), new(0.03f, 0.12f, 0.01f), White);
        Part(root, Mesh.Box, new(0f, 0.02f, 0.095f), new(0.12f, 0.03f, 0.01f), White);
    }

    public static void StaminaFlask(Transform root)
    {
        Part(root, Mesh.Cylinder, new(0f, -0.08f, 0f), new(0.26f, 0.3f, 0.26f), Glass);
        // Narrower than the glass and 0.01 above its bottom; the drink ends at 0.02, below the top
        // of the glass body at 0.07, so the flask looks partly filled.
        Part(root, Mesh.Cylinder, new(0f, -0.1f, 0f), new(0.22f, 0.24f, 0.22f), Drink);
        // The neck runs from 0.06 to 0.2 and overlaps both the body and the cork by 0.01, which
        // leaves no visible seam.
        Part(root, Mesh.Cylinder, new(0f, 0.13f, 0f), new(0.08f, 0.14f, 0.08f), Glass);
        Part(root, Mesh.Cylinder, new(0f, 0.22f, 0f), new(0.09f, 0.06f, 0.09f), Cork);
    }

    /// <summary>
    /// Adds one child that shows the shared mesh, with its size set as the scale. Without a
    /// rotation the part stays aligned with its parent. Children are named after their mesh, so
    /// names do not tell the parts of a model apart.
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
