using System.Globalization;
using Engine.Core;

namespace Ostrel;

/// <summary>The hero's part of the HUD: health and armour bars, ammunition counter, money counter, stamina bar.</summary>
public sealed partial class PlayerManager
{
    public Sprint sprintUI = new();

    private float pastHealth = -1f;
    private float pastArmor = -1f;
    private float minAlphaZ = 0.1f;
    private float maxAlphaZ = 1f;
    private float alphazxc;
    private bool timertr = true;
    private int shownMagazine = -1;
    private int shownReserve = -1;

    /// <summary>Fill of the health and armour bars.</summary>
    public float HealthFill { get; private set; }
    public float ArmorFill { get; private set; }

    /// <summary>Text of the ammunition counter; empty for a melee weapon.</summary>
    public string AmmoLabel { get; private set; } = "";

    /// <summary>Text of the money counter.</summary>
    public string MoneyLabel { get; private set; } = "0";

    /// <summary>Maximum of the stamina bar (the stored stamina).</summary>
    private float StaminaMax
    {
        get => sprintUI.maxValue;
        set => sprintUI.maxValue = value;
    }

    public void UITick()
    {
        if (player.curHealth != pastHealth)
        {
            pastHealth = player.curHealth;
            HealthFill = (float)player.curHealth / player.maxHealth * 0.25f;
        }
        if (player.curArmor != pastArmor)
        {
            pastArmor = player.curArmor;
            ArmorFill = (float)player.curArmor / player.maxArmor * 0.125f;
        }
        ShowAmmo(player.curWeapon);
        StaminaTick(Time.Delta);
    }

    private void ShowAmmo(RuntimeWeapon? weapon)
    {
        if (weapon == null || weapon.w_actual.weaponType == WeaponType.melee)
        {
            shownMagazine = shownReserve = -1;
            AmmoLabel = "";
            return;
        }
        if (weapon.curAmmo == shownMagazine && weapon.curCarrying == shownReserve) return;
        shownMagazine = weapon.curAmmo;
        shownReserve = weapon.curCarrying;
        AmmoLabel = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shownMagazine, shownReserve);
    }

    private void StaminaTick(float delta)
    {
        var bar = sprintUI;
        if (!player.states.isRunning)
        {
            if (bar.value == bar.maxValue)
            {
                bar.canvasSp?.SetActive(false);
                bar.canSp = true;
            }
            else
            {
                var moving = ih != null && (ih.Horizontal != 0f || ih.Vertical != 0f);
                var rate = moving ? 0.1f : 0.2f;
                bar.value = MathF.Min(bar.value + delta * rate * bar.maxValue, bar.maxValue);
            }
        }
        if (bar.maxValue > 0f && bar.value / bar.maxValue <= 0f && bar.canSp) bar.canSp = false;

        if (bar.canSp)
        {
            bar.alpha = 1f;
            return;
        }
        if (timertr)
        {
            minAlphaZ += 2f * delta;
            alphazxc = minAlphaZ;
            if (minAlphaZ >= 0.9f)
            {
                minAlphaZ = 0.1f;
                timertr = false;
            }
        }
        else
        {
            maxAlphaZ -= 2f * delta;
            alphazxc = maxAlphaZ;
            if (maxAlphaZ <= 0.2f)
            {
                maxAlphaZ = 1f;
                timertr = true;
            }
        }
        bar.alpha = alphazxc;
    }

    private void ShowMoney(int value) => MoneyLabel = value.ToString(CultureInfo.InvariantCulture);
}
