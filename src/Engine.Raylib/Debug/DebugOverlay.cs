/*
 * Registers a draw pass with the window and, while visible, paints debug lines and labelled dots
 * over the picture. Each pass empties two shared lists, has the source refill them, then draws
 * from them. Lines go first, under the camera's own matrices; labels follow in pixel coordinates,
 * so they depend on the line step putting the matrices back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Debug;

/// <summary>
/// Draws a source's world-space lines and labelled points over the main camera's picture, through walls, within a
/// distance of the camera; a key shows and hides it.
/// </summary>
public sealed class DebugOverlay
{
    public const int PassOrder = 200;

    private const int FontSize = 10;

    private readonly Runtime _runtime;
    private readonly IDebugDrawSource _source;
    private readonly Key _toggle;
    private readonly List<DebugLine> _lines = new();
    private readonly List<DebugPoint> _points = new();

    private DebugOverlay(Runtime runtime, IDebugDrawSource source, Key toggle)
    {
        _runtime = runtime;
        _source = source;
        _toggle = toggle;
    }

    public bool Visible { get; set; }

    /// <summary>Lines with both ends farther from the camera than this are left out.</summary>
    public float LineDistance { get; set; } = 300f;

    public float LabelDistance { get; set; } = 120f;

    public static DebugOverlay Attach(DesktopWindow window, Runtime runtime, IDebugDrawSource source, Key toggle = Key.F3)
    {
        var overlay = new DebugOverlay(runtime, source, toggle);
        window.AddPass(PassOrder, overlay.Draw);
        return overlay;
    }

    private void Draw()
    {
        // Read before the visibility test, or a hidden overlay could not be shown again.
        if (Engine.Input.Input.GetKeyDown(_toggle)) Visible = !Visible;
        if (!Visible || _runtime.LoadedScenes.Count == 0 || Camera.Main is not { } camera) return;
        _lines.Clear();
        _points.Clear();
        _source.Collect(_lines, _points);
        var eye = camera.Transform.Position;
        DrawLines(camera, eye);
        DrawLabels(camera, eye);
    }

    private void DrawLines(Camera camera, Vector3 eye)
    {
        // Flushes what is already batched, since batched vertices are drawn with the matrices in
        // force at the flush, not when they were queued.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(ViewMatrices.Projection(camera));
        Rlgl.SetMatrixModelView(ViewMatrices.View(camera));
        // Compared with squared distances, which saves a root per end: 300 becomes 90000.
        var reach = LineDistance * LineDistance;
        foreach (var line in _lines)
        {
            if (Vector3.DistanceSquared(line.From, eye) > reach && Vector3.DistanceSquared(line.To, eye) > reach) continue;
            DrawLine3D(line.From, line.To, SceneRenderer.ToRaylib(line.Color));
        }
        // The lines must leave the batch before the matrices change back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    private void DrawLabels(Camera camera, Vector3 eye)
    {
        var reach = LabelDistance * LabelDistance;
        var height = camera.PixelHeight;
        foreach (var point in _points)
        {
            if (Vector3.DistanceSquared(point.At, eye) > reach) continue;
            var s = camera.WorldToScreenPoint(point.At);
            // A point behind the near plane would still project to some pixel, so it is dropped.
            if (s.Z <= camera.Near) continue;
            var x = (int)s.X;
            // Screen points count up from the bottom, drawing counts down from the top: at height
            // 720, 700 becomes 20.
            var y = height - (int)s.Y;
            var colour = SceneRenderer.ToRaylib(point.Color);
            DrawCircle(x, y, 2.5f, colour);
            DrawText(point.Label, x + 4, y - FontSize / 2, FontSize, colour);
        }
    }
}
