using System.Numerics;

namespace Engine.Navigation.Building;

/// <summary>
/// Turns a list of possibly overlapping convex polygons into non-overlapping ones: a polygon added later keeps the
/// overlap and cuts earlier polygons that lie within the step height of it. Polygons further apart in height
/// (a bridge over a road, two floors) are left alone.
/// </summary>
internal sealed class OverlapResolver
{
    private const float CellSize = 16f;

    private readonly float _step;
    private readonly List<Piece> _pieces = new();
    private readonly Dictionary<(int, int), List<int>> _cells = new();
    private readonly List<int> _candidates = new();
    private readonly HashSet<int> _seen = new();
    private readonly List<Vector3[]> _cut = new();
    private readonly List<Vector3> _scratchA = new(), _scratchB = new();

    public OverlapResolver(float stepHeight) => _step = stepHeight;

    public void Add(Piece piece)
    {
        Gather(piece);
        foreach (var index in _candidates)
        {
            var other = _pieces[index];
            if (!other.MayOverlap(piece, _step)) continue;
            if (ConvexClip.OverlapArea(other.Vertices, piece.Vertices, _scratchA, _scratchB) <= ConvexClip.MinArea) continue;
            other.Removed = true;
            _cut.Clear();
            ConvexClip.Subtract(other.Vertices, piece.Vertices, _cut);
            foreach (var part in _cut) Insert(new Piece(part, other.Area));
        }
        Insert(piece);
    }

    /// <summary>The pieces left once every polygon is added, in the order they were made.</summary>
    public IEnumerable<Piece> Result
    {
        get
        {
            foreach (var p in _pieces)
                if (!p.Removed) yield return p;
        }
    }

    private void Gather(Piece piece)
    {
        _candidates.Clear();
        _seen.Clear();
        var (x0, z0, x1, z1) = CellRange(piece);
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
        {
            if (!_cells.TryGetValue((x, z), out var list)) continue;
            foreach (var i in list)
                if (!_pieces[i].Removed && _seen.Add(i)) _candidates.Add(i);
        }
    }

    private void Insert(Piece piece)
    {
        var index = _pieces.Count;
        _pieces.Add(piece);
        var (x0, z0, x1, z1) = CellRange(piece);
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
        {
            if (!_cells.TryGetValue((x, z), out var list)) _cells[(x, z)] = list = new List<int>();
            list.Add(index);
        }
    }

    private static (int, int, int, int) CellRange(Piece p) => (
        (int)MathF.Floor(p.Min.X / CellSize), (int)MathF.Floor(p.Min.Z / CellSize),
        (int)MathF.Floor(p.Max.X / CellSize), (int)MathF.Floor(p.Max.Z / CellSize));
}
