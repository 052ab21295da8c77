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

    public static MissionDialogManager Build(Scene scene, IReadOnlyList<ShootingRange> ranges)
    {
        var canvas = UIBuilder.Canvas(scene, "MissionPanelCanvas", 9);
        var panel = UIBuilder.Node(canvas, "MissionPanel");
        panel.Fill();
        var rooms = new MissionDialogManager.ShootingUI[ranges.Count];
        MissionDialogManager? manager = null;

        var list = MenuStyle.Modal(panel, "ShootRange", new Vector2(620f, 200f + 90f * ranges.Count), "SHOOTING RANGE",
            () => manager!.ClosePanel(), out _);
        for (var i = 0; i < ranges.Count; i++)
        {
            var id = ranges[i].ID;
            var button = MenuStyle.Button(list, $"Room {id}", $"Room {id + 1}  ·  {ranges[i].money} $", () => manager!.StartMission(id),
                new Vector2(420f, 64f), primary: true);
            button.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -86f - 90f * i), new Vector2(420f, 64f));
            var lockImage = UIBuilder.Image(button.RectTransform, "Lock", new Color(0f, 0f, 0f, 0.65f), Sprites.RoundedRect);
            lockImage.RaycastTarget = false;
            lockImage.RectTransform.Fill();
            lockImage.GameObject.SetActive(false);
            var timer = UIBuilder.Text(button.RectTransform, "Timer", "", 30f, TextAlign.MiddleRight, Color.FromHex("#ffcf3f"), Font.Bold);
            timer.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(110f, 48f));
            timer.GameObject.SetActive(false);
            rooms[i] = new MissionDialogManager.ShootingUI { btn = button, lockImage = lockImage.GameObject, timerUI = timer, ID = id };
        }
        Close(list, () => manager!.ClosePanel());

        var warning = MenuStyle.Modal(panel, "Warning", new Vector2(620f, 330f), "WARNING", () => manager!.ClosePanel(), out var warningScope);
        var text = UIBuilder.Text(warning, "Text", WarningText, 27f);
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(560f, 130f));
        var start = MenuStyle.Button(warning, "Start", "Start", () => manager!.StartWarningMission(), new Vector2(220f, 60f), primary: true);
        start.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-125f, 26f), new Vector2(220f, 60f));
        var close = MenuStyle.Button(warning, "Close", "Close", () => manager!.ClosePanel(), new Vector2(220f, 60f));
        close.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(125f, 26f), new Vector2(220f, 60f));
        warningScope.FirstSelected = start;

        panel.GameObject.SetActive(false);
        manager = canvas.GameObject.Add<MissionDialogManager>(m =>
        {
            m.missionPanel = panel.GameObject;
            m.rooms = rooms;
        });
        return manager;
    }

    private static void Close(RectTransform page, Action close)
    {
        var button = MenuStyle.Button(page, "Close", "Close", close, new Vector2(220f, 56f));
        button.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(220f, 56f));
    }
}
