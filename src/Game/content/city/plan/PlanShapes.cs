using System.Numerics;

namespace Ostrel.Content.City;

/// <summary>An axis-aligned rectangle on the ground plane, as [x, z] corners.</summary>
public sealed class PlanRect
{
    public float[] Min { get; init; } = [0f, 0f];
    public float[] Max { get; init; } = [0f, 0f];

    public Vector2 MinXZ => new(Min[0], Min[1]);
    public Vector2 MaxXZ => new(Max[0], Max[1]);
    public bool Contains(float x, float z) => x >= Min[0] && x <= Max[0] && z >= Min[1] && z <= Max[1];
}

/// <summary>The beach: the ground falls from 0 at the rectangle's north edge to <see cref="Depth"/> at its south edge.</summary>
public sealed class BeachPlan
{
    public float[] Min { get; init; } = [0f, 0f];
    public float[] Max { get; init; } = [0f, 0f];
    public float Depth { get; init; }
}

public sealed class RoadPlan
{
    public float Width { get; init; } = 14f;
    public float Sidewalk { get; init; } = 4f;
    /// <summary>Lane offset of a car from the road's centre line (the traffic nodes' width distance).</summary>
    public float LaneOffset { get; init; } = 3.5f;
    /// <summary>Wanted distance between traffic nodes along a street.</summary>
    public float NodeSpacing { get; init; } = 24f;

    /// <summary>Distance from a street's centre line to the edge of the blocks beside it.</summary>
    public float BlockEdge => Width / 2f + Sidewalk;
}

/// <summary>Street centre lines: streets along Z at each x value, streets along X at each z value.</summary>
public sealed class GridPlan
{
    public float[] X { get; init; } = [];
    public float[] Z { get; init; } = [];
}

public static class DistrictKinds
{
    public const string Housing = "housing";
    public const string Downtown = "downtown";
    public const string Industry = "industry";
    public const string Park = "park";
    public const string Airfield = "airfield";
    public const string Military = "military";
    public const string Arena = "arena";
    public const string Range = "range";

    public static readonly string[] All = [Housing, Downtown, Industry, Park, Airfield, Military, Arena, Range];
}

/// <summary>
/// A district over grid cells [<c>cells[0]</c>..<c>cells[2]</c>] × [<c>cells[1]</c>..<c>cells[3]</c>] (inclusive).
/// A merged district is one open block: the streets inside it are left out.
/// </summary>
public sealed class DistrictPlan
{
    public string Id { get; init; } = "";
    public string Kind { get; init; } = "";
    public int[] Cells { get; init; } = [0, 0, 0, 0];
    public bool Merge { get; init; }

    public bool ContainsCell(int i, int j) => i >= Cells[0] && i <= Cells[2] && j >= Cells[1] && j <= Cells[3];
}

/// <summary>The grid of area boxes that switch prop colliders around the hero.</summary>
public sealed class ColliderAreaPlan
{
    public int Columns { get; init; } = 4;
    public int Rows { get; init; } = 4;
}
