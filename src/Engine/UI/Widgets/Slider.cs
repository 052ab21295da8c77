/*
 * Turns pointer positions into a number between two limits and shows it by moving the anchors of a
 * fill and a handle. Presses and drags go through Follow to NormalizedValue and then Value, which
 * limits the number, updates the anchors and fires the event. Changing a limit or the whole-number
 * switch sends the current value down the same path, while SetValueWithoutNotify leaves out the
 * event.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between a minimum and a maximum, set by dragging or by code. The change event fires whenever the
/// value changes, also when code sets it, and never when it stays the same.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IPotentialDragHandler
{
    private float _min, _max = 1f, _value;
    private bool _whole;

    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the start to the value (anchors are set by the slider).</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value (anchors are set by the slider).</summary>
    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>
    /// Setting Value again pulls it inside the new limit. ShowValue still has to run when the value
    /// stays: 0.5 of 0..1 sits halfway, but at a quarter of 0..2.
    /// </summary>
    public float MinValue { get => _min; set { _min = value; Value = _value; ShowValue(); } }
    public float MaxValue { get => _max; set { _max = value; Value = _value; ShowValue(); } }
    public bool WholeNumbers { get => _whole; set { _whole = value; Value = _value; } }

    public float Value
    {
        get => _value;
        set
        {
            var v = Constrain(value);
            if (v == _value) return;
            // Stored and shown before the event fires, so a handler that reads the slider sees the
            // new state.
            _value = v;
            ShowValue();
            OnValueChanged.Invoke(v);
        }
    }

    public float NormalizedValue
    {
        // Equal limits leave no range to divide by, so the slider shows its start.
        get => _max == _min ? 0f : MathX.InverseLerp(_min, _max, _value);
        set => Value = _min + (_max - _min) * MathX.Clamp01(value);
    }

    public void SetValueWithoutNotify(float value)
    {
        _value = Constrain(value);
        ShowValue();
    }

    protected internal override void OnEnabled() => ShowValue();

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) Follow(e.Position);
    }

    public void OnPotentialDrag(PointerEventData e) => e.UseDragThreshold = false;

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) Follow(e.Position);
    }

    private void Follow(Vector2 screen)
    {
        // Measures against the parent of the fill or handle, because their anchors are shares of
        // that same rectangle.
        var area = FillRect?.Parent ?? HandleRect?.Parent ?? RectTransform;
        if (!area.ScreenPointToLocal(screen, out var local)) return;
        var r = area.Rect;
        var t = Direction switch
        {
            SliderDirection.LeftToRight => (local.X - r.X) / r.Width,
            SliderDirection.RightToLeft => (r.XMax - local.X) / r.Width,
            SliderDirection.BottomToTop => (local.Y - r.Y) / r.Height,
            _ => (r.YMax - local.Y) / r.Height,
        };
        // An area without width or height makes the division infinite or NaN, and the value then
        // stays as it was.
        if (float.IsFinite(t)) NormalizedValue = t;
    }

    private float Constrain(float v)
    {
        // The limits may be set in reverse order, and Math.Clamp throws when its minimum exceeds
        // its maximum.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        // Halves round to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
        return _whole ? MathF.Round(v) : v;
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // Right to left at t = 0.25 stretches the fill over 0.75..1 and puts the handle at
            // 0.75.
            if (horizontal) { if (reversed) min.X = 1f - t; else max.X = t; }
            else { if (reversed) min.Y = 1f - t; else max.Y = t; }
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect != null)
        {
            var at = reversed ? 1f - t : t;
            HandleRect.AnchorMin = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            HandleRect.AnchorMax = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }
}
