using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Content.Missions;

/// <summary>
/// The arena's panel at the top of the screen, right of the money and clear of the messages: child 0 the time left,
/// child 1 the hits; hidden until a run.
/// </summary>
public static class ArenaPanel
{
    public static GameObject Build(Scene scene)
    {
        var canvas = UIBuilder.Canvas(scene, "ArenaTimerCanvas", 6);
        var panel = UIBuilder.Image(canvas.RectTransform, "ArenaTimer", new Color(0.06f, 0.06f, 0.08f, 0.7f), Sprites.RoundedRect);
        panel.RaycastTarget = false;
        panel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(170f, -68f), new Vector2(250f, 110f));
        var time = UIBuilder.Text(panel.RectTransform, "Time", "2:00", 54f, TextAlign.MiddleCenter, Ostrel.RepeatMissionManager.ArenaTimeColor, Font.Bold);
        time.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(240f, 60f));
        var hits = UIBuilder.Text(panel.RectTransform, "Hits", "Hits: 00", 32f, TextAlign.MiddleCenter, UIBuilder.TextColor, Font.Bold);
        hits.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(240f, 40f));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
