using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A ribbon left behind by its object: a point is dropped whenever the object has moved
/// <see cref="MinVertexDistance"/>, and each point fades and narrows over <see cref="Time"/> seconds.
/// </summary>
public sealed class TrailRenderer : Renderer, ILateUpdate
{
    private const int MaxPoints = 256;

    private readonly Vector3[] _points = new Vector3[MaxPoints];
    private readonly float[] _born = new float[MaxPoints];
    private int _first;
    private int _count;
    private float _clock;
    private Bounds _bounds;

    public TrailRenderer() => Material = ParticleSystem.ParticleMaterial;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 1f;
    public float StartWidth { get; set; } = 0.3f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>
    /// When above 0, the widest a point is drawn per metre from the eye: a trail flying past or at the camera stays
    /// a thin line instead of a wedge filling the view.
    /// </summary>
    public float MaxWidthPerDistance { get; set; }

    /// <summary>Drops new points; when off the trail only shrinks.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Points from oldest to newest, the object's own position not included.</summary>
    public int PointCount => _count;
    public Vector3 GetPoint(int i) => _points[(_first + i) % MaxPoints];

    /// <summary>0 for a point just dropped, 1 for one about to vanish.</summary>
    public float GetPointAge(int i) => Time <= 0f ? 1f : MathX.Clamp01((_clock - _born[(_first + i) % MaxPoints]) / Time);

    /// <summary>The width drawn at a point of <paramref name="age"/> seen from <paramref name="eyeDistance"/> metres.</summary>
    public float DrawnWidth(float age, float eyeDistance)
    {
        var width = MathX.LerpUnclamped(StartWidth, EndWidth, age);
        return MaxWidthPerDistance > 0f ? MathF.Min(width, eyeDistance * MaxWidthPerDistance) : width;
    }

    public override Bounds Bounds => _bounds;

    public void Clear()
    {
        _count = 0;
        _first = 0;
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        _bounds = new Bounds(Transform.Position, Vector3.Zero);
    }

    public void LateUpdate()
    {
        _clock += Engine.Core.Time.Delta;
        while (_count > 0 && _clock - _born[_first] >= Time)
        {
            _first = (_first + 1) % MaxPoints;
            _count--;
        }
        var here = Transform.Position;
        if (Emitting && (_count == 0 || Vector3.DistanceSquared(GetPoint(_count - 1), here) >= MinVertexDistance * MinVertexDistance))
        {
            if (_count == MaxPoints)
            {
                _first = (_first + 1) % MaxPoints;
                _count--;
            }
            var slot = (_first + _count) % MaxPoints;
            _points[slot] = here;
            _born[slot] = _clock;
            _count++;
        }
        var min = here;
        var max = here;
        for (var i = 0; i < _count; i++)
        {
            var p = GetPoint(i);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var w = new Vector3(MathF.Max(StartWidth, EndWidth) * 0.5f);
        _bounds = Bounds.FromMinMax(min - w, max + w);
    }
}
