/*
 * Flattens a city layout and its traffic graph into coloured lines and labelled points that can be
 * drawn without knowing the city. Build sends each box through Outline, then walks the graph and
 * the plan's points. The result is a snapshot, so later changes to the layout or graph show only
 * after another Build.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.City;

/// <summary>What the debug overlay draws for the city: box outlines of colliders and volumes, the traffic graph, the named points.</summary>
public sealed class CityDebugData
{
    private static readonly Color ColliderColour = new(0.2f, 1f, 0.3f);
    private static readonly Color VolumeColour = new(0.3f, 0.6f, 1f);
    private static readonly Color PathColour = new(1f, 0.8f, 0.1f);
    private static readonly Color JunctionColour = new(1f, 0.3f, 0.2f);
    private static readonly Color PointColour = Color.White;

    public List<DebugLine> Lines { get; } = new();
    public List<DebugPoint> Points { get; } = new();

    public static CityDebugData Build(CityLayout layout, TrafficGraph graph)
    {
        var data = new CityDebugData();
        foreach (var b in layout.Buildings)
            foreach (var part in b.Parts) data.Outline(part, ColliderColour);
        foreach (var box in layout.SeaVolumes) data.Outline(box, VolumeColour);
        foreach (var wall in layout.BorderWalls) data.Outline(wall.Box, VolumeColour);
        foreach (var box in layout.ColliderAreas) data.Outline(box, VolumeColour);

        // Lifts the graph half a unit above its node positions; the labels below use multiples of
        // it, 2 units for junctions and 1.5 for plan points.
        var lift = new Vector3(0f, 0.5f, 0f);
        foreach (var path in graph.Paths)
            for (var n = 0; n < path.Nodes.Count; n++)
            {
                var node = path.Nodes[n];
                if (node.Next.IsNode) data.Lines.Add(new(node.Position + lift, graph.Node(node.Next).Position + lift, PathColour));
                else if (node.Next.IsJunction) data.Lines.Add(new(node.Position + lift, graph.Junctions[node.Next.Junction].Position + lift, JunctionColour));
                // A node draws only its outgoing link, so without this the stretch from a junction
                // into the path's first node would be missing.
                if (n == 0 && node.Previous.IsJunction)
                    data.Lines.Add(new(graph.Junctions[node.Previous.Junction].Position + lift, node.Position + lift, JunctionColour));
            }
        foreach (var j in graph.Junctions) data.Points.Add(new(j.Position + lift * 4f, j.Name, JunctionColour));
        foreach (var p in layout.Plan.Points) data.Points.Add(new(p.Position + lift * 3f, p.Id, PointColour));
        return data;
    }

    private void Outline(LayoutBox box, Color colour)
    {
        // Bits 1, 2 and 4 of the index pick the high side in X, Y and Z, so corner 5 is +X, -Y,
        // +Z.
        Span<Vector3> c = stackalloc Vector3[8];
        var h = box.Size * 0.5f;
        for (var i = 0; i < 8; i++)
            c[i] = box.Centre + Vector3.Transform(new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z), box.Rotation);
        // Joins each corner to those with one more bit set, which draws every edge once: 4 corners
        // lack a given bit, times 3 bits, makes 12 lines.
        for (var i = 0; i < 8; i++)
            foreach (var bit in (ReadOnlySpan<int>)[1, 2, 4])
                if ((i & bit) == 0) Lines.Add(new(c[i], c[i | bit], colour));
    }
}
