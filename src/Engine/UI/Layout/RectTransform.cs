using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The rectangle of an interface node inside its parent's rectangle. Anchors (fractions of the parent's
/// rectangle) and offsets give its edges; the pivot (a fraction of its own rectangle) is the point it is
/// positioned, scaled and turned about. The node's <see cref="Core.Transform"/> holds the resulting local
/// position, scale and rotation, so code may also move it through the transform. Units are canvas units:
/// screen pixels divided by the canvas's scale factor.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f);
    private Vector2 _anchored, _sizeDelta = new(100f);
    private Vector3 _written;
    private Vector2 _writtenReference;
    private Transform? _writtenParent;
    private bool _synced;

    /// <summary>Set when this node is the root of a canvas, which then sizes and places it.</summary>
    internal Canvas? RootOf { get; set; }

    public Vector2 AnchorMin { get => _anchorMin; set { Sync(); _anchorMin = value; Sync(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { Sync(); _anchorMax = value; Sync(); } }

    /// <summary>Moving the pivot keeps the anchored position, so the rectangle moves; see <see cref="SetPivotInPlace"/>.</summary>
    public Vector2 Pivot { get => _pivot; set { Sync(); _pivot = value; Sync(); } }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get { Sync(); return _anchored; }
        set { Sync(); _anchored = value; Sync(); }
    }

    /// <summary>The size beyond the span of the anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { Sync(); _sizeDelta = value; Sync(); } }

    /// <summary>Bottom-left corner relative to the lower anchor corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - OffsetMin;
            _sizeDelta -= d;
            AnchoredPosition += d * (Vector2.One - _pivot);
        }
    }

    /// <summary>Top-right corner relative to the upper anchor corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - OffsetMax;
            _sizeDelta += d;
            AnchoredPosition += d * _pivot;
        }
    }

    /// <summary>Position in the parent's rectangle space (its pivot at the origin).</summary>
    public Vector3 LocalPosition
    {
        get { Sync(); return Transform.LocalPosition; }
        set { Sync(); Transform.LocalPosition = value; Sync(); }
    }

    public Vector3 LocalScale { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    /// <summary>Counter-clockwise turn about the pivot, degrees.</summary>
    public float Rotation
    {
        get
        {
            var z = Transform.LocalEulerAngles.Z;
            return z > 180f ? z - 360f : z;
        }
        set => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathX.Deg2Rad);
    }

    public RectTransform? Parent => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The rectangle in its own space (pivot at the origin), before scale and rotation.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size
    {
        get
        {
            if (RootOf != null) return RootOf.Size;
            return ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    private Vector2 ParentSize => Parent?.Size ?? Vector2.Zero;

    /// <summary>Gives the rectangle a size whatever its anchors span.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize * (_anchorMax - _anchorMin);

    /// <summary>Places the rectangle at a fixed size and position relative to one anchor point of the parent.</summary>
    public void Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = pivot;
        _sizeDelta = size;
        AnchoredPosition = position;
    }

    /// <summary>Stretches over the parent's anchor span with edge offsets (left/bottom and right/top).</summary>
    public void Stretch(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        Sync();
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _sizeDelta = offsetMax - offsetMin;
        _anchored = offsetMin + _sizeDelta * _pivot;
        Sync();
    }

    /// <summary>Fills the parent with an inset on every side.</summary>
    public void Fill(float inset = 0f) => Stretch(Vector2.Zero, Vector2.One, new Vector2(inset), new Vector2(-inset));

    /// <summary>Moves the pivot while the rectangle stays where it is on the screen.</summary>
    public void SetPivotInPlace(Vector2 pivot)
    {
        Sync();
        var local = Transform.LocalPosition;
        var scale = Transform.LocalScale;
        var shift = (pivot - _pivot) * Size * new Vector2(scale.X, scale.Y);
        var turned = Vector3.Transform(new Vector3(shift, 0f), Transform.LocalRotation);
        _pivot = pivot;
        _anchored = new Vector2(local.X + turned.X, local.Y + turned.Y) - AnchorReference();
        Sync();
    }

    /// <summary>Re-parents; with <paramref name="keepScreenPlace"/> the rectangle stays where it is on the screen.</summary>
    public void SetParent(Transform? parent, bool keepScreenPlace = true)
    {
        SyncChain();
        var size = Size;
        Transform.SetParent(parent, keepScreenPlace);
        if (keepScreenPlace)
        {
            _anchored = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y) - AnchorReference();
            SetSize(size);
        }
        Sync();
    }

    /// <summary>Corners in canvas space (screen pixels): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        SyncChain();
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>The screen rectangle around the corners, in pixels from the bottom-left.</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            return Rect.Around(c);
        }
    }

    /// <summary>A screen point in this rectangle's own space (pivot at the origin); false if the node is degenerate.</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        SyncChain();
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inverse))
        {
            local = default;
            return false;
        }
        var p = Vector3.Transform(new Vector3(screen, 0f), inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenPointToLocal(screen, out var local) && Rect.Contains(local);

    /// <summary>A point of this rectangle's space on the screen.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        SyncChain();
        var p = Vector3.Transform(new Vector3(local, 0f), Transform.LocalToWorld);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Brings the parents and then this node up to date.</summary>
    internal void SyncChain()
    {
        Parent?.SyncChain();
        Sync();
    }

    /// <summary>
    /// Writes the transform's local position from the anchored position; a position written to the transform by
    /// other code since the last write is taken over first.
    /// </summary>
    internal void Sync()
    {
        if (RootOf != null || GameObject == null) return;
        var local = Transform.LocalPosition;
        var parent = Transform.Parent;
        if (_synced && local != _written)
        {
            var reference = parent == _writtenParent ? _writtenReference : AnchorReference();
            _anchored = new Vector2(local.X, local.Y) - reference;
        }
        var r = AnchorReference();
        var want = new Vector3(r + _anchored, local.Z);
        if (want != local) Transform.LocalPosition = want;
        _written = want;
        _writtenReference = r;
        _writtenParent = parent;
        _synced = true;
    }

    private Vector2 AnchorReference()
    {
        var parent = Parent;
        if (parent == null) return Vector2.Zero;
        var pr = parent.Rect;
        var anchor = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        return pr.Min + pr.Size * anchor;
    }
}
