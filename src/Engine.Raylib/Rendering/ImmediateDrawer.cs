/*
 * Turns effects into coloured, textured triangles in Raylib's batch. BeginView must run first for
 * each view, since camera-facing shapes read the axes and eye position it stores. Shapes are then
 * submitted between Begin, which sets their texture, and End, which draws them. Particles,
 * sprites, flares and blobs end in Quad; trails and lines build strips from Segment, turned
 * towards the eye by Side.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using EColor = Engine.Core.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Geometry built on the CPU every frame through Raylib's batch with the lit shader: particles, sprites, trails,
/// lines and blob shadows, all as triangles facing the camera or lying flat.
/// </summary>
internal sealed class ImmediateDrawer
{
    private Vector3 _right, _up, _eye;

    public void BeginView(Camera camera)
    {
        // Rotating the unit axes gives the camera's right and up in world space, both of length
        // one, so they can be scaled directly by half sizes.
        var rot = camera.Transform.Rotation;
        _right = Vector3.Transform(Vector3.UnitX, rot);
        _up = Vector3.Transform(Vector3.UnitY, rot);
        _eye = camera.Transform.Position;
    }

    public void Begin(Texture2D texture)
    {
        // Begin first: starting a triangle batch after a quad batch resets the batch's texture to the default one.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Draws at once, while the shader and render state in force for these triangles are still
        // set.
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>A quad around a centre spanned by two half axes.</summary>
    public static void Quad(Vector3 c, Vector3 halfRight, Vector3 halfUp, EColor color, bool flipU = false)
    {
        var (r, g, b, a) = color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        // Flipping swaps only the horizontal coordinate, so the geometry and its winding stay the
        // same.
        float u0 = flipU ? 1f : 0f, u1 = flipU ? 0f : 1f;
        // Triangle mode has no shared vertices, so the two corners on the diagonal are sent twice.
        // V is 1 at the bottom and 0 at the top.
        Vertex(c - halfRight - halfUp, u0, 1f);
        Vertex(c - halfRight + halfUp, u0, 0f);
        Vertex(c + halfRight + halfUp, u1, 0f);
        Vertex(c - halfRight - halfUp, u0, 1f);
        Vertex(c + halfRight + halfUp, u1, 0f);
        Vertex(c + halfRight - halfUp, u1, 1f);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        // The coordinate must be set before the position, because Vertex3f emits the vertex with
        // whatever is current.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>A system's particles, their colours times <paramref name="tint"/>.</summary>
    public void Particles(ParticleSystem ps, EColor tint)
    {
        var particles = ps.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var half = ps.SizeOf(p) * 0.5f;
            Quad(ps.WorldPosition(p), _right * half, _up * half, ps.ColorOf(p) * tint);
        }
    }

    public void Sprite(SpriteRenderer s)
    {
        // The object's scale applies even when the sprite faces the camera; only its axes are
        // replaced.
        var scale = s.Transform.LossyScale;
        var w = s.Size.X * scale.X * 0.5f;
        var h = s.Size.Y * scale.Y * 0.5f;
        var right = s.FaceCamera ? _right : s.Transform.Right;
        var up = s.FaceCamera ? _up : s.Transform.Up;
        Quad(s.Transform.Position, right * w, up * h, s.Color, s.FlipX);
    }

    public void Flare(LensFlare f)
    {
        var half = f.DrawnSize * 0.5f;
        var at = f.Transform.Position;
        var toEye = _eye - at;
        var distance = toEye.Length();
        // Pulls the flare towards the eye by half its size, but at most half the way, so it never
        // reaches the eye. With half 2 it moves 2 at distance 10 and 1.5 at distance 3. Next to
        // the eye it stays put, which avoids dividing by almost zero.
        if (distance > 1e-3f) at += toEye * (MathF.Min(half, distance * 0.5f) / distance);
        Quad(at, _right * half, _up * half, f.DrawnColor);
    }

    public void Trail(TrailRenderer t)
    {
        var n = t.PointCount;
        if (n == 0) return;
        var head = t.Transform.Position;
        var prev = Vector3.Zero;
        var prevSide = Vector3.Zero;
        var prevColor = default(EColor);
        // Runs one step past the stored points to join the trail to the object's current position
        // at age 0. Three points thus give three segments, the last ending at the head.
        for (var i = 0; i <= n; i++)
        {
            var p = i < n ? t.GetPoint(i) : head;
            var age = i < n ? t.GetPointAge(i) : 0f;
            var next = i < n - 1 ? t.GetPoint(i + 1) : head;
            // The head has no next point, so it takes the direction from the one before.
            var dir = i < n ? next - p : p - prev;
            var width = t.DrawnWidth(age, Vector3.Distance(p, _eye));
            var side = Side(p, dir) * (width * 0.5f);
            var color = EColor.Lerp(t.StartColor, t.EndColor, age);
            // The first step has no predecessor and only stores its values. Neighbouring segments
            // reuse the same side vector at their shared point, so the ribbon has no gaps at
            // bends.
            if (i > 0) Segment(prev, prevSide, prevColor, p, side, color);
            prev = p;
            prevSide = side;
            prevColor = color;
        }
    }

    public void Line(LineRenderer l)
    {
        var n = l.PositionCount;
        if (n < 2) return;
        // A loop adds the closing segment: four positions give four segments, the last from 3 back
        // to 0 through the modulo, where an open line gives three.
        var segments = l.Loop ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = l.GetWorldPosition(i);
            var b = l.GetWorldPosition((i + 1) % n);
            // Width and colour advance by segment number, not by length: with four segments, the
            // second covers 0.25 to 0.5 however long it is.
            float ta = (float)i / segments, tb = (float)(i + 1) / segments;
            var dir = b - a;
            // Both ends use this segment's own direction, so each piece is a separate strip and
            // its edges need not meet the next one's at a corner.
            var sa = Side(a, dir) * (MathX.LerpUnclamped(l.StartWidth, l.EndWidth, ta) * 0.5f);
            var sb = Side(b, dir) * (MathX.LerpUnclamped(l.StartWidth, l.EndWidth, tb) * 0.5f);
            Segment(a, sa, EColor.Lerp(l.StartColor, l.EndColor, ta), b, sb, EColor.Lerp(l.StartColor, l.EndColor, tb));
        }
    }

    /// <summary>A soft dark disc lying on the ground under a shadow caster.</summary>
    public static void Blob(Vector3 centre, float radius, float strength)
    {
        // The geometry is a flat square with sides of twice the radius and one colour, so the
        // round, soft edge has to come from the texture bound in Begin.
        Quad(centre, new Vector3(radius, 0f, 0f), new Vector3(0f, 0f, radius), new EColor(0f, 0f, 0f, strength));
    }

    /// <summary>
    /// Gives the unit vector across a strip, perpendicular to both its direction and the line to
    /// the eye, so its flat side faces the viewer. If the direction is zero or points along the
    /// view line the cross product vanishes, and the camera's right is used.
    /// </summary>
    private Vector3 Side(Vector3 p, Vector3 dir)
    {
        var s = Vector3.Cross(dir, _eye - p);
        var len = s.Length();
        return len < 1e-6f ? _right : s / len;
    }

    /// <summary>
    /// Joins two cross-sections with two triangles. U runs across the strip and V from 0 at a to 1
    /// at b, so the texture repeats on each segment; separate end colours let the batch blend
    /// between them.
    /// </summary>
    private static void Segment(Vector3 a, Vector3 sa, EColor ca, Vector3 b, Vector3 sb, EColor cb)
    {
        var (ar, ag, ab, aa) = ca.ToBytes();
        var (br, bg, bb, ba) = cb.ToBytes();
        static void V(Vector3 p, float u, float v, byte r, byte g, byte bl, byte al)
        {
            Rlgl.Color4ub(r, g, bl, al);
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
        V(a - sa, 0f, 0f, ar, ag, ab, aa);
        V(a + sa, 1f, 0f, ar, ag, ab, aa);
        V(b + sb, 1f, 1f, br, bg, bb, ba);
        V(a - sa, 0f, 0f, ar, ag, ab, aa);
        V(b + sb, 1f, 1f, br, bg, bb, ba);
        V(b - sb, 0f, 1f, br, bg, bb, ba);
    }
}
