/*
 * Times groups of work inside a frame by stamping the clock and the thread's allocation counter
 * before and after them. Two Marker components enclose the people's updates, which depends on the
 * people being created after the first marker and before the second. Two Bracket systems enclose
 * the navigation system by their order numbers. Each probe adds one stamp per frame, and after the
 * warm-up all four are reset together, so equal indexes in a start and an end list belong to the
 * same frame. Between, Median and Sum turn those pairs into the printed figures.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Content.Population;

namespace Bench;

/// <summary>
/// 50 AI people in the built city, 40 wandering the sidewalks and 10 fleeing with their avoidance rays, while the
/// hero fires every three seconds: the time per frame of their brains with the character ticks they run, their rays
/// and their navigation agents, the bytes those allocate per frame, and the whole frame beside.
/// </summary>
public sealed class AIPeopleBench : IBenchmark
{
    public string Name => "ai";

    private const int Wanderers = 40;
    private const int Fleeing = 10;
    private const int ShotEvery = 180;
    private const int Warmup = 600;
    private const int Frames = 1800;

    public void Run()
    {
        using var h = new Harness(seed: 5);
        h.Runtime.Scenes.Register(2, "City", CityScene.Build);
        h.Runtime.Scenes.LoadNow(2);
        h.Step();
        var hub = GameManager.instance!;
        var hero = hub.player!.GameObject.GetComponent<StatesManager>()!;
        var home = hub.savePoints[0].Transform.Position;
        var mesh = NavMesh.For(h.Scene)!;

        var navStart = new Bracket(99);
        var navEnd = new Bracket(101);
        h.Runtime.AddSystem(navStart);
        h.Runtime.AddSystem(navEnd);
        var brainsStart = new GameObject(h.Scene, "Bench brains start").Add<Marker>();
        var people = new List<AIManager>();
        // The fixed seed makes the sequence of probes, and so the crowd, repeatable from run to
        // run.
        var random = new Random(11);
        while (people.Count < Wanderers + Fleeing)
        {
            // The first 40 people are wanderers at 40 to 200 units from the save point, and the
            // last 10 start at 8 to 18 units. The loop after the crowd is built relies on this
            // order when it picks the fleeing by index.
            var fleeing = people.Count >= Wanderers;
            // Wanderers keep beyond earshot of the shots; the fleeing start near the hero.
            var distance = fleeing ? 8f + 10f * (float)random.NextDouble() : 40f + 160f * (float)random.NextDouble();
            var angle = (float)(random.NextDouble() * Math.Tau);
            var probe = home + distance * new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            // A probe with no walkable point within 8 units is dropped and the loop draws again,
            // so the crowd still reaches its full count.
            if (!mesh.SamplePosition(probe, 8f, NavAreas.WalkMask, out var hit)) continue;
            var person = h.Runtime.Templates.Instantiate(people.Count % 2 == 0 ? AIPersonTemplate.Man : AIPersonTemplate.Woman,
                hit.Position, Quaternion.Identity)!;
            var brain = person.GetComponent<AIManager>()!;
            brain.pl = hero;
            brain.aiAgressive = AIAgressive.passive;
            brain.Init(null);
            people.Add(brain);
        }
        // Must be created after the last person: anyone added later would update outside the timed
        // span.
        var brainsEnd = new GameObject(h.Scene, "Bench brains end").Add<Marker>();
        h.Step();
        // Runs after a step, so the people have been through a frame before the last ten are told
        // to react to the hero.
        for (var i = Wanderers; i < people.Count; i++) people[i].Reaction(hero, null, true, true);

        var frame = 0;
        void Frame()
        {
            // The counter runs on from the warm-up into the measured frames. Shots fall on frames
            // 180, 360 and 540 of the warm-up, then on 720 to 2340, which puts ten of them in the
            // measurement.
            if (++frame % ShotEvery == 0) hero.shootEvent?.Invoke(hero, null, true, false);
            h.Step();
        }
        for (var i = 0; i < Warmup; i++) Frame();

        // All four are cleared between frames, at the same point, or the indexes of start and end
        // stamps would no longer match.
        navStart.Reset();
        navEnd.Reset();
        brainsStart.Reset();
        brainsEnd.Reset();
        var frameTimes = new double[Frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            Frame();
            frameTimes[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        // Covers everything this thread allocates in the loop, and so also the work outside the
        // two timed spans.
        var frameBytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Frames;

        var brains = Median(Between(brainsStart, brainsEnd));
        var nav = Median(Between(navStart, navEnd));
        // These are totals over the whole run; the division by the frame count comes when they are
        // printed.
        var brainBytes = Sum(brainsEnd.Bytes, brainsStart.Bytes) + Sum(navEnd.Bytes, navStart.Bytes);
        Array.Sort(frameTimes);
        var walking = 0;
        var running = 0;
        foreach (var p in people)
        {
            if (p.aiState == AIStates.walk) walking++;
            else if (p.aiState == AIStates.run) running++;
        }
        Console.WriteLine($"people: {people.Count} ({walking} walking, {running} fleeing at the end), frames measured: {Frames}");
        Console.WriteLine($"brains with character ticks and rays: median {brains:F4} ms per frame");
        Console.WriteLine($"their navigation agents: median {nav:F4} ms per frame");
        Console.WriteLine($"the 50 people in total: median {brains + nav:F4} ms per frame, {brainBytes / Frames:F1} bytes allocated per frame");
        static int Count(Transform t) { var n = 1; for (var i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i)); return n; }
        Console.WriteLine($"whole frame: median {frameTimes[Frames / 2]:F4} ms, {frameBytes:F1} bytes allocated per frame");
    }

    private static double[] Between(ITimed start, ITimed end)
    {
        // The shorter list sets the length, so a stamp without a partner is ignored.
        var n = Math.Min(start.Stamps.Count, end.Stamps.Count);
        var ms = new double[n];
        // Stopwatch ticks become milliseconds: at a frequency of 10,000,000 per second, a gap of
        // 25,000 ticks is 2.5 ms.
        for (var i = 0; i < n; i++) ms[i] = (end.Stamps[i] - start.Stamps[i]) * 1000.0 / Stopwatch.Frequency;
        return ms;
    }

    private static double Median(double[] values)
    {
        // Sorts the caller's array in place, which is harmless here because Between hands over a
        // new one.
        Array.Sort(values);
        return values.Length == 0 ? 0 : values[values.Length / 2];
    }

    private static double Sum(List<long> end, List<long> start)
    {
        double total = 0;
        var n = Math.Min(end.Count, start.Count);
        // Each entry is a running total for the thread, so only the difference within a frame has
        // a meaning.
        for (var i = 0; i < n; i++) total += end[i] - start[i];
        return total;
    }

    private interface ITimed
    {
        List<long> Stamps { get; }
        List<long> Bytes { get; }
    }

    /// <summary>Stamps the time in the update pass; the people built between two markers update between them.</summary>
    private sealed class Marker : Component, IUpdate, ITimed
    {
        /// <summary>
        /// Room for every measured frame plus one, so the lists don't grow, and add their own
        /// allocations to the figures, while frames are being measured.
        /// </summary>
        public List<long> Stamps { get; } = new(Frames + 1);
        public List<long> Bytes { get; } = new(Frames + 1);

        public void Update()
        {
            Bytes.Add(GC.GetAllocatedBytesForCurrentThread());
            Stamps.Add(Stopwatch.GetTimestamp());
        }

        public void Reset()
        {
            Stamps.Clear();
            Bytes.Clear();
        }
    }

    /// <summary>Stamps the time at the start of a frame; placed either side of the navigation system.</summary>
    private sealed class Bracket(int order) : EngineSystem, ITimed
    {
        public override int Order => order;
        public List<long> Stamps { get; } = new(Frames + 1);
        public List<long> Bytes { get; } = new(Frames + 1);

        protected override void FrameStart()
        {
            Bytes.Add(GC.GetAllocatedBytesForCurrentThread());
            Stamps.Add(Stopwatch.GetTimestamp());
        }

        public void Reset()
        {
            Stamps.Clear();
            Bytes.Clear();
        }
    }
}
