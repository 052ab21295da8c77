/*
 * Adds debug lines for the feelers of vehicles in the active scene that are AI-driven and have
 * drawing switched on; without a runtime it adds nothing.
 */
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>The four feelers of every AI-driven vehicle that asks for them (<c>drawGozmos</c>), as red rays.</summary>
public sealed class FeelerDebugSource : IDebugDrawSource
{
    private static readonly Color FeelerColor = new(1f, 0f, 0f);

    private readonly List<AIVehicle> _vehicles = new();

    public void Collect(List<DebugLine> lines, List<DebugPoint> points)
    {
        if (Runtime.CurrentOrNull is not { } runtime) return;
        // The list is kept between calls to save allocations, so it is emptied before each search.
        _vehicles.Clear();
        runtime.ActiveScene.FindObjectsOfType(_vehicles);
        foreach (var v in _vehicles)
        {
            if (!v.drawGozmos || !v.AIActive) continue;
            // Both ends are included, so the feeler indices must stay consecutive.
            for (var i = AIVehicle.FrontFeeler; i <= AIVehicle.RightFeeler; i++)
            {
                v.FeelerRay(i, out var start, out var end);
                lines.Add(new DebugLine(start, end, FeelerColor));
            }
        }
    }
}
