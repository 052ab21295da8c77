using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.ScaleFactor"/> pixels.</summary>
    ConstantPixelSize,
    /// <summary>Units follow the screen against <see cref="Canvas.ReferenceResolution"/>.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// The root of an interface tree drawn over the screen. Its rectangle covers the screen in canvas units; with
/// screen scaling the units grow with the screen, blending between matching the reference width (0) and height (1).
/// Canvases draw by <see cref="SortOrder"/>, then in the order they were enabled; higher ones take pointers first.
/// </summary>
public sealed class Canvas : Component
{
    private RectTransform? _rect;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);
    public float MatchWidthOrHeight { get; set; } = 0.5f;
    public float ScaleFactor { get; set; } = 1f;
    public int SortOrder { get; set; }

    /// <summary>Pixels per canvas unit at the last layout.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The screen in canvas units.</summary>
    public Vector2 Size { get; private set; } = new(1280, 720);

    public RectTransform RectTransform => _rect ??= Root();

    protected internal override void OnCreated() => _rect = Root();
    protected internal override void OnEnabled() => Runtime.Current.GetSystem<UISystem>().Register(this);
    protected internal override void OnDisabled() => Runtime.CurrentOrNull?.FindSystem<UISystem>()?.Unregister(this);

    private RectTransform Root()
    {
        var rt = GetComponent<RectTransform>() ?? GameObject.Add<RectTransform>();
        rt.RootOf = this;
        rt.Pivot = Vector2.Zero;
        return rt;
    }

    /// <summary>Fits the canvas to the screen; called at the start of each frame.</summary>
    public void Layout(Vector2 screen)
    {
        Scale = ScaleMode == CanvasScaleMode.ConstantPixelSize ? ScaleFactor : ScreenScale(screen);
        if (Scale <= 0f) Scale = 1f;
        Size = screen / Scale;
        var t = RectTransform.Transform;
        if (t.LocalPosition != Vector3.Zero) t.LocalPosition = Vector3.Zero;
        var s = new Vector3(Scale, Scale, 1f);
        if (t.LocalScale != s) t.LocalScale = s;
        if (t.LocalRotation != Quaternion.Identity) t.LocalRotation = Quaternion.Identity;
    }

    private float ScreenScale(Vector2 screen)
    {
        var logW = MathF.Log2(screen.X / ReferenceResolution.X);
        var logH = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, logW + (logH - logW) * MathX.Clamp01(MatchWidthOrHeight));
    }
}
