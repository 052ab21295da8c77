using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// On the ribbon object: rebuilds a flat strip through <see cref="points"/> every frame, facing across the camera
/// rig's up axis and fading in over its first metres.
/// </summary>
public sealed class PathPreview : Component, ILateUpdate
{
    public float width = 0.1f;

    /// <summary>Metres of path over which the ribbon fades in.</summary>
    public float fade = 2f;
    public Vector3[] points = [];
    public int pointCount;

    private Mesh? _mesh;
    private CameraHandler? cam;
    private Vector3[] _positions = [];
    private Color[] _colors = [];
    private Vector2[] _uv = [];
    private int[] _indices = [];

    public Mesh? Mesh => _mesh;

    protected override void OnCreated()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null) return;
        _mesh = new Mesh("grenade path");
        renderer.Mesh = _mesh;
    }

    protected override void OnStarted() => cam = Scene.FindObjectOfType<CameraHandler>();

    public void LateUpdate() => Rebuild();

    /// <summary>Fills the mesh from the current points.</summary>
    public void Rebuild()
    {
        if (_mesh == null) return;
        var n = Math.Clamp(pointCount, 0, points.Length);
        if (_positions.Length != 2 * n)
        {
            _positions = new Vector3[2 * n];
            _colors = new Color[2 * n];
            _uv = new Vector2[2 * n];
        }
        var up = cam != null ? cam.Transform.Up : Vector3.UnitY;
        var half = up * (width * 0.5f);
        var t = Transform;
        var length = 0f;
        var last = n > 1 ? n - 1f : 1f;
        for (var i = 0; i < n; i++)
        {
            var p = points[i];
            if (i > 0) length += Vector3.Distance(points[i - 1], p);
            _positions[2 * i] = t.InverseTransformPoint(p - half);
            _positions[2 * i + 1] = t.InverseTransformPoint(p + half);
            var v = i / last;
            _uv[2 * i] = new Vector2(0f, v);
            _uv[2 * i + 1] = new Vector2(1f, v);
            var colour = new Color(1f, 1f, 1f, length < fade ? length / fade : 1f);
            _colors[2 * i] = colour;
            _colors[2 * i + 1] = colour;
        }
        _indices = Mesh.StripTriangles(n, _indices);
        _mesh.Clear();
        _mesh.Vertices = _positions;
        _mesh.Colors = _colors;
        _mesh.UV = _uv;
        _mesh.Triangles = _indices;
    }
}
