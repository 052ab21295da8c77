using Engine.Core;
using Engine.Input;

namespace Ostrel;

/// <summary>"Help" (F1) asks the hub for the controls hint, while the HUD's "?" button shows and the hint does not.</summary>
public sealed class HelpKey : Component, IUpdate
{
    public GameObject? helpButton;

    public void Update()
    {
        if (!Input.GetButtonDown("Help") || helpButton is not { ActiveInHierarchy: true }) return;
        if (GameManager.instance is { } hub && hub.helpPanel is not { ActiveInHierarchy: true }) hub.StartHelpPanel();
    }
}
