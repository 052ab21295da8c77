using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A scene's enabled renderers, cameras and lights (a scene service). Static renderers that came, went or changed
/// material are queued in <see cref="StaticChanges"/> for the backend to re-merge their chunks.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Renderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<InteriorVolume> _interiors = new();
    private readonly List<Renderer> _staticChanges = new();
    private readonly RenderGrid _grid = new();
    // Renderers whose box changes without their transform moving (particles, lines, trails, sprites): tested one by one.
    private readonly List<Renderer> _loose = new();

    public RenderWorld() => Runtime.CurrentOrNull?.GetSystem<RenderSystem>();

    public IReadOnlyList<Renderer> Renderers => _renderers;
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<InteriorVolume> Interiors => _interiors;

    /// <summary>Static renderers whose merged chunk must be rebuilt; the backend empties it.</summary>
    public List<Renderer> StaticChanges => _staticChanges;

    internal void Add(Renderer r)
    {
        if (r.WorldIndex >= 0) return;
        r.WorldIndex = _renderers.Count;
        _renderers.Add(r);
        r.ListedIn = this;
        if (r is MeshRenderer m) m.JoinGrid(_grid);
        else
        {
            r.LooseIndex = _loose.Count;
            _loose.Add(r);
        }
        if (r.IsStatic) _staticChanges.Add(r);
    }

    internal void Remove(Renderer r)
    {
        var i = r.WorldIndex;
        if (i < 0) return;
        var last = _renderers[^1];
        _renderers[i] = last;
        last.WorldIndex = i;
        _renderers.RemoveAt(_renderers.Count - 1);
        r.WorldIndex = -1;
        r.ListedIn = null;
        if (r is MeshRenderer m) m.LeaveGrid();
        else
        {
            var lastLoose = _loose[^1];
            _loose[r.LooseIndex] = lastLoose;
            lastLoose.LooseIndex = r.LooseIndex;
            _loose.RemoveAt(_loose.Count - 1);
            r.LooseIndex = -1;
        }
        if (r.IsStatic) _staticChanges.Add(r);
    }

    /// <summary>Adds to <paramref name="into"/> every listed renderer <paramref name="camera"/> sees from <paramref name="eye"/>.</summary>
    public void Visit(Camera camera, in Frustum frustum, Vector3 eye, List<Renderer> into)
    {
        _grid.Settle();
        var reach = camera.MaxCullDistance();
        var cells = _grid.Cells;
        for (var c = 0; c < cells.Count; c++)
        {
            var cell = cells[c];
            if (cell.Count == 0 || cell.Bounds.SqrDistance(eye) > reach * reach || !frustum.Intersects(cell.Bounds)) continue;
            for (var r = cell.First; r != null; r = r.CellNext)
                if (camera.CanSee(r, frustum, eye)) into.Add(r);
        }
        for (var i = 0; i < _loose.Count; i++)
            if (camera.CanSee(_loose[i], frustum, eye)) into.Add(_loose[i]);
    }

    /// <summary>Adds to <paramref name="into"/> every listed renderer whose box may come within <paramref name="reach"/> of <paramref name="point"/>.</summary>
    public void VisitNear(Vector3 point, float reach, List<Renderer> into)
    {
        _grid.Settle();
        var cells = _grid.Cells;
        for (var c = 0; c < cells.Count; c++)
        {
            var cell = cells[c];
            if (cell.Count == 0 || cell.Bounds.SqrDistance(point) > reach * reach) continue;
            for (var r = cell.First; r != null; r = r.CellNext) into.Add(r);
        }
        into.AddRange(_loose);
    }

    /// <summary>Grows with each visibility pass; a renderer seen in the pass carries its value.</summary>
    internal int VisibilityStamp = 1;

    internal void StaticChanged(Renderer r) => _staticChanges.Add(r);

    internal void Add(Camera c) => Join(_cameras, c);
    internal void Remove(Camera c) => Leave(_cameras, c);
    internal void Add(Light l) => Join(_lights, l);
    internal void Remove(Light l) => Leave(_lights, l);
    internal void Add(InteriorVolume v) => Join(_interiors, v);
    internal void Remove(InteriorVolume v) => Leave(_interiors, v);

    private static void Join<T>(List<T> list, T member) where T : class, IRenderWorldMember
    {
        if (member.WorldIndex >= 0) return;
        member.WorldIndex = list.Count;
        list.Add(member);
    }

    private static void Leave<T>(List<T> list, T member) where T : class, IRenderWorldMember
    {
        if (member.WorldIndex < 0) return;
        list.RemoveAt(member.WorldIndex);
        for (var i = member.WorldIndex; i < list.Count; i++) list[i].WorldIndex = i;
        member.WorldIndex = -1;
    }

    /// <summary>The interior nearest <paramref name="eye"/>, the one around it first; none when there is none.</summary>
    public InteriorVolume? NearestInterior(Vector3 eye)
    {
        InteriorVolume? best = null;
        var bestD = float.PositiveInfinity;
        foreach (var v in _interiors)
        {
            var d = v.Bounds.SqrDistance(eye);
            if (d >= bestD) continue;
            best = v;
            bestD = d;
        }
        return best;
    }

    /// <summary>Whether a renderer is currently listed (enabled and active).</summary>
    public bool Contains(Renderer r) => r.WorldIndex >= 0 && r.WorldIndex < _renderers.Count && _renderers[r.WorldIndex] == r;
}
