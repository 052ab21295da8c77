using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>Hides the ammunition counters while a melee weapon is in hand.</summary>
public sealed class AmmoMelee : Component, IUpdate
{
    public StatesManager? states;
    public Text? curAmmo;
    public Text? curCar;

    public void Update()
    {
        var melee = states?.curWeapon?.w_actual.weaponType == WeaponType.melee;
        var colour = melee ? Color.Clear : Color.White;
        if (curAmmo != null) curAmmo.Color = colour;
        if (curCar != null) curCar.Color = colour;
    }
}
