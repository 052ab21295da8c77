using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Raylib;

namespace Bench.Render;

/// <summary>
/// Time marks inside one frame: the simulation's steps (input, the fixed steps split into their hooks and the
/// physics, updates and routines, animation with its after-animation hooks and inverse kinematics, the late hooks and destroys, the engine's own preparing of the present),
/// when the present begins (just before the window's own present system), when the interface's drawing list is
/// built (before the 3-D pass), and when the 3-D pass and the interface pass have finished on the GPU; and the bytes
/// allocated on this thread by the time drawing begins, the 3-D pass begins and ends, and the interface pass ends.
/// </summary>
internal sealed class FrameMarks
{
    public long FrameStart, InputEnd, FixedEnd, UpdatesEnd, AnimationEnd, LateEnd, PresentStart, InterfaceStart, SceneStart, SceneEnd, InterfaceEnd;
    public long DrawStartBytes, SceneStartBytes, SceneEndBytes, InterfaceEndBytes;
    /// <summary>Ticks of this frame's fixed steps spent in the fixed-update hooks and in the physics, and their count.</summary>
    public long FixedHooks, Physics;
    public int FixedSteps;
    private long _stepStart;

    [DllImport("libGL.so.1")]
    private static extern void glFinish();

    public static FrameMarks Attach(Runtime runtime, DesktopWindow window)
    {
        var marks = new FrameMarks();
        runtime.AddSystem(new First(marks));
        runtime.AddSystem(new Last(marks));
        window.AddPass(DesktopWindow.InterfaceBuildPass - 1, () =>
        {
            marks.DrawStartBytes = GC.GetAllocatedBytesForCurrentThread();
            marks.InterfaceStart = Stopwatch.GetTimestamp();
        });
        window.AddPass(-1000, () =>
        {
            marks.SceneStartBytes = GC.GetAllocatedBytesForCurrentThread();
            marks.SceneStart = Stopwatch.GetTimestamp();
        });
        window.AddPass(50, () =>
        {
            glFinish();
            marks.SceneEnd = Stopwatch.GetTimestamp();
            marks.SceneEndBytes = GC.GetAllocatedBytesForCurrentThread();
        });
        window.AddPass(10_000, () =>
        {
            glFinish();
            marks.InterfaceEnd = Stopwatch.GetTimestamp();
            marks.InterfaceEndBytes = GC.GetAllocatedBytesForCurrentThread();
        });
        return marks;
    }

    /// <summary>The interface's share of the frame: building its drawing list and drawing it.</summary>
    public double InterfaceMs => InterfaceBuildMs + Stopwatch.GetElapsedTime(SceneEnd, InterfaceEnd).TotalMilliseconds;

    /// <summary>Building the interface's drawing list.</summary>
    public double InterfaceBuildMs => Stopwatch.GetElapsedTime(InterfaceStart, SceneStart).TotalMilliseconds;

    /// <summary>Runs before every other system at each point of the frame.</summary>
    private sealed class First(FrameMarks m) : EngineSystem
    {
        public override int Order => -10_000;

        protected override void FrameStart()
        {
            m.FrameStart = Stopwatch.GetTimestamp();
            m.FixedHooks = m.Physics = 0;
            m.FixedSteps = 0;
        }

        protected override void FixedStep()
        {
            var now = Stopwatch.GetTimestamp();
            m.FixedHooks += now - m._stepStart;
            m._stepStart = now;
        }

        protected override void Animate() => m.UpdatesEnd = Stopwatch.GetTimestamp();
        protected override void Present() => m.LateEnd = Stopwatch.GetTimestamp();
    }

    /// <summary>Runs after every other system at each point of the frame but the window's present.</summary>
    private sealed class Last(FrameMarks m) : EngineSystem
    {
        public override int Order => 999;

        protected override void FrameStart() => m.InputEnd = m.FixedEnd = m._stepStart = Stopwatch.GetTimestamp();

        protected override void FixedStep()
        {
            var now = Stopwatch.GetTimestamp();
            m.Physics += now - m._stepStart;
            m.FixedSteps++;
            m.FixedEnd = m._stepStart = now;
        }

        protected override void SolveIK() => m.AnimationEnd = Stopwatch.GetTimestamp();
        protected override void Present() => m.PresentStart = Stopwatch.GetTimestamp();
    }
}
