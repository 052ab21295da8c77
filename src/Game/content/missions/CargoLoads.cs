/*
 * Registers two cargo templates, a three-crate stack and a wrapped pallet. Each build method first
 * calls Load, which turns the root into a solid props-layer box with the Box script, and then adds
 * the visible boxes under the same root. The collider size and the model's measurements are
 * written separately and must be kept in step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ostrel.Content.Vehicles;

namespace Ostrel.Content.Missions;

/// <summary>The loads of the cargo job: a stack of crates and a wrapped pallet, each a solid box that a car smashes.</summary>
public static class CargoLoads
{
    public const string Crates = "Cargo Crates";
    public const string Pallet = "Cargo Pallet";

    /// <summary>
    /// Lists the same keys that Register uses; a new load has to be added in both places.
    /// </summary>
    public static readonly string[] Names = [Crates, Pallet];

    private static readonly Material Wood = new("crate wood", Color.FromHex("#a0713d"));
    private static readonly Material Slat = new("crate slat", Color.FromHex("#6e4a22"));
    private static readonly Material Wrap = new("pallet wrap", Color.FromHex("#c9d3da"));

    public static void Register(TemplateRegistry templates)
    {
        if (!templates.Contains(Crates)) templates.Register(Crates, BuildCrates);
        if (!templates.Contains(Pallet)) templates.Register(Pallet, BuildPallet);
    }

    private static void BuildCrates(GameObject root)
    {
        Load(root, new Vector3(1.6f, 1.6f, 1.2f));
        // Centres of two lower crates and one resting across them. The top one reaches 1.2 + 0.39
        // = 1.59, just inside the 1.6 collider.
        foreach (var (x, y) in new[] { (-0.4f, 0.4f), (0.4f, 0.4f), (0f, 1.2f) })
        {
            VehicleLayout.Box(root.Transform, "Crate", new Vector3(x, y, 0f), new Vector3(0.78f, 0.78f, 1.1f), Wood);
            VehicleLayout.Box(root.Transform, "Slat", new Vector3(x, y, 0f), new Vector3(0.82f, 0.12f, 1.14f), Slat);
        }
    }

    private static void BuildPallet(GameObject root)
    {
        Load(root, new Vector3(1.2f, 1.4f, 1.2f));
        VehicleLayout.Box(root.Transform, "Pallet", new Vector3(0f, 0.07f, 0f), new Vector3(1.2f, 0.14f, 1.2f), Slat);
        // The goods start where the pallet ends: 0.77 - 0.63 = 0.14, and their top at 1.4 meets
        // the collider's.
        VehicleLayout.Box(root.Transform, "Goods", new Vector3(0f, 0.77f, 0f), new Vector3(1.1f, 1.26f, 1.1f), Wrap);
    }

    /// <summary>A static solid box standing on the ground at the root, with the smash script.</summary>
    private static void Load(GameObject root, Vector3 size)
    {
        root.Layer = GameLayers.Props;
        root.Add<BoxCollider>(c =>
        {
            c.Size = size;
            c.Center = new Vector3(0f, size.Y / 2f, 0f);
        });
        // The sound is looked up while the template is being built, so the shared library has to
        // be ready by then.
        root.Add<Box>(b => b.crash = SoundLibrary.Shared["crash"]);
    }
}
