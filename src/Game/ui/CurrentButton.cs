using Engine.Core;
using Ostrel.MainMenu;

namespace Ostrel;

/// <summary>A shop's page or item button: pressing it moves the page or item highlight onto it.</summary>
public sealed class CurrentButton : Component
{
    public void Current(bool tips)
    {
        if (GameManager.instance is { } hub) hub.CurrentIcon(tips, Transform);
        else MenuManager.inst?.CurrentIcon(tips, Transform);
    }
}
