/*
 * Writes one layout box into a mesh builder, taking the builder's own box call when the box is
 * unrotated and otherwise building six quads from turned corners. The builder's colour is set
 * first and stays set after the call.
 */
using System.Numerics;
using Engine.Rendering;

namespace Ostrel.Content.City;

/// <summary>Adds layout boxes (rotated or not) to a mesh builder with their colour.</summary>
internal static class BoxMesher
{
    public static void Add(MeshBuilder builder, LayoutBox box)
    {
        builder.Color = box.Color;
        if (box.Rotation == Quaternion.Identity)
        {
            builder.AddBox(box.Centre, box.Size);
            return;
        }
        var h = box.Size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var i = 0; i < 3; i++)
        {
            var n = axes[i];
            var u = axes[(i + 1) % 3];
            var v = axes[(i + 2) % 3];
            for (var sign = -1; sign <= 1; sign += 2)
            {
                // Dot with an axis picks that half extent, so c is the face's centre and du and dv
                // reach its edges.
                var c = n * sign * Vector3.Dot(h, n);
                var du = u * Vector3.Dot(h, u);
                var dv = v * Vector3.Dot(h, v);
                builder.AddQuad(P(box, c - du - dv), P(box, c - du + dv), P(box, c + du + dv), P(box, c + du - dv),
                    Vector3.Transform(n * sign, box.Rotation));
            }
        }
    }

    /// <summary>
    /// Turns the offset about the box's centre before moving it into place.
    /// </summary>
    private static Vector3 P(LayoutBox box, Vector3 local) => box.Centre + Vector3.Transform(local, box.Rotation);
}
