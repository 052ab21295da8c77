/*
 * Builds the money pickup: a shared touch trigger, a model of two note bundles with a band, and an
 * Item worth Amount. DropTemplates registers Build under Name and lists it with the ammunition
 * boxes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ostrel.Content.Weapons;

namespace Ostrel.Content.Pickups;

/// <summary>Dropped money: a banded bundle of green notes that the hero picks up by walking into it.</summary>
public static class MoneyPickupTemplate
{
    public const string Name = "Pickup Money";

    /// <summary>Amount, give or take five.</summary>
    public const int Amount = 25;

    private static readonly Material Notes = new("money notes", new Color(0.32f, 0.62f, 0.3f));
    private static readonly Material Band = new("money band", new Color(0.92f, 0.86f, 0.62f));

    public static void Build(GameObject root)
    {
        root.Name = Name;
        PickupBody.Trigger(root);
        var body = WeaponParts.Body(root);
        body.LocalPosition = new Vector3(0f, 0.05f, 0f);
        body.LocalRotation = MathX.FromEuler(0f, 25f, 0f);
        WeaponParts.Box(body, Vector3.Zero, new Vector3(0.32f, 0.08f, 0.16f), Notes);
        // Shifted sideways and forward from the lower bundle, so the two don't line up as one
        // block.
        WeaponParts.Box(body, new Vector3(0.05f, 0.09f, 0.03f), new Vector3(0.3f, 0.07f, 0.15f), Notes);
        // At 0.17 deep the band stands 0.005 proud of the lower bundle's 0.16 on both long sides,
        // which keeps it visible there.
        WeaponParts.Box(body, new Vector3(0f, 0.02f, 0f), new Vector3(0.06f, 0.1f, 0.17f), Band);
        root.Add<Item>(i =>
        {
            i.item = Items.money;
            i.valueEffect = Amount;
            i.destroy = true;
            i.clip = SoundLibrary.Shared["coin"];
        });
    }
}
