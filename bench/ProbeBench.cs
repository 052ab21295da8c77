/*
 * Measures the same harness twice, first idle and then with three routines suspended on probe
 * requests. A background task accepts the connections on a loopback port picked by the system,
 * while the main thread steps the frames. The idle measurement must come first, since the checks
 * stay pending once started.
 */
using System.Collections;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Engine.Core;
using Engine.Routines;
using Engine.Testing;
using Ostrel;

namespace Bench;

/// <summary>
/// Frames while three connectivity checks wait on a local address that accepts and never answers, beside idle
/// frames of the same run: the worst waiting frame against the idle median, and bytes allocated per frame.
/// </summary>
public sealed class ProbeBench : IBenchmark
{
    public string Name => "probe";

    private const int Frames = 600;

    private sealed class Checker : Component
    {
        /// <summary>
        /// Rises when a request stops being waited on, whatever its outcome, so 0 means the checks
        /// waited throughout.
        /// </summary>
        public int Answered;

        public void Check(ReachabilityProbe probe) => StartRoutine(Wait(probe));

        private IEnumerator Wait(ReachabilityProbe probe)
        {
            var request = probe.Send();
            yield return request;
            Answered++;
        }
    }

    public void Run()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Keeps the accepted clients open and referenced, so the requests stay pending; filled by
        // the accepting task while the main thread reads its count.
        var held = new System.Collections.Concurrent.ConcurrentQueue<TcpClient>();
        using var stop = new CancellationTokenSource();
        var accepting = Task.Run(async () =>
        {
            try
            {
                while (true) held.Enqueue(await listener.AcceptTcpClientAsync(stop.Token));
            }
            catch (OperationCanceledException) { }
        });
        // The timeout has to outlast the second measurement, or the checks would end during it.
        var probe = new ReachabilityProbe { Address = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/"), TimeoutSeconds = 60f };

        using var h = new Harness();
        var checker = new GameObject("checks").Add<Checker>();
        var (idleMedian, idleWorst, idleBytes) = Measured(h);
        for (var i = 0; i < 3; i++) checker.Check(probe);
        // These frames start the requests; the loop after them steps none and only waits for the
        // connections to be accepted.
        h.Step(10);
        while (held.Count < 3) Thread.Sleep(5);
        var (waitMedian, waitWorst, waitBytes) = Measured(h);

        Console.WriteLine($"idle frames: median {idleMedian:F4} ms, worst {idleWorst:F4} ms, {idleBytes:F1} bytes per frame");
        Console.WriteLine($"three checks waiting: median {waitMedian:F4} ms, worst {waitWorst:F4} ms, {waitBytes:F1} bytes per frame");
        Console.WriteLine($"worst waiting frame {waitWorst - idleMedian:F4} ms above the idle median; checks answered meanwhile: {checker.Answered}");
        // Cancelling ends the pending accept with the exception the task catches, so the wait
        // returns normally before the listener stops.
        stop.Cancel();
        accepting.Wait();
        listener.Stop();
        foreach (var c in held) c.Dispose();
    }

    private static (double Median, double Worst, double Bytes) Measured(Harness h)
    {
        for (var i = 0; i < 60; i++) h.Step();
        // Allocated before the byte count is read, so the array is not charged to the frames.
        var times = new double[Frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            h.Step();
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        Array.Sort(times);
        return (times[Frames / 2], times[^1], bytes);
    }
}
