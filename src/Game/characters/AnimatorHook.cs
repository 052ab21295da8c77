using Engine.Core;

namespace Ostrel;

/// <summary>
/// The character's animation companion on its model object: holds the equipped weapon's handling and runs the recoil
/// timer. The character model adds and initialises it.
/// </summary>
public sealed class AnimatorHook : Component
{
    public bool init;
    public StatesManager? states;
    public bool OnIdleDisableOh;
    public bool meleeWeapon;
    public bool recoilIsInit;
    public float recoilT;

    public void Init(StatesManager st)
    {
        states = st;
        init = true;
    }

    /// <summary>Takes the handling of a newly equipped weapon.</summary>
    public void EquipWeapon(RuntimeWeapon rw)
    {
        OnIdleDisableOh = rw.w_actual.onIdleDisableOh;
        meleeWeapon = rw.w_actual.weaponType == WeaponType.melee;
    }

    /// <summary>Starts a recoil unless one runs.</summary>
    public void RecoilAnim()
    {
        if (recoilIsInit) return;
        recoilT = 0f;
        recoilIsInit = true;
    }

    /// <summary>The recoil step, from the character's frame step.</summary>
    public void Tick()
    {
        if (!init || !recoilIsInit || states == null) return;
        recoilT += states.delta * 3f;
        if (recoilT < 1f) return;
        recoilT = 1f;
        recoilIsInit = false;
    }
}
