namespace Ostrel;

/// <summary>Catalogue of every weapon record, in the order the characters carry them, and of the pickups dead people drop.</summary>
public sealed class ResourcesManager
{
    public Weapon[] all_weapons = [];

    /// <summary>Template names of the pickups.</summary>
    public string[] all_items = [];
}
