using Engine.Core;

namespace Engine.UI;

/// <summary>Tints of a control's graphic by its state.</summary>
public readonly record struct ControlColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ControlColors Default = new(
        Color.White, new Color(0.92f, 0.92f, 0.92f), new Color(0.72f, 0.72f, 0.72f), new Color(0.75f, 0.75f, 0.75f, 0.5f));
}

/// <summary>
/// A control that takes pointer input while it is interactable, enabled, shown and not switched off by a
/// canvas group above it; its target graphic shows normal, highlighted, pressed and disabled tints.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _target;
    private RectTransform? _rect;

    public bool Interactable { get; set; } = true;
    public ControlColors Colors { get; set; } = ControlColors.Default;

    public Graphic? TargetGraphic
    {
        get => _target;
        set
        {
            if (_target != null && _target.TintSource == this) _target.TintSource = null;
            _target = value;
            if (value != null) value.TintSource = this;
        }
    }

    /// <summary>Kept once found, so a control torn down after its layout (a held stick let go) adds none back.</summary>
    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.Add<RectTransform>();

    protected bool IsPressed { get; private set; }
    protected bool IsHovered { get; private set; }

    /// <summary>Has the keyboard focus of the open focus scope.</summary>
    public bool IsFocused { get; internal set; }

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    internal Color CurrentTint =>
        !IsInteractable() ? Colors.Disabled : IsPressed ? Colors.Pressed : IsHovered || IsFocused ? Colors.Highlighted : Colors.Normal;

    protected internal override void OnCreated() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnDisabled()
    {
        IsPressed = false;
        IsHovered = false;
        IsFocused = false;
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (IsInteractable()) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData e) => IsPressed = false;
    public void OnPointerEnter(PointerEventData e) => IsHovered = true;
    public void OnPointerExit(PointerEventData e) => IsHovered = false;
}
