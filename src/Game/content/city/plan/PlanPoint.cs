using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Core;

namespace Ostrel.Content.City;

[JsonConverter(typeof(JsonStringEnumConverter<PointSurface>))]
public enum PointSurface
{
    /// <summary>Stands on the ground (land, beach, quay).</summary>
    Ground,
    /// <summary>Floats on the sea surface.</summary>
    Water,
    /// <summary>Hangs in the air (rings, gunship route).</summary>
    Air,
}

/// <summary>A named pose in the city: a position and a heading about Y in degrees.</summary>
public sealed class PlanPoint
{
    public string Id { get; init; } = "";
    public float[] At { get; init; } = [0f, 0f, 0f];
    public float Yaw { get; init; }
    public PointSurface Surface { get; init; } = PointSurface.Ground;
    /// <summary>Radius kept free of generated buildings and props around the point.</summary>
    public float Clear { get; init; } = 3f;

    public Vector3 Position => new(At[0], At[1], At[2]);
    public Quaternion Rotation => MathX.FromEuler(0f, Yaw, 0f);
}

/// <summary>A named rectangle: a trigger volume (hire area) or a zone kept clear of generated buildings.</summary>
public sealed class PlanArea
{
    public string Id { get; init; } = "";
    public float[] Min { get; init; } = [0f, 0f];
    public float[] Max { get; init; } = [0f, 0f];
    public float Height { get; init; } = 4f;
    public bool Clear { get; init; } = true;
    public string Kind { get; init; } = "zone";

    public Vector2 MinXZ => new(Min[0], Min[1]);
    public Vector2 MaxXZ => new(Max[0], Max[1]);
    public Vector3 Centre => new((Min[0] + Max[0]) * 0.5f, Height * 0.5f, (Min[1] + Max[1]) * 0.5f);
    public Vector3 Size => new(Max[0] - Min[0], Height, Max[1] - Min[1]);
}

/// <summary>A hand-placed building; a building with a door is a hollow hall (club, garages, hangars).</summary>
public sealed class PlanBuilding
{
    public string Id { get; init; } = "";
    public float[] Min { get; init; } = [0f, 0f];
    public float[] Max { get; init; } = [0f, 0f];
    public float Height { get; init; }
    public string Color { get; init; } = "#8a8f99";
    /// <summary>"north", "south", "east" or "west": the wall with the opening; none for a solid building.</summary>
    public string? Door { get; init; }
    public float DoorWidth { get; init; }
}
