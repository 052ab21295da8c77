/*
 * Measures what the motorbike dial and the button pulses add to a city frame. Run loads the city,
 * seats the hero on a motorbike built by Bike, and tops up the pulsing buttons. Its local Frame
 * feeds the bike new readings, steps the harness and rebuilds the interface. Switch turns the dial
 * and pulses on or off between blocks, and two Side objects gather the times and bytes of each
 * state. Their difference is the printed result, so both sides must run the same Frame under the
 * same conditions.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.UI;
using Ostrel.Content.Vehicles;

namespace Bench;

/// <summary>
/// The headless city with the hero on a motorbike whose speed, gear and engine change every frame: frames with the
/// motorbike's dial and three pulsing buttons (one with a shine), beside the same frames with them switched off.
/// Each frame includes building the interface's drawing list.
/// </summary>
public sealed class HudBench : IBenchmark
{
    public string Name => "hud";

    public void Run()
    {
        using var h = new Harness();
        GameSetup.Register(h.Runtime);
        h.Runtime.Prefs.SetInt(SaveKeys.FirstPlay, 1);
        h.Runtime.Prefs.SetString(SaveKeys.LastGiftDate, DailyGifts.DateText(h.Clock.Now));
        h.Runtime.Scenes.LoadNow(SceneIndex.City);
        h.Step(300);
        var hub = GameManager.instance!;
        var bike = Bike(h.Scene, new Vector3(0f, 0f, 0f));
        PlayerManager.inst!.GetComponent<DriveVehicle>()!.FastIn(DriveVehicle.Vehicle.Bike, bike.GameObject);
        h.Step(5);
        var hud = PlayerManager.inst.groupUI!.GetComponent<RectTransform>()!;
        var pulses = new List<ButtonScale>();
        pulses.AddRange(hud.GameObject.GetComponentsInChildren<ButtonScale>(includeInactive: true));
        // Starts at the number of pulses already under the HUD, so buttons are added only to reach
        // three; with three or more present none is made. The added ones sit at x offsets of -200,
        // -20 and 160 for i = 0, 1 and 2.
        for (var i = pulses.Count; i < 3; i++)
        {
            var button = UIBuilder.Button(hud, $"Bench Button {i}", "Go", size: new Vector2(160f, 56f));
            button.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(-200f + i * 180f, 0f), new Vector2(160f, 56f));
            pulses.Add(ButtonEffects.Pulse(button, shine: false));
        }
        h.Step(5);

        var ui = h.Runtime.GetSystem<UISystem>();
        var v = bike.GetComponent<AIVehicle>()!;
        v.automaticGear = true;
        var n = 0;
        // The counter n runs on across all blocks, so the readings change on every frame and
        // repeat every 120. At n = 95 the speed is 95, the gear 1 + 95 / 30 = 4 by integer
        // division, and the engine speed 800 + 95 * 40 = 4600.
        void Frame()
        {
            n++;
            v.vehicleSpeed = n % 120;
            v.currentGear = 1 + n % 120 / 30;
            v.motorRPM = 800f + n % 120 * 40f;
            h.Step();
            ui.Build();
        }

        // Unmeasured rounds take both states through 300 frames at a time, so first-use costs of
        // either are paid before sampling.
        for (var round = 0; round < 4; round++)
        {
            Switch(hub, pulses, round % 2 == 0);
            for (var i = 0; i < 300; i++) Frame();
        }
        // The city's own frame time drifts with its traffic; short alternating blocks put both sides on the same drift.
        var with = new Side();
        var without = new Side();
        for (var round = 0; round < 40; round++)
        {
            Switch(hub, pulses, round % 2 == 0);
            // Ten frames pass unmeasured after each switch, which keeps the cost of toggling out
            // of the sample.
            for (var i = 0; i < 10; i++) Frame();
            (round % 2 == 0 ? with : without).Measure(Frame, 150);
        }
        Console.WriteLine($"on the motorbike with the dial and {pulses.Count} pulsing buttons: {with}");
        Console.WriteLine($"the same frames without them: {without}");
        Console.WriteLine($"dial and pulses above the bare frame: {with.MedianMs - without.MedianMs:F4} ms, " +
            $"{with.BytesPerFrame - without.BytesPerFrame:F1} bytes per frame");
    }

    /// <summary>Frame times and allocations of one side, gathered over many blocks.</summary>
    private sealed class Side
    {
        /// <summary>
        /// Twenty blocks of 150 frames fill exactly 3,000 entries, so the list does not grow while
        /// allocations are being counted.
        /// </summary>
        private readonly List<double> times = new(3000);
        private long bytes;

        public void Measure(Action frame, int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                var t = System.Diagnostics.Stopwatch.GetTimestamp();
                frame();
                times.Add(System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        public double MedianMs
        {
            get
            {
                // Sorts a copy and leaves the gathered times as they are. At least one frame must
                // have been measured, or the index below is out of range.
                var sorted = times.ToArray();
                Array.Sort(sorted);
                return sorted[sorted.Length / 2];
            }
        }

        public double BytesPerFrame => (double)bytes / times.Count;

        public override string ToString() => $"median {MedianMs:F4} ms, {BytesPerFrame:F1} bytes allocated per frame";
    }

    /// <summary>
    /// Deactivates the dial's whole object but disables only the pulse component on the buttons, so
    /// the buttons themselves stay active in both states.
    /// </summary>
    private static void Switch(GameManager hub, List<ButtonScale> pulses, bool on)
    {
        hub.bikeDial!.GameObject.SetActive(on);
        foreach (var p in pulses) p.Enabled = on;
    }

    /// <summary>A stand-in motorbike on the vehicle layout: handles, a seat and its driver state.</summary>
    private static BikeComponents Bike(Scene scene, Vector3 at)
    {
        var root = new GameObject(scene, "Bike");
        root.Transform.Position = at;
        VehicleLayout.Root(root, 250f).IsKinematic = true;
        root.Add<AIVehicle>(v => v.vehicleStatus = VehicleStatus.EmptyOff);
        root.Add<BikeControl>();
        Transform Handle(string tag, float x, float yaw) =>
            VehicleLayout.Handle(root, tag, new Vector3(x, 0f, 0f), MathX.FromEuler(0f, yaw, 0f), new Vector3(1.6f, 2f, 1.2f), new Vector3(0f, 1f, 0f));
        return root.Add<BikeComponents>(b =>
        {
            b.leftHandleTrigger = Handle(CarLayout.LeftHandleTag, -0.9f, 90f);
            b.rightHandleTrigger = Handle(CarLayout.RightHandleTag, 0.9f, -90f);
            b.sitPoint = VehicleLayout.Node(root.Transform, "Seat", new Vector3(0f, 0.9f, 0f));
        });
    }
}
