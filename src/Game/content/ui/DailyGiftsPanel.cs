/*
 * Builds the hidden daily-gift pop-up and returns the DailyGifts component that runs it. Build
 * makes the shade and the panel first, then adds the component, and only then calls Card for each
 * day, because the cards' buttons bind to the component's GiftBtn. Card returns a DayGift holding
 * the parts of one card that the component works with, and Build stores these in day order. The
 * panel's width and the cards' positions both follow from the length of Amounts.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Content.UI;

/// <summary>
/// The daily-gift panel: five day cards in a row, each with its day, its amount, a received mark and label, and the
/// take button; the card itself is the day's large button. Both take the gift.
/// </summary>
public static class DailyGiftsPanel
{
    /// <summary>The amounts rise over the cycle; the five together pay about one well-paid mission.</summary>
    public static readonly int[] Amounts = [200, 300, 400, 600, 1000];

    /// <summary>
    /// The width feeds the panel width and the card spacing, but the vertical offsets in Card are
    /// fixed numbers that fit a height of 250; a new height means checking them again.
    /// </summary>
    private static readonly Vector2 CardSize = new(176f, 250f);
    private const float Gap = 16f;
    private static readonly Color CardColor = new(0.16f, 0.18f, 0.23f, 1f);
    private static readonly Color ReceivedColor = Color.FromHex("#7ee07e");

    public static DailyGifts Build(RectTransform root)
    {
        var holder = UIBuilder.Node(root, "Daily Gifts");
        holder.Fill();
        var shade = UIBuilder.Image(holder, "Gift Panel", new Color(0f, 0f, 0f, 0.6f));
        shade.RectTransform.Fill();
        shade.GameObject.Add<FocusScope>(s => s.Modal = true);
        // One gap before each card and one after the last: 5 * 176 + 6 * 16 = 976. A sixth amount
        // would widen the panel to 1168, while the text below would still say five days.
        var width = Amounts.Length * CardSize.X + (Amounts.Length + 1) * Gap;
        var panel = UIBuilder.PanelImage(shade.RectTransform, "Panel", new Vector2(width, 400f));
        panel.Color = UIBuilder.PanelColor.WithAlpha(0.97f);
        var rect = panel.RectTransform;
        var title = UIBuilder.Text(rect, "Title", "Daily gifts", 34f, TextAlign.MiddleCenter, UIBuilder.TextColor, Font.Bold);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(width - 40f, 44f));
        var line = UIBuilder.Text(rect, "Line", "Come back every day: the gifts grow over five days.", 19f, TextAlign.MiddleCenter, UIBuilder.DimColor);
        line.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(width - 40f, 26f));

        // The component sits on the holder, which stays active when the shade is switched off
        // below.
        var gifts = holder.GameObject.Add<DailyGifts>(g => g.panelGifts = shade.GameObject);
        for (var i = 0; i < Amounts.Length; i++)
        {
            // The card centre's distance from the panel's centre: -384 for the first card, 0 for
            // the third and 384 for the fifth.
            var x = Gap + i * (CardSize.X + Gap) + CardSize.X / 2f - width / 2f;
            gifts.dayGifts.Add(Card(rect, i + 1, Amounts[i], x, gifts));
        }
        shade.GameObject.SetActive(false);
        return gifts;
    }

    private static DailyGifts.DayGift Card(RectTransform panel, int day, int money, float x, DailyGifts gifts)
    {
        // GiftBtn is given no day, so a press does not tell the component which card it came from.
        var card = UIBuilder.Button(panel, $"Day {day}", "", gifts.GiftBtn, CardSize);
        ((Image)card.TargetGraphic!).Color = CardColor;
        card.Colors = LogoScene.FocusColors;
        card.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(x, 28f), CardSize);
        var face = card.RectTransform;
        Label(face, "Day", $"Day {day}", 24f, UIBuilder.TextColor, -14f, Font.Bold);
        var coin = UIBuilder.Image(face, "Coin", Color.White, MenuStyle.Coin, new Vector2(56f));
        // The pictures and texts on the card ignore the pointer, so that a click on them reaches
        // the card button beneath.
        coin.RaycastTarget = false;
        coin.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(56f));
        Label(face, "Amount", money.ToString(System.Globalization.CultureInfo.InvariantCulture), 30f, MenuStyle.Gold, -112f, Font.Bold);

        var mark = UIBuilder.Image(face, "Received Mark", ReceivedColor, Sprites.Check, new Vector2(48f));
        mark.RaycastTarget = false;
        mark.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 46f), new Vector2(48f));
        var received = Label(face, "Received", "Received", 18f, ReceivedColor, 0f, Font.Bold);
        received.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(CardSize.X - 16f, 26f));

        // The button spans 16 to 66 above the card's bottom edge, overlapping the received label
        // (14 to 40) and the mark (46 to 94). A card can therefore show either the button or the
        // received pair, which is why all three are handed over as separate objects.
        var take = MenuStyle.Button(face, "Take", "Take", gifts.GiftBtn, new Vector2(CardSize.X - 36f, 50f), primary: true);
        take.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(CardSize.X - 36f, 50f));
        return new DailyGifts.DayGift
        {
            day = day,
            money = money,
            imageReceived = mark.GameObject,
            btnTake = take.GameObject,
            receivedText = received.GameObject,
            btnBig = card,
        };
    }

    /// <summary>
    /// Adds a centred line whose top edge lies y below the card's top, so y is zero or negative.
    /// The height is the font size plus 10: the amount, at -112 with size 30, ends at -152, just
    /// above the mark.
    /// </summary>
    private static Text Label(RectTransform card, string name, string content, float size, Color color, float y, Font? font = null)
    {
        var text = UIBuilder.Text(card, name, content, size, TextAlign.MiddleCenter, color, font ?? Font.Default);
        text.RaycastTarget = false;
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(CardSize.X - 16f, size + 10f));
        return text;
    }
}
