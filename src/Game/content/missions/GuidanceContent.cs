using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;
using Engine.UI;
using Ostrel.Content.City;
using Ostrel.Hud;

namespace Ostrel.Content.Missions;

/// <summary>
/// The guidance arrow (one ahead of the hero on foot, one over his vehicle), its distance readout on the HUD, and
/// the route ribbon with its start agent on the road.
/// </summary>
public static class GuidanceContent
{
    internal static readonly Material ArrowMaterial = new("guidance arrow", Color.FromHex("#ffcf2e")) { Emission = 0.85f };

    /// <summary>Translucent and glowing so it reads on asphalt by day and by night; drawn over the road it lies on.</summary>
    private static readonly Material RibbonMaterial = new("route ribbon", new Color(0.2f, 0.85f, 1f, 0.7f))
    {
        Emission = 0.9f, Transparent = true, DoubleSided = true, DepthOffset = 0.6f,
    };

    /// <summary>A flat arrow one unit long pointing along +Z, with a little thickness: a shaft and a head.</summary>
    internal static readonly Lazy<Mesh> ArrowMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0f, -0.2f), new Vector3(0.22f, 0.16f, 0.6f));
        Vector3[] head = [new(-0.38f, 0f, 0.1f), new(0.38f, 0f, 0.1f), new(0f, 0f, 0.5f)];
        var up = new Vector3(0f, 0.08f, 0f);
        for (var side = -1; side <= 1; side += 2)
        {
            var n = new Vector3(0f, side, 0f);
            b.AddTriangle(b.AddVertex(head[0] + up * side, n, Vector2.Zero), b.AddVertex(head[1] + up * side, n, Vector2.UnitX),
                b.AddVertex(head[2] + up * side, n, Vector2.One), n);
        }
        for (var e = 0; e < 3; e++)
        {
            var p = head[e];
            var q = head[(e + 1) % 3];
            var n = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, q - p));
            if (Vector3.Dot(n, (p + q) * 0.5f - new Vector3(0f, 0f, 0.23f)) < 0f) n = -n;
            b.AddQuad(p - up, p + up, q + up, q - up, n);
        }
        return b.ToMesh("guidance arrow");
    });

    public static void Build(Scene scene, RepeatMissionManager manager, Transform hero, PlayerManager player)
    {
        var holder = new GameObject(scene, "Navigation Arrow");
        var onFoot = Arrow(scene, "Arrow", hero, new Vector3(0f, 2.3f, 1.1f), 1.1f);
        var overVehicle = Arrow(scene, "Arrow Torvik", hero, new Vector3(0f, 1.3f, 1.2f), 1.4f);
        var meter = Meter(player);
        holder.Add<NavigationArrow>(a =>
        {
            a.arrow = onFoot;
            a.arrowTorvik = overVehicle;
            a.meter = meter;
        });

        var start = new GameObject(scene, "Car Nav Mesh");
        start.Add<NavAgent>(agent => agent.AreaMask = NavAreas.RoadMask);
        var point = start.Add<CarNavMesh>();
        var ribbon = new GameObject(scene, "Car Line");
        ribbon.Add<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh("route ribbon") { Dynamic = true };
            r.Material = RibbonMaterial;
            r.CastShadows = false;
        });
        manager.carLine = ribbon.Add<CarLine>(l =>
        {
            l.point = point;
            l.width = 2.2f;
        });
    }

    /// <summary>An arrow turned (and tipped toward the camera) by the guidance at its object.</summary>
    private static Transform Arrow(Scene scene, string name, Transform hero, Vector3 at, float size)
    {
        var arrow = new GameObject(scene, name, hero);
        arrow.Transform.SetLocalPose(at, Quaternion.Identity);
        var model = new GameObject(scene, "Model", arrow.Transform);
        model.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        model.Transform.LocalScale = new Vector3(size);
        model.Add<MeshRenderer>(r =>
        {
            r.Mesh = ArrowMesh.Value;
            r.Material = ArrowMaterial;
            r.CastShadows = false;
        });
        arrow.SetActive(false);
        return arrow.Transform;
    }

    /// <summary>The distance readout under the top row of the HUD.</summary>
    private static GameObject? Meter(PlayerManager player)
    {
        var root = player.groupUI?.GetComponent<RectTransform>();
        if (root == null) return null;
        var plate = HudStyle.Plate(root, "Meter", new Vector2(0.5f, 1f), new Vector2(0f, -116f), new Vector2(150f, 44f));
        var text = UIBuilder.Text(plate.RectTransform, "Meters", "", 28f, TextAlign.MiddleCenter, HudStyle.Highlight, Font.Bold);
        text.RaycastTarget = false;
        text.RectTransform.Fill();
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }
}
