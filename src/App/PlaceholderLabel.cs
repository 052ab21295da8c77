/*
 * Adds a window pass that writes the active scene's name in the middle and, where a background
 * loader exists, a progress bar below it. The scene is looked up anew at each draw, and one
 * without an object tagged SceneLabel gets nothing.
 */
using Engine.Core;
using Engine.Raylib;
using Ostrel.Content;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace App;

/// <summary>Shows the active scene's name (and the loading progress) while the scenes are placeholders.</summary>
public static class PlaceholderLabel
{
    public static void Attach(DesktopWindow window, Runtime runtime) => window.AddPass(150, () => Draw(window, runtime));

    private static void Draw(DesktopWindow window, Runtime runtime)
    {
        var scene = runtime.ActiveScene;
        if (scene.FindWithTag("SceneLabel") == null) return;
        var text = scene.Name;
        var size = 48;
        var width = MeasureText(text, size);
        DrawText(text, (window.Width - width) / 2, window.Height / 2 - size, size, RColor.RayWhite);
        var loader = scene.FindObjectOfType<PlaceholderScenes.BackgroundLoader>();
        if (loader == null) return;
        var barWidth = window.Width / 2;
        var x = (window.Width - barWidth) / 2;
        var y = window.Height / 2 + 20;
        DrawRectangleLines(x, y, barWidth, 16, RColor.RayWhite);
        // Inset by 2 pixels inside the frame: a 1280-wide window has a 640-wide bar, so Progress
        // 0.5 fills 318.
        DrawRectangle(x + 2, y + 2, (int)((barWidth - 4) * loader.Progress), 12, RColor.SkyBlue);
    }
}
