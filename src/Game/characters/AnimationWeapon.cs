using Engine.Core;

namespace Ostrel;

/// <summary>The HUD's weapon selector: a menu of four group panels.</summary>
public sealed class AnimationWeapon : Component
{
    /// <summary>The weapon menu is open.</summary>
    public bool WT { get; private set; }
    public bool MP { get; private set; }
    public bool PP { get; private set; }
    public bool LWP { get; private set; }
    public bool HWP { get; private set; }

    /// <summary>Opens or closes the menu without sound or analytics; every group panel closes.</summary>
    public void WeaponType()
    {
        WT = !WT;
        ClearPanels();
    }

    /// <summary>Everything closed.</summary>
    public void ReInit()
    {
        WT = false;
        ClearPanels();
    }

    private void ClearPanels() => MP = PP = LWP = HWP = false;
}
