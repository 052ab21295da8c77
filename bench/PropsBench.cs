using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;

namespace Bench;

/// <summary>
/// The city's props under area switching: the frame beside a city without props, the frame that switches an area
/// on, twenty props falling apart, and the allocations of the switching and the day cycle.
/// </summary>
public sealed class PropsBench : IBenchmark
{
    public string Name => "props";

    private const int Broken = 20;

    private const int Rounds = 3;

    public void Run()
    {
        // Alternating rounds, best median of each: a busy machine slows whichever runs at the wrong moment.
        var withProps = double.MaxValue;
        var without = double.MaxValue;
        for (var round = 0; round < Rounds; round++)
        {
            without = Math.Min(without, CityFrame(removeProps: true));
            withProps = Math.Min(withProps, CityFrame(removeProps: false));
        }
        Console.WriteLine($"props cost per frame (best of {Rounds}): {withProps - without:F3} ms");

        using var h = City();
        var map = World.FindObjectOfType<CollidersOnMap>()!;
        var hero = World.FindObjectOfType<DriveVehicle>()!.Transform;
        var (inside, outside) = TwoPlaces(map);
        hero.Position = inside;
        h.Step(5);
        SwitchFrames(h, hero, inside, outside, "");
        map.Enabled = false;
        SwitchFrames(h, hero, inside, outside, " (the same walk with switching off, for reference)");
        map.Enabled = true;
        Measure.Print("switch-off and switch-on passes alone", Measure.Run(() =>
        {
            hero.Position = outside;
            map.Update();
            hero.Position = inside;
            map.Update();
        }, 20, 500));
        var sky = World.FindObjectOfType<SkyCycle>()!;
        Measure.Print("day cycle update", Measure.Run(sky.Update, 100, 5000));

        h.Step(5);
        var before = Measure.Run(() => h.Step(), 50, 300);
        Measure.Print("frame before the props break", before);
        var car = new GameObject(h.Scene, "Car") { Tag = Tags.Vehicle, Layer = GameLayers.Vehicles };
        var hit = car.Add<BoxCollider>();
        var area = map.areas.Find(a => a.areaEnable)!;
        var broken = 0;
        foreach (var prop in area.objectsOnMap)
        {
            var d = prop.GetComponent<DestrObj>();
            if (d == null || d.Broken) continue;
            d.OnTriggerEnter(hit);
            if (++broken == Broken) break;
        }
        h.Step();
        var falling = Measure.Run(() => h.Step(), 0, 60);
        Measure.Print($"frame while {broken} props fall apart", falling);
        Console.WriteLine($"falling props cost per frame: {falling.MedianMs - before.MedianMs:F3} ms");
    }

    private static Harness City()
    {
        var h = new Harness(frameTime: 0.02f);
        h.Runtime.Scenes.Register(2, "City", CityScene.Build);
        h.Runtime.Scenes.LoadNow(2);
        h.Step(3);
        return h;
    }

    /// <summary>The median frame of the city with the hero standing still in his area.</summary>
    private static double CityFrame(bool removeProps)
    {
        using var h = City();
        if (removeProps)
        {
            foreach (var p in World.FindObjectsOfType<DestrObj>()) p.GameObject.Destroy();
            foreach (var t in World.FindObjectsOfType<Trees>()) t.GameObject.Destroy();
            h.Step(3);
        }
        var r = Measure.Run(() => h.Step(), 100, 500);
        Measure.Print(removeProps ? "city frame without props" : "city frame with props under switching", r);
        if (!removeProps)
        {
            var hero = World.FindObjectOfType<DriveVehicle>()!.Transform;
            var at = hero.Position;
            hero.Position = new Vector3(5000f, 1f, 5000f);
            h.Step(3);
            Measure.Print("city frame with props, hero outside every area", Measure.Run(() => h.Step(), 100, 500));
            hero.Position = at;
            h.Step(3);
        }
        return r.MedianMs;
    }

    /// <summary>
    /// The hero walking out of an area and back, one frame each, as the game sees it: the frame whose update switches
    /// the area off, the one that switches it on, and the next (the first physics step with its colliders). The
    /// physics tables grow to their working size over the first few hundred switches; the warm-up covers that.
    /// </summary>
    private static void SwitchFrames(Harness h, Transform hero, Vector3 inside, Vector3 outside, string note)
    {
        const int warmup = 700, runs = 300;
        var off = new double[runs];
        var on = new double[runs];
        var next = new double[runs];
        long bytes = 0;
        for (var i = -warmup; i < runs; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            hero.Position = outside;
            var t = Stopwatch.GetTimestamp();
            h.Step();
            var offMs = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            hero.Position = inside;
            t = Stopwatch.GetTimestamp();
            h.Step();
            var onMs = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            t = Stopwatch.GetTimestamp();
            h.Step();
            var nextMs = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            if (i < 0) continue;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            (off[i], on[i], next[i]) = (offMs, onMs, nextMs);
        }
        Array.Sort(off);
        Array.Sort(on);
        Array.Sort(next);
        Console.WriteLine($"frame switching an area off{note}: median {off[runs / 2]:F4} ms");
        Console.WriteLine($"frame switching an area on{note}: median {on[runs / 2]:F4} ms, 90th percentile {on[runs * 9 / 10]:F4} ms");
        Console.WriteLine($"frame after it{note}: median {next[runs / 2]:F4} ms");
        Console.WriteLine($"bytes allocated per frame over those three{note}: {(double)bytes / (3 * runs):F1}");
    }

    /// <summary>A point inside the first area with props, and one a step past its edge.</summary>
    private static (Vector3 inside, Vector3 outside) TwoPlaces(CollidersOnMap map)
    {
        var a = map.areas.Find(x => x.objectsOnMap.Count > 0)!;
        var p = a.planeCoord;
        var z = (p.minZ + p.maxZ) * 0.5f;
        return (new Vector3((p.minX + p.maxX) * 0.5f, 1f, z), new Vector3(p.maxX + 0.5f, 1f, z));
    }
}
