/*
 * Holds the points, widths and colours of a line and computes the world box around it. Only the
 * first _count array entries belong to the line, so the count must be set before SetPosition is
 * called; SetPositions does both. Points are stored as given and turned into world space on
 * reading.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A camera-facing strip through a list of points, in world space or in its object's space.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[2];
    private int _count;

    public LineRenderer() => Material = ParticleSystem.ParticleMaterial;

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public int PositionCount
    {
        get => _count;
        set
        {
            var n = Math.Max(0, value);
            // Growth at least doubles the array, so adding points one by one seldom reallocates:
            // from 2, asking for 3 gives 4 and asking for 9 gives 9. A smaller count keeps the
            // array and its old points.
            if (n > _positions.Length) Array.Resize(ref _positions, Math.Max(n, _positions.Length * 2));
            _count = n;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    /// <summary>A point in world space.</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? _positions[index] : Transform.TransformPoint(_positions[index]);

    public override Bounds Bounds
    {
        get
        {
            if (_count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var min = GetWorldPosition(0);
            var max = min;
            for (var i = 1; i < _count; i++)
            {
                var p = GetWorldPosition(i);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            // Pads by half the wider end on every axis, since the strip can face any way: widths
            // 0.1 and 0.4 give 0.2.
            var w = new Vector3(MathF.Max(StartWidth, EndWidth) * 0.5f);
            return Bounds.FromMinMax(min - w, max + w);
        }
    }
}
