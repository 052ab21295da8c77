using Engine.Core;
using Engine.Input;
using Ostrel;

namespace App;

/// <summary>The smoke run's grenade: bought, picked with Tab, aimed with its arc shown, thrown and seen going off.</summary>
public sealed partial class SmokeRun
{
    private const int GrenadeId = 17;
    private const int BlastWaitFrames = 240;

    internal IEnumerable<int> GrenadeThrow()
    {
        var inventory = PlayerManager.inst;
        if (inventory == null)
        {
            Log.Error("smoke: no hero to throw a grenade");
            yield break;
        }
        inventory.TakeWeapon(GrenadeId, 2, true);
        for (var i = 0; i < 8 && inventory.player.curWeapon?.w_actual.id != GrenadeId; i++)
        {
            _keys.Tap(Key.Tab);
            yield return 25;
        }
        _keys.Press(Key.MouseRight);
        yield return 40;
        Shoot("city-grenade-aim");
        yield return ShotFrames;
        _keys.Press(Key.MouseLeft);
        yield return 8;
        _keys.Release(Key.MouseLeft);
        var blasts = ObjectPooler.instance?.poolDictionaty["Expl"];
        for (var i = 0; i < BlastWaitFrames && blasts != null && !AnyActive(blasts); i++) yield return 1;
        if (blasts == null || !AnyActive(blasts)) Log.Error("smoke: the thrown grenade did not go off");
        // The fireball is at its largest a few frames in.
        yield return 2;
        Shoot("city-grenade-blast");
        yield return ShotFrames;
        _keys.Release(Key.MouseRight);
        yield return 30;
    }

    private static bool AnyActive(IEnumerable<GameObject> copies)
    {
        foreach (var copy in copies)
            if (copy.ActiveSelf) return true;
        return false;
    }
}
