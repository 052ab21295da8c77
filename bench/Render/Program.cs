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
var mode = args.Length > 0 ? args[0] : "city";
var frames = args.Length > 1 ? int.Parse(args[1]) : 600;
var shot = args.Length > 2 ? args[2] : null;
if (mode.StartsWith("game"))
{
    Bench.Render.GameCityRun.Run(frames, shot, mode == "game-turn");
    return;
}

using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
var errors = new List<string>();
runtime.Logger.Written += (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
using var window = new DesktopWindow("render bench", 1280, 720);
window.Attach(runtime);
QualityLevel.Current = 2;

var scene = runtime.ActiveScene;
if (mode == "demo") Ostrel.RenderingDemo.Build(scene);
else Bench.Render.CityScene.Build(scene);

var times = new List<double>();
var draws = new List<int>();
long allocated = 0;
var cpuStart = TimeSpan.Zero;
for (var i = 0; i < frames && !window.CloseRequested; i++)
{
    if (shot != null && i == frames - 1) window.RequestScreenshot(shot);
    if (i == 60) cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
    var before = GC.GetAllocatedBytesForCurrentThread();
    var t = Stopwatch.GetTimestamp();
    runtime.Frame();
    var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
    if (i >= 60)
    {
        times.Add(ms);
        draws.Add(window.SceneDrawCalls);
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalMilliseconds / Math.Max(1, times.Count);
foreach (var e in errors.Take(3)) Console.WriteLine("error: " + e);
times.Sort();
draws.Sort();
Console.WriteLine($"cores: {Environment.ProcessorCount}");
if (times.Count > 0)
    Console.WriteLine($"{mode}: median frame {times[times.Count / 2]:F2} ms ({1000.0 / times[times.Count / 2]:F0} fps), " +
                      $"p90 {times[times.Count * 9 / 10]:F2} ms, CPU time of all threads {cpu:F1} ms per frame, median draw calls {draws[draws.Count / 2]}, " +
                      $"{(double)allocated / times.Count:F0} bytes allocated per frame");

namespace Bench.Render
{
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
