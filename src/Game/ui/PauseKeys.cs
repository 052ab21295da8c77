using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// The pause menu from the keyboard: "Pause" (Esc) and "Map" (M) press the HUD's pause button, while it is shown and
/// nothing modal covers it: a panel of <see cref="covers"/>, a panel that holds the keyboard, a pause, the death flow,
/// a black fade or a running offer check. Inside the open menu its own keys take over (see the menu's focus scope).
/// </summary>
public sealed class PauseKeys : Component, IUpdate
{
    public GameMenu? menu;

    /// <summary>The HUD's pause button.</summary>
    public GameObject? pauseButton;

    /// <summary>Panels under which the pause button does not count (settings, mission panels, banners, the shop).</summary>
    public readonly List<GameObject> covers = new();

    private UISystem? ui;

    protected override void OnStarted() => ui = Scene.Runtime.FindSystem<UISystem>();

    public void Update()
    {
        if (menu == null || !(Input.GetButtonDown("Pause") || Input.GetButtonDown("Map"))) return;
        if (menu.IsOpen || !Free()) return;
        menu.MenuUp();
    }

    private bool Free()
    {
        if (pauseButton is not { ActiveInHierarchy: true } || Time.Scale == 0f || menu!.Checking) return false;
        if (ui?.Focus.Scope != null) return false;
        if (PlayerManager.inst is { } player && (player.Dying || player.BlackAlpha > 0f)) return false;
        for (var i = 0; i < covers.Count; i++)
            if (covers[i].IsAlive && covers[i].ActiveInHierarchy) return false;
        return true;
    }
}
