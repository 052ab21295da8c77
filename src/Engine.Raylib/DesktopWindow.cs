using Engine.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop backend: a resizable window that draws the runtime's scenes at the end of each frame and feeds
/// device input and sound. The parts of the backend plug in through the Attach partial methods.
/// </summary>
public sealed partial class DesktopWindow : IDisposable
{
    private readonly List<(int Order, Action Draw)> _passes = new();
    private readonly Queue<string> _screenshots = new();
    private Runtime? _runtime;

    /// <param name="multisample">4× multisampling; fixed for the window's life.</param>
    public DesktopWindow(string title, int width = 1280, int height = 720, bool multisample = true)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (multisample) flags |= ConfigFlags.Msaa4xHint;
        SetConfigFlags(flags);
        InitWindow(width, height, title);
        SetExitKey(KeyboardKey.Null);
    }

    public bool CloseRequested => WindowShouldClose();
    public int Width => GetScreenWidth();
    public int Height => GetScreenHeight();

    /// <summary>Registers the backend's systems with a runtime; call once before the first frame.</summary>
    public void Attach(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(new PresentSystem(this));
        AttachInput(runtime);
        AttachRendering(runtime);
        AttachInterface(runtime);
        AttachAudio(runtime);
    }

    partial void AttachInput(Runtime runtime);
    partial void AttachRendering(Runtime runtime);
    partial void AttachInterface(Runtime runtime);
    partial void AttachAudio(Runtime runtime);

    /// <summary>Adds a drawing pass; passes run by order inside the frame (3-D scenes first, then interface, then overlays).</summary>
    public void AddPass(int order, Action draw)
    {
        var i = _passes.Count;
        while (i > 0 && _passes[i - 1].Order > order) i--;
        _passes.Insert(i, (order, draw));
    }

    /// <summary>Writes a PNG of the next drawn frame to <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => _screenshots.Enqueue(path);

    public int PendingScreenshots => _screenshots.Count;

    private void DrawFrame()
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        foreach (var (_, draw) in _passes)
        {
            try { draw(); }
            catch (Exception e) { Log.Exception(e, "drawing"); }
        }
        if (_screenshots.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            while (_screenshots.Count > 0) Capture(_screenshots.Dequeue());
        }
        EndDrawing();
    }

    private static void Capture(string path)
    {
        var image = LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (!ExportImage(image, path)) Log.Error($"Screenshot '{path}' could not be written.");
        }
        finally { UnloadImage(image); }
    }

    public void Dispose()
    {
        if (_runtime != null) DisposeParts();
        CloseWindow();
    }

    partial void DisposeAudio();

    private void DisposeParts()
    {
        DisposeAudio();
        DisposeRendering();
    }

    /// <summary>Draws once per frame, after the frame's simulation work.</summary>
    private sealed class PresentSystem(DesktopWindow window) : EngineSystem
    {
        public override int Order => 1000;
        protected internal override void Present() => window.DrawFrame();
    }
}
