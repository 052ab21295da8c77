using Engine.Data;
using Ostrel.Content.City;
using Ostrel.Content.Effects;
using Ostrel.Content.Missions;
using Ostrel.Shop;

namespace Ostrel.Content;

/// <summary>
/// Every JSON record file of the game, checked once at start so that a damaged or missing one stops the game
/// with one error naming the file and the place, before any scene reads it.
/// </summary>
public static class GameData
{
    private static readonly (string Name, Func<string?, string, string?> Check)[] Files =
    [
        (CityPlan.ResourceName, DataFile.Check<CityPlan>),
        (EffectPools.ResourceName, DataFile.Check<EffectPools>),
        (LayerTable.ResourceName, DataFile.Check<LayerTable>),
        (WeaponRecords.ResourceName, DataFile.Check<WeaponRecords>),
        (ShopCatalog.ResourceName, DataFile.Check<ShopCatalog>),
        (SocialCatalog.ResourceName, DataFile.Check<SocialCatalog>),
        (MissionsFile.ResourceName, DataFile.Check<MissionsFile>),
        (DialoguesFile.ResourceName, DataFile.Check<DialoguesFile>),
        (ShootingFile.ResourceName, DataFile.Check<ShootingFile>),
    ];

    /// <summary>The names of the files, as <see cref="Check(Func{string, string?})"/> asks for them.</summary>
    public static IEnumerable<string> Names => Files.Select(f => f.Name);

    /// <summary>The first problem of the embedded files, or null when every one reads.</summary>
    public static string? Check() => Check(name => DataFile.ReadEmbedded(typeof(GameData).Assembly, name));

    /// <summary>The first problem of the files that <paramref name="read"/> gives by name (null: missing), or null.</summary>
    public static string? Check(Func<string, string?> read)
    {
        foreach (var (name, check) in Files)
            if (check(read(name), DataFile.EmbeddedSource(name)) is { } error) return error;
        return null;
    }
}
