/*
 * Dresses the bare points of the race records as checkpoints the player can see and drive or fly
 * through. Build walks the manager's car and helicopter races, so MissionRecords.Fill must have
 * filled them first. Each point found gets its meshes, a trigger collider and a component holding
 * the numbers of its race and its place in it, and is then switched off. Gates are put together
 * from boxes, while the rings share one torus mesh made on first use.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ostrel.Missions;

namespace Ostrel.Content.Missions;

/// <summary>
/// The checkpoints of the races, built on their records' points: a gate over the road with a trigger across it for
/// each car checkpoint, a glowing ring with a trigger through its centre for each helicopter ring. Each stays hidden
/// until it is current. Both are drawn to the render distance: the next one is often farther off than the lower
/// quality levels' far-detail range.
/// </summary>
public static class RaceCourse
{
    /// <summary>Clear width between the gate's posts: a road and its kerbs.</summary>
    public const float GateWidth = 14f;
    public const float GateHeight = 5.5f;
    public const float RingRadius = 6f;

    private static readonly Material Post = new("gate post", Color.FromHex("#2b2d33"));
    private static readonly Material Banner = new("gate banner", Color.FromHex("#f0b81e")) { Emission = 0.8f };
    private static readonly Material Chequer = new("gate chequer", Color.FromHex("#f4f1e8")) { Emission = 0.6f };
    private static readonly Material Ring = new("flight ring", Color.FromHex("#38d6ff")) { Emission = 0.9f };

    /// <summary>A torus of 20 segments with a six-sided tube, facing along +Z.</summary>
    private static readonly Lazy<Mesh> RingMesh = new(() => Torus(1f, 0.09f, 20, 6));

    /// <summary>
    /// A checkpoint's numbers are positions in the lists, not the record's ID. A missing point is
    /// skipped but still counts: with [a, null, b], b has index 2. A second call would add all the
    /// parts to the same points again.
    /// </summary>
    public static void Build(RepeatMissionManager manager)
    {
        for (var r = 0; r < manager.missions_CarPoints.Count; r++)
        {
            var points = manager.missions_CarPoints[r].carpoints_points;
            for (var i = 0; i < points.Length; i++)
                if (points[i] is { } point) Gate(point, r, i);
        }
        for (var r = 0; r < manager.missions_HeliPoints.Count; r++)
        {
            var points = manager.missions_HeliPoints[r].helic_points;
            for (var i = 0; i < points.Length; i++)
                if (points[i] is { } point) RingAt(point, r, i);
        }
    }

    private static void Gate(GameObject point, int race, int index)
    {
        point.Layer = GameLayers.Triggers;
        var t = point.Transform;
        var half = GateWidth * 0.5f;
        // Posts stand on the ground at x = -7 and 7, since a box is placed by its middle and so is
        // raised by half its height.
        foreach (var x in new[] { -half, half })
            VehicleLayoutPart(t, "Gate Post", new Vector3(x, GateHeight * 0.5f, 0f), new Vector3(0.5f, GateHeight, 0.5f), Post);
        VehicleLayoutPart(t, "Gate Banner", new Vector3(0f, GateHeight - 0.5f, 0f), new Vector3(GateWidth, 1f, 0.3f), Banner);
        // Seven light fields at x = -6, -4 up to 6, each 1 wide, leave equal stretches of banner
        // between them. At 0.34 deep against the banner's 0.3 they stand out on both faces and
        // don't flicker.
        for (var k = 0; k < 7; k++)
            VehicleLayoutPart(t, "Gate Chequer", new Vector3(-half + 1f + k * 2f, GateHeight - 0.5f, 0f), new Vector3(1f, 1f, 0.34f), Chequer);
        point.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(GateWidth, 4f, 2f);
            // Raised by half its height, so the trigger reaches from the ground to 4, just under
            // the banner's lower edge at 4.5.
            c.Center = new Vector3(0f, 2f, 0f);
        });
        point.Add<CarPoint>(p => { p.misID = race; p.pointID = index; });
        // Comes after the meshes have been added, so the whole gate is in place when the point is
        // handed over.
        Renderer.DrawFar(point);
        point.SetActive(false);
    }

    private static void RingAt(GameObject point, int flight, int index)
    {
        point.Layer = GameLayers.Triggers;
        var ring = new GameObject(point.Scene, "Ring", point.Transform);
        // The mesh has radius 1 and is scaled here. The scale sits on the child so that the point,
        // which carries the trigger, keeps its own.
        ring.Transform.LocalScale = new Vector3(RingRadius);
        ring.Add<MeshRenderer>(m => { m.Mesh = RingMesh.Value; m.Material = Ring; });
        point.Add<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            // This gives 4.8, while the ring's inner edge is at about 5.46, so the trigger lies
            // within the opening and brushing the outside of the ring doesn't count.
            c.Radius = RingRadius * 0.8f;
        });
        point.Add<HeliPoint>(p => { p.misID = flight; p.pointID = index; });
        Renderer.DrawFar(point);
        point.SetActive(false);
    }

    /// <summary>
    /// Places a box relative to the point, so the gate turns with it. The part gets no collider, so
    /// a car that clips a post isn't stopped by it.
    /// </summary>
    private static void VehicleLayoutPart(Transform parent, string name, Vector3 at, Vector3 size, Material material)
    {
        var part = new GameObject(parent.GameObject.Scene, name, parent);
        part.Transform.SetLocalPose(at, Quaternion.Identity);
        part.Transform.LocalScale = size;
        part.Add<MeshRenderer>(r => { r.Mesh = Mesh.Box; r.Material = material; });
    }

    /// <summary>
    /// Goes round the ring in segments and round the tube in sides, adding one flat quad for each
    /// pair: 20 by 6 gives 120.
    /// </summary>
    private static Mesh Torus(float radius, float tube, int segments, int sides)
    {
        var b = new MeshBuilder();
        for (var s = 0; s < segments; s++)
        {
            var a0 = s * MathF.Tau / segments;
            var a1 = (s + 1) * MathF.Tau / segments;
            for (var k = 0; k < sides; k++)
            {
                var b0 = k * MathF.Tau / sides;
                var b1 = (k + 1) * MathF.Tau / sides;
                var p00 = Point(a0, b0);
                var p01 = Point(a0, b1);
                var p11 = Point(a1, b1);
                var p10 = Point(a1, b0);
                // Middle of the tube at this segment. The direction from it to the middle of the
                // quad points out of the tube, which gives the quad's normal.
                var centre = new Vector3(MathF.Cos((a0 + a1) * 0.5f), MathF.Sin((a0 + a1) * 0.5f), 0f) * radius;
                var normal = Vector3.Normalize((p00 + p01 + p11 + p10) * 0.25f - centre);
                b.AddQuad(p00, p01, p11, p10, normal);
            }
        }
        return b.ToMesh("flight ring");

        // The first angle goes round the ring, the second round the tube. With radius 1 and tube
        // 0.09, across = 0 lies on the outer rim at 1.09 and half a turn on the inner one at 0.91.
        Vector3 Point(float around, float across)
        {
            var dir = new Vector3(MathF.Cos(around), MathF.Sin(around), 0f);
            return dir * (radius + tube * MathF.Cos(across)) + new Vector3(0f, 0f, tube * MathF.Sin(across));
        }
    }
}
