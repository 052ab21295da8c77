using Engine.Core;

namespace Bench;

/// <summary>
/// Bytes allocated on this thread in each part of the frame, told apart by probe systems at the frame's fixed points:
/// input and fixed updates, the systems' fixed step (physics), updates and routines, animation, the late part
/// (after-animation, IK, late updates, end of frame, destroys), the present (visibility, audio) and the store commit.
/// </summary>
public sealed class FramePhaseBytes
{
    private static readonly string[] Names = ["input and fixed updates", "physics", "updates and routines", "animation", "late", "present", "commit"];
    private readonly long[] _bytes = new long[Names.Length];
    private long _mark;
    private int _frames;

    public FramePhaseBytes(Runtime runtime)
    {
        runtime.AddSystem(new Probe(this, int.MinValue, Point.Start));
        runtime.AddSystem(new Probe(this, int.MaxValue, Point.End));
    }

    private enum Point { Start, End }

    private static long Now => GC.GetAllocatedBytesForCurrentThread();

    private void Mark() => _mark = Now;

    private void Add(int phase)
    {
        var now = Now;
        _bytes[phase] += now - _mark;
        _mark = now;
    }

    /// <summary>Counts from here; call before a measured stretch.</summary>
    public void Reset()
    {
        Array.Clear(_bytes);
        _frames = 0;
    }

    /// <summary>Closes the frame's last part; call right after the frame returns.</summary>
    public void FrameDone()
    {
        Add(6);
        _frames++;
    }

    public void Print()
    {
        var parts = new string[Names.Length];
        for (var i = 0; i < Names.Length; i++) parts[i] = $"{Names[i]} {(double)_bytes[i] / Math.Max(1, _frames):F0}";
        Console.WriteLine("  B/frame by part: " + string.Join(", ", parts));
    }

    private sealed class Probe(FramePhaseBytes owner, int order, Point point) : EngineSystem
    {
        public override int Order => order;

        protected override void FrameStart()
        {
            if (point == Point.Start) owner.Mark();
        }

        // Fixed-update hooks run before the systems' fixed step; fixed-point routines after it fall to the next part.
        protected override void FixedStep() => owner.Add(point == Point.Start ? 0 : 1);

        protected override void Animate() => owner.Add(point == Point.Start ? 2 : 3);

        protected override void Present() => owner.Add(point == Point.Start ? 4 : 5);
    }
}
