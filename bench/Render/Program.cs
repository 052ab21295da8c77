using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Raylib;
using Engine.Rendering;

// The drawn-frame benchmark and a look at the rendering demo, in a window (run under Xvfb without a display):
//   city [frames] [screenshot.png]  10,000 static boxes and 100 moving ones at 1280x720
//   demo [frames] [screenshot.png]  the rendering demo scene
//   game [frames] [screenshot.png]  the game's city from the hero's camera, split into simulation and drawing
//   game-turn [frames] [screenshot.png]  the same, with the view turning all the time
//   hud [frames] [shot-prefix]              the interface pass at the HUD's states, painted and batched; still shots
//   drive [frames] [shot-prefix|-] [quality] [hour]  the reference city, then the hero driving at full population:
//                                            no star, then two stars, from noon or the hour given; screenshots
//                                            <prefix>-calm-q<quality>.png and -chase-, every frame of each phase in
//                                            <prefix>-no-star.csv and -2-stars.csv
var mode = args.Length > 0 ? args[0] : "city";
var frames = args.Length > 1 ? int.Parse(args[1]) : 600;
var shot = args.Length > 2 && args[2] != "-" ? args[2] : null;
if (mode == "drive")
{
    Bench.Render.DriveRun.Run(frames, shot, args.Length > 3 ? int.Parse(args[3]) : 0, args.Length > 4 ? int.Parse(args[4]) : 12);
    return;
}
if (mode == "hud")
{
    Bench.Render.HudRun.Run(frames, shot);
    return;
}
if (mode.StartsWith("game"))
{
    Bench.Render.GameCityRun.Run(frames, shot, mode == "game-turn");
    return;
}
Console.WriteLine($"cores: {Environment.ProcessorCount}");
Console.WriteLine(Bench.Render.SceneRun.Measure(mode, frames, shot, multisample: true).Summary());

namespace Bench.Render
{
    /// <summary>A scene built in code drawn for a number of frames on the real clock, after 60 frames of warm-up.</summary>
    internal static class SceneRun
    {
        public static FrameSamples Measure(string mode, int frames, string? shot, bool multisample)
        {
            // The window outlives the runtime, whose scenes still free GPU resources as they unload.
            using var window = new DesktopWindow("render bench", 1280, 720, multisample);
            using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
            var errors = new List<string>();
            runtime.Logger.ErrorWritten += errors.Add;
            window.Attach(runtime);
            QualityLevel.Current = 2;

            var scene = runtime.ActiveScene;
            if (mode == "demo") Ostrel.RenderingDemo.Build(scene);
            else CityScene.Build(scene);

            var samples = new FrameSamples(mode == "demo" ? "demo" : "reference city");
            // Not stopped by a close request: a window opened after another one may report the request left from it.
            for (var i = 0; i < frames + 60; i++)
            {
                if (shot != null && i == frames + 59) window.RequestScreenshot(shot);
                var before = GC.GetAllocatedBytesForCurrentThread();
                var t = Stopwatch.GetTimestamp();
                runtime.Frame();
                var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
                if (i >= 60) samples.Add(ms, window.SceneDrawCalls, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            foreach (var e in errors.Take(3)) Console.WriteLine("error: " + e);
            return samples;
        }
    }

    /// <summary>A city-sized grid: 10,000 static boxes in a few materials and 100 boxes that move every frame.</summary>
    internal static class CityScene
    {
        public static void Build(Scene scene)
        {
            var settings = RenderSettings.Of(scene);
            settings.Fog = true;
            settings.FogDensity = 0.005f;
            var sun = new GameObject(scene, "Sun").Add<Light>();
            sun.Transform.Rotation = MathX.FromEuler(50f, -30f, 0f);

            var materials = new Material[6];
            for (var i = 0; i < materials.Length; i++)
                materials[i] = new Material("m" + i, Color.Lerp(new Color(0.8f, 0.7f, 0.55f), new Color(0.4f, 0.5f, 0.7f), i / 5f));
            var rng = new RandomSource(3);
            for (var x = 0; x < 100; x++)
            for (var z = 0; z < 100; z++)
            {
                var o = new GameObject(scene, "box");
                var h = rng.Range(4f, 30f);
                o.Transform.Position = new Vector3(x * 20f, h * 0.5f, z * 20f);
                o.Transform.LocalScale = new Vector3(12f, h, 12f);
                o.Add<MeshRenderer>(r => { r.Mesh = Mesh.Box; r.Material = materials[(x * 7 + z) % materials.Length]; r.IsStatic = true; });
            }
            for (var i = 0; i < 100; i++)
            {
                var o = new GameObject(scene, "mover");
                o.Add<MeshRenderer>(r => { r.Mesh = Mesh.Box; r.Material = materials[i % materials.Length]; });
                o.Add<Mover>(m => m.Phase = i);
            }
            var cam = new GameObject(scene, "cam").Add<Camera>(c => { c.Far = 400f; c.FieldOfView = 60f; });
            for (var l = 0; l < 32; l++) cam.LayerCullDistances[l] = 170f;
            cam.GameObject.Add<Mover>(m => { m.Phase = -1; });
        }
    }

    internal sealed class Mover : Component, IUpdate
    {
        public int Phase;

        public void Update()
        {
            var t = Time.GameTime * 0.2f + Phase;
            if (Phase < 0)
            {
                Transform.Position = new Vector3(1000f + MathF.Sin(t * 0.5f) * 600f, 40f, 1000f + MathF.Cos(t * 0.5f) * 600f);
                Transform.LookAt(new Vector3(1000f, 0f, 1000f));
                return;
            }
            Transform.Position = new Vector3(1000f + MathF.Sin(t) * (300f + Phase * 3f), 2f, 1000f + MathF.Cos(t) * (300f + Phase * 3f));
        }
    }
}
