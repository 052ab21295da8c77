/*
 * Builds the ammunition pickup for a given weapon: a shared touch trigger, a box model and an Item
 * that carries the weapon. DropTemplates registers one such builder per weapon under NameFor.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Ostrel.Content.Weapons;

namespace Ostrel.Content.Pickups;

/// <summary>A dropped ammunition box for one weapon: olive, with a yellow stripe, a magazine of that weapon's rounds.</summary>
public static class AmmoPickupTemplate
{
    private static readonly Material Case = new("ammo case", new Color(0.3f, 0.34f, 0.2f));
    private static readonly Material Stripe = new("ammo stripe", new Color(0.9f, 0.75f, 0.15f));
    private static readonly Material Latch = new("ammo latch", new Color(0.25f, 0.25f, 0.27f));

    /// <summary>
    /// Serves as both registry key and object name, so weapons with the same modelPrefab would
    /// share one template.
    /// </summary>
    public static string NameFor(Weapon weapon) => $"Pickup Ammo {weapon.modelPrefab}";

    public static void Build(GameObject root, Weapon weapon)
    {
        root.Name = NameFor(weapon);
        PickupBody.Trigger(root);
        var body = WeaponParts.Body(root);
        // Half the case's 0.22 height, so its underside rests level with the root.
        body.LocalPosition = new Vector3(0f, 0.11f, 0f);
        body.LocalRotation = MathX.FromEuler(0f, -20f, 0f);
        WeaponParts.Box(body, Vector3.Zero, new Vector3(0.36f, 0.22f, 0.18f), Case);
        // Slightly wider and deeper than the case (0.37 against 0.36), so the stripe shows on its
        // sides.
        WeaponParts.Box(body, new Vector3(0f, 0.02f, 0f), new Vector3(0.37f, 0.05f, 0.185f), Stripe);
        WeaponParts.Box(body, new Vector3(0f, 0.125f, 0f), new Vector3(0.12f, 0.03f, 0.05f), Latch);
        root.Add<Item>(i =>
        {
            i.item = Items.ammo;
            i.weapon = weapon;
            i.destroy = true;
            i.clip = SoundLibrary.Shared["reload_pistol"];
        });
    }
}
