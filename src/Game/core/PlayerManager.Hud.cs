/*
 * Redraws the hero's HUD from the live player state. Update runs UITick, and Init calls it once
 * after loading; health, armour and rounds are compared with the last drawn values, so those
 * widgets are written only on a change. Stamina is advanced on every tick because it recovers with
 * time. Money is not polled: loading and the money roll push it through ShowMoney.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>The hero's part of the HUD: health and armour bars, ammunition counter, money counter, stamina bar.</summary>
public sealed partial class PlayerManager
{
    public Image? healthBar;
    public Image? armorBar;
    public Text? ammoText;
    public Text? moneyText;
    public Sprint sprintUI = new();

    /// <summary>
    /// No health or armour of 0 or more equals -1, so the first tick draws both bars.
    /// </summary>
    private float pastHealth = -1f;
    private float pastArmor = -1f;
    private float minAlphaZ = 0.1f;
    private float maxAlphaZ = 1f;
    private float alphazxc;
    private bool timertr = true;
    private int shownMagazine = -1;
    private int shownReserve = -1;

    /// <summary>Maximum of the stamina bar (the stored stamina).</summary>
    private float StaminaMax
    {
        // The slider itself stores the maximum that Write saves; without a slider, reads give the
        // default and writes are dropped.
        get => sprintUI.sliderSp?.MaxValue ?? SaveKeys.DefaultStamina;
        set
        {
            if (sprintUI.sliderSp != null) sprintUI.sliderSp.MaxValue = value;
        }
    }

    public void UITick()
    {
        if (player.curHealth != pastHealth)
        {
            pastHealth = player.curHealth;
            // The cast avoids integer division. Full health fills a quarter of the image: 50 of
            // 100 gives 0.125.
            if (healthBar != null) healthBar.FillAmount = (float)player.curHealth / player.maxHealth * 0.25f;
        }
        if (player.curArmor != pastArmor)
        {
            pastArmor = player.curArmor;
            if (armorBar != null) armorBar.FillAmount = (float)player.curArmor / player.maxArmor * 0.125f;
        }
        ShowAmmo(player.curWeapon);
        StaminaTick(Time.Delta);
    }

    private void ShowAmmo(RuntimeWeapon? weapon)
    {
        // The pair -1/-1 marks a cleared counter, so the text is emptied once and redrawn when a
        // gun returns.
        if (weapon == null || weapon.w_actual.weaponType == WeaponType.melee)
        {
            if (shownMagazine == -1) return;
            shownMagazine = shownReserve = -1;
            if (ammoText != null) ammoText.Content = "";
            return;
        }
        if (weapon.curAmmo == shownMagazine && weapon.curCarrying == shownReserve) return;
        shownMagazine = weapon.curAmmo;
        shownReserve = weapon.curCarrying;
        if (ammoText != null) ammoText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shownMagazine, shownReserve);
    }

    private void StaminaTick(float delta)
    {
        var bar = sprintUI;
        var slider = bar.sliderSp;
        if (slider == null) return;
        if (!player.states.isRunning)
        {
            // Exact equality is reachable because the refill below is capped with Min at MaxValue.
            if (slider.Value == slider.MaxValue)
            {
                bar.canvasSp?.GameObject.SetActive(false);
                bar.canSp = true;
            }
            else
            {
                var moving = ih != null && (ih.Horizontal != 0f || ih.Vertical != 0f);
                // Share of the maximum regained per second: an empty bar takes 10 s while moving,
                // 5 s standing.
                var rate = moving ? 0.1f : 0.2f;
                slider.Value = MathF.Min(slider.Value + delta * rate * slider.MaxValue, slider.MaxValue);
            }
        }
        // Emptying the bar clears canSp, and only a full bar sets it again, so a half-recovered
        // bar still pulses.
        if (slider.NormalizedValue <= 0f && bar.canSp) bar.canSp = false;

        if (bar.canSp)
        {
            SetStaminaAlpha(1f);
            return;
        }
        // Pulse at 2 alpha per second: up from 0.1 to 0.9, then down from 1 to 0.2, about 0.4 s
        // each way. Each ramp resets its own start before handing over.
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
        SetStaminaAlpha(alphazxc);
    }

    private void SetStaminaAlpha(float alpha)
    {
        if (sprintUI.canvasSp != null) sprintUI.canvasSp.Alpha = alpha;
    }

    private void ShowMoney(int value)
    {
        if (moneyText != null) moneyText.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
