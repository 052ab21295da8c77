/*
 * Draws a coloured or sprite-filled rectangle by adding quads or triangles to the draw list.
 * Populate reads the local rectangle and the world matrix, then picks one path by Type, fill
 * method and sprite border: a stretched quad, a nine-cell grid, a cropped quad or a triangle fan.
 * Positions stay in local space, y up, until ToScreen turns them into screen points, while texture
 * V runs downward, so each path pairs the bottom edge with V1. Covers answers separately whether
 * the plain form hides an area completely.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Corners keep their size, edges and middle stretch (needs a sprite border).</summary>
    Sliced,
    /// <summary>Only a part shows, by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Where a radial fill starts.</summary>
public enum RadialOrigin { Bottom, Right, Top, Left }

/// <summary>A sprite or a plain colour in a rectangle.</summary>
public sealed class Image : Graphic
{
    /// <summary>
    /// Scratch space for one Radial call, reused between calls. At most six slots are filled: the
    /// start, up to four corners and the end of the sweep.
    /// </summary>
    private readonly float[] _angles = new float[8];

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0..1 of the rectangle shown by a filled image.</summary>
    public float FillAmount { get => _fill; set => _fill = MathX.Clamp01(value); }
    private float _fill = 1f;

    /// <summary>Linear fills grow from the right or top edge instead of the left or bottom.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>
    /// Read only by radial fills, as is FillClockwise; linear fills take their starting edge from
    /// FillFromEnd.
    /// </summary>
    public RadialOrigin FillOrigin { get; set; } = RadialOrigin.Top;
    public bool FillClockwise { get; set; } = true;

    /// <summary>Simple images keep the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    protected internal override void Populate(UIDrawList list, Color color)
    {
        var m = Transform.LocalToWorld;
        var r = RectTransform.Rect;
        var texture = Sprite?.Texture;
        // Without a sprite the texture is null and the full 0..1 range stands in, so the paths
        // below need no separate plain-colour case.
        var uv = Sprite?.Uv ?? (0f, 0f, 1f, 1f);
        switch (Type)
        {
            // A sliced image with no sprite or no border fails this guard and ends in the default
            // case, drawn as one stretched quad.
            case ImageType.Sliced when Sprite is { HasBorder: true }:
                Sliced(list, m, r, Sprite, color);
                break;
            case ImageType.Filled when FillMethod != FillMethod.Radial360 && Sprite is { HasBorder: true }:
                // A bordered sprite fills by shrinking, so a bar keeps its rounded ends.
                if (_fill > 0f) Sliced(list, m, LinearPart(r), Sprite, color);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                Radial(list, m, r, texture, uv, color);
                break;
            case ImageType.Filled:
                Linear(list, m, r, texture, uv, color);
                break;
            default:
                if (PreserveAspect && Sprite != null) r = Fit(r, Sprite.Size);
                AddRect(list, m, r, texture, uv, color);
                break;
        }
    }

    /// <summary>A plain colour rectangle, not turned, whose screen box holds <paramref name="area"/>.</summary>
    internal override bool Covers(Rect area)
    {
        // A sprite may have see-through pixels and a filled image may show only a part, so neither
        // can promise full cover.
        if (Sprite != null || Type != ImageType.Simple) return false;
        var m = Transform.LocalToWorld;
        // Once turned or skewed, the shape is smaller than its screen box, and the box test below
        // would claim pixels that are not painted.
        if (m.M12 != 0f || m.M21 != 0f) return false;
        var r = RectTransform.Rect;
        var a = ToScreen(m, r.X, r.Y);
        var b = ToScreen(m, r.XMax, r.YMax);
        // A negative scale swaps the two corners, so they are sorted before the box is built.
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)).Contains(area);
    }

    /// <summary>
    /// The smaller of the two ratios keeps the whole sprite inside, centred. A 50x50 sprite in a
    /// 200x100 rectangle gets k = min(4, 2) = 2, so it is drawn 100x100 and moved 50 to the right.
    /// </summary>
    private static Rect Fit(Rect r, Vector2 size)
    {
        if (size.X <= 0f || size.Y <= 0f) return r;
        var k = MathF.Min(r.Width / size.X, r.Height / size.Y);
        var w = size.X * k;
        var h = size.Y * k;
        return new Rect(r.X + (r.Width - w) * 0.5f, r.Y + (r.Height - h) * 0.5f, w, h);
    }

    private Rect LinearPart(Rect r)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = r.Width * _fill;
            return new Rect(FillFromEnd ? r.XMax - w : r.X, r.Y, w, r.Height);
        }
        var h = r.Height * _fill;
        return new Rect(r.X, FillFromEnd ? r.YMax - h : r.Y, r.Width, h);
    }

    /// <summary>
    /// Crops the texture range by the same share as the rectangle, so the picture is uncovered
    /// rather than squeezed.
    /// </summary>
    private void Linear(UIDrawList list, in Matrix4x4 m, Rect r, Rendering.Texture? texture, (float U0, float V0, float U1, float V1) uv, Color color)
    {
        var f = _fill;
        if (f <= 0f) return;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = r.Width * f;
            var du = (uv.U1 - uv.U0) * f;
            if (FillFromEnd) AddRect(list, m, new Rect(r.XMax - w, r.Y, w, r.Height), texture, (uv.U1 - du, uv.V0, uv.U1, uv.V1), color);
            else AddRect(list, m, new Rect(r.X, r.Y, w, r.Height), texture, (uv.U0, uv.V0, uv.U0 + du, uv.V1), color);
        }
        else
        {
            var h = r.Height * f;
            // V0 is the top edge. With V from 0 to 1 and a fill of 0.25, growing from the bottom
            // shows 0.75..1 and growing from the top shows 0..0.25.
            var dv = (uv.V1 - uv.V0) * f;
            if (FillFromEnd) AddRect(list, m, new Rect(r.X, r.YMax - h, r.Width, h), texture, (uv.U0, uv.V0, uv.U1, uv.V0 + dv), color);
            else AddRect(list, m, new Rect(r.X, r.Y, r.Width, h), texture, (uv.U0, uv.V1 - dv, uv.U1, uv.V1), color);
        }
    }

    private void Radial(UIDrawList list, in Matrix4x4 m, Rect r, Rendering.Texture? texture, (float U0, float V0, float U1, float V1) uv, Color color)
    {
        // The size test also protects Vertex, which divides by the width and the height.
        if (_fill <= 0f || r.Width <= 0f || r.Height <= 0f) return;
        var start = FillOrigin switch { RadialOrigin.Bottom => -90f, RadialOrigin.Right => 0f, RadialOrigin.Left => 180f, _ => 90f };
        var sweep = 360f * _fill;
        var sign = FillClockwise ? -1f : 1f;
        var hw = r.Width * 0.5f;
        var hh = r.Height * 0.5f;

        // The fan's outline runs straight along each edge, so only the corners inside the sweep are needed.
        var count = 0;
        _angles[count++] = 0f;
        // Corner directions depend on the proportions: a 100x50 rectangle has its top right corner
        // at about 26.6 degrees, not 45.
        Span<float> corners = [Deg(MathF.Atan2(hh, hw)), Deg(MathF.Atan2(hh, -hw)), Deg(MathF.Atan2(-hh, -hw)), Deg(MathF.Atan2(-hh, hw))];
        foreach (var c in corners)
        {
            // Measures the corner from the start in the direction of the sweep. On a square filled
            // clockwise from the top, the top right corner gives (45 - 90) * -1 = 45, and the top
            // left gives -45, wrapped to 315.
            var rel = Wrap360((c - start) * sign);
            // Corners exactly at either end are left out, because the end points already stand
            // there and would add empty triangles.
            if (rel > 0f && rel < sweep) Insert(rel, ref count);
        }
        // Needs no sorting, since every inserted corner is smaller than the sweep.
        _angles[count++] = sweep;

        var center = r.Center;
        var centerVertex = Vertex(m, r, uv, center, color);
        var previous = Vertex(m, r, uv, Edge(center, hw, hh, start), color);
        // Each neighbouring pair of angles makes one triangle with the centre. Half of a square
        // from the top has the angles 0, 45, 135 and 180, so three triangles.
        for (var i = 1; i < count; i++)
        {
            var next = Vertex(m, r, uv, Edge(center, hw, hh, start + sign * _angles[i]), color);
            list.AddTriangle(texture, null, centerVertex, previous, next);
            previous = next;
        }
    }

    /// <summary>
    /// Insertion sort step that leaves slot 0 to the start angle. Corners can arrive out of order,
    /// such as 45, 315, 225, 135 for a full clockwise square, and unsorted angles would make the
    /// fan fold over itself.
    /// </summary>
    private void Insert(float value, ref int count)
    {
        var i = count++;
        while (i > 1 && _angles[i - 1] > value)
        {
            _angles[i] = _angles[i - 1];
            i--;
        }
        _angles[i] = value;
    }

    private static Vector2 Edge(Vector2 center, float hw, float hh, float degrees)
    {
        var a = degrees * MathX.Deg2Rad;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The ray leaves through whichever side it meets first, hence the smaller distance. A
        // direction almost parallel to a pair of sides never reaches them, so that distance
        // becomes the largest float instead of a division by nearly zero.
        var t = MathF.Min(MathF.Abs(d.X) < 1e-6f ? float.MaxValue : hw / MathF.Abs(d.X),
                          MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : hh / MathF.Abs(d.Y));
        return center + d * t;
    }

    private static UIVertex Vertex(in Matrix4x4 m, Rect r, (float U0, float V0, float U1, float V1) uv, Vector2 p, Color color)
    {
        var u = uv.U0 + (p.X - r.X) / r.Width * (uv.U1 - uv.U0);
        var v = uv.V1 - (p.Y - r.Y) / r.Height * (uv.V1 - uv.V0);
        return new UIVertex(ToScreen(m, p.X, p.Y), new Vector2(u, v), color);
    }

    private static void Sliced(UIDrawList list, in Matrix4x4 m, Rect r, Sprite sprite, Color color)
    {
        // Border holds left, bottom, right and top in sprite pixels; dividing gives local units
        // for the positions, while the texture cuts below keep using pixels.
        var b = sprite.Border / sprite.PixelsPerUnit;
        // Borders wider than the rectangle shrink together.
        var kx = b.X + b.Z > r.Width ? r.Width / (b.X + b.Z) : 1f;
        // With borders of 20 and 20 in a height of 30 the factor is 0.75, so each takes 15 and the
        // middle row has no height; AddRect drops such cells.
        var ky = b.Y + b.W > r.Height ? r.Height / (b.Y + b.W) : 1f;
        Span<float> xs = [r.X, r.X + b.X * kx, r.XMax - b.Z * kx, r.XMax];
        Span<float> ys = [r.Y, r.Y + b.Y * ky, r.YMax - b.W * ky, r.YMax];
        var px = sprite.Pixels;
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        Span<float> us = [px.X / tw, (px.X + sprite.Border.X) / tw, (px.XMax - sprite.Border.Z) / tw, px.XMax / tw];
        // Listed from the bottom edge up to match ys, so a cell's top is vs[iy + 1] and its bottom
        // is vs[iy].
        Span<float> vs = [px.YMax / th, (px.YMax - sprite.Border.Y) / th, (px.Y + sprite.Border.W) / th, px.Y / th];
        // A clear middle drawn large leaves every pixel under it as it was.
        var skipMiddle = sprite.ClearMiddle && Magnified(m, xs[2] - xs[1], (us[2] - us[1]) * tw, ys[2] - ys[1], (vs[1] - vs[2]) * th);
        for (var iy = 0; iy < 3; iy++)
        for (var ix = 0; ix < 3; ix++)
            if (ix != 1 || iy != 1 || !skipMiddle)
                AddRect(list, m, new Rect(xs[ix], ys[iy], xs[ix + 1] - xs[ix], ys[iy + 1] - ys[iy]), sprite.Texture,
                    (us[ix], vs[iy + 1], us[ix + 1], vs[iy]), color);
    }

    /// <summary>
    /// Whether a cell of local size (width, height) showing (texelsX, texelsY) of its texture is drawn at least twice
    /// as large, so sampling reads only the full-detail texels.
    /// </summary>
    private static bool Magnified(in Matrix4x4 m, float width, float texelsX, float height, float texelsY) =>
        texelsX * 2f <= width * new Vector2(m.M11, m.M12).Length() && texelsY * 2f <= height * new Vector2(m.M21, m.M22).Length();

    private static float Deg(float radians) => radians * MathX.Rad2Deg;

    private static float Wrap360(float a)
    {
        // The remainder keeps the sign of its left side, so -45 stays -45 here and the next line
        // makes it 315.
        a %= 360f;
        return a < 0f ? a + 360f : a;
    }
}
