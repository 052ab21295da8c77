/*
 * Runs an action unmeasured, then timed, and returns the median time with the mean bytes per run;
 * Print formats that pair.
 */
using System.Diagnostics;

namespace Bench;

/// <summary>Timing helpers: median of repeated runs and bytes allocated per run on this thread.</summary>
public static class Measure
{
    public static (double MedianMs, double BytesPerRun) Run(Action action, int warmup, int runs)
    {
        for (var i = 0; i < warmup; i++) action();
        var times = new double[runs];
        // Read after the times array is created, so that array is not charged to the action.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
        {
            var t = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        // For 2,000 runs this takes index 1,000, the upper of the two middle values; runs must be
        // at least 1.
        return (times[runs / 2], (double)bytes / runs);
    }

    public static void Print(string what, (double MedianMs, double BytesPerRun) r) =>
        Console.WriteLine($"{what}: median {r.MedianMs:F4} ms, {r.BytesPerRun:F1} bytes allocated per run");
}
