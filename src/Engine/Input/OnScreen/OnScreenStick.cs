using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Input;

public enum StickMode
{
    /// <summary>The deflection from the centre, -1..1 per axis, held while pressed.</summary>
    Joystick,
    /// <summary>The pointer's movement this frame in canvas units times <see cref="OnScreenStick.PadScale"/>.</summary>
    TouchPad,
}

/// <summary>
/// A touch stick (or look pad) that feeds two named axes while a pointer holds it; the mouse drives it like a
/// finger. It can be let go from code without firing its release event, so no stick stays held across a reset.
/// </summary>
public sealed class OnScreenStick : Selectable, IPotentialDragHandler, IDragHandler
{
    private int? _pointer;

    public string HorizontalAxis { get; set; } = "Horizontal";
    public string VerticalAxis { get; set; } = "Vertical";
    public StickMode Mode { get; set; } = StickMode.Joystick;

    /// <summary>Moved with the deflection; anchored at the stick's centre.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>Distance in canvas units for full deflection; 0 takes half the stick's smaller side.</summary>
    public float Range { get; set; }

    /// <summary>Deflections shorter than this (0..1) read as none.</summary>
    public float DeadZone { get; set; } = 0.08f;

    public float PadScale { get; set; } = 1f;

    public UIEvent OnPressed { get; } = new();
    public UIEvent OnReleased { get; } = new();
    public UIEvent<Vector2> OnMoved { get; } = new();

    /// <summary>The deflection fed to the axes (joystick mode).</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld => _pointer != null;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (_pointer != null || !IsInteractable()) return;
        _pointer = e.PointerId;
        OnPressed.Invoke();
        if (Mode == StickMode.Joystick) Deflect(e.Position);
    }

    public void OnPotentialDrag(PointerEventData e) => e.UseDragThreshold = false;

    public void OnDrag(PointerEventData e)
    {
        if (_pointer != e.PointerId || !IsInteractable()) return;
        if (Mode == StickMode.Joystick)
        {
            Deflect(e.Position);
            return;
        }
        var scale = RectTransform.Transform.LossyScale;
        var move = new Vector2(e.Delta.X / scale.X, e.Delta.Y / scale.Y) * PadScale;
        var virtualInput = Input.System.Virtual;
        virtualInput.Axis(HorizontalAxis).FeedFrameDelta(move.X);
        virtualInput.Axis(VerticalAxis).FeedFrameDelta(move.Y);
        OnMoved.Invoke(move);
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        if (_pointer == e.PointerId) Release(notify: true);
    }

    /// <summary>Centres the stick and zeroes its axes; the release event fires only with <paramref name="notify"/>.</summary>
    public void Release(bool notify = false)
    {
        if (_pointer == null) return;
        _pointer = null;
        SetValue(Vector2.Zero);
        if (notify) OnReleased.Invoke();
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Release();
    }

    private void Deflect(Vector2 screen)
    {
        var rt = RectTransform;
        if (!rt.ScreenPointToLocal(screen, out var local)) return;
        var r = rt.Rect;
        var range = Range > 0f ? Range : MathF.Min(r.Width, r.Height) * 0.5f;
        if (range <= 0f) return;
        var d = (local - r.Center) / range;
        var length = d.Length();
        if (length > 1f) d /= length;
        if (length < DeadZone) d = Vector2.Zero;
        SetValue(d);
        OnMoved.Invoke(d);
    }

    private void SetValue(Vector2 value)
    {
        Value = value;
        if (Knob != null)
        {
            var r = RectTransform.Rect;
            var range = Range > 0f ? Range : MathF.Min(r.Width, r.Height) * 0.5f;
            Knob.AnchoredPosition = value * range;
        }
        if (Mode != StickMode.Joystick) return;
        var virtualInput = Runtime.CurrentOrNull?.GetSystem<InputSystem>().Virtual;
        if (virtualInput == null) return;
        virtualInput.Axis(HorizontalAxis).Feed(value.X);
        virtualInput.Axis(VerticalAxis).Feed(value.Y);
    }
}
