using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;
using Ostrel.Content.City;

namespace Ostrel;

/// <summary>
/// The route ribbon: a flat strip along the road path from <see cref="point"/> to <see cref="target"/>, rebuilt every
/// frame. Its vertices are world positions, so its object stays at the origin without rotation or scale.
/// </summary>
public sealed class CarLine : Component, IUpdate
{
    /// <summary>Where the ribbon leads; none is no route.</summary>
    public Transform? target;

    /// <summary>Where the ribbon starts.</summary>
    public CarNavMesh? point;

    /// <summary>Ribbon width in metres.</summary>
    public float width = 1f;

    /// <summary>How far off the road the route's ends may lie.</summary>
    public const float RoadReach = 14f;

    private readonly NavPath path = new(64, 256);
    private Mesh? _mesh;
    private Vector3[] _positions = [];
    private Color[] _colors = [];
    private Vector2[] _uv = [];
    private int[] _indices = [];

    protected override void OnCreated() => _mesh = GetComponent<MeshRenderer>()?.Mesh;

    public void Update()
    {
        if (target == null || point == null) return;
        var mesh = NavMesh.For(Scene);
        var found = mesh != null && OnRoad(mesh, point.Transform.Position, out var from) && OnRoad(mesh, target.Position, out var to) &&
            mesh.CalculatePath(from, to, NavAreas.RoadMask, path);
        point.setDest = !found;
        Build(path.Corners);
    }

    /// <summary>
    /// The road nearest <paramref name="p"/> within <see cref="RoadReach"/>: the hero starts on a sidewalk and a
    /// target may stand back from the street (the theft garage's floor is 11.5 m from the carriageway).
    /// </summary>
    private static bool OnRoad(NavigationMesh mesh, Vector3 p, out Vector3 road)
    {
        var hit = mesh.SamplePosition(p, RoadReach, NavAreas.RoadMask, out var at);
        road = at.Position;
        return hit;
    }

    /// <summary>Ends the route and empties the ribbon.</summary>
    public void Clear()
    {
        _mesh?.Clear();
        target = null;
        if (point != null) point.car = null;
    }

    /// <summary>Lays the ribbon along corners <paramref name="c"/>; under two corners the last ribbon stays.</summary>
    internal void Build(ReadOnlySpan<Vector3> c)
    {
        var n = c.Length;
        if (n < 2) return;
        if (_positions.Length != 2 * n)
        {
            _positions = new Vector3[2 * n];
            _colors = new Color[2 * n];
            _uv = new Vector2[2 * n];
        }
        var v = _positions;
        var half = width * 0.5f;

        var h = Side(c[1] - c[0]) * half;
        v[0] = c[0] + h;
        v[1] = c[0] - h;
        _uv[0] = new Vector2(0f, 0f);
        _uv[1] = new Vector2(1f, 0f);

        h = Side(c[n - 1] - c[n - 2]) * half;
        v[2 * n - 2] = c[n - 1] + h;
        v[2 * n - 1] = c[n - 1] - h;
        _uv[2 * n - 2] = new Vector2(0f, 1f);
        _uv[2 * n - 1] = new Vector2(1f, 1f);

        for (var i = 1; i < n - 1; i++)
        {
            var d1 = c[i + 1] - c[i];
            var d2 = c[i + 1] - c[i - 1];
            var along = d2.LengthSquared() > 0f ? Vector3.Dot(d1, d2) / d2.LengthSquared() * d2 : Vector3.Zero;
            var p = d1 - along;
            p = MathX.NormalizeSafe(new Vector3(p.X, 0f, p.Z));
            h = p * half;
            var e = v[2 * i - 1] - v[2 * i - 2];
            var flip = Vector3.Dot(p, e) > 0f;
            v[2 * i] = flip ? c[i] - h : c[i] + h;
            v[2 * i + 1] = flip ? c[i] + h : c[i] - h;
            var along01 = (float)i / (n - 1);
            _uv[2 * i] = new Vector2(0f, along01);
            _uv[2 * i + 1] = new Vector2(1f, along01);
        }
        Array.Fill(_colors, Color.White);

        _indices = Mesh.StripTriangles(n, _indices);

        if (_mesh == null) return;
        _mesh.Clear();
        _mesh.Vertices = _positions;
        _mesh.Colors = _colors;
        _mesh.UV = _uv;
        _mesh.Triangles = _indices;
    }

    /// <summary>The world's left turned by the rotation that carries the world's forward onto <paramref name="direction"/>.</summary>
    private static Vector3 Side(Vector3 direction) => Vector3.Transform(-Vector3.UnitX, MathX.LookRotation(direction));
}
