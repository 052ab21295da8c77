/*
 * Paints the two 128 by 128 job pictures in code. Each Lazy runs its painter when Taxi or Cargo is
 * first read and hands back the same sprite from then on. Later shapes cover earlier ones, so the
 * dark disc has to be painted first.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Content.Missions;

/// <summary>The start-button pictures of the side jobs: a taxi with its roof sign, and a crate.</summary>
public static class JobPictures
{
    private static readonly Lazy<Sprite> TaxiPicture = new(() =>
    {
        var p = new ShapePainter(128, 128, "taxi job");
        p.Fill(ShapePainter.Circle(p.Center, 62f), Color.FromHex("#202428"));
        // Y runs down the picture: the roof sign is at 36, the cabin at 52, the body at 70 and the
        // wheels at 86.
        p.Fill(ShapePainter.RoundedBox(new Vector2(64f, 70f), new Vector2(42f, 14f), 6f), Color.FromHex("#f2c21b"));
        p.Fill(ShapePainter.RoundedBox(new Vector2(64f, 52f), new Vector2(24f, 10f), 5f), Color.FromHex("#f2c21b"));
        p.Fill(ShapePainter.RoundedBox(new Vector2(64f, 36f), new Vector2(12f, 5f), 2f), Color.FromHex("#fff4c2"));
        p.Fill(ShapePainter.Circle(new Vector2(40f, 86f), 9f), Color.FromHex("#111111"));
        p.Fill(ShapePainter.Circle(new Vector2(88f, 86f), 9f), Color.FromHex("#111111"));
        return new Sprite(p.Finish());
    });

    private static readonly Lazy<Sprite> CargoPicture = new(() =>
    {
        var p = new ShapePainter(128, 128, "cargo job");
        p.Fill(ShapePainter.Circle(p.Center, 62f), Color.FromHex("#202428"));
        p.Fill(ShapePainter.RoundedBox(p.Center, new Vector2(30f, 30f), 3f), Color.FromHex("#a0713d"));
        // The two braces cross at the centre, 64, and run 26 each way, which keeps their ends
        // inside the crate's edges.
        p.Fill(ShapePainter.Segment(new Vector2(38f, 38f), new Vector2(90f, 90f), 4f), Color.FromHex("#6e4a22"));
        p.Fill(ShapePainter.Segment(new Vector2(90f, 38f), new Vector2(38f, 90f), 4f), Color.FromHex("#6e4a22"));
        return new Sprite(p.Finish());
    });

    public static Sprite Taxi => TaxiPicture.Value;
    public static Sprite Cargo => CargoPicture.Value;
}
