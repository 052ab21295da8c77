using System.Numerics;
using Engine.Core;

namespace Ostrel.Content.City;

/// <summary>A box in the world: centre, full size, rotation and colour.</summary>
public readonly record struct LayoutBox(Vector3 Centre, Vector3 Size, Quaternion Rotation, Color Color)
{
    public static LayoutBox Flat(float minX, float minZ, float maxX, float maxZ, float bottom, float top, Color color) =>
        new(new Vector3((minX + maxX) * 0.5f, (bottom + top) * 0.5f, (minZ + maxZ) * 0.5f),
            new Vector3(maxX - minX, top - bottom, maxZ - minZ), Quaternion.Identity, color);

    public float MinX => Centre.X - Size.X * 0.5f;
    public float MaxX => Centre.X + Size.X * 0.5f;
    public float MinZ => Centre.Z - Size.Z * 0.5f;
    public float MaxZ => Centre.Z + Size.Z * 0.5f;
    public float Top => Centre.Y + Size.Y * 0.5f;
    public float Bottom => Centre.Y - Size.Y * 0.5f;
}

/// <summary>One open block of the grid: a cell, or a merged district spanning several cells.</summary>
public sealed record CityBlock(string District, string Kind, float MinX, float MinZ, float MaxX, float MaxZ, bool Merged);

/// <summary>Where two or more streets meet; <see cref="Arms"/> holds the directions that have a road.</summary>
public sealed record Junction(int Index, int GridI, int GridJ, Vector3 Centre, StreetArm Arms, bool Lights)
{
    public bool Has(StreetArm arm) => (Arms & arm) != 0;

    public int ArmCount => System.Numerics.BitOperations.PopCount((uint)Arms);
}

[Flags]
public enum StreetArm
{
    None = 0,
    North = 1,
    East = 2,
    South = 4,
    West = 8,
}

/// <summary>A road between two junctions: from the centre of <see cref="From"/> to the centre of <see cref="To"/>.</summary>
public sealed record RoadSegment(int Index, int From, int To, Vector3 A, Vector3 B, float Width)
{
    public Vector3 Direction => Vector3.Normalize(B - A);
    public float Length => Vector3.Distance(A, B);
    public bool AlongX => MathF.Abs(B.X - A.X) > MathF.Abs(B.Z - A.Z);
}

public enum BuildingUse
{
    Generated,
    /// <summary>A hall placed by the plan (club, garage, hangar, tower).</summary>
    Planned,
    /// <summary>A wall or fence around a district.</summary>
    Wall,
}

/// <summary>A building as its solid parts (one box, or walls and a roof for a hall).</summary>
public sealed record Building(string Id, string District, BuildingUse Use, Color Color, List<LayoutBox> Parts)
{
    public float MinX { get; } = Bound(Parts, b => b.MinX, Math.Min);
    public float MaxX { get; } = Bound(Parts, b => b.MaxX, Math.Max);
    public float MinZ { get; } = Bound(Parts, b => b.MinZ, Math.Min);
    public float MaxZ { get; } = Bound(Parts, b => b.MaxZ, Math.Max);

    /// <summary>True when the point lies inside one of the parts that stand on the ground (a hall's roof does not count).</summary>
    public bool Covers(float x, float z, float margin = 0f)
    {
        foreach (var p in Parts)
            if (p.Bottom < 1f && x > p.MinX - margin && x < p.MaxX + margin && z > p.MinZ - margin && z < p.MaxZ + margin) return true;
        return false;
    }

    private static float Bound(List<LayoutBox> parts, Func<LayoutBox, float> pick, Func<float, float, float> join)
    {
        var v = pick(parts[0]);
        for (var i = 1; i < parts.Count; i++) v = join(v, pick(parts[i]));
        return v;
    }
}

public enum PropKind
{
    Lamp,
    Tree,
    Bench,
    Bin,
    Hydrant,
    Barrier,
    Container,
    Crate,
}

/// <summary>A small object of the street; breakable props are knocked over by vehicles.</summary>
public readonly record struct Prop(PropKind Kind, Vector3 Position, float Yaw, Vector3 Size, Color Color)
{
    public bool Breakable => Kind is PropKind.Lamp or PropKind.Bench or PropKind.Bin or PropKind.Hydrant or PropKind.Barrier;
}

/// <summary>A traffic light standing at a junction corner, facing the approach it shows.</summary>
public readonly record struct TrafficLightSpot(int Junction, StreetArm Approach, Vector3 Position, float Yaw);

/// <summary>One of the world border triggers; <see cref="LimitsX"/> tells which coordinate it clamps.</summary>
public readonly record struct BorderWall(LayoutBox Box, bool LimitsX);

/// <summary>A flat coloured surface laid on the ground (grass, sand, asphalt, concrete).</summary>
public readonly record struct GroundPatch(LayoutBox Box, string Surface);
