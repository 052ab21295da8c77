/*
 * Steps a headless scene of 9,000 objects with a hookless component and 1,000 with an update hook,
 * and prints the median frame and its allocations.
 */
using Engine.Core;
using Engine.Testing;

namespace Bench;

/// <summary>A headless frame with 10,000 components of which 1,000 have an update hook.</summary>
public sealed class FrameBench : IBenchmark
{
    public string Name => "frame";

    private sealed class Idle : Component { }

    private sealed class Spinner : Component, IUpdate
    {
        public float Angle;
        public void Update() => Angle += Time.Delta;
    }

    public void Run()
    {
        using var h = new Harness();
        for (var i = 0; i < 9000; i++) new GameObject("idle").Add<Idle>();
        for (var i = 0; i < 1000; i++) new GameObject("spin").Add<Spinner>();
        // 200 steps run unmeasured before the 2,000 that are timed.
        Measure.Print("frame, 10,000 components, 1,000 updating", Measure.Run(() => h.Step(), 200, 2000));
    }
}
