using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// The selector from the keyboard: Q opens or closes the menu; with the menu open 1 to 4 open a group's panel, and
/// with a panel open 1 to 5 choose its weapons as they stand on screen, counted from the left.
/// </summary>
public sealed class SelectorKeys : Component, IUpdate
{
    public AnimationWeapon? selector;

    /// <summary>The four group panels, in the order of <see cref="AnimationWeapon.Panels"/>.</summary>
    public Transform[] panels = [];

    private static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5];
    private const int Groups = 4;

    private readonly List<(float X, WeaponUIButton Button)> shown = new();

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
            if (ShownFromLeft(panels[p], n) is not { } button) return;
            button.Click();
            // A pick from the keys counts as a tap on the button for a mission waiting on it.
            button.GetComponent<WaitTakeWeapon>()?.Take();
            return;
        }
        if (!selector!.IsOpen(AnimationWeapon.Menu) || n >= Groups) return;
        switch (n)
        {
            case 0: selector.Melee(); break;
            case 1: selector.Pistols(); break;
            case 2: selector.Light(); break;
            default: selector.Heavy(); break;
        }
    }

    /// <summary>The <paramref name="n"/>-th shown weapon button of a panel from the left, or null.</summary>
    private WeaponUIButton? ShownFromLeft(Transform panel, int n)
    {
        shown.Clear();
        for (var i = 0; i < panel.ChildCount; i++)
        {
            var child = panel.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var button = child.GetComponent<WeaponUIButton>();
            if (button == null) continue;
            var x = child.GetComponent<RectTransform>()?.AnchoredPosition.X ?? i;
            shown.Add((x, button));
        }
        if (n >= shown.Count) return null;
        shown.Sort(static (a, b) => a.X.CompareTo(b.X));
        return shown[n].Button;
    }
}
