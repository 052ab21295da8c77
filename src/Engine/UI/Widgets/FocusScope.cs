using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Gives the keyboard to the buttons under this node while it is shown: Tab, Shift+Tab and the arrow keys move the
/// focus, Enter presses the focused button, Esc calls <see cref="OnCancel"/>. The scope shown last takes the keys;
/// those keys then reach nothing else.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>Esc.</summary>
    public UIEvent OnCancel { get; } = new();

    /// <summary>The button that takes the focus when the scope opens; the first one when unset.</summary>
    public Button? FirstSelected { get; set; }

    protected internal override void OnEnabled() => Runtime.Current.GetSystem<UISystem>().Focus.Open(this);
    protected internal override void OnDisabled() => Runtime.CurrentOrNull?.FindSystem<UISystem>()?.Focus.Close(this);
}
