using System.Diagnostics;
using Engine.Core;
using Engine.Input;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using Ostrel;
using Ostrel.Content;

namespace Bench.Render;

/// <summary>
/// The interface pass over the city at the HUD's states (on foot, driving, a message showing, the pause menu, the
/// shop), drawn in painting order one step at a time and batched, in alternating blocks of the same run: each
/// side's median pass and draw calls. At each state a still frame is shot both ways, and once more in painting
/// order, so that <c>compare -metric AE</c> shows the batched picture equal to the painted one (and the still frame
/// equal to itself).
/// </summary>
internal static class HudRun
{
    private const int Block = 10;

    public static void Run(int frames, string? shotPrefix)
    {
        Console.WriteLine($"cores: {Environment.ProcessorCount}");
        var clock = new ManualClock();
        using var window = new DesktopWindow("hud bench", 1280, 720, QualityLevel.MultisamplingAt(0));
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, RealClock = clock, DeviceClock = clock });
        var errors = new List<string>();
        runtime.Logger.ErrorWritten += errors.Add;
        runtime.Prefs.SetInt(SaveKeys.FirstPlay, 1);
        runtime.Prefs.SetString(SaveKeys.LastGiftDate, DailyGifts.DateText(clock.Now));
        window.Attach(runtime);
        var keys = InputDriver.Attach(runtime);
        GameSetup.Register(runtime);
        runtime.Scenes.LoadNow(SceneIndex.City);
        var marks = FrameMarks.Attach(runtime, window);
        var ui = runtime.GetSystem<UISystem>();

        void Tick()
        {
            clock.Advance(1.0 / 60.0);
            runtime.Frame();
        }
        void Settle(int n)
        {
            for (var i = 0; i < n; i++) Tick();
        }

        Settle(120);
        var game = GameManager.instance!;
        var player = PlayerManager.inst!;
        State("on foot");

        var car = runtime.ActiveScene.Find(OurCarTemplate.Name)!;
        car.GetComponent<CarEnable>()?.Enable();
        game.player!.GameObject.GetComponent<DriveVehicle>()!.FastIn(DriveVehicle.Vehicle.Car, car);
        Settle(60);
        State("driving");

        player.TextMessage(30f, "Lose your police tail to save", false);
        Settle(60);
        State("a message showing");

        keys.Tap(Key.Escape);
        Settle(30);
        State("pause menu");
        keys.Tap(Key.Escape);
        Settle(30);

        game.player!.GameObject.GetComponent<DriveVehicle>()!.FastOut();
        Settle(60);
        keys.Tap(GunShop.ShopKey);
        Settle(30);
        State("shop");
        ui.BatchDrawing = true;

        foreach (var e in errors.Take(5)) Console.WriteLine("error: " + e);

        void State(string name)
        {
            var painted = new Side();
            var batched = new Side();
            for (var i = 0; i < frames; i++)
            {
                var batch = i / Block % 2 == 1;
                ui.BatchDrawing = batch;
                Tick();
                (batch ? batched : painted).Add(Stopwatch.GetElapsedTime(marks.SceneEnd, marks.InterfaceEnd).TotalMilliseconds,
                    window.InterfaceDrawCalls);
            }
            Console.WriteLine($"{name,-18} interface pass: painted {painted}; batched {batched}");
            if (shotPrefix == null) return;
            // The clock stands still, so these frames show the same moment.
            var file = shotPrefix + "-" + name.Replace(' ', '-');
            Still(false, file + "-painted.png");
            Still(true, file + "-batched.png");
            Still(false, file + "-painted-again.png");
        }

        void Still(bool batch, string path)
        {
            ui.BatchDrawing = batch;
            window.RequestScreenshot(path);
            runtime.Frame();
        }
    }

    private sealed class Side
    {
        private readonly List<double> _ms = new();
        private readonly List<int> _draws = new();

        public void Add(double ms, int draws)
        {
            _ms.Add(ms);
            _draws.Add(draws);
        }

        public override string ToString()
        {
            _ms.Sort();
            _draws.Sort();
            return _ms.Count == 0 ? "-" : $"median {_ms[_ms.Count / 2]:F3} ms, {_draws[_draws.Count / 2]} draw calls";
        }
    }
}
