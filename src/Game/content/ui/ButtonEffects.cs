using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Content.UI;

/// <summary>Makes a button pulse about its centre and, when asked, a shine sweep across it under its mask.</summary>
public static class ButtonEffects
{
    private static readonly Color ShineColor = new(1f, 1f, 1f, 0.35f);

    /// <param name="round">The button is a disc: the shine is cut to it rather than to its square.</param>
    public static ButtonScale Pulse(Button button, bool shine = true, bool round = false)
    {
        var rect = button.RectTransform;
        rect.SetPivotInPlace(new Vector2(0.5f));
        RectTransform? spark = null;
        var size = rect.Size;
        if (shine)
        {
            button.GameObject.Add<RectMask>(m => m.Round = round);
            // A slanted band across the diagonal it travels along.
            var band = UIBuilder.Image(rect, "Shine", ShineColor, Sprites.White, new Vector2(18f, size.Length()));
            band.RaycastTarget = false;
            band.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(18f, size.Length()));
            band.RectTransform.Rotation = 45f;
            spark = band.RectTransform;
        }
        return button.GameObject.Add<ButtonScale>(b =>
        {
            b.spark = spark;
            b.speedScale = 0.3f;
            b.speedSpark = 260f;
            b.point = MathF.Max(size.X, size.Y) * 0.5f + 20f;
        });
    }
}
