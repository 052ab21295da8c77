using Engine.Core;

namespace Ostrel.MainMenu;

/// <summary>The main menu's manager: its wait panel and the reward of a watched video.</summary>
public sealed class MenuManager : Component
{
    public static MenuManager? inst;

    /// <summary>The blocker shown while a full-screen ad loads or plays.</summary>
    public GameObject? stopPanel;

    protected override void OnCreated() => inst = this;

    /// <summary>A watched video in the menu: 200 more money in the store.</summary>
    public void FreeMoney()
    {
        var prefs = Runtime.Current.Prefs;
        prefs.SetInt(SaveKeys.Money, prefs.GetInt(SaveKeys.Money, SaveKeys.DefaultMoney) + 200);
    }

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }
}
