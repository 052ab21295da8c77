using System.Numerics;

namespace Engine.Navigation;

/// <summary>The result of a nearest-position query: the point on the mesh, its polygon and area, and how far it is.</summary>
public struct NavHit
{
    public bool Hit;
    public Vector3 Position;
    public int Polygon;
    public int Area;
    public float Distance;

    public static NavHit None => new() { Polygon = -1, Area = -1, Distance = float.PositiveInfinity };
}
