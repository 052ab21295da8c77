using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Gives the keyboard to the controls under this node while it is shown: Tab, Shift+Tab and the arrow keys move the
/// focus (Left and Right step a focused slider), Enter or Space presses the focused button or opens the focused
/// drop-down, Esc calls <see cref="OnCancel"/>. The scope shown last takes the keys;
/// those keys then reach nothing else.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>Esc.</summary>
    public UIEvent OnCancel { get; } = new();

    /// <summary>The control that takes the focus when the scope opens; the first one when unset.</summary>
    public Selectable? FirstSelected { get; set; }

    /// <summary>The control that had the focus when another scope opened over this one.</summary>
    internal Selectable? LastFocused { get; set; }

    protected internal override void OnEnabled() => Runtime.Current.GetSystem<UISystem>().Focus.Open(this);
    protected internal override void OnDisabled() => Runtime.CurrentOrNull?.FindSystem<UISystem>()?.Focus.Close(this);
}
