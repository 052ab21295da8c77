using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A vertex of the interface: screen pixels (y up), texture coordinates (v down) and colour.</summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 Uv, Color Color);

public enum UIDrawKind { Triangles, Text }

/// <summary>
/// One drawing step, inside <see cref="Bounds"/> (screen pixels, before clipping). Triangles: <see cref="VertexCount"/> vertices from <see cref="FirstVertex"/>, three per
/// triangle, with a texture (none = plain colour). Text: characters of <see cref="Text"/> laid out from x = 0
/// along a baseline-free line whose top is y = 0 in text space (x right, y down, canvas units), placed by
/// <see cref="TextTransform"/> onto the screen (pixels, y up).
/// </summary>
public struct UIDrawCommand
{
    public UIDrawKind Kind;
    public Texture? Texture;
    public RenderTexture? RenderTexture;
    public int FirstVertex;
    public int VertexCount;
    public bool Clipped;
    public Rect Clip;
    public Rect Bounds;

    public string Text;
    public int TextStart;
    public int TextLength;
    public Font Font;
    public float FontSize;
    public Color Color;
    public Matrix3x2 TextTransform;
}

/// <summary>
/// The interface of a frame as a flat list of drawing steps in painting order, rebuilt by
/// <see cref="UISystem.Build"/>; the backend only replays it, in <see cref="DrawOrder"/>. Buffers are kept between frames.
/// </summary>
public sealed class UIDrawList
{
    /// <summary>How far glyphs may reach past a line's advance box, in font sizes (accents, descenders, padding).</summary>
    private const float InkMargin = 0.5f;

    private UIVertex[] _vertices = new UIVertex[1024];
    private UIDrawCommand[] _commands = new UIDrawCommand[256];
    private readonly UIBatcher _batcher = new();

    public int VertexCount { get; private set; }
    public int CommandCount { get; private set; }
    public ReadOnlySpan<UIVertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<UIDrawCommand> Commands => _commands.AsSpan(0, CommandCount);

    /// <summary>
    /// The indices of the steps to draw, in the order to draw them: those of one texture and clip side by side wherever
    /// nothing drawn between them overlaps, so the backend draws each run in one call and the picture is the painting
    /// order's; steps that cannot reach a pixel are left out.
    /// </summary>
    public ReadOnlySpan<int> DrawOrder => _batcher.Order;

    /// <summary>
    /// An opaque plain image over the whole screen was drawn: the steps painted before it were dropped, nothing drawn
    /// under the interface this frame (the 3-D view) can show, and the image itself is the screen cleared to
    /// <see cref="CoverColor"/> before the steps (a clear fills faster than a quad).
    /// </summary>
    public bool CoversScreen { get; private set; }

    public Color CoverColor { get; private set; }

    /// <summary>The screen when opaque images may drop what they hide (<see cref="UISystem.HideCovered"/>), else empty.</summary>
    internal Rect CoverArea;

    internal bool Clipped;
    internal Rect Clip;

    /// <summary>Triangles are cut along the ellipse inside <see cref="RoundClip"/> (a round mask).</summary>
    internal bool RoundClipped;
    internal Rect RoundClip;

    public void Clear()
    {
        VertexCount = 0;
        CommandCount = 0;
        CoversScreen = false;
        _batcher.Clear();
    }

    /// <summary>Drops every step so far: the screen is cleared to <paramref name="color"/> (opaque) before what comes next.</summary>
    internal void Cover(Color color)
    {
        VertexCount = 0;
        CommandCount = 0;
        CoversScreen = true;
        CoverColor = color;
    }

    /// <summary>Works out <see cref="DrawOrder"/> for a screen of <paramref name="screen"/> pixels; with <paramref name="batch"/> false it is the painting order.</summary>
    public void Order(Vector2 screen, bool batch = true) => _batcher.Run(Commands, new Rect(0f, 0f, screen.X, screen.Y), batch);

    /// <summary>Adds one triangle, merged into the last step when it uses the same texture and clip.</summary>
    public void AddTriangle(Texture? texture, RenderTexture? renderTexture, in UIVertex a, in UIVertex b, in UIVertex c)
    {
        if (RoundClipped)
        {
            var center = RoundClip.Center;
            var radii = RoundClip.Size * 0.5f;
            if (!EllipseClip.Holds(center, radii, a, b, c))
            {
                AddCut(texture, renderTexture, center, radii, a, b, c);
                return;
            }
        }
        Add(texture, renderTexture, a, b, c);
    }

    private void AddCut(Texture? texture, RenderTexture? renderTexture, Vector2 center, Vector2 radii,
        in UIVertex a, in UIVertex b, in UIVertex c)
    {
        Span<UIVertex> polygon = stackalloc UIVertex[EllipseClip.MaxCorners];
        Span<UIVertex> scratch = stackalloc UIVertex[EllipseClip.MaxCorners];
        var count = EllipseClip.Cut(center, radii, a, b, c, polygon, scratch);
        for (var i = 1; i + 1 < count; i++) Add(texture, renderTexture, polygon[0], polygon[i], polygon[i + 1]);
    }

    private void Add(Texture? texture, RenderTexture? renderTexture, in UIVertex a, in UIVertex b, in UIVertex c)
    {
        ref var cmd = ref TriangleCommand(texture, renderTexture);
        EnsureVertices(3);
        _vertices[VertexCount++] = a;
        _vertices[VertexCount++] = b;
        _vertices[VertexCount++] = c;
        var min = Vector2.Min(Vector2.Min(a.Position, b.Position), c.Position);
        var max = Vector2.Max(Vector2.Max(a.Position, b.Position), c.Position);
        if (cmd.VertexCount > 0)
        {
            min = Vector2.Min(min, cmd.Bounds.Min);
            max = Vector2.Max(max, cmd.Bounds.Max);
        }
        cmd.Bounds = Rect.FromMinMax(min, max);
        cmd.VertexCount += 3;
    }

    /// <summary>Adds a quad given bottom-left, top-left, top-right, bottom-right corners.</summary>
    public void AddQuad(Texture? texture, RenderTexture? renderTexture, in UIVertex bl, in UIVertex tl, in UIVertex tr, in UIVertex br)
    {
        AddTriangle(texture, renderTexture, bl, tl, tr);
        AddTriangle(texture, renderTexture, bl, tr, br);
    }

    /// <summary>Adds a line of <paramref name="width"/> (text space) drawn through <paramref name="transform"/>.</summary>
    public void AddText(string text, int start, int length, float width, Font font, float size, Color color, Matrix3x2 transform)
    {
        EnsureCommands();
        var ink = size * InkMargin;
        var bottom = TextMetrics.Measurer.LineHeight(font, size) + ink;
        Span<Vector3> corners =
        [
            Corner(-ink, -ink, transform), Corner(width + ink, -ink, transform),
            Corner(width + ink, bottom, transform), Corner(-ink, bottom, transform),
        ];
        _commands[CommandCount++] = new UIDrawCommand
        {
            Kind = UIDrawKind.Text, Text = text, TextStart = start, TextLength = length, Font = font, FontSize = size,
            Color = color, TextTransform = transform, Clipped = Clipped, Clip = Clip,
            Bounds = Rect.Around(corners),
        };
    }

    private static Vector3 Corner(float x, float y, in Matrix3x2 transform) => new(Vector2.Transform(new Vector2(x, y), transform), 0f);

    private ref UIDrawCommand TriangleCommand(Texture? texture, RenderTexture? renderTexture)
    {
        if (CommandCount > 0)
        {
            ref var last = ref _commands[CommandCount - 1];
            if (last.Kind == UIDrawKind.Triangles && last.Texture == texture && last.RenderTexture == renderTexture
                && last.Clipped == Clipped && (!Clipped || last.Clip == Clip))
                return ref last;
        }
        EnsureCommands();
        _commands[CommandCount] = new UIDrawCommand
        {
            Kind = UIDrawKind.Triangles, Texture = texture, RenderTexture = renderTexture, FirstVertex = VertexCount,
            Clipped = Clipped, Clip = Clip, Text = "", Font = Font.Default,
        };
        return ref _commands[CommandCount++];
    }

    private void EnsureVertices(int more)
    {
        if (VertexCount + more > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
    }

    private void EnsureCommands()
    {
        if (CommandCount == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
    }
}
