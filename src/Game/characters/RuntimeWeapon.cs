using Engine.Core;

namespace Ostrel;

/// <summary>The live instance of a weapon carried by one character: its rounds, its last shot and its model.</summary>
public sealed class RuntimeWeapon
{
    /// <summary>Rounds in the magazine.</summary>
    public int curAmmo;

    /// <summary>Reserve rounds.</summary>
    public int curCarrying;

    /// <summary>Time of the last shot, seconds (the hero's shots use the real time since start-up).</summary>
    public float lastFired = float.NegativeInfinity;

    public GameObject? m_instance;
    public WeaponHook? w_hook;
    public Weapon w_actual = null!;

    /// <summary>One shot of the model: its particles (and launch), a round off the magazine, the positional firing sound.</summary>
    public void ShootWeapon()
    {
        w_hook?.Shoot();
        curAmmo -= 1;
        w_hook?.PlayAudio(w_actual.audio.firing, 1f);
    }

    /// <summary>The firing sound without position.</summary>
    public void PlayAudio() => w_hook?.PlayAudio(w_actual.audio.firing, 0f);
}
