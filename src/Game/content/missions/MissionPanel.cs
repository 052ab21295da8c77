/*
 * Builds one hidden panel holding two modals, the warning page and the room list, and then adds
 * the MissionDialogManager that runs them. The buttons are made before the manager exists, so
 * their callbacks look it up when clicked. Room makes one card per shooting range and returns its
 * handles, which the manager receives as an array together with the panel.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Ostrel.Content.UI;
using Ostrel.Missions;

namespace Ostrel.Content.Missions;

/// <summary>
/// The mission panel: the warning page (Enter starts, Esc closes) and the shooting range's room list, one button
/// per range record with its lock and countdown (Esc closes).
/// </summary>
public static class MissionPanel
{
    public const string WarningText = "This one is dangerous.\nYou may not come back in one piece.\nStart the mission?";

    private const float ListWidth = 420f;
    private const float CardWidth = 220f;

    public static MissionDialogManager Build(Scene scene, IReadOnlyList<ShootingRange> ranges)
    {
        var canvas = UIBuilder.Canvas(scene, "MissionPanelCanvas", 9);
        var panel = UIBuilder.Node(canvas, "MissionPanel");
        panel.Fill();
        // Slots follow the order of the list, while each entry carries its range's own ID; the two
        // need not match.
        var rooms = new MissionDialogManager.ShootingUI[ranges.Count];
        // The lambdas below capture this variable, not its present null, and so see the manager
        // assigned near the end. None of them may run before that assignment.
        MissionDialogManager? manager = null;

        // The height is 0 because the stack added next has Fit on and sizes the modal to its
        // contents.
        var list = MenuStyle.Modal(panel, "ShootRange", new Vector2(ListWidth, 0f), "SHOOTING RANGE", () => manager!.ClosePanel(), out _);
        list.GameObject.Add<VerticalStack>(v =>
        {
            v.Top = 18f;
            v.Spacing = 18f;
            v.Bottom = 22f;
            v.Fit = true;
        });
        // The cards take their heights from their widths on the list's first frame, and the panel follows.
        var column = UIBuilder.Node(list, "Rooms");
        column.SizeDelta = new Vector2(CardWidth, 0f);
        column.GameObject.Add<VerticalStack>(v =>
        {
            v.Top = 2f;
            v.Spacing = 1f;
        });
        // Passes a function, since handing over the variable itself would give Room the null it
        // still holds.
        for (var i = 0; i < ranges.Count; i++) rooms[i] = Room(column, ranges[i], () => manager!);
        column.GameObject.Add<HeightFromWidth>();
        MenuStyle.Button(list, "Close", "Close", () => manager!.ClosePanel(), new Vector2(220f, 56f));

        var warning = MenuStyle.Modal(panel, "Warning", new Vector2(620f, 330f), "WARNING", () => manager!.ClosePanel(), out var warningScope);
        var text = UIBuilder.Text(warning, "Text", WarningText, 27f);
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(560f, 130f));
        var start = MenuStyle.Button(warning, "Start", "Start", () => manager!.StartWarningMission(), new Vector2(220f, 60f), primary: true);
        // Start and Close are 220 wide and centred 125 to either side of the middle, which leaves
        // a gap of 30 between them.
        start.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-125f, 26f), new Vector2(220f, 60f));
        var close = MenuStyle.Button(warning, "Close", "Close", () => manager!.ClosePanel(), new Vector2(220f, 60f));
        close.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(125f, 26f), new Vector2(220f, 60f));
        // Puts the initial selection on Start, so the page can be confirmed from the keyboard at
        // once.
        warningScope.FirstSelected = start;

        // Only the panel is switched off. The manager goes on the canvas above it, which stays
        // active, so hiding the panel does not disable the manager.
        panel.GameObject.SetActive(false);
        manager = canvas.GameObject.Add<MissionDialogManager>(m =>
        {
            m.missionPanel = panel.GameObject;
            m.rooms = rooms;
        });
        return manager;
    }

    /// <summary>A room's card: its number, its pay, and the lock with its countdown over it while the room rests.</summary>
    private static MissionDialogManager.ShootingUI Room(RectTransform column, ShootingRange range, Func<MissionDialogManager> manager)
    {
        // IDs count from zero but titles from one: ID 0 is shown as "Room 1", and its button still
        // calls StartMission(0).
        var id = range.ID;
        var card = MenuStyle.Button(column, $"Room {id}", "", () => manager().StartMission(id), new Vector2(CardWidth, 56f), primary: true);
        var rect = card.RectTransform;
        var title = UIBuilder.Text(rect, "Title", $"Room {id + 1}", 30f, TextAlign.MiddleCenter, Color.White, Font.Bold);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(CardWidth - 20f, 40f));
        var pay = UIBuilder.Text(rect, "Pay", $"{range.money} $", 26f, TextAlign.MiddleCenter, Color.White);
        pay.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -4f), new Vector2(CardWidth - 20f, 34f));
        // Created after the title and pay so that it shades them, and before the timer so that the
        // countdown stays readable on top.
        var lockImage = UIBuilder.Image(rect, "Lock", new Color(0f, 0f, 0f, 0.65f), Sprites.RoundedRect);
        // The shade catches no clicks itself; they go through to the card's button.
        lockImage.RaycastTarget = false;
        lockImage.RectTransform.Fill();
        lockImage.GameObject.SetActive(false);
        var timer = UIBuilder.Text(rect, "Timer", "", 28f, TextAlign.MiddleCenter, MenuStyle.Gold, Font.Bold);
        timer.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(CardWidth - 20f, 36f));
        timer.GameObject.SetActive(false);
        // The lock and timer are handed over switched off, so a card looks open until the manager
        // changes it.
        return new MissionDialogManager.ShootingUI { btn = card, lockImage = lockImage.GameObject, timerUI = timer, ID = id };
    }
}
