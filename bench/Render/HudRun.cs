using System.Diagnostics;
using Engine.Core;
using Engine.Input;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using Ostrel;
using Ostrel.Content;
using Ostrel.MainMenu;

namespace Bench.Render;

/// <summary>
/// The interface pass over the city at the HUD's states (on foot, driving, a message showing, the pause menu, the
/// shop), then over the main menu and its shop, in alternating blocks of the same run with the steps an opaque full-screen image hides drawn (and the 3-D
/// view under it) and left out: each side's median interface pass (building and drawing its list), interface draw
/// calls, 3-D pass and whole frame. At each state a still frame is shot both ways, and once more drawing all, so that
/// <c>compare -metric AE</c> shows the pictures equal; after the shop the first frame after closing it is shot both ways too.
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
        if (shotPrefix != null)
        {
            Closing(false, shotPrefix + "-shop-closed-all.png");
            Closing(true, shotPrefix + "-shop-closed-hidden.png");
        }

        runtime.Scenes.LoadNow(SceneIndex.MainMenu);
        Settle(120);
        State("main menu");
        runtime.ActiveScene.FindObjectOfType<GunShopMenu>()!.OnOffGunShop(true);
        Settle(30);
        State("main menu shop");
        ui.HideCovered = true;

        foreach (var e in errors.Take(5)) Console.WriteLine("error: " + e);

        void State(string name)
        {
            var all = new Side();
            var hidden = new Side();
            for (var i = 0; i < frames; i++)
            {
                var hide = i / Block % 2 == 1;
                ui.HideCovered = hide;
                var start = Stopwatch.GetTimestamp();
                Tick();
                var frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                (hide ? hidden : all).Add(marks.InterfaceMs, marks.InterfaceBuildMs, window.InterfaceDrawCalls,
                    Stopwatch.GetElapsedTime(marks.SceneStart, marks.SceneEnd).TotalMilliseconds, frame);
            }
            
            Console.WriteLine($"{name,-18} drawing all: {all}");
            Console.WriteLine($"{"",-18} hidden left out: {hidden}");
            if (shotPrefix == null) return;
            // The clock stands still, so these frames show the same moment.
            var file = shotPrefix + "-" + name.Replace(' ', '-');
            Still(false, file + "-all.png");
            Still(true, file + "-hidden.png");
            Still(false, file + "-all-again.png");
        }

        void Still(bool hide, string path)
        {
            ui.HideCovered = hide;
            window.RequestScreenshot(path);
            runtime.Frame();
        }

        // Closes the open shop and shoots that frame, then opens it again, at a standing clock.
        void Closing(bool hide, string path)
        {
            ui.HideCovered = hide;
            keys.Tap(GunShop.ShopKey);
            window.RequestScreenshot(path);
            runtime.Frame();
            runtime.Frame();
            keys.Tap(GunShop.ShopKey);
            runtime.Frame();
            runtime.Frame();
        }
    }

    private sealed class Side
    {
        private readonly List<double> _ms = new();
        private readonly List<double> _build = new();
        private readonly List<int> _draws = new();
        private readonly List<double> _scene = new();
        private readonly List<double> _frame = new();

        public void Add(double ms, double build, int draws, double scene, double frame)
        {
            _ms.Add(ms);
            _build.Add(build);
            _draws.Add(draws);
            _scene.Add(scene);
            _frame.Add(frame);
        }

        public override string ToString() => _ms.Count == 0 ? "-"
            : $"interface {Median(_ms):F3} ms (list {Median(_build):F3}), {Median(_draws)} draw calls; 3-D {Median(_scene):F3} ms; frame {Median(_frame):F3} ms";

        private static T Median<T>(List<T> values)
        {
            values.Sort();
            return values[values.Count / 2];
        }
    }
}
