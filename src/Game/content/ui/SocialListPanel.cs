/*
 * Builds the modal that lists achievements and leaderboards, and returns the SocialList that runs
 * it. That component is added to the modal's outer object early, because its catalogue decides how
 * many rows are made. Build creates both pages in the same panel and hands rows and page objects
 * to the list. Row makes lines with empty texts, leaving the content to SocialList.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Content.UI;

/// <summary>The online service's list of a scene: a modal over everything with the achievements page and the boards page.</summary>
public static class SocialListPanel
{
    public const int SortOrder = 500;
    private static readonly Vector2 Size = new(1140f, 650f);
    private const int RowsPerColumn = 9;
    private const float RowHeight = 54f;
    private const float ColumnWidth = 540f;

    public static SocialList Build(Scene scene)
    {
        var canvas = UIBuilder.Canvas(scene, "Social Canvas", SortOrder);
        // Assigned after Modal returns; the close lambda reads it when clicked.
        SocialList? list = null;
        var panel = MenuStyle.Modal(canvas.RectTransform, "Social List", Size, "Achievements", () => list!.Close(), out var scope);
        // Full opacity keeps whatever lies behind the modal from showing through the rows.
        panel.GameObject.GetComponent<Image>()!.Color = UIBuilder.PanelColor.WithAlpha(1f);
        list = panel.Transform.Parent!.GameObject.Add<SocialList>();
        list.heading = panel.Transform.Find("Title")?.GameObject.GetComponent<Text>();

        var achievements = UIBuilder.Node(panel, "Achievements Page");
        achievements.Fill();
        var rows = new SocialList.Row[list.catalog.achievements.Count];
        for (var i = 0; i < rows.Length; i++)
        {
            // Fills a column downwards before starting the next. Index 8 is the last of the left
            // column at x -280, y -518; index 9 opens the right one at x 280, y -86. Two columns
            // hold 18 rows; a third would be centred at 840, outside a panel that reaches 570 from
            // its middle.
            var x = -ColumnWidth / 2f - 10f + (i / RowsPerColumn) * (ColumnWidth + 20f);
            var y = -86f - (i % RowsPerColumn) * RowHeight;
            rows[i] = Row(achievements, $"Achievement {i + 1}", new Vector2(x, y), new Vector2(ColumnWidth, RowHeight - 6f), 20f, score: false);
        }
        list.achievementRows = rows;
        list.achievementsPage = achievements.GameObject;

        var boards = UIBuilder.Node(panel, "Boards Page");
        boards.Fill();
        var boardRows = new SocialList.Row[list.catalog.leaderboards.Count];
        // A step of 130 leaves 20 between lines of 110. Three boards end 490 below the top; a
        // fourth would reach 620, past the close button's upper edge at 576.
        for (var i = 0; i < boardRows.Length; i++)
            boardRows[i] = Row(boards, $"Board {i + 1}", new Vector2(0f, -120f - i * 130f), new Vector2(900f, 110f), 30f, score: true);
        list.boardRows = boardRows;
        list.boardsPage = boards.GameObject;

        var close = MenuStyle.Button(panel, "Close List", "Close", list.Close, new Vector2(220f, 54f));
        close.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(220f, 54f));
        scope.FirstSelected = close;
        return list;
    }

    /// <summary>A line of the list; a <paramref name="score"/> line shows its state large on the right.</summary>
    private static SocialList.Row Row(RectTransform page, string name, Vector2 top, Vector2 size, float titleSize, bool score)
    {
        var plate = UIBuilder.Image(page, name, SocialList.Plate, Sprites.RoundedRect, size);
        plate.RaycastTarget = false;
        plate.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), top, size);
        var badgeSize = size.Y * 0.62f;
        var badge = UIBuilder.Image(plate.RectTransform, "Badge", SocialList.Locked, Sprites.Circle, new Vector2(badgeSize));
        badge.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(badgeSize));
        badge.RaycastTarget = false;
        var left = 24f + badgeSize;
        var title = UIBuilder.Text(plate.RectTransform, "Title", "", titleSize, TextAlign.MiddleLeft, font: Font.Bold);
        title.RectTransform.Stretch(new Vector2(0f, 0.5f), new Vector2(0.62f, 1f), new Vector2(left, 0f), Vector2.Zero);
        var detail = UIBuilder.Text(plate.RectTransform, "Detail", "", titleSize * 0.72f, TextAlign.MiddleLeft, UIBuilder.DimColor);
        detail.RectTransform.Stretch(new Vector2(0f, 0f), new Vector2(0.8f, 0.5f), new Vector2(left, 0f), Vector2.Zero);
        var state = UIBuilder.Text(plate.RectTransform, "State", "", titleSize * (score ? 1.5f : 0.8f), TextAlign.MiddleRight, UIBuilder.DimColor, Font.Bold);
        // A score line uses the full height for its state, at 1.5 times the title size (45 for
        // 30). An achievement keeps to the upper half, which leaves the lower one to the detail
        // text.
        state.RectTransform.Stretch(new Vector2(0.55f, score ? 0f : 0.5f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(score ? -28f : -14f, 0f));
        return new SocialList.Row { plate = plate, title = title, detail = detail, state = state, badge = badge };
    }
}
