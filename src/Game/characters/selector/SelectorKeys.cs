using Engine.Core;
using Engine.Input;

namespace Ostrel;

/// <summary>
/// The selector from the keyboard: Q opens or closes the menu; with the menu open 1 to 4 open a group's panel, and
/// with a panel open they choose its first to fourth weapon shown.
/// </summary>
public sealed class SelectorKeys : Component, IUpdate
{
    public AnimationWeapon? selector;

    /// <summary>The four group panels, in the order of <see cref="AnimationWeapon.Panels"/>.</summary>
    public Transform[] panels = [];

    private static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    public void Update()
    {
        if (selector == null) return;
        if (Input.GetKeyDown(Key.Q)) selector.WeaponType(true);
        for (var n = 0; n < Digits.Length; n++)
            if (Input.GetKeyDown(Digits[n])) Press(n);
    }

    private void Press(int n)
    {
        for (var p = 0; p < panels.Length && p < AnimationWeapon.Panels.Length; p++)
        {
            if (!selector!.IsOpen(AnimationWeapon.Panels[p])) continue;
            ShownButton(panels[p], n)?.Click();
            return;
        }
        if (!selector!.IsOpen(AnimationWeapon.Menu)) return;
        switch (n)
        {
            case 0: selector.Melee(); break;
            case 1: selector.Pistols(); break;
            case 2: selector.Light(); break;
            default: selector.Heavy(); break;
        }
    }

    private static WeaponUIButton? ShownButton(Transform panel, int n)
    {
        for (var i = 0; i < panel.ChildCount; i++)
        {
            var child = panel.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var button = child.GetComponent<WeaponUIButton>();
            if (button == null) continue;
            if (n-- == 0) return button;
        }
        return null;
    }
}
