/*
 * Turns the interface's finished drawing list into Raylib calls, once per interface pass. Draw
 * walks the commands in the list's draw order, switches the scissor rectangle where the clip
 * changes, and sends each command to Text or Triangles. Interface coordinates have their origin at
 * the bottom left and Raylib's at the top left, so clips, vertices and text are each flipped with
 * the screen height. Textures come from the cache, from a camera's target through the lookup, or
 * from the font atlas.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Finds the GPU picture a camera drew into an engine render texture.</summary>
internal delegate bool RenderTargetLookup(Engine.Rendering.RenderTexture texture, out Texture2D picture);

/// <summary>Replays the interface's drawing list with Raylib: triangles through the immediate batch, text glyph by glyph.</summary>
internal sealed unsafe class InterfaceRenderer
{
    /// <summary>
    /// Whole triangles only, so none is split between two batches.
    /// </summary>
    private const int BatchVertices = 3000; // a multiple of 3
    private readonly TextureCache _textures = new();
    private readonly RaylibFonts _fonts = new();
    private readonly RenderTargetLookup _targets;

    public InterfaceRenderer(RenderTargetLookup targets) => _targets = targets;

    /// <summary>
    /// Also serves as the engine's text measurer, so layout and drawing use the same glyph
    /// advances.
    /// </summary>
    public RaylibFonts Fonts => _fonts;

    /// <summary>Draw calls the last <see cref="Draw"/> sent: one per run of a texture, and again after each clip change.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Texture id of the run being counted; 0 means no run, so the next draw counts again.
    /// </summary>
    private uint _drawnTexture;

    public void Draw(UIDrawList list)
    {
        var height = GetScreenHeight();
        // Sends out geometry still waiting in the batch before the state changes below, since a
        // batch is drawn with the state in force when it is flushed.
        Rlgl.DrawRenderBatchActive();
        if (list.CoversScreen)
        {
            var (r, g, b, a) = list.CoverColor.ToBytes();
            ClearBackground(new Color(r, g, b, a));
        }
        // Flipping y reverses a triangle's winding, so culling would drop faces that should show.
        Rlgl.DisableBackfaceCulling();
        var vertices = list.Vertices;
        var scissor = false;
        Engine.UI.Rect current = default;
        DrawCalls = 0;
        _drawnTexture = 0;
        var commands = list.Commands;
        foreach (var index in list.DrawOrder)
        {
            ref readonly var cmd = ref commands[index];
            // The scissor is touched only when the clip really differs, which keeps neighbouring
            // commands in one batch. The top edge is flipped: at height 720, a clip with YMax 150
            // starts at row 570.
            if (cmd.Clipped != scissor || (cmd.Clipped && cmd.Clip != current))
            {
                if (scissor) EndScissorMode();
                _drawnTexture = 0;
                scissor = cmd.Clipped;
                current = cmd.Clip;
                if (scissor)
                    BeginScissorMode((int)MathF.Floor(current.X), (int)MathF.Floor(height - current.YMax),
                        (int)MathF.Ceiling(current.Width), (int)MathF.Ceiling(current.Height));
            }
            if (cmd.Kind == UIDrawKind.Text) Text(cmd, height);
            else Triangles(cmd, vertices.Slice(cmd.FirstVertex, cmd.VertexCount), height);
        }
        if (scissor) EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Triangles(in UIDrawCommand cmd, ReadOnlySpan<UIVertex> vertices, int height)
    {
        uint texture;
        var flipV = false;
        if (cmd.RenderTexture != null)
        {
            // A camera that has not drawn yet has no picture: the command is skipped and not
            // counted.
            if (!_targets(cmd.RenderTexture, out var picture)) return;
            texture = picture.Id;
            flipV = true;
        }
        else texture = cmd.Texture != null ? _textures.Get(cmd.Texture).Id : Rlgl.GetTextureIdDefault();
        CountDraw(texture);

        // Quads mode keeps the texture bound across the batch; each triangle is a quad with its last corner twice.
        for (var start = 0; start < vertices.Length; start += BatchVertices)
        {
            var count = Math.Min(BatchVertices, vertices.Length - start);
            // Makes room before Begin, so the batch is not flushed halfway: 3000 vertices are 1000
            // triangles, sent as 4000 quad corners.
            Rlgl.CheckRenderBatchLimit(count / 3 * 4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin((int)DrawMode.Quads);
            for (var i = start; i < start + count; i++)
            {
                Vertex(vertices[i], height, flipV);
                // Corners a, b, c go out as a, b, c, c.
                if ((i - start) % 3 == 2) Vertex(vertices[i], height, flipV);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    /// <summary>Counts a draw call whenever the texture changes, as the immediate batch then starts a new one.</summary>
    private void CountDraw(uint texture)
    {
        if (texture == _drawnTexture) return;
        _drawnTexture = texture;
        DrawCalls++;
    }

    private static void Vertex(in UIVertex v, int height, bool flipV)
    {
        var (r, g, b, a) = v.Color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(v.Uv.X, flipV ? 1f - v.Uv.Y : v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, height - v.Position.Y);
    }

    private void Text(in UIDrawCommand cmd, int height)
    {
        var font = _fonts.For(cmd.Font);
        CountDraw(font.Texture.Id);
        // Applies the text's own transform first, then y becomes height - y.
        var m = cmd.TextTransform * new Matrix3x2(1f, 0f, 0f, -1f, 0f, height);
        // Column-major layout, as OpenGL expects, with the translation in elements 12 and 13.
        var gl = stackalloc float[16] { m.M11, m.M12, 0f, 0f, m.M21, m.M22, 0f, 0f, 0f, 0f, 1f, 0f, m.M31, m.M32, 0f, 1f };
        var (r, g, b, a) = cmd.Color.ToBytes();
        var tint = new Color(r, g, b, a);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(gl);
        var x = 0f;
        var end = cmd.TextStart + cmd.TextLength;
        for (var i = cmd.TextStart; i < end; i++)
        {
            var c = cmd.Text[i];
            // A space draws nothing but still moves the pen below.
            if (c != ' ') DrawTextCodepoint(font, c, new Vector2(x, 0f), cmd.FontSize, tint);
            x += _fonts.Advance(cmd.Font, c, cmd.FontSize);
        }
        Rlgl.PopMatrix();
    }
}
