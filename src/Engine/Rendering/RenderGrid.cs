using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Mesh renderers filed into square cells of the ground plane, each cell with a box around its members, so a view
/// skips whole cells it cannot see. A renderer that moved or whose mesh changed is re-filed before the next query.
/// A cell left empty is taken off the grid and kept for the next new cell, and a cell links its members through the
/// renderers themselves, so people and cars roaming the streets allocate nothing once the grid has warmed up.
/// </summary>
internal sealed class RenderGrid
{
    public const float CellSize = 32f;

    private readonly Dictionary<(int X, int Z), RenderCell> _byKey = new();
    private readonly List<RenderCell> _cells = new();
    private readonly List<MeshRenderer> _moved = new();
    private readonly List<RenderCell> _loosened = new();
    private readonly Stack<RenderCell> _spare = new();

    public IReadOnlyList<RenderCell> Cells => _cells;

    public void Add(MeshRenderer r)
    {
        r.Grid = this;
        File(r);
    }

    public void Remove(MeshRenderer r)
    {
        r.Grid = null;
        if (r.Cell == null) return;
        Loosen(r.Cell);
        r.Cell.Remove(r);
        r.Cell = null;
    }

    /// <summary>Queues a renderer whose world box may have changed; it is re-filed once before the next query.</summary>
    public void Moved(MeshRenderer r)
    {
        if (r.PendingFile) return;
        r.PendingFile = true;
        _moved.Add(r);
    }

    /// <summary>Re-files the moved renderers and shrinks the boxes of cells that lost members.</summary>
    public void Settle()
    {
        for (var i = 0; i < _moved.Count; i++)
        {
            var r = _moved[i];
            r.PendingFile = false;
            if (r.Grid == this) File(r);
        }
        _moved.Clear();
        for (var i = 0; i < _loosened.Count; i++)
        {
            var cell = _loosened[i];
            if (cell.Count > 0) cell.Tighten();
            else Release(cell);
        }
        _loosened.Clear();
    }

    private void Release(RenderCell cell)
    {
        cell.Loose = false;
        _byKey.Remove(cell.Key);
        var last = _cells[^1];
        _cells[cell.Index] = last;
        last.Index = cell.Index;
        _cells.RemoveAt(_cells.Count - 1);
        _spare.Push(cell);
    }

    private void File(MeshRenderer r)
    {
        var bounds = r.Bounds;
        var key = ((int)MathF.Floor(bounds.Center.X / CellSize), (int)MathF.Floor(bounds.Center.Z / CellSize));
        // Most moves stay in their cell: no need to look it up.
        if (r.Cell is { } own && own.Key == key)
        {
            own.Grow(bounds);
            return;
        }
        if (!_byKey.TryGetValue(key, out var cell))
        {
            cell = _spare.Count > 0 ? _spare.Pop() : new RenderCell();
            cell.Key = key;
            cell.Index = _cells.Count;
            _byKey[key] = cell;
            _cells.Add(cell);
        }
        if (r.Cell == cell)
        {
            cell.Grow(bounds);
            return;
        }
        if (r.Cell != null)
        {
            Loosen(r.Cell);
            r.Cell.Remove(r);
        }
        cell.Add(r, bounds);
        r.Cell = cell;
    }

    private void Loosen(RenderCell cell)
    {
        if (cell.Loose) return;
        cell.Loose = true;
        _loosened.Add(cell);
    }
}

/// <summary>One cell of the grid: its renderers, linked through them, and a box that holds all of them (larger only until tightened).</summary>
internal sealed class RenderCell
{
    public MeshRenderer? First;
    public int Count;
    public Bounds Bounds;
    public bool Loose;
    public (int X, int Z) Key;
    /// <summary>Place in the grid's list of cells.</summary>
    public int Index;

    public void Add(MeshRenderer r, in Bounds b)
    {
        r.CellPrevious = null;
        r.CellNext = First;
        if (First != null) First.CellPrevious = r;
        First = r;
        if (++Count == 1) Bounds = b;
        else Bounds.Encapsulate(b);
    }

    public void Grow(in Bounds b) => Bounds.Encapsulate(b);

    public void Remove(MeshRenderer r)
    {
        if (r.CellPrevious != null) r.CellPrevious.CellNext = r.CellNext;
        else First = r.CellNext;
        if (r.CellNext != null) r.CellNext.CellPrevious = r.CellPrevious;
        r.CellPrevious = r.CellNext = null;
        Count--;
    }

    /// <summary>Recomputes the box from the members left.</summary>
    public void Tighten()
    {
        Loose = false;
        if (First == null) return;
        Bounds = First.Bounds;
        for (var r = First.CellNext; r != null; r = r.CellNext) Bounds.Encapsulate(r.Bounds);
    }
}
