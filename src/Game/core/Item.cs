using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>A pickup: ammunition, armour, health, star removal, money, or a save point.</summary>
public sealed class Item : Component, IUpdate, ITriggerHandler
{
    private const float LifeTime = 60f;

    public Items item;

    /// <summary>The weapon an ammunition pickup loads.</summary>
    public Weapon? weapon;

    /// <summary>Armour, health or money amount, or the save-point number.</summary>
    public int valueEffect;

    /// <summary>Pickup sound.</summary>
    public AudioClip? clip;

    /// <summary>Remove the pickup after 60 s.</summary>
    public bool destroy;

    private float t;
    private StatesManager? sm;

    /// <summary>Taken and waiting for its destruction at the end of the frame; the hero's other colliders find it spent.</summary>
    private bool taken;

    public void Update()
    {
        if (!destroy) return;
        t += Time.Delta;
        if (t > LifeTime) GameObject.Destroy();
    }

    /// <summary>Drops of ammunition and money disappear.</summary>
    public void NeedDestroy()
    {
        if (item is Items.ammo or Items.money) GameObject.Destroy();
    }

    public void OnTriggerEnter(Collider other) => Touch(other.Root.GameObject);

    /// <summary>Something whose root is <paramref name="root"/> touched the pickup; only the hero takes it.</summary>
    public void Touch(GameObject root)
    {
        if (taken || !root.CompareTag(Tags.Hero)) return;
        var pm = PlayerManager.inst;
        if (pm == null) return;
        if (item == Items.save)
        {
            TakeSave(pm);
            return;
        }
        if (!Take(pm, root)) return;
        taken = true;
        AudioManager.inst?.InstSource(clip, Transform.Position);
        GameObject.Destroy();
    }

    private bool Take(PlayerManager pm, GameObject root)
    {
        switch (item)
        {
            case Items.ammo:
                if (weapon != null) pm.TakeWeapon(weapon);
                return true;
            case Items.armor:
                sm = root.GetComponent<StatesManager>();
                if (sm == null || sm.curArmor >= sm.maxArmor) return false;
                sm.TakeArmor(valueEffect);
                return true;
            case Items.health:
                sm = root.GetComponent<StatesManager>();
                if (sm == null || sm.curHealth >= sm.maxHealth) return false;
                sm.TakeHeal(valueEffect);
                return true;
            case Items.star:
                var police = PoliceManager.inst;
                if (police == null || police.stars <= 0) return false;
                police.MinusStar(1, true);
                return true;
            case Items.money:
                pm.TakeMoney(Rng.Range(valueEffect - 5, valueEffect + 5));
                return true;
            default:
                return false;
        }
    }

    private void TakeSave(PlayerManager pm)
    {
        if (PoliceManager.inst is { stars: > 0 })
        {
            pm.TextMessage(4f, PlayerManager.WantedSaveMessage, false);
            return;
        }
        pm.saveID = valueEffect;
        pm.Save(true);
        if (valueEffect >= 0 && valueEffect < pm.respawnPoints.Count) pm.BlackScreenTransform(pm.respawnPoints[valueEffect]);
    }
}
