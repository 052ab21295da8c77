using Engine.Core;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// An area of the interface that turns a sideways drag across it into a named axis: in each frame of the drag the
/// pointer's horizontal movement (canvas units times <see cref="Scale"/>) counts for that frame only. Its object
/// needs a graphic that takes pointer presses (a clear image will do).
/// </summary>
public sealed class DragArea : Component, IPointerDownHandler, IPointerUpHandler, IPotentialDragHandler, IDragHandler
{
    private int? _pointer;

    public string Axis { get; set; } = "Horizontal";
    public float Scale { get; set; } = 0.1f;

    public bool IsDragging => _pointer != null;

    public void OnPointerDown(PointerEventData e) => _pointer ??= e.PointerId;

    public void OnPotentialDrag(PointerEventData e) => e.UseDragThreshold = false;

    public void OnDrag(PointerEventData e)
    {
        if (_pointer != e.PointerId) return;
        var scale = Transform.LossyScale.X;
        if (scale <= 0f) return;
        Input.System.Virtual.Axis(Axis).FeedFrameDelta(e.Delta.X / scale * Scale);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (_pointer == e.PointerId) _pointer = null;
    }

    protected internal override void OnDisabled() => _pointer = null;
}
