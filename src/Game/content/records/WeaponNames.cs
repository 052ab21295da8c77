namespace Ostrel;

/// <summary>The name a weapon goes by on screen: its model's name without the "weapon_" prefix.</summary>
public static class WeaponNames
{
    private const string ModelPrefix = "weapon_";

    public static string Of(Weapon w) =>
        w.modelPrefab.StartsWith(ModelPrefix, StringComparison.Ordinal) ? w.modelPrefab[ModelPrefix.Length..] : w.modelPrefab;
}
