using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// Queries over the navigation mesh registered for the active scene. Area masks have bit i set for each allowed
/// area i: 1 is area 0 only, 4 is area 2 only, <see cref="AllAreas"/> is every area.
/// </summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    public static int AreaMask(int area) => 1 << area;

    /// <summary>The active scene's mesh, or null when it has none.</summary>
    public static NavigationMesh? Current => Runtime.CurrentOrNull is { } r ? For(r.ActiveScene) : null;

    /// <summary>Registers the mesh of the scene being built (or else the active scene); null removes it.</summary>
    public static void Register(NavigationMesh? mesh) => Register(Runtime.Current.TargetScene, mesh);

    public static void Register(Scene scene, NavigationMesh? mesh) => scene.Service<SceneNavMesh>().Mesh = mesh;

    /// <summary>The mesh serving objects of <paramref name="scene"/>: its own, else the active scene's.</summary>
    public static NavigationMesh? For(Scene scene)
    {
        if (scene.TryGetService<SceneNavMesh>(out var own) && own.Mesh != null) return own.Mesh;
        var active = scene.Runtime.ActiveScene;
        return active != scene && active.TryGetService<SceneNavMesh>(out var shared) ? shared.Mesh : null;
    }

    /// <summary>The nearest point of the mesh within <paramref name="maxDistance"/> on an allowed area.</summary>
    public static bool SamplePosition(Vector3 position, float maxDistance, int areaMask, out NavHit hit)
    {
        if (Current is { } mesh) return mesh.SamplePosition(position, maxDistance, areaMask, out hit);
        hit = NavHit.None;
        return false;
    }

    /// <summary>Writes a path into <paramref name="path"/>; true for a complete or partial one (see <see cref="NavigationMesh.CalculatePath"/>).</summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavPath path)
    {
        if (Current is { } mesh) return mesh.CalculatePath(from, to, areaMask, path);
        path.Clear();
        return false;
    }
}
