/*
 * Times whole headless frames over a 100 by 100 grid of static boxes and 100 movers, with a
 * perspective and an orthographic camera in the scene. The setup runs once, then Measure repeats a
 * single harness step, so the result includes the movers' updates as well as the visibility work.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Bench;

/// <summary>Headless visibility: 10,000 static boxes and 100 moving ones seen by two cameras.</summary>
public sealed class RenderBench : IBenchmark
{
    public string Name => "render-visibility";

    private sealed class Mover : Component, IUpdate
    {
        public float Phase;
        /// <summary>
        /// Each mover keeps its own row, 10 units per phase (z = 990 for the last), and swings
        /// between x = 500 and 1500, inside the grid.
        /// </summary>
        public void Update() => Transform.Position = new Vector3(MathF.Sin(Time.GameTime + Phase) * 500f + 1000f, 2f, Phase * 10f);
    }

    public void Run()
    {
        using var h = new Harness();
        for (var x = 0; x < 100; x++)
        for (var z = 0; z < 100; z++)
        {
            var o = new GameObject("box");
            o.Transform.Position = new Vector3(x * 20f, 5f, z * 20f);
            o.Transform.LocalScale = new Vector3(12f, 10f, 12f);
            o.Add<MeshRenderer>(r => { r.Mesh = Mesh.Box; r.IsStatic = true; });
        }
        for (var i = 0; i < 100; i++) new GameObject("mover").Add<MeshRenderer>(r => r.Mesh = Mesh.Box).GameObject.Add<Mover>(m => m.Phase = i);
        var cam = new GameObject("cam").Add<Camera>(c => c.Far = 400f);
        cam.Transform.SetPositionAndRotation(new Vector3(1000f, 40f, 600f), MathX.FromEuler(15f, 0f, 0f));
        new GameObject("map").Add<Camera>(c => { c.Orthographic = true; c.OrthographicSize = 100f; }).Transform
            .SetPositionAndRotation(new Vector3(1000f, 200f, 1000f), MathX.FromEuler(90f, 0f, 0f));
        Measure.Print("frame with visibility, 10,100 renderers, 2 cameras", Measure.Run(() => h.Step(), 50, 500));
    }
}
