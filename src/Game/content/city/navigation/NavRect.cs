using System.Numerics;

namespace Ostrel.Content.City;

/// <summary>
/// A walkable rectangle for the navigation mesh: centre (x, z), full size along its own x and z, turn about Y in
/// degrees, surface height, and navigation area.
/// </summary>
public readonly record struct NavRect(Vector2 Centre, Vector2 Size, float Yaw, float Height, int Area)
{
    public bool Contains(float x, float z)
    {
        var d = new Vector2(x, z) - Centre;
        var r = -Yaw * MathF.PI / 180f;
        var local = new Vector2(d.X * MathF.Cos(r) + d.Y * MathF.Sin(r), -d.X * MathF.Sin(r) + d.Y * MathF.Cos(r));
        return MathF.Abs(local.X) <= Size.X * 0.5f && MathF.Abs(local.Y) <= Size.Y * 0.5f;
    }
}

public static class NavAreas
{
    /// <summary>Sidewalks, crossings, plazas, paths and open ground: where people walk.</summary>
    public const int Walkable = 0;
    /// <summary>Roads: the route ribbon plans over these.</summary>
    public const int Road = 2;
}
