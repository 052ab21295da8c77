/*
 * Tests world-space boxes and points against six inward-facing planes, stopping at the first plane
 * that rejects them. Both tests rely on the orientation that Through gives a plane: a signed
 * distance of zero or more means inside.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>The six planes of a camera's view volume in world space, normals pointing inward.</summary>
public readonly struct Frustum
{
    private readonly Plane _near, _far, _left, _right, _bottom, _top;

    public Frustum(Plane near, Plane far, Plane left, Plane right, Plane bottom, Plane top)
    {
        _near = near; _far = far; _left = left; _right = right; _bottom = bottom; _top = top;
    }

    public bool Intersects(in Bounds b) =>
        Inside(_near, b) && Inside(_far, b) && Inside(_left, b) && Inside(_right, b) && Inside(_bottom, b) && Inside(_top, b);

    public bool Contains(Vector3 p) =>
        Side(_near, p) >= 0f && Side(_far, p) >= 0f && Side(_left, p) >= 0f && Side(_right, p) >= 0f
        && Side(_bottom, p) >= 0f && Side(_top, p) >= 0f;

    private static float Side(in Plane plane, Vector3 p) => Vector3.Dot(plane.Normal, p) + plane.D;

    private static bool Inside(in Plane plane, in Bounds b)
    {
        var n = plane.Normal;
        // How far the box reaches from its centre along the normal. With normal (1, 0, 0), extents
        // of 2 and a centre at distance -1, the test -1 >= -2 passes. A box near a corner can pass
        // while outside the volume.
        var r = MathF.Abs(n.X) * b.Extents.X + MathF.Abs(n.Y) * b.Extents.Y + MathF.Abs(n.Z) * b.Extents.Z;
        return Side(plane, b.Center) >= -r;
    }

    /// <summary>A plane through a point whose normal points toward <paramref name="inside"/>.</summary>
    internal static Plane Through(Vector3 point, Vector3 normal, Vector3 inside)
    {
        normal = MathX.NormalizeSafe(normal);
        if (Vector3.Dot(normal, inside - point) < 0f) normal = -normal;
        // This D makes Side return zero at the point itself.
        return new Plane(normal, -Vector3.Dot(normal, point));
    }
}
