using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Engine.UI;

namespace Ostrel.MainMenu;

/// <summary>The main menu's shop: so far its money, a copy of the stored money, and the label that shows it.</summary>
public sealed class GunShopMenu : Component
{
    /// <summary>The shop's money label.</summary>
    public Text? money;

    /// <summary>The value the money label shows.</summary>
    public int uiMoney;

    /// <summary>The shop's money, a copy of the stored "money".</summary>
    internal int curMoney;

    /// <summary>Takes the stored money afresh, as every opening of the shop does.</summary>
    protected override void OnEnabled()
    {
        curMoney = uiMoney = Prefs.GetInt(SaveKeys.Money, SaveKeys.DefaultMoney);
        ShowMoney();
    }

    internal void ShowMoney()
    {
        if (money != null) money.Content = uiMoney.ToString(CultureInfo.InvariantCulture);
    }
}
