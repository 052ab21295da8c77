/*
 * Paints a top-down city picture by filling the texture with sea and then drawing the layout's
 * shapes over it, each later layer covering the earlier ones. Paint chooses the order and colours;
 * the nested Canvas turns world X and Z into pixels and fills boxes and discs. HalfSize sets the
 * scale, so code that places things on the picture must use the same value.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Ostrel.Content.City;

namespace Ostrel.Content.Map;

/// <summary>
/// The city seen from above as one picture, painted from the city layout: sea, land and beach, parks and plazas,
/// sidewalks, roads, building footprints and trees. Row 0 is the north (+Z) edge, column 0 the west (-X) edge.
/// </summary>
public static class MapBackground
{
    private static readonly Color Sea = Color.FromHex("#2b5d7d");
    private static readonly Color Land = Color.FromHex("#cdc4a8");
    private static readonly Color Sidewalk = Color.FromHex("#dedbd2");
    private static readonly Color Road = Color.FromHex("#474b52");
    private static readonly Color Tree = Color.FromHex("#3d7434");

    /// <summary>Half the side of the square the picture covers, centred on the world origin.</summary>
    public static float HalfSize(CityLayout layout) => layout.Plan.Border + 60f;

    public static Texture Paint(CityLayout layout, int pixels = 1024)
    {
        var half = HalfSize(layout);
        var canvas = new Canvas(new Texture(pixels, pixels, "city map"), half);
        Array.Fill(canvas.Texture.Pixels, Sea);
        var sea = layout.Plan.SeaLevel;
        // Ground whose top is not above sea level is skipped, which leaves the sea colour showing.
        foreach (var g in layout.Ground)
            if (g.Top > sea) canvas.Box(g, g.Color == CityPalette.Earth ? Land : g.Color);
        foreach (var p in layout.Patches) canvas.Box(p.Box, Lighter(p.Box.Color, 0.12f));
        foreach (var s in layout.Sidewalks) canvas.Box(s, Sidewalk);
        foreach (var c in layout.Crossings) canvas.Box(c, Road);
        // Roads come after sidewalks and patches, so they stay unbroken where the shapes overlap.
        foreach (var r in layout.RoadSurfaces) canvas.Box(r, Road);
        // Only parts that start below height 1 are drawn, so raised parts do not widen the
        // footprint. Alpha is set back to 1 after the colour is darkened.
        foreach (var b in layout.Buildings)
        foreach (var part in b.Parts)
            if (part.Bottom < 1f) canvas.Box(part, (b.Color * 0.78f) with { A = 1f });
        foreach (var prop in layout.Props)
            if (prop.Kind == PropKind.Tree) canvas.Disc(prop.Position, 2.2f, Tree);
        canvas.Texture.Apply();
        return canvas.Texture;
    }

    private static Color Lighter(Color c, float amount) => Color.Lerp(c, Color.White, amount) with { A = 1f };

    private sealed class Canvas(Texture texture, float half)
    {
        /// <summary>
        /// World units per pixel, taken from the width alone, so the texture must be square. A half
        /// of 512 on 1024 pixels gives 1 unit per pixel.
        /// </summary>
        private readonly float _perPixel = 2f * half / texture.Width;

        public Texture Texture { get; } = texture;

        /// <summary>Fills a box's footprint (its corners turned by its rotation, seen from above).</summary>
        public void Box(in LayoutBox box, Color color)
        {
            var h = box.Size * 0.5f;
            Span<Vector2> corners = stackalloc Vector2[4];
            for (var i = 0; i < 4; i++)
            {
                // Visits the corners in order round the rectangle, (-,-), (+,-), (+,+), (-,+),
                // because FillQuad treats neighbours as edges.
                var local = new Vector3(i is 0 or 3 ? -h.X : h.X, 0f, i < 2 ? -h.Z : h.Z);
                var w = box.Centre + Vector3.Transform(local, box.Rotation);
                corners[i] = ToPixel(w.X, w.Z);
            }
            FillQuad(corners, color);
        }

        public void Disc(Vector3 centre, float radius, Color color)
        {
            var c = ToPixel(centre.X, centre.Z);
            var r = radius / _perPixel;
            var (x0, x1) = (Math.Max(0, (int)(c.X - r)), Math.Min(Texture.Width - 1, (int)(c.X + r) + 1));
            var (y0, y1) = (Math.Max(0, (int)(c.Y - r)), Math.Min(Texture.Height - 1, (int)(c.Y + r) + 1));
            // Tests pixel centres. The floor of 0.5 is the squared distance from a pixel's centre
            // to its corner, so even a tiny disc on the picture colours at least one pixel.
            for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                if (Vector2.DistanceSquared(new Vector2(x + 0.5f, y + 0.5f), c) <= MathF.Max(r * r, 0.5f)) Texture[x, y] = color;
        }

        /// <summary>
        /// Z is flipped because rows count down from the north: with half = 512 and 1 unit per
        /// pixel, z = 512 gives row 0 and z = -512 gives 1024, the bottom edge.
        /// </summary>
        private Vector2 ToPixel(float x, float z) => new((x + half) / _perPixel, (half - z) / _perPixel);

        private void FillQuad(ReadOnlySpan<Vector2> q, Color color)
        {
            float minX = q[0].X, maxX = q[0].X, minY = q[0].Y, maxY = q[0].Y;
            for (var i = 1; i < 4; i++)
            {
                minX = MathF.Min(minX, q[i].X); maxX = MathF.Max(maxX, q[i].X);
                minY = MathF.Min(minY, q[i].Y); maxY = MathF.Max(maxY, q[i].Y);
            }
            // Thin strips (road markings, narrow sidewalks) still cover the pixel their centre line crosses.
            var x0 = Math.Max(0, (int)MathF.Floor(minX));
            // Ceiling minus 1 is the last pixel that starts before the edge: 10 gives 9, 10.2
            // gives 10. A quad wholly off the picture leaves an empty range.
            var x1 = Math.Min(Texture.Width - 1, (int)MathF.Ceiling(maxX) - 1);
            var y0 = Math.Max(0, (int)MathF.Floor(minY));
            var y1 = Math.Min(Texture.Height - 1, (int)MathF.Ceiling(maxY) - 1);
            // Makes the inside positive for either winding. An unrotated 4 by 2 pixel box has
            // first edges (4, 0) and (0, -2), whose cross product is -8, so sign is -1.
            var sign = Cross(q[1] - q[0], q[2] - q[1]) >= 0f ? 1f : -1f;
            for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var inside = true;
                // The cross product is the distance from the edge times the edge's length, so this
                // accepts centres up to half a pixel outside each edge.
                for (var i = 0; i < 4 && inside; i++)
                    inside = sign * Cross(q[(i + 1) % 4] - q[i], p - q[i]) >= -0.5f * Vector2.Distance(q[(i + 1) % 4], q[i]);
                if (inside) Texture[x, y] = color;
            }
        }

        private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }
}
