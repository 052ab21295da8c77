namespace Engine.UI;

/// <summary>
/// Orders a frame's drawing steps so that steps of one texture and clip follow each other: each step joins the
/// nearest earlier run of its kind unless it overlaps a step drawn after that run. Steps that overlap keep their
/// order and the others touch disjoint pixels, so the picture is the same as in painting order. Steps wholly outside
/// their clip or the screen are left out.
/// </summary>
internal sealed class UIBatcher
{
    /// <summary>Pixels added around each step's box: the scissor's rounding to whole pixels and the rasteriser's snapping.</summary>
    private const float Margin = 2f;

    private int[] _order = new int[256];
    private int[] _next = new int[256];
    private int[] _first = new int[256];
    private int[] _last = new int[256];
    private Rect[] _reach = new Rect[256];
    private int _count;

    public ReadOnlySpan<int> Order => _order.AsSpan(0, _count);

    public void Clear() => _count = 0;

    public void Run(ReadOnlySpan<UIDrawCommand> commands, Rect screen, bool batch)
    {
        Grow(commands.Length);
        _count = 0;
        if (!batch)
        {
            for (var i = 0; i < commands.Length; i++) _order[_count++] = i;
            return;
        }
        var runs = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            _reach[i] = Reach(commands[i]);
            if (_reach[i].Width <= 0f || _reach[i].Height <= 0f || !Meets(_reach[i], screen)) continue;
            _next[i] = -1;
            var join = -1;
            for (var r = runs - 1; r >= 0; r--)
            {
                if (SameState(commands[_first[r]], commands[i])) { join = r; break; }
                if (Overlaps(r, _reach[i])) break;
            }
            if (join >= 0)
            {
                _next[_last[join]] = i;
                _last[join] = i;
            }
            else
            {
                _first[runs] = _last[runs] = i;
                runs++;
            }
        }
        for (var r = 0; r < runs; r++)
            for (var i = _first[r]; i >= 0; i = _next[i]) _order[_count++] = i;
    }

    private bool Overlaps(int run, Rect reach)
    {
        for (var i = _first[run]; i >= 0; i = _next[i])
            if (Meets(_reach[i], reach)) return true;
        return false;
    }

    private static bool Meets(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>The step's box with the margin, cut to its clip (with the margin) when it has one.</summary>
    private static Rect Reach(in UIDrawCommand cmd)
    {
        var box = Grown(cmd.Bounds);
        return cmd.Clipped ? box.Intersect(Grown(cmd.Clip)) : box;
    }

    private static Rect Grown(Rect r) => new(r.X - Margin, r.Y - Margin, r.Width + 2f * Margin, r.Height + 2f * Margin);

    /// <summary>Whether two steps draw with the same texture and clip, so the backend can send them as one.</summary>
    private static bool SameState(in UIDrawCommand a, in UIDrawCommand b)
    {
        if (a.Kind != b.Kind || a.Clipped != b.Clipped || (a.Clipped && a.Clip != b.Clip)) return false;
        return a.Kind == UIDrawKind.Text
            ? a.Font == b.Font
            : a.Texture == b.Texture && a.RenderTexture == b.RenderTexture;
    }

    private void Grow(int count)
    {
        if (count <= _order.Length) return;
        var size = Math.Max(count, _order.Length * 2);
        Array.Resize(ref _order, size);
        Array.Resize(ref _next, size);
        Array.Resize(ref _first, size);
        Array.Resize(ref _last, size);
        Array.Resize(ref _reach, size);
    }
}
