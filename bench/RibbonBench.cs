using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;

namespace Bench;

/// <summary>
/// The route ribbon of the built city rebuilt along a road path from one corner of the city to the other: time
/// per rebuild (path and mesh) and bytes allocated per rebuild once it has its size, and the path's corner count.
/// </summary>
public sealed class RibbonBench : IBenchmark
{
    public string Name => "ribbon";

    public void Run()
    {
        using var h = new Harness();
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        h.Runtime.Scenes.Register(2, "City", CityScene.Build);
        h.Runtime.Scenes.LoadNow(2);
        h.StepSeconds(1f);
        var line = RepeatMissionManager.inst?.carLine;
        var mesh = NavMesh.For(h.Scene);
        if (line?.point == null || mesh == null)
        {
            Console.WriteLine("ribbon: the city has no route ribbon");
            return;
        }
        var from = Road(mesh, new Vector3(-560f, 0f, -480f));
        var to = Road(mesh, new Vector3(560f, 0f, 480f));
        line.point.Transform.Position = from;
        var target = new GameObject(h.Scene, "bench goal").Transform;
        target.Position = to;
        line.target = target;

        var r = Measure.Run(line.Update, warmup: 20, runs: 500);
        var ribbon = line.GetComponent<Engine.Rendering.MeshRenderer>()?.Mesh;
        var corners = ribbon == null ? 0 : ribbon.VertexCount / 2;
        Console.WriteLine($"path {Vector3.Distance(from, to):F0} m apart, {corners} corners, last path failed: {line.point.setDest}");
        Measure.Print("ribbon rebuild (path and mesh)", r);
    }

    private static Vector3 Road(NavigationMesh mesh, Vector3 near) =>
        mesh.SamplePosition(near, 150f, NavAreas.RoadMask, out var hit) ? hit.Position : near;
}
