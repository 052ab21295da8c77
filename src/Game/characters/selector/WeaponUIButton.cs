/*
 * Equips one weapon and updates the selector when SelectorKeys or another caller invokes Click,
 * using references looked up once at start.
 */
using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>One weapon button of the selector: equips its weapon, closes the menu and shows its icon.</summary>
public sealed class WeaponUIButton : Component
{
    public int weaponID;

    private StatesManager? player;
    private AnimationWeapon? animWeapon;
    private Sprite? sprite;

    protected override void OnStarted()
    {
        player = Scene.FindWithTag(Tags.Hero)?.GetComponent<StatesManager>();
        // Expects the selector exactly two levels up, above the panel holding this button.
        animWeapon = Transform.Parent?.Parent?.GameObject.GetComponent<AnimationWeapon>();
        sprite = GetComponent<Image>()?.Sprite;
    }

    public void Click()
    {
        player?.EquipRuntimeWeapon(weaponID);
        if (animWeapon != null)
        {
            // Toggles the menu, so it closes only if open; false avoids a second click sound.
            animWeapon.WeaponType(false);
            animWeapon.SpriteWeapon(sprite);
        }
        if (weaponID != 0) AudioManager.inst?.WeaponClick();
        else AudioManager.inst?.Click();
    }
}
