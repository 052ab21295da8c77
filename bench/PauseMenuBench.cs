using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Ostrel;
using Ostrel.Content;

namespace Bench;

/// <summary>
/// The pause menu in the headless city: the frame that opens it (save, store commit, map snapshot), then frames with
/// the menu open while the wheel zooms and a drag pans the map, beside frames of the same paused city without the
/// menu. Each frame includes building the interface's drawing list.
/// </summary>
public sealed class PauseMenuBench : IBenchmark
{
    public string Name => "pausemenu";

    public void Run()
    {
        using var h = new Harness();
        var input = InputDriver.Attach(h.Runtime);
        GameSetup.Register(h.Runtime);
        h.Runtime.Prefs.SetInt(SaveKeys.FirstPlay, 1);
        h.Runtime.Scenes.LoadNow(SceneIndex.City);
        h.Step(300);
        var menu = h.Scene.FindObjectOfType<GameMenu>()!;
        var ui = h.Runtime.GetSystem<UISystem>();
        void Frame()
        {
            h.Step();
            ui.Build();
        }

        Time.Scale = 0f;
        var paused = Measure.Run(Frame, 200, 2000);
        Measure.Print("paused city without the menu", paused);

        Time.Scale = 1f;
        h.Step(5);
        Console.WriteLine($"first opening frame (save, commit, snapshot): {Open(menu, Frame):F2} ms");
        menu.MenuDown();
        h.Step(5);
        Console.WriteLine($"warm opening frame: {Open(menu, Frame):F2} ms");

        var middle = menu.pinchOfZoom!.ViewRect.ScreenRect.Center;
        input.MoveMouse(middle);
        input.Press(Key.MouseLeft);
        h.Step(2);
        var n = 0;
        var open = Measure.Run(() =>
        {
            n++;
            // The wheel goes in and out so the zoom keeps moving; the drag swings left and right.
            if (n % 4 == 0) input.Scroll(n % 8 == 0 ? 1f : -1f);
            input.MoveMouse(middle + new Vector2(MathF.Sin(n * 0.05f) * 120f, MathF.Cos(n * 0.05f) * 60f));
            Frame();
        }, 200, 2000);
        Measure.Print("menu open, wheel zooming and dragging the map", open);
        input.Release(Key.MouseLeft);
        menu.MenuDown();
        h.Step(5);
        Time.Scale = 0f;
        var again = Measure.Run(Frame, 200, 2000);
        Measure.Print("paused city without the menu, again", again);
        var baseline = (paused.MedianMs + again.MedianMs) / 2;
        Console.WriteLine($"menu frames above the paused city: {open.MedianMs - baseline:F4} ms, " +
            $"{open.BytesPerRun - Math.Max(paused.BytesPerRun, again.BytesPerRun):F1} bytes per frame");
    }

    private static double Open(GameMenu menu, Action frame)
    {
        var t = Stopwatch.GetTimestamp();
        menu.MenuUp();
        frame();
        return Stopwatch.GetElapsedTime(t).TotalMilliseconds;
    }
}
