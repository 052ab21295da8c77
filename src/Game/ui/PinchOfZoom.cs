using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// The big map's scroll view: dragging pans, two fingers, the mouse wheel (about the cursor) and the zoom buttons
/// zoom. The zoom is the content's uniform scale, which approaches the asked zoom on real time so it works while the
/// game is paused. Panning is blocked from the start of a pinch until every finger is lifted. The wheel only zooms.
/// </summary>
public sealed class PinchOfZoom : ScrollView, IUpdate
{
    /// <summary>Finger distance, in screen units, below which two touches count as one point.</summary>
    private const float ApartDistance = 1f;

    private float _minZoom = 1.3f;
    private float _maxZoom = 1.8f;
    private float _zoomLerpSpeed = 10f;
    private float _currentZoom = 1f;
    private bool _isPinching;
    private float _startPinchDist;
    private float _startPinchZoom;
    private Vector2 _startPinchCenterPosition;
    private Vector2 _startPinchScreenPosition;
    private float _mouseWheelSensitivity = 1f;
    private bool blockPan;
    private CanvasGroup? cg;

    public PinchOfZoom() => ScrollSensitivity = 0f;

    /// <summary>The zoom asked for; the content's scale approaches it.</summary>
    public float CurrentZoom => _currentZoom;

    public bool PanBlocked => blockPan;

    /// <summary>The canvas group among the view's parents.</summary>
    public CanvasGroup? Group => cg;

    protected override void OnCreated() => cg = GetComponentInParent<CanvasGroup>();

    /// <summary>The zoom buttons: twice or half the zoom, within its range.</summary>
    public void MapBigger(bool bigger) =>
        _currentZoom = Math.Clamp(_currentZoom * (bigger ? 2f : 0.5f), _minZoom, _maxZoom);

    /// <summary>Zoom 1.4 at once, the content's pivot on the hero as <paramref name="cam"/> sees him, the pan undone.</summary>
    public void DefaultPivot(Camera? cam)
    {
        _currentZoom = 1.4f;
        if (Content == null) return;
        Content.LocalScale = new Vector3(1.4f, 1.4f, 1.4f);
        StopMovement();
        var hero = GameManager.instance?.player;
        if (cam == null || hero == null) return;
        var point = cam.WorldToScreenPoint(hero.Position);
        var pivot = new Vector2(point.X, point.Y);
        if (cam.PixelHeight != 0) pivot /= new Vector2(cam.PixelWidth, cam.PixelHeight);
        Content.Pivot = pivot;
        Content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Moves the pivot of <paramref name="rectTransform"/> without moving the picture.</summary>
    public static void SetPivot(RectTransform? rectTransform, Vector2 pivot) => rectTransform?.SetPivotInPlace(pivot);

    /// <summary>The distance of two screen points in the content's own units.</summary>
    public float Distance(Vector2 pos1, Vector2 pos2)
    {
        if (Content == null) return 0f;
        Content.ScreenPointToLocal(pos1, out var a);
        Content.ScreenPointToLocal(pos2, out var b);
        return Vector2.Distance(a, b);
    }

    protected override void SetContentAnchoredPosition(Vector2 position)
    {
        if (_isPinching || blockPan) return;
        base.SetContentAnchoredPosition(position);
    }

    public void Update()
    {
        if (Content == null) return;
        if (Input.TouchCount == 2)
        {
            if (!_isPinching)
            {
                _isPinching = true;
                OnPinchStart();
            }
            OnPinch();
        }
        else
        {
            _isPinching = false;
            if (Input.TouchCount == 0) blockPan = false;
        }

        var wheel = Input.GetAxis("Mouse ScrollWheel");
        if (wheel != 0f) WheelZoom(wheel);

        var scale = Content.LocalScale.X;
        if (MathF.Abs(scale - _currentZoom) > 0.001f)
        {
            var s = MathX.Lerp(scale, _currentZoom, MathX.Clamp01(_zoomLerpSpeed * Time.UnscaledDelta));
            Content.LocalScale = new Vector3(s, s, s);
        }
    }

    private void OnPinchStart()
    {
        _startPinchZoom = _currentZoom;
        _startPinchDist = FingerDistance();
        if (_startPinchDist < ApartDistance) _startPinchDist = 0f;
        blockPan = true;
    }

    /// <summary>Two fingers that came down on one point take their start distance once they are apart.</summary>
    private void OnPinch()
    {
        var distance = FingerDistance();
        if (_startPinchDist == 0f)
        {
            if (distance >= ApartDistance) _startPinchDist = distance;
            return;
        }
        _currentZoom = Math.Clamp(distance / _startPinchDist * _startPinchZoom, _minZoom, _maxZoom);
    }

    private float FingerDistance() =>
        Distance(Input.GetTouch(0).Position, Input.GetTouch(1).Position) * Content!.LocalScale.X;

    private void WheelZoom(float wheel)
    {
        var content = Content!;
        _currentZoom = Math.Clamp(_currentZoom * (wheel * _mouseWheelSensitivity + 1f), _minZoom, _maxZoom);
        _startPinchScreenPosition = Input.MousePosition;
        content.ScreenPointToLocal(_startPinchScreenPosition, out _startPinchCenterPosition);
        var size = content.Size;
        if (size.X == 0f || size.Y == 0f) return;
        var pivot = content.Pivot;
        SetPivot(content, new Vector2(
            (pivot.X * size.X + _startPinchCenterPosition.X) / size.X,
            (pivot.Y * size.Y + _startPinchCenterPosition.Y) / size.Y));
    }
}
