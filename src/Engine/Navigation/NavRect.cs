using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// A flat walkable rectangle: its centre (the height is the centre's Y), its size across (X, along its right axis)
/// and along (Y, along its forward axis), its yaw in degrees about the up axis, and its area id (0 to 31).
/// </summary>
public readonly record struct NavRect(Vector3 Center, Vector2 Size, float Yaw, int Area)
{
    /// <summary>An axis-aligned rectangle.</summary>
    public NavRect(Vector3 center, Vector2 size, int area) : this(center, size, 0f, area) { }

    /// <summary>The four corners, counter-clockwise seen from above.</summary>
    public void GetCorners(Span<Vector3> corners)
    {
        var yaw = Yaw * MathX.Deg2Rad;
        var (sin, cos) = MathF.SinCos(yaw);
        var right = new Vector3(cos, 0f, -sin) * (Size.X * 0.5f);
        var forward = new Vector3(sin, 0f, cos) * (Size.Y * 0.5f);
        corners[0] = Center - right - forward;
        corners[1] = Center + right - forward;
        corners[2] = Center + right + forward;
        corners[3] = Center - right + forward;
    }
}
