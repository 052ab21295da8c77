/*
 * Builds the two glowing shapes that mark a start point, both children of the point and sharing
 * one material per mission kind. Build takes the material from a locked cache, whose colour comes
 * from Of, and the gem mesh from a lazy value built on first use. StartPoints also calls Of, so
 * the countdown text matches the marker.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Missions;

/// <summary>The low-poly marker of a start point: a glowing disc on the ground and a gem hovering over it, in the kind's colour.</summary>
public static class StartPointMarker
{
    /// <summary>
    /// Order matters: the entry at index i belongs to the enum value i + 1, so a new kind needs its
    /// colour at the matching place.
    /// </summary>
    private static readonly Color[] KindColors =
    [
        Color.FromHex("#f0b81e"), // race
        Color.FromHex("#2f74d0"), // parked-car theft
        Color.FromHex("#1fa6c9"), // moving-car theft
        Color.FromHex("#d8342c"), // shooting range
        Color.FromHex("#9b3fd1"), // bandits
        Color.FromHex("#f06a1e"), // rocket launcher
        Color.FromHex("#6fbf3a"), // sniper
        Color.FromHex("#e0e4ea"), // helicopter flight
        Color.FromHex("#a4732e"), // trailer
        Color.FromHex("#e8417f"), // arena
        Color.FromHex("#b5221c"), // gunship
        Color.FromHex("#6b7a3a"), // tank duel
        Color.FromHex("#ff4fd8"), // night club
    ];

    private static readonly Dictionary<RepeatMissions, Material> Materials = new();

    /// <summary>An eight-faced gem, flat shaded, one unit tall.</summary>
    private static readonly Lazy<Mesh> Gem = new(() =>
    {
        var b = new MeshBuilder();
        var top = new Vector3(0f, 0.5f, 0f);
        var bottom = new Vector3(0f, -0.5f, 0f);
        // Corners lie a quarter turn apart: 0 gives (0.5, 0, 0) and 1 gives (0, 0, 0.5). Index 4
        // comes back round to corner 0 and closes the ring.
        Vector3 Rim(int i) => new(0.5f * MathF.Cos(i * MathF.PI / 2f), 0f, 0.5f * MathF.Sin(i * MathF.PI / 2f));
        for (var i = 0; i < 4; i++)
        {
            foreach (var tip in new[] { top, bottom })
            {
                var (a, c) = (Rim(i), Rim(i + 1));
                var normal = Vector3.Normalize(Vector3.Cross(c - a, tip - a));
                // The cross product points inward for one tip and outward for the other. As the
                // gem is centred on the origin, a + c + tip points out through the face, so a
                // negative dot means the normal must be flipped. For the first top face the normal
                // runs along (-1, -1, -1) against (0.5, 0.5, 0.5), and is turned round.
                if (Vector3.Dot(normal, a + c + tip) < 0f) normal = -normal;
                // Corners are added again for each face, since a shared vertex could hold just one
                // normal and the faces would not look flat.
                var va = b.AddVertex(a, normal, Vector2.Zero);
                var vc = b.AddVertex(c, normal, Vector2.UnitX);
                var vt = b.AddVertex(tip, normal, Vector2.UnitY);
                b.AddTriangle(va, vc, vt, normal);
            }
        }
        return b.ToMesh("mission gem");
    });

    public static Color Of(RepeatMissions kind)
    {
        // Kind 1 maps to index 0. A value of 0 or one past the table falls back to white instead
        // of throwing.
        var i = (int)kind - 1;
        return i >= 0 && i < KindColors.Length ? KindColors[i] : Color.White;
    }

    /// <summary>Builds the marker under <paramref name="point"/>, sized to a volume <paramref name="width"/> m across.</summary>
    public static void Build(Transform point, RepeatMissions kind, float width)
    {
        var material = MaterialOf(kind);
        var disc = new GameObject(point.GameObject.Scene, "Marker disc", point);
        disc.Transform.SetLocalPose(new Vector3(0f, 0.04f, 0f), Quaternion.Identity);
        disc.Transform.LocalScale = new Vector3(width * 0.6f, 0.05f, width * 0.6f);
        disc.Add<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = material; });

        var gem = new GameObject(point.GameObject.Scene, "Marker gem", point);
        gem.Transform.SetLocalPose(new Vector3(0f, 2.4f, 0f), MathX.FromEuler(0f, 45f, 0f));
        gem.Transform.LocalScale = new Vector3(0.8f, 1.2f, 0.8f);
        gem.Add<MeshRenderer>(r => { r.Mesh = Gem.Value; r.Material = material; });
        // Read after the gem is posed, because the curve below is built from its world height. The
        // point must therefore already stand at its final height when Build is called.
        var rest = gem.Transform.Position.Y - ArrowWiggle.Height;
        gem.Add<ArrowWiggle>(w =>
        {
            // Swings 0.15 either side of rest and ends where it began, so a repeat shows no jump.
            w.idleLift = new FloatCurve(new(0f, rest), new(0.25f, rest + 0.15f), new(0.5f, rest), new(0.75f, rest - 0.15f), new(1f, rest));
            w.idleWiggleUpCurve = WiggleEase;
        });
    }

    private static readonly FloatCurve WiggleEase = new(new(0f, 0f), new(0.3f, 0.45f), new(0.7f, 0.9f), new(1f, 1f));

    private static Material MaterialOf(RepeatMissions kind)
    {
        // Lookup and insert happen under one lock, so two callers can't each create a material for
        // the same kind.
        lock (Materials)
        {
            if (!Materials.TryGetValue(kind, out var m))
                Materials[kind] = m = new Material("mission " + kind, Of(kind)) { Emission = 0.75f };
            return m;
        }
    }
}
