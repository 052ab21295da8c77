using System.Numerics;

namespace Engine.Navigation.Building;

/// <summary>A convex walkable polygon while the mesh is being built (counter-clockwise in x, z).</summary>
internal sealed class Piece
{
    public Piece(Vector3[] vertices, int area)
    {
        Vertices = vertices;
        Area = area;
        Min = new Vector3(float.PositiveInfinity);
        Max = new Vector3(float.NegativeInfinity);
        foreach (var v in vertices)
        {
            Min = Vector3.Min(Min, v);
            Max = Vector3.Max(Max, v);
        }
    }

    public Vector3[] Vertices { get; }
    public int Area { get; }
    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public bool Removed { get; set; }

    /// <summary>Whether the two pieces' boxes meet in (x, z) and their heights come within <paramref name="step"/>.</summary>
    public bool MayOverlap(Piece other, float step) =>
        Min.X < other.Max.X && other.Min.X < Max.X &&
        Min.Z < other.Max.Z && other.Min.Z < Max.Z &&
        Min.Y <= other.Max.Y + step && other.Min.Y <= Max.Y + step;
}
