using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// One pointer's event data, reused for its whole life: the mouse (id <see cref="MouseId"/>) or a finger
/// (its finger id). Positions are screen pixels from the bottom-left corner.
/// </summary>
public sealed class PointerEventData
{
    public const int MouseId = -1;

    internal PointerEventData(int id) => PointerId = id;

    public int PointerId { get; }
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press (its down or click handler), until release or a drag elsewhere.</summary>
    public GameObject? Pressed { get; internal set; }

    /// <summary>The object under the pointer at the last raycast.</summary>
    public GameObject? Hovered { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Wheel notches for scroll events.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>A potential-drag handler may clear this to get drag events from the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    internal GameObject? ClickTarget;
    internal GameObject? DragTarget;
    internal GameObject? HoverTarget;
    internal bool EligibleForClick;
    internal bool IsDown;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }

/// <summary>Called on the drag target at the press, before any movement.</summary>
public interface IPotentialDragHandler { void OnPotentialDrag(PointerEventData e); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }
