using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>The pickups a dead person leaves: ammunition for its gun half the time, and money unless it was police.</summary>
public sealed partial class AIManager
{
    /// <summary>Money lies this far from the ammunition it is dropped with.</summary>
    private const float MoneyApart = 2f;

    public void DropItem()
    {
        var items = states?.r_manager?.all_items;
        if (items == null) return;
        var at = Transform.Position;
        var ammo = false;
        if (aiAgressive == AIAgressive.shooter && Rng.Range(0, 2) == 0)
        {
            foreach (var t in items)
            {
                if (t.item != Items.ammo || t.weaponId != hashWeapon) continue;
                Spawn(t, at);
                ammo = true;
            }
        }
        if (policeAI) return;
        if (ammo)
        {
            var r = Rng.OnUnitSphere;
            at += new Vector3(MoneyApart * r.X, 0f, MoneyApart * r.Y);
        }
        foreach (var t in items)
            if (t.item == Items.money) Spawn(t, at);
    }

    private void Spawn(PickupTemplate t, Vector3 at) => Scene.Runtime.Templates.Instantiate(t.name, at, Quaternion.Identity);
}
