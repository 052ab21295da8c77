using Engine.Core;

namespace Ostrel;

/// <summary>The in-game shop over the catalog.</summary>
public sealed class GunShop : Component
{
    /// <summary>The shop panel.</summary>
    public GameObject? gunShop;

    /// <summary>The HUD's minimap and the rest of the HUD, hidden while the shop is open.</summary>
    public GameObject? minimap;
    public GameObject? canvasUI;

    /// <summary>Money value the shop's label shows while it rolls.</summary>
    public int uiMoney;

    /// <summary>The hero's money changed: the label and its rolling value follow.</summary>
    public void ShowMoney(int money) => uiMoney = money;

    /// <summary>Opens (true) or closes the shop; the HUD hides while it is open.</summary>
    public void OnOffGunShop(bool value)
    {
        AudioManager.inst?.Click();
        gunShop?.SetActive(value);
        minimap?.SetActive(!value);
        canvasUI?.SetActive(!value);
    }
}
