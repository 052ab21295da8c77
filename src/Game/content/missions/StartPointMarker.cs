using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Missions;

/// <summary>The low-poly marker of a start point: a glowing disc on the ground and a gem over it, in the kind's colour.</summary>
public static class StartPointMarker
{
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

    public static Color Of(RepeatMissions kind)
    {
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
        gem.Transform.SetLocalPose(new Vector3(0f, 2.3f, 0f), MathX.FromEuler(45f, 0f, 45f));
        gem.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0.7f);
        gem.Add<MeshRenderer>(r => { r.Mesh = Mesh.Box; r.Material = material; });
    }

    private static Material MaterialOf(RepeatMissions kind)
    {
        lock (Materials)
        {
            if (!Materials.TryGetValue(kind, out var m))
                Materials[kind] = m = new Material("mission " + kind, Of(kind)) { Emission = 0.75f };
            return m;
        }
    }
}
