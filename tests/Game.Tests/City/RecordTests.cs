/*
 * Checks the weapon, shop and layer tables against the ids, layer numbers and bit masks the game
 * relies on. Each table test loads its data and compares it with fixed values or constants, and
 * the catalogue test also loads the weapon records to follow shop items to their weapons. The
 * curve test builds its keys by hand.
 */
using Ostrel;
using Ostrel.Shop;

namespace Game.Tests.City;

public class RecordTests
{
    [Fact]
    public void WeaponRecordsCoverEveryIdTheGameUses()
    {
        var records = WeaponRecords.Load()!;
        var ids = records.all_weapons.Select(w => w.id).ToArray();
        // The ids are sorted first, so the order of the records doesn't matter; a missing, added
        // or repeated id breaks the match.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 10, 11, 15, 17, 18, 19, 20 }, ids.Order());
        Assert.Equal(ids.Length, ids.Distinct().Count());
        Assert.Equal(WeaponType.melee, records.Find(0)!.weaponType);
        Assert.True(records.Find(15)!.scope);
        Assert.True(records.Find(17)!.useGren && records.Find(18)!.useGren);
        Assert.Equal(WeaponType.flame, records.Find(19)!.weaponType);
        Assert.Equal(WeaponType.minigun, records.Find(20)!.weaponType);
        Assert.True(records.Find(5)!.bulletAmount > 1, "the shotgun fires pellets");
        Assert.True(records.Find(15)!.damage > records.Find(11)!.damage && records.Find(11)!.damage > records.Find(1)!.damage);
        Assert.True(records.Find(3)!.fireRate < records.Find(1)!.fireRate, "the uzi fires faster than the pistol");
        foreach (var w in records.all_weapons.Where(w => w.id != 0))
            Assert.NotEmpty(w.audio.firing.clips);
    }

    [Fact]
    public void RecoilCurvesInterpolateBetweenKeys()
    {
        var curve = new WeaponCurve { keys = [[0f, 0f], [0.1f, 1f], [0.3f, 0f]] };
        // 0.05 is halfway between the keys at 0 and 0.1, so the value is halfway from 0 to 1. 0.2
        // is midway on the falling side, and a time past the last key must give that key's value,
        // 0.
        Assert.Equal(0.5f, curve.Evaluate(0.05f), 3);
        Assert.Equal(0.5f, curve.Evaluate(0.2f), 3);
        Assert.Equal(0f, curve.Evaluate(1f));
    }

    [Fact]
    public void CatalogHoldsEachItemIdOnceAndEveryWeaponItMapsToExists()
    {
        var catalog = ShopCatalog.Load()!;
        var ids = catalog.AllItems().Select(i => i.id).ToArray();
        // The second argument of Range is a count, so the ids are 0 to 16 and 23 to 27, 22 in all.
        Assert.Equal(Enumerable.Range(0, 17).Concat(Enumerable.Range(23, 5)), ids.Order());
        var weapons = WeaponRecords.Load()!;
        Assert.All(catalog.weapons, w => Assert.NotNull(weapons.Find(ShopItems.WeaponIdOfItem[w.id])));
        Assert.All(catalog.weapons, w => Assert.InRange(w.damage, 0f, 1f));
        Assert.All(catalog.weapons, w => Assert.InRange(w.rof, 0f, 1f));
        Assert.Equal(0f, catalog.clothes.Single(c => c.id == 24).cost);
        Assert.Equal(300f, catalog.weapons.Single(w => w.id == 10).amountAmmo);
        // Ties the shop to the records: item 12 must hold exactly three magazines of weapon 18, so
        // a new magazine size needs a new amount in the catalogue.
        Assert.Equal(3 * weapons.Find(18)!.magazineAmmo, catalog.weapons.Single(w => w.id == 12).amountAmmo);
    }

    [Fact]
    public void LayerTableMatchesTheLayerNumbersTheCodeUses()
    {
        var table = LayerTable.Load()!;
        var byName = table.layers.ToDictionary(l => l.name, l => l.layer);
        Assert.Equal(GameLayers.Default, byName["Default"]);
        Assert.Equal(GameLayers.Props, byName["Props"]);
        Assert.Equal(GameLayers.HeroSight, byName["HeroSight"]);
        Assert.Equal(GameLayers.Friends, byName["Friends"]);
        // Melee takes layers 9 and 10, explosions 9, 10 and 14: the hero's body layer must be among them.
        Assert.Contains(GameLayers.Friends, new[] { 9, 10 });
        // The hero's shots pass through 10 and 20; enemy shots pass through 20 but hit 10.
        const uint heroShots = 0xffe56aff, enemyShots = 0xffe56cff;
        // A set bit means the shot hits that layer. heroShots has bit 9 set and bit 10 clear, so
        // of the two layers allowed above only 10 passes here.
        Assert.Equal(0u, heroShots & (1u << GameLayers.Friends));
        Assert.NotEqual(0u, enemyShots & (1u << GameLayers.Friends));
        Assert.Equal(0u, enemyShots & (1u << GameLayers.People));
        Assert.Equal(0u, heroShots & (1u << GameLayers.HeroSight));
        Assert.Equal(table.layers.Length, table.layers.Select(l => l.layer).Distinct().Count());
    }
}
