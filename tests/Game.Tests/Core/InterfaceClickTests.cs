/*
 * Makes sure that clicks on HUD controls do not also fire the weapon in hand, with the input
 * handler's mouse flag on and off. A shot on open ground first proves that a click can fire at
 * all; the settings button and its cancel are then clicked with the magazine back at 12.
 */
using System.Numerics;
using Ostrel;

namespace Game.Tests.Core;

public class InterfaceClickTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Clicks_on_the_settings_button_and_its_cancel_never_fire_the_weapon_in_hand(bool mouseMode)
    {
        using var f = new HubFixture(before: HubFixture.Returning).Started();
        f.Input.mouse = mouseMode;
        f.States.EquipRuntimeWeapon(7);
        f.Harness.StepSeconds(1f);

        // A click on open ground fires.
        (f.Live(7).curAmmo, f.Live(7).curCarrying) = (12, 48);
        f.Keys.Click(new Vector2(640f, 300f));
        f.Harness.StepSeconds(1f);
        Assert.True(f.Live(7).curAmmo < 12);

        f.Live(7).curAmmo = 12;
        f.Click(f.Hud.SettingsButton.RectTransform);
        f.Harness.StepSeconds(0.5f);
        Assert.True(f.Hud.SettingsPanel.ActiveSelf);
        var cancel = f.Hud.SettingsPanel.Transform.Find("Panel/Cancel")!.GameObject.GetComponent<Engine.UI.RectTransform>()!;
        f.Click(cancel);
        Assert.False(f.Hud.SettingsPanel.ActiveSelf);
        // Another second runs so that a delayed shot would still show in the count.
        f.Harness.StepSeconds(1f);
        Assert.Equal(12, f.Live(7).curAmmo);
    }
}
