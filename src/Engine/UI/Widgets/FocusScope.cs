using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Gives the keyboard to the controls under this node while it is shown: Tab, Shift+Tab and the arrow keys move the
/// focus (Left and Right step a focused slider), Enter or Space presses the focused button or opens the focused
/// drop-down, Esc calls <see cref="OnCancel"/>, and each shortcut key calls its action. The scope shown last takes
/// the keys; those keys then reach nothing else.
/// </summary>
public sealed class FocusScope : Component
{
    private readonly List<(Key Key, Action Action)> _shortcuts = new();

    /// <summary>Esc.</summary>
    public UIEvent OnCancel { get; } = new();

    /// <summary>The control that takes the focus when the scope opens; the first one when unset.</summary>
    public Selectable? FirstSelected { get; set; }

    /// <summary>
    /// While this scope is on top the game reads no key at all: every key held is taken until it is let go. Mouse
    /// buttons stay the pointer's.
    /// </summary>
    public bool Modal { get; set; }

    /// <summary>The control that had the focus when another scope opened over this one.</summary>
    internal Selectable? LastFocused { get; set; }

    internal IReadOnlyList<(Key Key, Action Action)> Shortcuts => _shortcuts;

    /// <summary>A key that calls <paramref name="action"/> while this scope is on top.</summary>
    public void AddShortcut(Key key, Action action) => _shortcuts.Add((key, action));

    protected internal override void OnEnabled() => Runtime.Current.GetSystem<UISystem>().Focus.Open(this);
    protected internal override void OnDisabled() => Runtime.CurrentOrNull?.FindSystem<UISystem>()?.Focus.Close(this);
}
