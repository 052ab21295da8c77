/*
 * Lays skid marks for 40 wheels and reports two costs: adding sections together with the mesh
 * rebuild, then the rebuild by itself. Before timing, it adds at least twice maxMarks sections, so
 * the measured frames work on a full ring. Both measurements go on from the same marks, step count
 * and last sections.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Bench;

/// <summary>40 wheels sliding every physics step with the ring of sections full: the sections added and the mesh rebuilt.</summary>
public sealed class SkidmarksBench : IBenchmark
{
    public string Name => "skidmarks";

    private const int Wheels = 40;

    public void Run()
    {
        using var h = new Harness();
        var marks = SkidmarksObject.Build(h.Scene);
        h.Step();
        var last = new int[Wheels];
        // Each wheel starts from -1, then passes back the index its previous AddSkidMark call
        // returned.
        Array.Fill(last, -1);
        var step = 0;
        void Slide()
        {
            for (var w = 0; w < Wheels; w++)
            {
                var at = new Vector3(w * 3f + MathF.Sin(step * 0.05f), 0f, step * 0.3f);
                last[w] = marks.AddSkidMark(at, Vector3.UnitY, 0.6f, last[w]);
            }
            step++;
        }
        while (step * Wheels < marks.maxMarks * 2) Slide();
        marks.LateUpdate();

        Measure.Print($"{Wheels} wheels: sections added and mesh rebuilt, per frame", Measure.Run(() =>
        {
            Slide();
            marks.LateUpdate();
        }, 50, 1001));

        // An odd count gives the sorted array one exact middle, index 500.
        var times = new double[1001];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times.Length; i++)
        {
            Slide();
            var t = Stopwatch.GetTimestamp();
            marks.LateUpdate();
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Measure.Print($"rebuild alone ({marks.Mesh!.TriangleCount / 2} quads)", (times[times.Length / 2], (double)bytes / times.Length));
    }
}
