using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Content.Population;

namespace Bench;

/// <summary>
/// 20 armed bandits in the built city shooting at an invulnerable hero, five of them behind a parked car: the time
/// per frame of their brains with the character ticks, lines of fire, shots and hits they run, shots and pellets
/// per second, and the bytes allocated per frame, with the whole frame beside.
/// </summary>
public sealed class AIShootBench : IBenchmark
{
    public string Name => "aishoot";

    private const int Count = 20;
    private const int Covered = 5;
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
        hero.godMod = true;
        var home = hero.Transform.Position;
        var mesh = NavMesh.For(h.Scene)!;

        // The parked car stands between the hero and the covered bandits, who stand in a row due east of him.
        var car = new GameObject(h.Scene, "Bench Parked Car") { Layer = GameLayers.Vehicles };
        car.Transform.Position = home + new Vector3(5f, 1f, 0f);
        car.Add<BoxCollider>(b => b.Size = new Vector3(2f, 1.6f, 6f));
        car.Add<AIVehicle>(v => v.vehicleStatus = VehicleStatus.AI);

        var start = new GameObject(h.Scene, "Bench brains start").Add<Marker>();
        var bandits = new List<AIManager>();
        var random = new Random(3);
        while (bandits.Count < Count)
        {
            Vector3 probe;
            if (bandits.Count < Covered) probe = home + new Vector3(10f, 0f, (bandits.Count - 2) * 1f);
            else
            {
                var angle = (float)(Math.PI * 0.5 + random.NextDouble() * Math.PI);
                probe = home + (8f + 5f * (float)random.NextDouble()) * new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            }
            var at = mesh.SamplePosition(probe, 3f, NavAreas.WalkMask, out var hit) ? hit.Position : probe;
            var person = h.Runtime.Templates.Instantiate(AIPersonTemplate.Man, at, Quaternion.Identity)!;
            var brain = person.GetComponent<AIManager>()!;
            brain.pl = hero;
            Bandits.Init(brain, Bandits.Weapons[bandits.Count % Bandits.Weapons.Length], bandits.Count);
            brain.target = hero;
            brain.fear = true;
            brain.ChangeAIState(AIStates.shoot);
            bandits.Add(brain);
        }
        var end = new GameObject(h.Scene, "Bench brains end").Add<Marker>();
        var spots = new Vector3[Covered];
        for (var i = 0; i < Covered; i++) spots[i] = bandits[i].Transform.Position;
        var pellets = 0L;
        hero.targetEvent += (_, fromPlayer) => { if (!fromPlayer) pellets++; };
        var rounds = new int[Count];
        var shots = 0L;

        void Frame()
        {
            h.Step();
            // Behind the car they would walk round it; the bench keeps them in cover.
            for (var i = 0; i < Covered; i++) bandits[i].Transform.Position = spots[i];
            for (var i = 0; i < Count; i++)
            {
                var ammo = bandits[i].states!.curWeapon!.curAmmo;
                if (ammo < rounds[i]) shots += rounds[i] - ammo;
                rounds[i] = ammo;
                // The bench holds the fight: the bandits never run dry.
                bandits[i].states!.curWeapon!.curCarrying = 1000;
            }
        }
        // Each weapon's sound lists resolve on their first use; a bandit may first reload long after the warm-up.
        foreach (var b in bandits)
            foreach (var rw in b.states!.runtime.runtime_weapons)
            {
                rw.w_actual.audio.firing.GetClip();
                rw.w_actual.audio.reload?.GetClip();
                rw.w_actual.audio.empty.GetClip();
            }
        for (var i = 0; i < Warmup; i++) Frame();

        start.Reset();
        end.Reset();
        shots = pellets = 0;
        var frameTimes = new double[Frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            Frame();
            frameTimes[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        var frameBytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        var n = Math.Min(start.Stamps.Count, end.Stamps.Count);
        var brainMs = new double[n];
        double brainBytes = 0;
        for (var i = 0; i < n; i++)
        {
            brainMs[i] = (end.Stamps[i] - start.Stamps[i]) * 1000.0 / Stopwatch.Frequency;
            brainBytes += end.Bytes[i] - start.Bytes[i];
        }
        Array.Sort(brainMs);
        Array.Sort(frameTimes);
        var seconds = Frames * h.FrameTime;
        var blocked = 0;
        foreach (var b in bandits) if (b.obst) blocked++;
        Console.WriteLine($"bandits: {Count} ({blocked} holding fire behind the parked car at the end), frames measured: {Frames}");
        Console.WriteLine($"shots: {shots / seconds:F1} per second, pellets: {pellets / seconds:F1} per second");
        Console.WriteLine($"brains with character ticks, lines of fire, shots and hits: median {brainMs[n / 2]:F4} ms per frame, " +
                          $"{brainBytes / Math.Max(1, n):F1} bytes allocated per frame");
        Console.WriteLine($"whole frame: median {frameTimes[Frames / 2]:F4} ms, {frameBytes:F1} bytes allocated per frame");
    }

    /// <summary>Stamps the time in the update pass; the bandits built between two markers update between them.</summary>
    private sealed class Marker : Component, IUpdate
    {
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
}
