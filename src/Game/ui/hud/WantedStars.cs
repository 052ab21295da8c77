using System.Numerics;
using Engine.Animation;
using Engine.UI;

namespace Ostrel.Hud;

/// <summary>
/// The wanted-level row: one star per level, each a dim outline with a gold star over it that its animator lights with
/// a short pop ("PlusStar") and dims back ("MinusStar").
/// </summary>
public static class WantedStars
{
    private const float Size = 30f;
    private const float Pitch = 36f;

    private static readonly Lazy<AnimatorController> StarMotion = new(StarController);

    private static AnimatorController StarController()
    {
        var controller = new AnimatorController("wanted star");
        var layer = controller.AddLayer("Base");
        layer.DefaultState = "Unlit";
        layer.AddState("Unlit", new PanelClip("unlit", 0.1f).Fade(0f, 0f));
        layer.AddState("PlusStar", new PanelClip("plus", 0.35f)
            .Keys(PanelProperty.Alpha, "", (0f, 0f), (0.1f, 1f), (0.35f, 1f))
            .Keys(PanelProperty.ScaleX, "", (0f, 1.8f), (0.2f, 0.9f), (0.35f, 1f))
            .Keys(PanelProperty.ScaleY, "", (0f, 1.8f), (0.2f, 0.9f), (0.35f, 1f)));
        layer.AddState("MinusStar", new PanelClip("minus", 0.6f).Fade(1f, 0f).Scale(1f, 0.8f));
        controller.Compile();
        return controller;
    }

    /// <summary>The row under <paramref name="root"/> at <paramref name="position"/>; its animators become the police manager's stars.</summary>
    public static RectTransform Build(RectTransform root, Vector2 position, PoliceManager? police)
    {
        var row = UIBuilder.Node(root, "Stars");
        row.Place(new Vector2(0f, 1f), new Vector2(0f, 0.5f), position, new Vector2(PoliceManager.MaxStars * Pitch, Size + 4f));
        var stars = new AnimatorBase?[PoliceManager.MaxStars];
        for (var i = 0; i < stars.Length; i++)
        {
            var outline = UIBuilder.Image(row, $"Star {i}", HudStyle.Track, Sprites.Star, new Vector2(Size));
            outline.RaycastTarget = false;
            outline.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(i * Pitch, 0f), new Vector2(Size));
            var lit = UIBuilder.Image(outline.RectTransform, "Lit", HudStyle.Highlight, Sprites.Star, new Vector2(Size));
            lit.RaycastTarget = false;
            var target = new RectPanelTarget(lit.RectTransform) { Alpha = 0f };
            stars[i] = lit.GameObject.Add<PanelAnimator>(a =>
            {
                a.Controller = StarMotion.Value;
                a.Target = target;
            });
        }
        if (police != null) police.UIStars = stars;
        return row;
    }
}
