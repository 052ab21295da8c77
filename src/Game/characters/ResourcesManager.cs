namespace Ostrel;

/// <summary>Catalogue of every weapon record, in the order the characters carry them, and of the pickups dead people drop.</summary>
public sealed class ResourcesManager
{
    public Weapon[] all_weapons = [];

    /// <summary>The pickup templates.</summary>
    public PickupTemplate[] all_items = [];
}

/// <summary>A pickup template by name, with the kind and, for ammunition, the weapon id of the pickup it builds.</summary>
public sealed record PickupTemplate(string name, Items item, int weaponId = -1);
