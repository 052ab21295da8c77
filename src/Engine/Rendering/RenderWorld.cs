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
            var members = cell.Members;
            if (members.Count == 0 || cell.Bounds.SqrDistance(eye) > reach * reach || !frustum.Intersects(cell.Bounds)) continue;
            for (var i = 0; i < members.Count; i++)
                if (camera.CanSee(members[i], frustum, eye)) into.Add(members[i]);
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
            if (cell.Members.Count == 0 || cell.Bounds.SqrDistance(point) > reach * reach) continue;
            for (var i = 0; i < cell.Members.Count; i++) into.Add(cell.Members[i]);
        }
        into.AddRange(_loose);
    }

    /// <summary>Grows with each visibility pass; a renderer seen in the pass carries its value.</summary>
    internal int VisibilityStamp = 1;

    internal void StaticChanged(Renderer r) => _staticChanges.Add(r);

    internal void Add(Camera c)
    {
        if (c.WorldIndex >= 0) return;
        c.WorldIndex = _cameras.Count;
        _cameras.Add(c);
    }

    internal void Remove(Camera c)
    {
        if (c.WorldIndex < 0) return;
        _cameras.RemoveAt(c.WorldIndex);
        for (var i = c.WorldIndex; i < _cameras.Count; i++) _cameras[i].WorldIndex = i;
        c.WorldIndex = -1;
    }

    internal void Add(Light l)
    {
        if (l.WorldIndex >= 0) return;
        l.WorldIndex = _lights.Count;
        _lights.Add(l);
    }

    internal void Remove(Light l)
    {
        if (l.WorldIndex < 0) return;
        _lights.RemoveAt(l.WorldIndex);
        for (var i = l.WorldIndex; i < _lights.Count; i++) _lights[i].WorldIndex = i;
        l.WorldIndex = -1;
    }

    internal void Add(InteriorVolume v)
    {
        if (v.WorldIndex >= 0) return;
        v.WorldIndex = _interiors.Count;
        _interiors.Add(v);
    }

    internal void Remove(InteriorVolume v)
    {
        if (v.WorldIndex < 0) return;
        _interiors.RemoveAt(v.WorldIndex);
        for (var i = v.WorldIndex; i < _interiors.Count; i++) _interiors[i].WorldIndex = i;
        v.WorldIndex = -1;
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
