/*
 * Appends the current debug picture to the caller's lists without clearing them. City geometry is
 * built once per CityMap and reused, while navigation lines and the AI managers' rays are gathered
 * anew on each call. With no current runtime nothing is added; a scene without a ready city still
 * gets the other two.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;

namespace Ostrel.Content.City;

/// <summary>
/// Feeds a debug overlay with the active scene's city (colliders, volumes, traffic graph, named points) and the
/// navigation mesh's edges and agents' paths.
/// </summary>
public sealed class CityDebugSource : IDebugDrawSource
{
    private static readonly Vector3 NavLift = new(0f, 0.1f, 0f);
    private static readonly Color NavBoundary = new(0.1f, 0.9f, 0.9f);
    private static readonly Color NavPortal = new(0.1f, 0.45f, 0.55f);
    private static readonly Color AgentPath = new(1f, 0.2f, 0.9f);

    private readonly List<NavDebugLine> _nav = new();
    private readonly List<AIManager> _brains = new();
    private CityMap? _map;
    private CityDebugData? _data;

    public void Collect(List<DebugLine> lines, List<DebugPoint> points)
    {
        if (Runtime.CurrentOrNull is not { } runtime) return;
        if (runtime.ActiveScene.TryGetService<CityMap>(out var map) && map.Layout != null && map.Graph != null)
        {
            // The cache is keyed on the map object alone, so changes inside the same map do not
            // trigger a rebuild. _map starts as null, so the first map found fills _data before it
            // is read below.
            if (map != _map)
            {
                _map = map;
                _data = CityDebugData.Build(map.Layout, map.Graph);
            }
            lines.AddRange(_data!.Lines);
            points.AddRange(_data.Points);
        }
        // The list outlives the call to reuse its storage, so the previous call's lines must go
        // first.
        _nav.Clear();
        NavDebug.Collect(_nav);
        foreach (var l in _nav)
        {
            var colour = l.Kind switch
            {
                NavDebugLineKind.Boundary => NavBoundary,
                NavDebugLineKind.Portal => NavPortal,
                _ => AgentPath,
            };
            lines.Add(new DebugLine(l.From + NavLift, l.To + NavLift, colour));
        }
        _brains.Clear();
        runtime.ActiveScene.FindObjectsOfType(_brains);
        foreach (var brain in _brains) brain.CollectBlockRays(lines);
    }
}
