/*
 * A click on an interactable toggle flips IsOn, which stores the state, updates the check mark and
 * then tells the listeners.
 */
namespace Engine.UI;

/// <summary>An on/off control; its check mark shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _checkmark;

    public UIEvent<bool> OnValueChanged { get; } = new();

    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            // Syncs a newly assigned graphic at once, so it may be set before or after the state.
            ShowState();
        }
    }

    /// <summary>Setting a different value fires <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            // Stops a listener that writes the same value back from recursing.
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowState();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    private void ShowState()
    {
        if (_checkmark != null) _checkmark.Enabled = _isOn;
    }
}
