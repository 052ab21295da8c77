/*
 * Lays out the shooting range as boxes in the root's own space, with the firing spot at the origin
 * and +Z pointing down the range. Register files Build as a template, which then sets the counter,
 * lane lines, walls, lamps and backstop. Parts meant to block go through Solid, which adds a
 * collider to the box; the others are made by VehicleLayout.Box directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ostrel.Content.Vehicles;

namespace Ostrel.Content.Missions;

/// <summary>
/// The range's scenery, made at the firing spot facing down the range: a firing line with its counter, five lanes
/// marked on the ground, side walls, a backstop of earth and timber, and lamps along both walls.
/// </summary>
public static class RangeScenery
{
    public const string Name = "Range Scenery";

    /// <summary>
    /// Distance from the middle to each side wall. The five lanes reach 43.75 to either side, so
    /// they fit with a little room; widening them means checking this too.
    /// </summary>
    private const float HalfWidth = 46f;
    private const float Length = 150f;
    private const float LaneWidth = 17.5f;

    private static readonly Material Concrete = new("range concrete", Color.FromHex("#9b9a94"));
    private static readonly Material Timber = new("range timber", Color.FromHex("#7a5a38"));
    private static readonly Material Earth = new("range earth", Color.FromHex("#6b5a3f"));
    private static readonly Material Line = new("range line", Color.FromHex("#e9e4d2"));
    private static readonly Material Warning = new("range warning", Color.FromHex("#d8a21c"));
    private static readonly Material Steel = new("range steel", Color.FromHex("#44474d"));
    private static readonly Material Lamp = new("range lamp", Color.FromHex("#fff2c4")) { Emission = 1f };

    public static void Register(TemplateRegistry templates)
    {
        // The check makes repeated calls harmless: the template already filed under the name
        // stays.
        if (!templates.Contains(Name)) templates.Register(Name, Build);
    }

    private static void Build(GameObject root)
    {
        root.Name = Name;
        var t = root.Transform;
        Solid(t, "Counter", new Vector3(0f, 0.5f, 1.6f), new Vector3(2f * HalfWidth - 4f, 1f, 0.6f), Timber);
        VehicleLayout.Box(t, "Firing Line", new Vector3(0f, 0.02f, 2.3f), new Vector3(2f * HalfWidth - 4f, 0.04f, 0.25f), Warning);
        // Five lanes need six lines, hence the <=. They fall at x = -43.75, -26.25, -8.75 and the
        // same on the right.
        for (var i = 0; i <= 5; i++)
        {
            var x = (i - 2.5f) * LaneWidth;
            // Runs from z = 2.5, just past the firing line, to 142.5, short of the backstop.
            VehicleLayout.Box(t, "Lane Line", new Vector3(x, 0.02f, 2.5f + (Length - 10f) / 2f), new Vector3(0.2f, 0.04f, Length - 10f), Line);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // Reaches from z = -11, behind the shooter, to 149, which is 1 into the backstop, so
            // the corner has no gap.
            Solid(t, "Side Wall", new Vector3(side * HalfWidth, 1.6f, Length / 2f - 6f), new Vector3(0.6f, 3.2f, Length + 10f), Concrete);
            // Gives five lamps a side, at z = 10, 40, 70, 100 and 130. The side factor mirrors
            // them, so both rows of arms point inwards.
            for (var z = 10f; z < Length; z += 30f)
            {
                VehicleLayout.Box(t, "Lamp Post", new Vector3(side * (HalfWidth - 1f), 2.5f, z), new Vector3(0.15f, 5f, 0.15f), Steel);
                VehicleLayout.Box(t, "Lamp Arm", new Vector3(side * (HalfWidth - 1.8f), 5f, z), new Vector3(1.6f, 0.12f, 0.12f), Steel);
                VehicleLayout.Box(t, "Lamp", new Vector3(side * (HalfWidth - 2.5f), 4.85f, z), new Vector3(0.6f, 0.2f, 0.4f), Lamp);
            }
        }
        Solid(t, "Backstop", new Vector3(0f, 3f, Length), new Vector3(2f * HalfWidth, 6f, 4f), Earth);
        // Six beams, one per unit of the backstop's height, lie flat against its front face at z =
        // 148.
        for (var i = 0; i < 6; i++)
            VehicleLayout.Box(t, "Backstop Beam", new Vector3(0f, 0.5f + i, Length - 2.05f), new Vector3(2f * HalfWidth - 1f, 0.45f, 0.1f), Timber);
    }

    /// <summary>
    /// The collider's size of one relies on the box being scaled to its size, so the two always
    /// match.
    /// </summary>
    private static void Solid(Transform parent, string name, Vector3 at, Vector3 size, Material material)
    {
        var part = VehicleLayout.Box(parent, name, at, size, material);
        part.GameObject.Add<BoxCollider>(b => b.Size = Vector3.One);
    }
}
