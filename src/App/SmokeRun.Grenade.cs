/*
 * Runs one throw as a chain of held keys: the right button stays down from the aim until the blast
 * has been pictured, and the left is pressed and let go within it. The explosion is noticed
 * through the object pool, by one of its copies becoming active.
 */
using Engine.Core;
using Engine.Input;
using Ostrel;

namespace App;

/// <summary>The smoke run's grenade: bought, picked with Tab, aimed with its arc shown, thrown and seen going off.</summary>
public sealed partial class SmokeRun
{
    private const int GrenadeId = 17;
    private const float BlastWaitSeconds = 10f;

    internal IEnumerable<int> GrenadeThrow()
    {
        var inventory = PlayerManager.inst;
        if (inventory == null)
        {
            Log.Error("smoke: no hero to throw a grenade");
            yield break;
        }
        inventory.TakeWeapon(GrenadeId, 2, true);
        foreach (var wait in TabTo(inventory, GrenadeId, 8)) yield return wait;
        _keys.Press(Key.MouseRight);
        foreach (var wait in GameSeconds(0.7f)) yield return wait;
        Shoot("city-grenade-aim");
        yield return ShotFrames;
        _keys.Press(Key.MouseLeft);
        foreach (var wait in GameSeconds(0.15f)) yield return wait;
        _keys.Release(Key.MouseLeft);
        var blasts = ObjectPooler.instance?.poolDictionaty["Expl"];
        // Without a pooler the wait ends at once and the error follows, as it does when no copy
        // wakes within the ten seconds.
        foreach (var wait in Until(() => blasts == null || AnyActive(blasts), BlastWaitSeconds)) yield return wait;
        if (blasts == null || !AnyActive(blasts)) Log.Error("smoke: the thrown grenade did not go off");
        // The fireball is at its largest a few frames in.
        yield return 2;
        Shoot("city-grenade-blast");
        yield return ShotFrames;
        _keys.Release(Key.MouseRight);
        yield return 30;
    }

    /// <summary>
    /// True at the first active copy; an empty pool gives false.
    /// </summary>
    private static bool AnyActive(IEnumerable<GameObject> copies)
    {
        foreach (var copy in copies)
            if (copy.ActiveSelf) return true;
        return false;
    }
}
