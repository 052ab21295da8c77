using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Places an interface node over a point in the world: each frame the node moves to the point's place on the screen
/// of the main camera (or <see cref="Camera"/>), shrinks with distance down to <see cref="MinScale"/>, and fades out
/// behind the camera and beyond <see cref="MaxDistance"/>. The node sits under a screen canvas.
/// </summary>
public sealed class WorldAnchor : Component, ILateUpdate
{
    private RectTransform? _rect;
    private CanvasGroup? _group;
    private Canvas? _canvas;

    /// <summary>The world point; the node's own object is not a world object.</summary>
    public Transform? Target { get; set; }

    /// <summary>Added to the target's position, in world units.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The camera whose screen is used; the main camera when unset.</summary>
    public Camera? Camera { get; set; }

    public float MaxDistance { get; set; } = 150f;

    /// <summary>Distance at which the node has its full size.</summary>
    public float FullSizeDistance { get; set; } = 15f;

    public float MinScale { get; set; } = 0.35f;

    /// <summary>The node is on screen at the last update.</summary>
    public bool Visible { get; private set; }

    protected internal override void OnCreated()
    {
        _rect = GetComponent<RectTransform>() ?? GameObject.Add<RectTransform>();
        _group = GetComponent<CanvasGroup>() ?? GameObject.Add<CanvasGroup>();
        _rect.AnchorMin = _rect.AnchorMax = Vector2.Zero;
    }

    public void LateUpdate()
    {
        var camera = Camera ?? Camera.Main;
        _canvas ??= GetComponentInParent<Canvas>();
        if (Target == null || camera == null || _canvas == null || _rect == null || _group == null)
        {
            Show(false);
            return;
        }
        var screen = camera.WorldToScreenPoint(Target.Position + Offset);
        Show(screen.Z > camera.Near && screen.Z < MaxDistance);
        if (!Visible) return;
        _rect.AnchoredPosition = new Vector2(screen.X, screen.Y) / _canvas.Scale;
        var scale = Math.Clamp(FullSizeDistance / screen.Z, MinScale, 1f);
        _rect.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void Show(bool visible)
    {
        Visible = visible;
        if (_group != null) _group.Alpha = visible ? 1f : 0f;
    }
}
