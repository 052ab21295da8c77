using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Ostrel.Content.Population;

/// <summary>
/// The hire panel on the city canvas: a close view of the partner, the hire and level-up prices with their buttons,
/// and a close button. Hidden until the hero walks into the buy area; the view's camera shows with it.
/// </summary>
public static class PartnerPanel
{
    private static readonly Vector2 Size = new(700f, 380f);
    private static readonly Vector2 ViewSize = new(230f, 290f);
    private static readonly Vector2 ButtonSize = new(190f, 56f);

    /// <summary>Where the view's camera stands in front of the partner's spot, and the height it looks at.</summary>
    private const float ViewDistance = 2.4f;
    private const float ViewHeight = 1.25f;
    private const float LookHeight = 1.05f;

    public static void Build(RectTransform root, PartnerManager manager)
    {
        var panel = UIBuilder.PanelImage(root, "Partner Panel", Size);
        panel.Color = UIBuilder.PanelColor.WithAlpha(0.96f);
        var body = panel.RectTransform;
        var title = UIBuilder.Text(body, "Title", "Partner", 34f, TextAlign.MiddleCenter, UIBuilder.TextColor, Font.Bold);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(400f, 48f));

        var picture = new RenderTexture((int)ViewSize.X, (int)ViewSize.Y);
        var view = UIBuilder.Node(body, "Partner View");
        view.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(28f, -18f), ViewSize);
        view.GameObject.Add<RawImage>(r =>
        {
            r.RenderTexture = picture;
            r.RaycastTarget = false;
        });

        manager.costPartnerText = Row(body, "Hire", "Hire", -112f, manager.BuyPartner, out _);
        manager.costLevelUpText = Row(body, "Level", "Level up", -212f, manager.LevelUp, out var level);
        manager.levelBtn = level;

        var close = UIBuilder.Button(body, "Close", "X", manager.ClosePanel, new Vector2(52f));
        ((Image)close.TargetGraphic!).Color = UIBuilder.ControlColor;
        close.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(-14f, -14f), new Vector2(52f));

        manager.buyPanel = panel.GameObject;
        manager.cam = ViewCamera(root.Scene, manager.spawn, picture);
        panel.GameObject.SetActive(false);
    }

    /// <summary>A price on the left of the right-hand column and its button beside it.</summary>
    private static Text Row(RectTransform body, string name, string label, float y, Action click, out Button button)
    {
        var price = UIBuilder.Text(body, name + " Price", PartnerManager.Price(0), 30f, TextAlign.MiddleLeft, Content.UI.MenuStyle.Gold, Font.Bold);
        price.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(290f, y), new Vector2(180f, 48f));
        button = UIBuilder.Button(body, name + " Button", label, click, ButtonSize);
        button.RectTransform.Place(Vector2.One, new Vector2(1f, 0.5f), new Vector2(-30f, y), ButtonSize);
        return price;
    }

    private static GameObject ViewCamera(Scene scene, Transform? spawn, RenderTexture picture)
    {
        var obj = new GameObject(scene, "Partner Camera", null);
        if (spawn != null)
        {
            var eye = spawn.Position + spawn.Forward * ViewDistance + Vector3.UnitY * ViewHeight;
            obj.Transform.SetPositionAndRotation(eye, MathX.LookRotation(spawn.Position + Vector3.UnitY * LookHeight - eye));
        }
        obj.Add<Camera>(c =>
        {
            c.FieldOfView = 40f;
            c.Near = 0.1f;
            c.Far = 60f;
            c.CullingMask = ~GameLayers.Mask(GameLayers.Map);
            c.Depth = -5f;
            c.TargetTexture = picture;
        });
        obj.SetActive(false);
        return obj;
    }
}
