using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public enum MovementType
{
    /// <summary>The content moves freely.</summary>
    Unrestricted,
    /// <summary>The content can be pulled past its bounds and springs back.</summary>
    Elastic,
    /// <summary>The content stays within its bounds.</summary>
    Clamped,
}

/// <summary>
/// A viewport over a larger content rectangle that the pointer drags, with inertia after release and a spring
/// back (elastic) or a hard stop (clamped) at the edges. Runs on real time so it works while the game is paused.
/// Subclasses may filter content moves by overriding <see cref="SetContentAnchoredPosition"/>.
/// </summary>
public class ScrollView : Component, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ILateUpdate
{
    private Vector2 _pointerStart, _contentStart, _previous, _springVelocity;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; its own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the spring takes to pull the content back into bounds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.Add<RectTransform>();
    public RectTransform ViewRect => Viewport ?? RectTransform;

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Moves the content; the single place every scroll movement goes through.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content == null) return;
        var current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current) Content.AnchoredPosition = position;
    }

    public void OnPotentialDrag(PointerEventData e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        if (!ViewRect.ScreenPointToLocal(e.PressPosition, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || Content == null || !IsActiveAndEnabled) return;
        if (!ViewRect.ScreenPointToLocal(e.Position, out var local)) return;
        var position = _contentStart + ToContentUnits(local - _pointerStart);
        var offset = Offset(position - Content.AnchoredPosition);
        if (MovementType == MovementType.Clamped) position += offset;
        else if (MovementType == MovementType.Elastic)
        {
            // Beyond the edge the content follows the pointer with growing resistance.
            var view = ViewRect.Rect.Size;
            if (offset.X != 0f) position.X += offset.X - Resist(offset.X, view.X);
            if (offset.Y != 0f) position.Y += offset.Y - Resist(offset.Y, view.Y);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (Content == null || !IsActiveAndEnabled || ScrollSensitivity == 0f) return;
        var step = e.ScrollDelta * ScrollSensitivity;
        var position = Content.AnchoredPosition;
        if (Vertical) position.Y -= step;
        else position.X += step;
        if (MovementType != MovementType.Unrestricted) position += Offset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
    }

    public void LateUpdate()
    {
        if (Content == null) return;
        var dt = Time.UnscaledDelta;
        if (dt <= 0f) return;
        var offset = Offset(Vector2.Zero);
        var position = Content.AnchoredPosition;
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                ref var v = ref axis == 0 ? ref velocity.X : ref velocity.Y;
                ref var p = ref axis == 0 ? ref position.X : ref position.Y;
                ref var sv = ref axis == 0 ? ref _springVelocity.X : ref _springVelocity.Y;
                if (MovementType == MovementType.Elastic && off != 0f)
                {
                    p = Spring(p, p + off, ref sv, Elasticity, dt);
                    v = sv;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                    sv = 0f;
                }
                else
                {
                    v = 0f;
                    sv = 0f;
                }
            }
            Velocity = velocity;
            if (MovementType == MovementType.Clamped) position += Offset(position - Content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (_dragging && Inertia)
        {
            var current = (Content.AnchoredPosition - _previous) / dt;
            Velocity = Vector2.Lerp(Velocity, current, MathF.Min(1f, dt * 10f));
        }
        _previous = Content.AnchoredPosition;
    }

    /// <summary>
    /// How far the content (moved by <paramref name="delta"/>) must move to sit inside the viewport on each scrolling
    /// axis. Content smaller than the viewport counts as grown to the viewport's size about its pivot.
    /// </summary>
    public Vector2 Offset(Vector2 delta)
    {
        if (Content == null || MovementType == MovementType.Unrestricted) return Vector2.Zero;
        var view = ViewRect.Rect;
        var (min, max) = ContentBounds();
        var shift = ToViewUnits(delta);
        min += shift;
        max += shift;
        var size = max - min;
        var pivot = Content.Pivot;
        if (size.X < view.Width) { var grow = view.Width - size.X; min.X -= grow * pivot.X; max.X += grow * (1f - pivot.X); }
        if (size.Y < view.Height) { var grow = view.Height - size.Y; min.Y -= grow * pivot.Y; max.Y += grow * (1f - pivot.Y); }
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (min.X > view.X) offset.X = view.X - min.X;
            else if (max.X < view.XMax) offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < view.YMax) offset.Y = view.YMax - max.Y;
            else if (min.Y > view.Y) offset.Y = view.Y - min.Y;
        }
        return ToContentUnits(offset);
    }

    private (Vector2 Min, Vector2 Max) ContentBounds()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        var view = ViewRect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            view.ScreenPointToLocal(new Vector2(c.X, c.Y), out var p);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>Viewport units to the content parent's units (they differ when the two are scaled apart).</summary>
    private Vector2 ToContentUnits(Vector2 v) => v * ViewToContentParent();

    private Vector2 ToViewUnits(Vector2 v) => v / ViewToContentParent();

    private Vector2 ViewToContentParent()
    {
        var parent = Content?.Parent;
        if (parent == null) return Vector2.One;
        var a = parent.Transform.LossyScale;
        var b = ViewRect.Transform.LossyScale;
        return new Vector2(a.X == 0f ? 1f : b.X / a.X, a.Y == 0f ? 1f : b.Y / a.Y);
    }

    private static float Resist(float over, float view) =>
        view <= 0f ? 0f : over * view / (view + 1.8f * MathF.Abs(over));

    /// <summary>A critically damped approach to a target over about <paramref name="time"/> seconds, settling within 0.01.</summary>
    private static float Spring(float current, float target, ref float velocity, float time, float dt)
    {
        var result = MathX.SmoothDamp(current, target, ref velocity, time, dt);
        if (MathF.Abs(result - target) < 0.01f) { velocity = 0f; return target; }
        return result;
    }
}
