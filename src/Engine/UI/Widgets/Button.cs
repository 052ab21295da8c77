namespace Engine.UI;

/// <summary>A control that calls its actions when clicked, or pressed with Enter while it has the keyboard focus.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e) => Press();

    /// <summary>Calls the actions when the button takes input.</summary>
    public void Press()
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
