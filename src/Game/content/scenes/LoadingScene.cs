/*
 * Builds the loading screen in code and ends by handing its widgets to a LoadingManager, which
 * holds them from then on. Build creates the camera with its listener, then the canvas children
 * from back to front, then the manager that needs references to them. The done mark and the fade
 * overlay start inactive, and the bar starts empty.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Ostrel.Content;

/// <summary>Scene 3: the loading screen with its spinner, done mark, text, progress bar and fade overlay.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        var camera = new GameObject(scene, "Camera") { Tag = Camera.MainCameraTag };
        camera.Add<Camera>(c =>
        {
            c.Clear = CameraClear.SolidColor;
            c.ClearColor = new Color(0.04f, 0.05f, 0.08f);
        });
        // Kept in a local because the manager below takes the listener along with the widgets.
        var listener = camera.Add<AudioListener>();

        var canvas = UIBuilder.Canvas(scene, "Canvas");
        var root = canvas.RectTransform;
        var backdrop = UIBuilder.Image(root, "Backdrop", new Color(0.04f, 0.05f, 0.08f, 1f));
        backdrop.RectTransform.Fill();
        var title = UIBuilder.Text(root, "Name", "OSTREL", 64f, color: new Color(0.97f, 0.97f, 1f), font: Font.Bold);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 150f);

        // The spinner's own image has alpha 0 and serves as the parent of the dots, so turning
        // this one node carries the whole ring.
        var spinner = UIBuilder.Image(root, "Spinner", new Color(1f, 1f, 1f, 0f), size: new Vector2(84f));
        spinner.RectTransform.AnchoredPosition = new Vector2(0f, 30f);
        spinner.GameObject.Add<RotateLoad>();
        for (var i = 0; i < 8; i++)
        {
            // Eight dots stand 45 degrees apart on a circle of radius 34, growing and brightening
            // along the ring. Dot 0 has size 10 and alpha 0.25; dot 7, at 315 degrees, has size
            // 18.4 and alpha 1. The divisor 7 is the last index, so a change of the dot count must
            // change it too.
            var angle = i * MathF.Tau / 8f;
            var dot = UIBuilder.Image(spinner.RectTransform, "Dot", new Color(0.55f, 0.75f, 1f, 0.25f + 0.75f * i / 7f), Sprites.Circle,
                new Vector2(10f + i * 1.2f));
            dot.RectTransform.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 34f;
        }
        var done = UIBuilder.Image(root, "Done", new Color(0.4f, 0.9f, 0.55f), Sprites.Check, new Vector2(72f));
        done.RectTransform.AnchoredPosition = new Vector2(0f, 30f);
        // The done mark shares the spinner's position, so only one of the two should show at a
        // time.
        done.GameObject.SetActive(false);

        var text = UIBuilder.Text(root, "Text", LoadingManager.LoadingText, 28f);
        text.RectTransform.SizeDelta = new Vector2(400f, 40f);
        text.RectTransform.AnchoredPosition = new Vector2(0f, -50f);

        var frame = UIBuilder.Image(root, "ProgressFrame", UIBuilder.ControlColor, Sprites.Pill, new Vector2(640f, 18f));
        frame.RectTransform.AnchoredPosition = new Vector2(0f, -100f);
        var fill = UIBuilder.Image(frame.RectTransform, "ProgressFill", UIBuilder.AccentColor);
        // The fill is a child of the frame, inset by 3, so it follows the frame when that is moved
        // or resized.
        fill.RectTransform.Fill(3f);
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;

        // Added to the canvas last so that it lies over the other widgets; a widget added after it
        // would show through the fade.
        var overlay = UIBuilder.Image(root, "Fade", new Color(0f, 0f, 0f, 1f));
        overlay.RectTransform.Fill();
        overlay.RaycastTarget = false;
        overlay.GameObject.SetActive(false);

        new GameObject(scene, "Loading").Add<LoadingManager>(l =>
        {
            l.loadingIcon = spinner;
            l.loadingDoneIcon = done;
            l.loadingText = text;
            l.progressBar = fill;
            l.fadeOverlay = overlay;
            l.audioListener = listener;
        });
    }
}
