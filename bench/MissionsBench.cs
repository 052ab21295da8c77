/*
 * Checks that repeating a mission neither slows down nor leaves objects and memory behind. Run
 * registers a small mission kind with the manager, whose Routine raises playing once the mission
 * is set up and then waits for trig. The loop starts a mission, waits for playing, sets trig to
 * end it, and waits for the manager to finish before recording time and leftovers. Retained gives
 * the heap size after the first mission and again after the last.
 */
using System.Collections;
using System.Diagnostics;
using Engine.Core;
using Engine.Routines;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Missions;

namespace Bench;

/// <summary>
/// A bench mission kind in the built city, started, played and cleared 100 times through the real success flow:
/// the wall time per mission, what the manager still owns after each clear, and the memory retained after a full
/// collection against the state after the first mission.
/// </summary>
public sealed class MissionsBench : IBenchmark
{
    public string Name => "missions";

    private const int Missions = 100;
    private const string Thing = "bench mission thing";

    private sealed class BenchRecord : MissionRecord
    {
        public Transform? start, end, car;
        public override Transform? PlayerEnd => end;
        public override Transform? CarEnd => car;
    }

    public void Run()
    {
        using var h = new Harness(frameTime: 0.05f);
        h.Runtime.Prefs.SetInt("FirstPlay", 1);
        // Each copy has eight children, so clearing a mission has to take down small hierarchies
        // and not just single objects.
        h.Runtime.Templates.Register(Thing, root =>
        {
            for (var i = 0; i < 8; i++) new GameObject(root.Scene, "part", root.Transform);
        });
        h.Runtime.Scenes.Register(2, "City", CityScene.Build);
        h.Runtime.Scenes.LoadNow(2);
        h.StepSeconds(2f);
        var manager = RepeatMissionManager.inst!;
        var map = h.Scene.Service<CityMap>();
        // The start falls back to the save point when the map has no such mission point.
        var record = new BenchRecord
        {
            start = map.Point("mission.KillingBandits.0.player") ?? map.Point("savePoint.0"),
            end = map.Point("savePoint.0"),
            car = map.Point(CityIds.OurCar),
        };
        var records = new List<BenchRecord> { record };
        var playing = false;
        IEnumerator Routine(BenchRecord r)
        {
            yield return manager.Opening(RepeatMissions.KillingBandits);
            manager.SetUp(RepeatMissions.KillingBandits);
            manager.MakeMissionObject(Thing, r.start!);
            manager.MakeMissionObject(Thing, r.start!);
            GameManager.instance?.TeleportPlayer(r.start!);
            PlayerManager.inst?.BlackPanel(false);
            yield return new WaitRealSeconds(0.5f);
            // Cleared before the wait below; a trig still set from the previous round would end
            // this mission at once.
            manager.trig = false;
            playing = true;
            while (!manager.trig) yield return null;
            // Lowered before the mission succeeds, so the next round's wait for playing can only
            // be met by its own mission.
            playing = false;
            manager.Succeed(100);
        }
        manager.AddKind(RepeatMissions.KillingBandits, () => records, Routine);

        var owned = 0;
        var times = new List<double>();
        long baseline = 0;
        // The bound is inclusive: round 0 sets the memory baseline, and the 100 rounds after it
        // produce the growth reported.
        for (var i = 0; i <= Missions; i++)
        {
            var t = Stopwatch.GetTimestamp();
            manager.StartMission(RepeatMissions.KillingBandits, 0);
            h.StepUntil(() => playing, 400);
            manager.trig = true;
            h.StepUntil(() => !manager.missionOn && Time.Scale == 1f, 400);
            // At 0.05 s a frame this is two simulated seconds of settling, and it counts towards
            // the mission's time.
            h.Step(40);
            times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            // Keeps the worst round, so a leftover in a single mission still shows in the total.
            owned = Math.Max(owned, manager.missionObjects.Count);
            if (i == 0) baseline = Retained();
        }
        var retained = Retained() - baseline;
        times.Sort();
        Console.WriteLine($"{Missions} missions started, run and cleared: median {times[times.Count / 2]:F1} ms each (simulated frames included)");
        Console.WriteLine($"objects the manager owns after a clear: at most {owned}");
        Console.WriteLine($"retained after a full collection, from the first mission to the last: {retained} bytes");
        Console.WriteLine($"errors logged: {h.Errors.Count}");
    }

    private static long Retained()
    {
        // The first collection queues unreachable objects that have finalizers; once those have
        // run, the second can free them, so they don't pass for retained memory.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
