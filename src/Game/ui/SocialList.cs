/*
 * Shows a catalogue of achievements or leaderboards in rows that were built beforehand, combining
 * each entry's fixed texts with what the game service reports about it. Open records the request,
 * switches the page objects, fills the rows of the chosen page and activates the object; Close
 * only deactivates it. Rows and catalogue entries are paired by index. The texts are a snapshot
 * taken in Open, so progress made while the list is showing appears at the next Open.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// The local online service's screen over the main menu or the city: the achievements, locked or unlocked, or the
/// leaderboards with the best score of each. Closed by its button or Esc.
/// </summary>
public sealed class SocialList : Component
{
    public enum Page { Achievements, Leaderboards }

    /// <summary>One line of the list: its plate, the entry's title, its description, its state and a badge.</summary>
    public sealed class Row
    {
        /// <summary>
        /// FillBoards recolours this on each fill; FillAchievements leaves it as it is.
        /// </summary>
        public required Image plate;
        public required Text title;
        public required Text detail;
        public required Text state;
        public required Image badge;
    }

    public static readonly Color Unlocked = Color.FromHex("#ffcf3f");
    public static readonly Color Locked = new(0.35f, 0.37f, 0.42f, 1f);
    public static readonly Color Plate = new(1f, 1f, 1f, 0.05f);
    public static readonly Color PlateAskedFor = new(0.2f, 0.55f, 0.98f, 0.28f);

    public Text? heading;
    public GameObject? achievementsPage, boardsPage;
    /// <summary>
    /// Row i shows catalogue entry i. With 5 rows and 8 entries only the first 5 entries appear;
    /// with more rows than entries the spare rows keep their previous contents.
    /// </summary>
    public Row[] achievementRows = [];
    public Row[] boardRows = [];
    /// <summary>
    /// Read once when the component is created; a later change of SocialCatalog.Current is not
    /// picked up here.
    /// </summary>
    public SocialCatalog catalog = SocialCatalog.Current;

    /// <summary>The page on show (meaningful while the list is open).</summary>
    public Page Shown { get; private set; }

    /// <summary>The board asked for by name, highlighted; null for all.</summary>
    public string? Board { get; private set; }

    public bool IsOpen => GameObject.ActiveSelf;

    public void Open(LocalGameService service, Page page, string? board)
    {
        Shown = page;
        Board = board;
        achievementsPage?.SetActive(page == Page.Achievements);
        boardsPage?.SetActive(page == Page.Leaderboards);
        if (page == Page.Achievements) FillAchievements(service);
        else FillBoards(service, board);
        // Activated after the fill, so the list does not appear with the rows of an earlier call.
        GameObject.SetActive(true);
        Log.Info(page == Page.Achievements ? "Online service: achievements list" : "Online service: leaderboards list");
    }

    public void Close()
    {
        AudioManager.inst?.Click();
        GameObject.SetActive(false);
    }

    private void FillAchievements(LocalGameService service)
    {
        var unlocked = 0;
        for (var i = 0; i < achievementRows.Length && i < catalog.achievements.Count; i++)
        {
            var entry = catalog.achievements[i];
            var row = achievementRows[i];
            var state = service.AchievementState(entry.id);
            row.title.Content = entry.title;
            row.detail.Content = entry.description;
            // The unlock date alone decides: a missing state or a state without a date takes the
            // other branch, whatever its progress.
            if (state?.unlocked is { } at)
            {
                unlocked++;
                row.state.Content = "Unlocked " + at.ToString("d MMM yyyy", CultureInfo.InvariantCulture);
                row.state.Color = row.badge.Color = Unlocked;
                row.title.Color = UIBuilder.TextColor;
            }
            else
            {
                // Progress is shown as a whole number, so 40.0 reads "40 %"; no state or a
                // progress of zero reads "Locked".
                row.state.Content = state is { progress: > 0.0 } ? $"{state.progress.ToString("0", CultureInfo.InvariantCulture)} %" : "Locked";
                row.state.Color = UIBuilder.DimColor;
                row.badge.Color = Locked;
                row.title.Color = UIBuilder.DimColor;
            }
        }
        if (heading != null) heading.Content = $"Achievements  {unlocked}/{catalog.achievements.Count}";
    }

    private void FillBoards(LocalGameService service, string? board)
    {
        for (var i = 0; i < boardRows.Length && i < catalog.leaderboards.Count; i++)
        {
            var entry = catalog.leaderboards[i];
            var row = boardRows[i];
            // Null when the board has no score yet, which gives "-" and the dim colours below.
            var best = service.Best(entry.id);
            row.title.Content = entry.title;
            row.detail.Content = best is { } b
                ? entry.description + "  Best on " + b.Date.ToString("d MMM yyyy", CultureInfo.InvariantCulture)
                : entry.description + "  No score yet";
            row.state.Content = best?.Best.ToString(CultureInfo.InvariantCulture) ?? "-";
            row.state.Color = best != null ? Unlocked : UIBuilder.DimColor;
            row.badge.Color = best != null ? Unlocked : Locked;
            // Set on every row, not just the match, so a highlight left by an earlier Open is
            // cleared.
            row.plate.Color = board == entry.id ? PlateAskedFor : Plate;
        }
        if (heading != null) heading.Content = "Leaderboards";
    }
}
