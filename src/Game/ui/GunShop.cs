using Engine.Core;

namespace Ostrel;

/// <summary>The in-game shop over the catalog.</summary>
public sealed class GunShop : Component
{
    /// <summary>Money value the shop's label shows while it rolls.</summary>
    public int uiMoney;

    /// <summary>The hero's money changed: the label and its rolling value follow.</summary>
    public void ShowMoney(int money) => uiMoney = money;
}
