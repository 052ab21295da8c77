using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Hud;

/// <summary>
/// The status cluster right of the minimap: the health and armour arcs round a heart badge (full health fills a quarter turn, full
/// armour an eighth, as the hero's state draws them), the money counter, the wanted stars and the stamina bar.
/// </summary>
public static class StatusHud
{
    private const float Gauge = 132f;
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>Left edge of the cluster, right of the minimap.</summary>
    private const float Left = CityHud.MinimapSpace + 14f;

    public static void Build(RectTransform root, GameManager hub, PlayerManager player)
    {
        var bars = UIBuilder.Node(root, "HealthBar");
        bars.Place(TopLeft, new Vector2(0.5f), new Vector2(Left + Gauge / 2f, -22f - Gauge / 2f), new Vector2(Gauge));
        hub.HealthBar = bars.GameObject;
        var badge = UIBuilder.Image(bars, "Badge", HudStyle.Backing, Sprites.Circle, new Vector2(Gauge - 34f));
        badge.RaycastTarget = false;
        UIBuilder.Image(badge.RectTransform, "Heart", HudStyle.Health, Sprites.Heart, new Vector2(48f)).RaycastTarget = false;

        Arc(bars, "Health Track", HudStyle.Track, RadialOrigin.Left, 0.25f);
        player.healthBar = Arc(bars, "Health", HudStyle.Health, RadialOrigin.Left, 0.25f);
        Arc(bars, "Armor Track", HudStyle.Track, RadialOrigin.Top, 0.125f);
        player.armorBar = Arc(bars, "Armor", HudStyle.Armor, RadialOrigin.Top, 0f);

        var moneyPlate = HudStyle.Plate(root, "Money", TopLeft, new Vector2(Left + Gauge + 110f, -46f), new Vector2(200f, 48f));
        var sign = UIBuilder.Text(moneyPlate.RectTransform, "Sign", "$", 30f, TextAlign.MiddleLeft, HudStyle.Money, Font.Bold);
        sign.RectTransform.Stretch(Vector2.Zero, Vector2.One, new Vector2(14f, 0f), Vector2.Zero);
        player.moneyText = UIBuilder.Text(moneyPlate.RectTransform, "Amount", "0", 30f, TextAlign.MiddleRight, UIBuilder.TextColor, Font.Bold);
        player.moneyText.RectTransform.Stretch(Vector2.Zero, Vector2.One, new Vector2(36f, 0f), new Vector2(-14f, 0f));
        // Every amount stays on one line: a long one shrinks to the plate.
        (player.moneyText.Wrap, player.moneyText.BestFit, player.moneyText.MaxSize) = (false, true, 30f);

        hub.Stars = WantedStars.Build(root, new Vector2(Left + Gauge + 14f, -96f), hub.GetComponent<PoliceManager>()).GameObject;
        player.sprintUI = StaminaBar(root);
    }

    /// <summary>A ring drawn clockwise from <paramref name="origin"/> over <paramref name="fill"/> of a turn.</summary>
    private static Image Arc(RectTransform parent, string name, Color color, RadialOrigin origin, float fill)
    {
        var arc = UIBuilder.Image(parent, name, color, HudStyle.GaugeRing, new Vector2(Gauge));
        arc.RaycastTarget = false;
        arc.Type = ImageType.Filled;
        arc.FillMethod = FillMethod.Radial360;
        arc.FillOrigin = origin;
        arc.FillClockwise = true;
        arc.FillAmount = fill;
        return arc;
    }

    /// <summary>The stamina bar: shown while the hero runs or it refills, hidden when full.</summary>
    private static Sprint StaminaBar(RectTransform root)
    {
        var node = UIBuilder.Node(root, "Stamina");
        node.Place(TopLeft, new Vector2(0f, 0.5f), new Vector2(Left + Gauge + 14f, -130f), new Vector2(196f, 12f));
        var group = UIBuilder.Add<CanvasGroup>(node, g => g.BlocksRaycasts = false);
        UIBuilder.Image(node, "Track", HudStyle.Backing, Sprites.Pill).RectTransform.Fill();
        var area = UIBuilder.Node(node, "Fill Area");
        area.Fill(2f);
        var fill = UIBuilder.Image(area, "Fill", HudStyle.Stamina, Sprites.Pill);
        fill.RectTransform.Fill();
        var slider = UIBuilder.Add<Slider>(node, s =>
        {
            s.Interactable = false;
            s.FillRect = fill.RectTransform;
            s.MinValue = 0f;
            s.MaxValue = SaveKeys.DefaultStamina;
        });
        slider.SetValueWithoutNotify(slider.MaxValue);
        node.GameObject.SetActive(false);
        return new Sprint { canvasSp = group, sliderSp = slider };
    }
}
