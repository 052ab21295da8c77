/*
 * Builds the weapon selector over the pause fixture's scene, opens its menu and casts a ray at the
 * centre of each group button. The hit must be that button or something inside it, so an
 * overlapping HUD element that took the click would fail the test by name.
 */
using Engine.UI;
using Game.Tests.Pause;
using Ostrel;
using Ostrel.Content.Selector;

namespace Game.Tests.Selector;

public class SelectorOverHudTests
{
    [Fact]
    public void Each_open_group_button_takes_the_click_on_it_not_the_hud_button_it_crosses()
    {
        using var f = new PauseFixture();
        var selector = WeaponSelectorHud.Build(f.Harness.Scene, WeaponRecords.Load()!.all_weapons, f.Player.weapons);
        f.Harness.Step();
        // WeaponType flips the menu, so it is called only while the menu is closed; an
        // unconditional call would shut one that is already open.
        if (!selector.IsOpen(AnimationWeapon.Menu)) selector.WeaponType(true);
        f.Harness.StepSeconds(1f);
        Assert.True(selector.IsOpen(AnimationWeapon.Menu));

        var ui = f.Harness.Runtime.GetSystem<UISystem>();
        foreach (var name in new[] { "Melee", "Pistols", "Light", "Heavy" })
        {
            var button = selector.GameObject.Transform.Find("Groups/" + name)!.GameObject.GetComponent<RectTransform>()!;
            var hit = ui.Raycast(button.ScreenRect.Center);
            Assert.True(hit != null && hit.Transform.IsChildOf(button.Transform), $"{name}: the click lands on {hit?.Name ?? "nothing"}");
        }
    }
}
