using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Raylib;

namespace Bench.Render;

/// <summary>
/// Time marks inside one drawn frame: when the present begins (just before the window's own present system), and
/// when the 3-D pass and the interface pass have finished on the GPU; and the bytes allocated on this thread by the
/// time the 3-D pass begins, ends and the interface pass ends.
/// </summary>
internal sealed class FrameMarks : EngineSystem
{
    public long PresentStart, SceneStart, SceneEnd, InterfaceEnd;
    public long SceneStartBytes, SceneEndBytes, InterfaceEndBytes;
    public override int Order => 999;

    [DllImport("libGL.so.1")]
    private static extern void glFinish();

    public static FrameMarks Attach(Runtime runtime, DesktopWindow window)
    {
        var marks = new FrameMarks();
        runtime.AddSystem(marks);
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

    protected override void Present() => PresentStart = Stopwatch.GetTimestamp();
}
