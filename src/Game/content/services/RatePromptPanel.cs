/*
 * Builds the city's rating prompt and returns the object whose active state shows or hides it.
 * "Rate now" calls Utils.RateGame and then closes, while "Later" and the callback given to the
 * modal only close. Closing deactivates the prompt and keeps it, so it can be shown again.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Ostrel.Content.UI;

namespace Ostrel.Content.Services;

/// <summary>The rate prompt of the city: a short ask with "Rate now" (to the store page) and "Later" (or Esc).</summary>
public static class RatePromptPanel
{
    public const int SortOrder = 450;
    public const string Question = "Enjoying the city?";
    public const string Ask = "If you like the game, please rate it in the store.\nIt takes a moment and helps us a lot.";

    public static GameObject Build(Scene scene)
    {
        var canvas = UIBuilder.Canvas(scene, "Rate Canvas", SortOrder);
        var utils = canvas.GameObject.Add<Utils>();
        // Close is handed to Modal before this has a value. The local function captures the
        // variable, so it sees the object assigned after Modal returns and must not run earlier.
        GameObject? shade = null;
        void Close()
        {
            AudioManager.inst?.Click();
            shade!.SetActive(false);
        }
        var panel = MenuStyle.Modal(canvas.RectTransform, "Rate Panel", new Vector2(640f, 330f), Question, Close, out var scope);
        // The panel's parent is what gets switched, so everything else under it hides along with
        // the panel.
        shade = panel.Transform.Parent!.GameObject;
        panel.GameObject.GetComponent<Image>()!.Color = UIBuilder.PanelColor.WithAlpha(1f);
        var stars = UIBuilder.Text(panel, "Stars", "★ ★ ★ ★ ★", 40f, TextAlign.MiddleCenter, MenuStyle.Gold, Font.Bold);
        stars.RectTransform.AnchoredPosition = new Vector2(0f, 62f);
        var ask = UIBuilder.Text(panel, "Ask", Ask, 22f, TextAlign.MiddleCenter, UIBuilder.DimColor);
        ask.RectTransform.SizeDelta = new Vector2(580f, 70f);
        ask.Wrap = true;
        ask.RectTransform.AnchoredPosition = new Vector2(0f, -10f);
        var rate = MenuStyle.Button(panel, "Rate Now", "Rate now", () =>
        {
            utils.RateGame();
            Close();
        }, new Vector2(240f, 58f), primary: true);
        // Positions 270 apart and widths of 240 leave 30 units between the two buttons.
        rate.RectTransform.AnchoredPosition = new Vector2(-135f, -110f);
        var later = MenuStyle.Button(panel, "Later", "Later", Close, new Vector2(240f, 58f));
        later.RectTransform.AnchoredPosition = new Vector2(135f, -110f);
        scope.FirstSelected = rate;
        return shade;
    }
}
