using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Hud;

/// <summary>The HUD plate over the ammunition counter: names the weapon in hand.</summary>
public sealed class WeaponPlate : Component, ILateUpdate
{
    /// <summary>The hero's state manager; its hero is read each frame, so the plate may be built before he is set.</summary>
    public PlayerManager? player;
    public Text? label;

    private Weapon? shown;

    public void LateUpdate()
    {
        var held = player?.player?.curWeapon?.w_actual;
        if (held == shown || label == null) return;
        shown = held;
        label.Content = held == null ? "" : WeaponNames.Of(held).ToUpper(CultureInfo.InvariantCulture);
    }
}
