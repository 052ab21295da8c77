using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// Path following for a body that something else moves (the character model). The agent tracks the body on the
/// mesh every frame, keeps the corners from there to its destination, and offers a desired velocity toward the next
/// corner. Paths are solved by <see cref="NavigationSystem"/> within its per-frame budget: a destination set in
/// one frame is answered at the start of the next, and until then the previous path keeps steering.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>How far from the body the mesh is searched when the agent is placed or loses its polygon.</summary>
    public const float SnapRadius = 5f;

    /// <summary>How far (across) the body may stray from its corridor before the path is planned again.</summary>
    public const float CorridorTolerance = 0.5f;

    private const float CorridorHeightTolerance = 2f;
    private const int CorridorLookAhead = 8;
    private const float BrakingDistance = 1f;

    // Room for a path across a city, so the buffers seldom grow while the agent lives.
    private readonly NavPath _path = new(64, 512);
    private NavigationSystem? _system;
    private NavigationMesh? _mesh;
    private int _polygon = -1;
    private int _corridorIndex;
    private Vector3 _pathEnd;
    private Vector3 _destination;
    private bool _hasDestination;
    private bool _corridorLost;
    private Vector3 _desired;
    private float _remaining = float.PositiveInfinity;

    /// <summary>Length of the desired velocity while under way (m/s).</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Within this remaining distance the agent counts as arrived and its desired velocity is zero.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Height of the body's origin above the agent's point on the mesh.</summary>
    public float BaseOffset { get; set; }

    /// <summary>Areas the agent may walk; see <see cref="NavMesh.AreaMask"/>.</summary>
    public int AreaMask { get; set; } = NavMesh.AllAreas;

    /// <summary>While set the path is kept but the desired velocity is zero.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The agent has a place on a mesh.</summary>
    public bool IsOnNavMesh { get; private set; }

    /// <summary>A destination was set and its path is not solved yet.</summary>
    public bool PathPending { get; private set; }

    /// <summary>The agent's point on the mesh, under the body.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>The last destination asked for.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    public bool HasPath => _path.CornerCount > 0;
    public NavPathStatus PathStatus => _path.Status;

    /// <summary>From the agent's point to the end of its path; empty without a path.</summary>
    public ReadOnlySpan<Vector3> Corners => _path.Corners;

    public int GetCorners(Vector3[] results) => _path.GetCorners(results);

    /// <summary>Distance left along the corners; infinite without a path.</summary>
    public float RemainingDistance => HasPath ? _remaining : float.PositiveInfinity;

    /// <summary>Toward the next corner at <see cref="Speed"/>, slowing on the last metre; zero when stopped, arrived or without a path.</summary>
    public Vector3 DesiredVelocity => IsStopped || !IsOnNavMesh ? Vector3.Zero : _desired;

    /// <summary>Asks for a path to <paramref name="target"/>; false when the agent is not enabled on a mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (_system == null || !IsOnNavMesh) return false;
        _destination = target;
        _hasDestination = true;
        PathPending = true;
        _system.Request(this);
        return true;
    }

    /// <summary>Forgets the destination and the path.</summary>
    public void ResetPath()
    {
        _hasDestination = false;
        PathPending = false;
        ClearPath();
    }

    /// <summary>Moves the body and the agent to the mesh point nearest <paramref name="position"/>; the path is planned again.</summary>
    public bool Warp(Vector3 position)
    {
        if (_system == null) return false;
        var mesh = NavMesh.For(Scene);
        if (mesh == null || !mesh.SamplePosition(position, SnapRadius, AreaMask, out var hit)) return false;
        _mesh = mesh;
        PlaceBody(hit);
        ClearPath();
        if (_hasDestination)
        {
            PathPending = true;
            _system.Request(this);
        }
        return true;
    }

    protected internal override void OnEnabled()
    {
        _system = Scene.Runtime.GetSystem<NavigationSystem>();
        _system.Add(this);
        _mesh = NavMesh.For(Scene);
        if (_mesh != null && _mesh.SamplePosition(BodyBase, SnapRadius, AreaMask, out var hit)) PlaceBody(hit);
    }

    protected internal override void OnDisabled()
    {
        _system?.Remove(this);
        _system = null;
        IsOnNavMesh = false;
        ResetPath();
    }

    private Vector3 BodyBase => Transform.Position - new Vector3(0f, BaseOffset, 0f);

    private void PlaceBody(in NavHit hit)
    {
        Transform.Position = hit.Position + new Vector3(0f, BaseOffset, 0f);
        Place(hit);
    }

    private void Place(in NavHit hit)
    {
        IsOnNavMesh = true;
        Position = hit.Position;
        _polygon = hit.Polygon;
    }

    private void ClearPath()
    {
        _path.Clear();
        _corridorIndex = 0;
        _corridorLost = false;
        _desired = Vector3.Zero;
        _remaining = float.PositiveInfinity;
    }

    /// <summary>Follows the body: finds its place in the corridor (or on the mesh) and refreshes the corners.</summary>
    internal void Follow()
    {
        var mesh = NavMesh.For(Scene);
        if (mesh != _mesh)
        {
            _mesh = mesh;
            IsOnNavMesh = false;
            ClearPath();
        }
        if (_mesh == null) return;

        var body = BodyBase;
        var tracking = HasPath && !_corridorLost;
        if (tracking && TrackCorridor(body))
        {
            Steer(body);
            return;
        }
        if (!_mesh.SamplePosition(body, SnapRadius, AreaMask, out var hit))
        {
            IsOnNavMesh = false;
            return;
        }
        var wasOnMesh = IsOnNavMesh;
        Place(hit);
        if (tracking && CorridorWindowIndex(hit.Polygon) is var index and >= 0)
        {
            // Off the mesh's edge beside its own corridor (pressed against a wall): keep the path.
            _corridorIndex = index;
            Steer(body);
            return;
        }
        if (!_hasDestination) return;
        if (HasPath || !wasOnMesh)
        {
            // The body left its corridor (or came back onto the mesh): plan again from where it is.
            _corridorLost = true;
            _desired = Vector3.Zero;
            _system!.Request(this);
        }
    }

    /// <summary>Solves the pending path; called by the system within its budget.</summary>
    internal void Solve()
    {
        if (!_hasDestination || !IsOnNavMesh || _mesh == null)
        {
            PathPending = false;
            return;
        }
        var start = new NavHit { Hit = true, Position = Position, Polygon = _polygon, Area = _mesh.PolygonArea(_polygon) };
        ClearPath();
        PathPending = false;
        if (!_mesh.CalculatePath(start, _destination, AreaMask, _path)) return;
        _pathEnd = _path.Corners[^1];
        Steer(BodyBase);
    }

    private bool TrackCorridor(Vector3 body)
    {
        var corridor = _path.Polygons;
        var (from, to) = CorridorWindow();
        var bestIndex = -1;
        var bestD = float.PositiveInfinity;
        var bestPoint = body;
        for (var i = from; i <= to; i++)
        {
            var point = _mesh!.ClosestPoint(corridor[i], body);
            var d = Vector3.DistanceSquared(point, body);
            if (d > bestD) continue;
            bestD = d;
            bestIndex = i;
            bestPoint = point;
        }
        if (bestIndex < 0 || NavGeometry.DistanceXz(bestPoint, body) > CorridorTolerance ||
            MathF.Abs(bestPoint.Y - body.Y) > CorridorHeightTolerance)
            return false;
        _corridorIndex = bestIndex;
        _polygon = corridor[bestIndex];
        Position = bestPoint;
        return true;
    }

    private (int From, int To) CorridorWindow() =>
        (Math.Max(0, _corridorIndex - 1), Math.Min(_path.PolygonCount - 1, _corridorIndex + CorridorLookAhead));

    private int CorridorWindowIndex(int polygon)
    {
        var (from, to) = CorridorWindow();
        for (var i = from; i <= to; i++)
            if (_path.Polygons[i] == polygon) return i;
        return -1;
    }

    /// <summary>Corners from the agent's point; the desired velocity heads from the body itself, so a body that drifted comes back.</summary>
    private void Steer(Vector3 body)
    {
        Funnel.Pull(_mesh!, _path.Polygons[_corridorIndex..], Position, _pathEnd, _path);
        _remaining = _path.Length;
        _desired = Vector3.Zero;
        if (_remaining <= StoppingDistance) return;
        var corners = _path.Corners;
        for (var i = 1; i < corners.Length; i++)
        {
            var toCorner = new Vector3(corners[i].X - body.X, corners[i].Y - Position.Y, corners[i].Z - body.Z);
            var length = toCorner.Length();
            if (length < 1e-3f) continue;
            var speed = Speed;
            if (i == corners.Length - 1) speed *= MathF.Min(1f, (_remaining - StoppingDistance) / BrakingDistance);
            _desired = toCorner * (speed / length);
            return;
        }
    }
}
