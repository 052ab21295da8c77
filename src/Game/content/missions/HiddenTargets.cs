/*
 * Puts up a shootable target for each plan entry whose point is found on the map. The first Build
 * walks the plan and calls the second, which assembles one target and returns its ShootingAch. The
 * id is the entry's index in the plan, so a missing point leaves a gap in the ids, and reordering
 * the plan changes which target owns which id.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ostrel.Content.City;
using Ostrel.Content.Vehicles;

namespace Ostrel.Content.Missions;

/// <summary>The fifteen hidden targets: bullseye plates on a post, on the layer that takes hits.</summary>
public static class HiddenTargets
{
    private const float PlateHeight = 1.7f;
    private static readonly Material Red = new("target red", Color.FromHex("#d8342c")) { Emission = 0.25f };
    private static readonly Material White = new("target white", Color.FromHex("#f4f1ea")) { Emission = 0.25f };
    private static readonly Material Post = new("target post", Color.FromHex("#4a4a4a"));

    public static void Build(Scene scene, CityPlan plan, CityMap map)
    {
        for (var i = 0; i < plan.HiddenTargets.Count; i++)
            if (map.Point(plan.HiddenTargets[i]) is { } at) Build(scene, i, at);
    }

    public static ShootingAch Build(Scene scene, int id, Transform at)
    {
        var root = new GameObject(scene, $"Hidden Target {id}") { Layer = GameLayers.Vehicles };
        root.Transform.SetPositionAndRotation(at.Position, at.Rotation);
        root.Add<BoxCollider>(c =>
        {
            c.Size = new Vector3(0.8f, 0.8f, 0.1f);
            c.Center = new Vector3(0f, PlateHeight, 0f);
        });
        root.Add<VehicleHit>();
        // The post is 1.7 - 0.4 = 1.3 high and centred at 0.65, so it stands on the ground and
        // ends at the plate's lower edge.
        VehicleLayout.Box(root.Transform, "Post", new Vector3(0f, (PlateHeight - 0.4f) / 2f, -0.04f), new Vector3(0.08f, PlateHeight - 0.4f, 0.08f), Post);
        var rings = new[] { (0.8f, Red), (0.6f, White), (0.4f, Red), (0.2f, White) };
        for (var i = 0; i < rings.Length; i++)
        {
            var (size, material) = rings[i];
            // Each smaller ring sits 0.02 further forward, up to 0.06 for the innermost, so the
            // larger one behind does not cover it.
            var ring = VehicleLayout.Part(root.Transform, "Ring", Mesh.Cylinder, new Vector3(0f, PlateHeight, 0.02f * i),
                new Vector3(size, 0.02f, size), material);
            // Turns the cylinder's axis from Y to Z, so its round face looks along the target's
            // facing.
            ring.Transform.LocalRotation = MathX.FromEuler(90f, 0f, 0f);
        }
        return root.Add<ShootingAch>(s => s.id = id);
    }
}
