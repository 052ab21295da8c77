using System.Collections;
using Engine.Audio;
using Engine.Routines;
using Engine.Storage;

namespace Ostrel;

/// <summary>Paying and charging money, and the HUD counter that rolls toward it.</summary>
public sealed partial class PlayerManager
{
    public AudioClip? clipMoney;

    /// <summary>Value the money counter shows while it rolls.</summary>
    public int uiMoney;

    /// <summary>The money roll is running.</summary>
    private bool cash;

    /// <summary>Adds money (a negative value is a cost), never below 0 nor past the largest amount, stores it at once and rolls the counter.</summary>
    public void TakeMoney(int value)
    {
        money = StoredHero.Sum(money, value);
        PlayMoneySound();
        Prefs.SetInt(SaveKeys.Money, money);
        Scene.FindObjectOfType<GunShop>()?.FollowMoney(money);
        if (!cash) StartRoutine(MoneyRoll());
    }

    /// <summary>
    /// Money no mission takes back (a gift): paid as <see cref="TakeMoney"/> and into the mission backup too, which a
    /// repeat or a refusal loads.
    /// </summary>
    public void TakeKeptMoney(int value)
    {
        TakeMoney(value);
        var backup = SaveKeys.For(SaveKeys.Money, mission: true);
        Prefs.SetInt(backup, StoredHero.Sum(StoredHero.Money(mission: true), value));
    }

    private IEnumerator MoneyRoll()
    {
        cash = true;
        while (uiMoney != money)
        {
            uiMoney = RollStep(uiMoney, money);
            ShowMoney(uiMoney);
            yield return new WaitSeconds(0.01f);
        }
        cash = false;
    }

    /// <summary>One step of the counter toward the money: 1000, 100, 10 or 1 by the size of the gap.</summary>
    internal static int RollStep(int shown, int target)
    {
        var gap = Math.Abs(target - shown);
        var step = gap > 2000 ? 1000 : gap > 200 ? 100 : gap > 20 ? 10 : 1;
        return shown + Math.Sign(target - shown) * step;
    }

    private void PlayMoneySound() => AudioManager.inst?.ActionSound(clipMoney, 0.8f);
}
