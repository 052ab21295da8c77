/*
 * Creates the side jobs' three controls inside the car's UI group, each returned switched off.
 * JobsContent stores them in the MissionController, which therefore holds what it needs to show
 * them. They share one spot in the bottom right corner, so two shown together would overlap.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Ostrel.Hud;

namespace Ostrel.Content.Missions;

/// <summary>The side jobs' controls over the car's: the start button with the job's picture, the action (horn) button and the cool-down readout.</summary>
public static class JobHud
{
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 Spot = new(-400f, 330f);
    private const float Diameter = 96f;

    public static GameObject StartButton(RectTransform group, MissionController jobs)
    {
        // Starts with the taxi picture; JobsContent gives the controller both job sprites.
        var picture = UIBuilder.Image(group, "Start Job", Color.White, JobPictures.Taxi, new Vector2(Diameter));
        var button = UIBuilder.Add<Button>(picture.RectTransform, b => b.TargetGraphic = picture);
        // JobsContent calls this from inside the controller's own initialiser, so the controller
        // is only bound as the click handler here and its fields are not read.
        button.OnClick.AddListener(jobs.StartMission);
        HudStyle.At(button, BottomRight, Spot, new Vector2(Diameter));
        HudStyle.Caption(button.RectTransform, "Start job");
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    public static GameObject ActionButton(RectTransform group, MissionController jobs)
    {
        var button = UIBuilder.Button(group, "Job Action", "Horn", jobs.OnBtnAction, new Vector2(150f, 56f));
        ((Image)button.TargetGraphic!).Color = HudStyle.Highlight * 0.8f;
        HudStyle.At(button, BottomRight, Spot, new Vector2(150f, 56f));
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>
    /// Returns the plate and not the text, so whoever writes the time has to reach the "Time" child
    /// through it.
    /// </summary>
    public static GameObject Readout(RectTransform group)
    {
        var plate = HudStyle.Plate(group, "Job Cool-down", BottomRight, Spot, new Vector2(120f, 52f));
        var text = UIBuilder.Text(plate.RectTransform, "Time", "", 30f, TextAlign.MiddleCenter, UIBuilder.TextColor, Font.Bold);
        text.RectTransform.Fill();
        plate.GameObject.SetActive(false);
        return plate.GameObject;
    }
}
