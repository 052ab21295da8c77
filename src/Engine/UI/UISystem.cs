using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The interface of a runtime: lays out the enabled canvases at the start of each frame, sends the pointers'
/// events (mouse and fingers) to the topmost hit node and its parents, and builds the frame's drawing list.
/// </summary>
public sealed class UISystem : EngineSystem, IInterfaceHitTest
{
    private readonly List<Canvas> _canvases = new();
    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly List<int> _gone = new();
    private Vector2 _screen = new(1280, 720);

    /// <summary>After input sampling, before anything else reads the frame.</summary>
    public override int Order => -50;

    /// <summary>Enabled canvases in drawing order (bottom first).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Keyboard focus over the buttons of the open focus scopes.</summary>
    public KeyboardFocus Focus { get; } = new();

    /// <summary>The drawing list of the last <see cref="Build"/>.</summary>
    public UIDrawList DrawList { get; } = new();

    /// <summary>
    /// Steps of one texture and clip are drawn together where nothing between them overlaps, and steps outside their
    /// clip or the screen not at all (the same picture in fewer draw calls); off, all are drawn one by one in painting order.
    /// </summary>
    public bool BatchDrawing { get; set; } = true;

    /// <summary>
    /// An opaque plain image over the whole screen hides what lies under it: the steps painted before it are dropped, the
    /// image becomes the screen's clear colour, and <see cref="UIDrawList.CoversScreen"/> tells the backend to leave out
    /// the 3-D view (the same picture, less work).
    /// </summary>
    public bool HideCovered { get; set; } = true;

    /// <summary>The mouse drives a pointer of its own (touch-style: press, drag, release); off while the cursor is locked.</summary>
    public bool MousePointer { get; set; } = true;

    /// <summary>Makes sure input is sampled before the first dispatch, and takes the presses on its elements.</summary>
    protected internal override void SceneActivated(Scene scene) => Runtime.GetSystem<InputSystem>().Interface = this;

    /// <summary>A mouse press here lands on an element that catches pointers.</summary>
    public bool IsOverInterface(Vector2 screen) => MousePointer && Raycast(screen) != null;

    internal void Register(Canvas canvas)
    {
        Runtime.GetSystem<InputSystem>().Interface ??= this;
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
        Sort();
        canvas.Layout(_screen);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    protected internal override void FrameStart()
    {
        var input = Runtime.GetSystem<InputSystem>();
        var device = input.Device;
        _screen = device.ScreenSize;
        Sort();
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].Layout(_screen);

        var mouse = Pointer(PointerEventData.MouseId);
        var pos = device.MousePosition;
        if (MousePointer && !input.CursorCaptured && device.MousePresent)
        {
            if (device.WasPressed(Key.MouseLeft)) Press(mouse, pos);
            else Move(mouse, pos);
            Hover(mouse);
            if (device.Wheel != 0f) Scroll(mouse, device.Wheel);
        }
        // A release outside the window or under a locked cursor still ends the press.
        if (mouse.IsDown && !device.IsDown(Key.MouseLeft)) Release(mouse, mouse.Position);

        for (var i = 0; i < device.TouchCount; i++)
        {
            var touch = device.GetTouch(i);
            var p = Pointer(touch.FingerId);
            switch (touch.Phase)
            {
                case TouchPhase.Began: Press(p, touch.Position); break;
                case TouchPhase.Moved: Move(p, touch.Position); break;
                case TouchPhase.Ended:
                    if (p.IsDown) Release(p, touch.Position);
                    _gone.Add(touch.FingerId);
                    break;
            }
        }
        foreach (var id in _gone) _pointers.Remove(id);
        _gone.Clear();
    }

    protected internal override void SceneUnloaded(Scene scene)
    {
        foreach (var p in _pointers.Values)
        {
            if (p.Pressed?.Scene == scene) p.Pressed = null;
            if (p.ClickTarget?.Scene == scene) p.ClickTarget = null;
            if (p.DragTarget?.Scene == scene) { p.DragTarget = null; p.IsDragging = false; }
            if (p.HoverTarget?.Scene == scene) p.HoverTarget = null;
        }
    }

    private PointerEventData Pointer(int id)
    {
        if (!_pointers.TryGetValue(id, out var p)) _pointers[id] = p = new PointerEventData(id);
        return p;
    }

    private void Press(PointerEventData p, Vector2 position)
    {
        p.Position = position;
        p.PressPosition = position;
        p.Delta = Vector2.Zero;
        p.IsDown = true;
        p.IsDragging = false;
        p.UseDragThreshold = true;
        var hit = Raycast(position);
        p.Hovered = hit;
        var down = UIEvents.Send<IPointerDownHandler>(hit, p, static (h, e) => h.OnPointerDown(e));
        p.ClickTarget = UIEvents.FindHandler<IPointerClickHandler>(hit);
        p.Pressed = down ?? p.ClickTarget;
        p.EligibleForClick = true;
        p.DragTarget = UIEvents.FindHandler<IDragHandler>(hit);
        if (p.DragTarget != null) UIEvents.Send<IPotentialDragHandler>(p.DragTarget, p, static (h, e) => h.OnPotentialDrag(e), bubble: false);
    }

    private void Move(PointerEventData p, Vector2 position)
    {
        p.Delta = position - p.Position;
        p.Position = position;
        if (!p.IsDown || p.DragTarget == null || p.Delta == Vector2.Zero) return;
        if (!UIEvents.Usable(p.DragTarget))
        {
            p.DragTarget = null;
            p.IsDragging = false;
            return;
        }
        if (!p.IsDragging)
        {
            if (p.UseDragThreshold && Vector2.DistanceSquared(position, p.PressPosition) < DragThreshold * DragThreshold) return;
            UIEvents.Send<IBeginDragHandler>(p.DragTarget, p, static (h, e) => h.OnBeginDrag(e), bubble: false);
            p.IsDragging = true;
            if (p.Pressed != null && p.Pressed != p.DragTarget)
            {
                UIEvents.Send<IPointerUpHandler>(p.Pressed, p, static (h, e) => h.OnPointerUp(e), bubble: false);
                p.EligibleForClick = false;
                p.Pressed = null;
            }
        }
        if (p.DragTarget != null) UIEvents.Send<IDragHandler>(p.DragTarget, p, static (h, e) => h.OnDrag(e), bubble: false);
    }

    private void Release(PointerEventData p, Vector2 position)
    {
        if (position != p.Position) Move(p, position);
        p.IsDown = false;
        if (p.Pressed != null) UIEvents.Send<IPointerUpHandler>(p.Pressed, p, static (h, e) => h.OnPointerUp(e), bubble: false);
        var hit = Raycast(position);
        p.Hovered = hit;
        var under = UIEvents.FindHandler<IPointerClickHandler>(hit);
        if (p.EligibleForClick && p.ClickTarget != null && under == p.ClickTarget)
            UIEvents.Send<IPointerClickHandler>(p.ClickTarget, p, static (h, e) => h.OnPointerClick(e), bubble: false);
        if (p.IsDragging && p.DragTarget != null)
            UIEvents.Send<IEndDragHandler>(p.DragTarget, p, static (h, e) => h.OnEndDrag(e), bubble: false);
        p.IsDragging = false;
        p.Pressed = null;
        p.ClickTarget = null;
        p.DragTarget = null;
        p.EligibleForClick = false;
    }

    private void Hover(PointerEventData p)
    {
        var hit = Raycast(p.Position);
        p.Hovered = hit;
        var target = UIEvents.FindHandler<IPointerEnterHandler>(hit);
        if (target == p.HoverTarget) return;
        if (p.HoverTarget != null) UIEvents.Send<IPointerExitHandler>(p.HoverTarget, p, static (h, e) => h.OnPointerExit(e), bubble: false);
        p.HoverTarget = target;
        if (target != null) UIEvents.Send<IPointerEnterHandler>(target, p, static (h, e) => h.OnPointerEnter(e), bubble: false);
    }

    private void Scroll(PointerEventData p, float notches)
    {
        p.ScrollDelta = notches;
        UIEvents.Send<IScrollHandler>(Raycast(p.Position), p, static (h, e) => h.OnScroll(e));
        p.ScrollDelta = 0f;
    }

    /// <summary>Movement in pixels before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The topmost node under a screen point that catches pointers, or null.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var c = _canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            var hit = UIRaycast.Hit(c.RectTransform.Transform, screen);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Builds <see cref="DrawList"/> from the enabled canvases.</summary>
    public UIDrawList Build()
    {
        var list = DrawList;
        list.Clear();
        list.CoverArea = HideCovered ? new Rect(0f, 0f, _screen.X, _screen.Y) : default;
        for (var i = 0; i < _canvases.Count; i++)
            if (_canvases[i].IsActiveAndEnabled) UIRenderer.Canvas(list, _canvases[i]);
        list.Order(_screen, BatchDrawing);
        return list;
    }

    private void Sort()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }
}
