using System.Numerics;
using Engine.Core;
using Engine.Navigation;

namespace Ostrel;

/// <summary>Wandering: a walker that has arrived picks a random walkable point of the whole mesh.</summary>
public sealed partial class AIManager
{
    private const float ArrivedSpeed = 0.3f;
    private const int WalkAreaMask = 1;

    /// <summary>The box around every vertex of one navigation mesh, shared by all brains.</summary>
    private sealed record NavBox(NavigationMesh Mesh, Vector3 Min, Vector3 Max, float Size);

    private static NavBox? s_navBox;

    public static Vector3 minBoundsPoint => s_navBox?.Min ?? new Vector3(float.PositiveInfinity);
    public static Vector3 maxBoundsPoint => s_navBox?.Max ?? new Vector3(float.NegativeInfinity);
    public static float boundsSize => s_navBox?.Size ?? float.NegativeInfinity;

    /// <summary>When the agent has (nearly) stopped, heads for a new random point; a draw that finds no mesh sets nothing.</summary>
    public void MuckAbout()
    {
        if (!AgentActive || navAgent!.DesiredVelocity.Length() >= ArrivedSpeed) return;
        if (GetRandomTargetPoint(out var point)) navAgent.SetDestination(point);
    }

    /// <summary>A uniform point of the mesh's box snapped to the walkable mesh within a hundredth of the box's size.</summary>
    public bool GetRandomTargetPoint(out Vector3 point)
    {
        point = default;
        var mesh = NavMesh.For(Scene);
        if (mesh == null) return false;
        var box = s_navBox;
        if (box == null || box.Mesh != mesh) s_navBox = box = Measure(mesh);
        var draw = new Vector3(
            Rng.Range(box.Min.X, box.Max.X),
            Rng.Range(box.Min.Y, box.Max.Y),
            Rng.Range(box.Min.Z, box.Max.Z));
        if (!mesh.SamplePosition(draw, box.Size / 100f, WalkAreaMask, out var hit)) return false;
        point = hit.Position;
        return true;
    }

    private static NavBox Measure(NavigationMesh mesh)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var v in mesh.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return new NavBox(mesh, min, max, Vector3.Distance(min, max));
    }
}
