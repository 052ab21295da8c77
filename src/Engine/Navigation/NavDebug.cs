using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

public enum NavDebugLineKind
{
    /// <summary>An edge of the mesh with no polygon across it.</summary>
    Boundary,
    /// <summary>An edge shared by two polygons.</summary>
    Portal,
    /// <summary>A leg of an agent's path.</summary>
    AgentPath,
}

public readonly record struct NavDebugLine(Vector3 From, Vector3 To, NavDebugLineKind Kind);

/// <summary>Line segments for a debug overlay: the mesh's edges and the agents' paths.</summary>
public static class NavDebug
{
    /// <summary>The active scene's mesh edges and every agent's path, appended to <paramref name="lines"/>.</summary>
    public static void Collect(List<NavDebugLine> lines)
    {
        if (NavMesh.Current is { } mesh) MeshLines(mesh, lines);
        if (Runtime.CurrentOrNull?.FindSystem<NavigationSystem>() is { } system) AgentLines(system, lines);
    }

    /// <summary>Each edge once: boundary edges, and portals from the lower-numbered polygon's side.</summary>
    public static void MeshLines(NavigationMesh mesh, List<NavDebugLine> lines)
    {
        var vertices = mesh.Vertices;
        for (var p = 0; p < mesh.PolygonCount; p++)
        {
            var corners = mesh.PolygonVertices(p);
            var links = mesh.PolygonNeighbours(p);
            for (var e = 0; e < corners.Length; e++)
            {
                if (links[e] >= 0 && links[e] < p) continue;
                var kind = links[e] < 0 ? NavDebugLineKind.Boundary : NavDebugLineKind.Portal;
                lines.Add(new NavDebugLine(vertices[corners[e]], vertices[corners[(e + 1) % corners.Length]], kind));
            }
        }
    }

    public static void AgentLines(NavigationSystem system, List<NavDebugLine> lines)
    {
        foreach (var agent in system.Agents)
        {
            var corners = agent.Corners;
            for (var i = 1; i < corners.Length; i++) lines.Add(new NavDebugLine(corners[i - 1], corners[i], NavDebugLineKind.AgentPath));
        }
    }
}
