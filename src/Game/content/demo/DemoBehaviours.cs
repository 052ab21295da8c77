/*
 * Supplies three independent components that animate a demo scene from the engine's clock.
 * DemoOrbit moves its object in LateUpdate, while DemoCar and DemoRibbon work in Update.
 * DemoRibbon also builds its mesh and renderer in OnCreated, which must run before its first
 * Update.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>Circles the camera slowly around a centre, looking at it from above.</summary>
internal sealed class DemoOrbit : Component, ILateUpdate
{
    public Vector3 Centre;
    public float Radius = 330f;
    public float Height = 62f;
    public float DegreesPerSecond = 3f;
    private float _angle = 172f;

    public void LateUpdate()
    {
        // At the default 3 degrees per second a full circle takes 120 seconds.
        _angle += DegreesPerSecond * Time.Delta;
        var a = _angle * MathX.Deg2Rad;
        // Angle 0 lies on the +Z side, so the initial 172 degrees starts the orbit near -Z. The
        // position is set before LookAt so that the aim is taken from the new place.
        Transform.Position = Centre + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.LookAt(Centre + new Vector3(0f, 8f, 0f));
    }
}

/// <summary>Drives back and forth along a street.</summary>
internal sealed class DemoCar : Component, IUpdate
{
    public Vector3 Start;
    public float Length;
    public float Speed;
    public float Offset;

    public void Update()
    {
        // The offset wraps at Length, so the car jumps back to the end it came from and keeps its
        // direction. The sign of Speed picks that direction: with Length 100, offset 98 and a step
        // of 3 wrap to 1, which puts z at 1 for a positive Speed and 99 for a negative one.
        Offset = MathX.Repeat(Offset + MathF.Abs(Speed) * Time.Delta, Length);
        var z = Speed > 0f ? Offset : Length - Offset;
        Transform.Position = Start + new Vector3(0f, 0f, z);
        Transform.Rotation = MathX.FromEuler(0f, Speed > 0f ? 0f : 180f, 0f);
    }
}

/// <summary>A banner ribbon whose mesh is rebuilt every frame as it waves, with colour fading along it.</summary>
internal sealed class DemoRibbon : Component, IUpdate
{
    private const int Points = 40;
    private readonly Vector3[] _vertices = new Vector3[Points * 2];
    private readonly Color[] _colors = new Color[Points * 2];
    private readonly Vector2[] _uv = new Vector2[Points * 2];
    private readonly int[] _triangles = new int[(Points - 1) * 6];
    private Mesh _mesh = null!;

    protected override void OnCreated()
    {
        _mesh = new Mesh("ribbon");
        // Each point owns a lower vertex (even index) and an upper one (odd), and each quad joins
        // points k and k + 1. The indices never change, so they are filled once: 39 quads, 234
        // indices.
        for (var k = 0; k < Points - 1; k++)
        {
            var a = 2 * k;
            _triangles[6 * k] = a; _triangles[6 * k + 1] = a + 1; _triangles[6 * k + 2] = a + 3;
            _triangles[6 * k + 3] = a + 3; _triangles[6 * k + 4] = a + 2; _triangles[6 * k + 5] = a;
        }
        GameObject.Add<MeshRenderer>(r =>
        {
            r.Mesh = _mesh;
            r.Material = new Material("Ribbon", Color.White) { Transparent = true, DoubleSided = true, Emission = 0.4f };
        });
    }

    public void Update()
    {
        // s runs from 0 to 1 along the ribbon, so x spans -60 to 60. Alpha is 0.35 at both ends
        // and peaks near 0.95 in the middle.
        var t = Time.GameTime;
        for (var i = 0; i < Points; i++)
        {
            var s = i / (float)(Points - 1);
            var x = (s - 0.5f) * 120f;
            var y = MathF.Sin(s * 9f + t * 2f) * 3f;
            var z = MathF.Cos(s * 6f + t * 1.3f) * 4f;
            _vertices[2 * i] = new Vector3(x, y - 1.2f, z);
            _vertices[2 * i + 1] = new Vector3(x, y + 1.2f, z);
            var c = Color.Lerp(new Color(1f, 0.3f, 0.4f), new Color(0.3f, 0.6f, 1f), s).WithAlpha(0.35f + 0.6f * MathF.Sin(s * MathF.PI));
            _colors[2 * i] = _colors[2 * i + 1] = c;
            _uv[2 * i] = new Vector2(0f, s);
            _uv[2 * i + 1] = new Vector2(1f, s);
        }
        _mesh.Vertices = _vertices;
        _mesh.Colors = _colors;
        _mesh.UV = _uv;
        _mesh.Triangles = _triangles;
        // Comes last because normals are worked out from the positions and triangles just
        // assigned.
        _mesh.RecalculateNormals();
    }
}
