using Engine.Core;

namespace Ostrel.Content.Pickups;

/// <summary>The pickups dead people drop: money, and an ammunition box for each weapon an AI person carries.</summary>
public static class DropTemplates
{
    /// <summary>Pistol, uzi, shotgun and AK-47.</summary>
    public static readonly int[] AIWeaponIds = [1, 3, 5, 11];

    private static PickupTemplate[]? s_list;

    /// <summary>Registers the templates once per registry and returns their list for the people's resources.</summary>
    public static PickupTemplate[] Register(TemplateRegistry templates, Weapon[] weapons)
    {
        var list = new List<PickupTemplate>();
        // Each is checked on its own: the cash machines register the money template before any person is built.
        if (!templates.Contains(MoneyPickupTemplate.Name)) templates.Register(MoneyPickupTemplate.Name, MoneyPickupTemplate.Build);
        list.Add(new PickupTemplate(MoneyPickupTemplate.Name, Items.money));
        foreach (var id in AIWeaponIds)
        {
            var weapon = Array.Find(weapons, w => w.id == id);
            if (weapon == null) continue;
            var name = AmmoPickupTemplate.NameFor(weapon);
            if (!templates.Contains(name)) templates.Register(name, root => AmmoPickupTemplate.Build(root, weapon));
            list.Add(new PickupTemplate(name, Items.ammo, id));
        }
        return s_list ??= list.ToArray();
    }
}
