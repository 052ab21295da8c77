/*
 * Loads the real city scene and checks the data that the shooting missions run on: the range
 * rooms, the sniper and rocket records, the lent weapons' buttons and the templates named in those
 * records. The records are checked first, then one object is made from each listed walker and car
 * template and its components are examined. No mission is started, so the objects are seen as
 * their templates leave them.
 */
using Engine.Core;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;
using Ostrel.Content.Missions;

namespace Game.Tests.Missions.Shooting;

/// <summary>The shooting kinds' records, templates and buttons as the city builds them.</summary>
public sealed class ShootingDataTests
{
    [Fact]
    public void The_city_has_three_range_rooms_and_sniper_and_rocket_records_that_can_run()
    {
        using var harness = new Harness();
        harness.Runtime.Scenes.Register(2, "City", CityScene.Build);
        harness.Runtime.Scenes.LoadNow(2);
        harness.Step();
        Assert.Empty(harness.Errors);
        var m = RepeatMissionManager.inst!;

        // The order counts as well as the ids, because the sequences are compared item by item.
        Assert.Equal([1, 11, 15], m.missions_Range.Select(r => r.weaponID));
        Assert.Equal(10, m.tireSpawns.Count);
        Assert.NotNull(m.range_player_pos);
        foreach (var room in m.missions_Range)
        {
            Assert.Equal($"Weapon {room.weaponID}", room.weaponUI?.Name);
            Assert.NotEmpty(room.targets);
            // With ten spawn points a target's ID must lie between 0 and 9 to be a valid index
            // into them.
            Assert.All(room.targets, t => Assert.InRange(t.ID, 0, m.tireSpawns.Count - 1));
            Assert.Contains(room.targets, t => t.speedMove > 0f);
            Assert.Contains(room.targets, t => t.speedMove == 0f);
        }
        Assert.Equal("Weapon 15", m.weaponUI_sniper?.Name);
        Assert.Equal("Weapon 18", m.weaponUI_rpg?.Name);

        var sniper = Assert.Single(m.missions_Sniper);
        var rocket = Assert.Single(m.missions_RPG);
        Assert.NotNull(sniper.sniper_player_pos);
        Assert.NotNull(rocket.rpg_player_pos);
        Assert.True(sniper.waves > 0 && rocket.waves > 0);
        // Consecutive walkers or cars may share neither a route nor a template, which takes at
        // least two of each.
        Assert.True(sniper.sniper_ways.Count >= 2 && sniper.sniper_targets.Count >= 2);
        Assert.True(rocket.rpg_ways.Count >= 2 && rocket.rpg_targets.Count >= 2 && rocket.rpg_drivers.Count >= 1);
        // A route needs a start and a separate end, as its first point is where the beat begins
        // and its last is where a walker escapes.
        Assert.All(sniper.sniper_ways.Concat(rocket.rpg_ways), w => Assert.True(w.points.Count >= 2));

        var templates = harness.Runtime.Templates;
        foreach (var name in sniper.sniper_targets)
        {
            var walker = templates.Instantiate(name, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity)!;
            var move = walker.GetComponent<AIMovepoint>()!;
            // The walker must start slower than RunAmount, or the first shot could not make it
            // visibly speed up.
            Assert.True(move.speed < AIMovepoint.RunAmount);
            Assert.NotNull(move.arrow);
            Assert.False(walker.GetComponent<DestroyGameObject>()!.Enabled);
            Assert.True(walker.GetComponent<DestroyGameObject>()!.destroyObject);
            // Drawn to the rifle's range through the scope, the marker over the head included.
            var scoped = harness.Scene.FindObjectOfType<ScopeCulling>()!.layers;
            var figure = walker.GetComponentInChildren<Engine.Animation.Animator>()!.GameObject;
            // Array.IndexOf gives -1 for a layer the scope does not list, so 0 or more means the
            // part is listed. Inactive renderers are included because they may be switched on
            // later, and the arrow is appended because the search starts at the Animator's object.
            Assert.All(figure.GetComponentsInChildren<Engine.Rendering.Renderer>(includeInactive: true).Append(move.arrow!.GetComponent<Engine.Rendering.Renderer>()!),
                r => Assert.True(Array.IndexOf(scoped, r.GameObject.Layer) >= 0, $"{r.GameObject.Name} on layer {r.GameObject.Layer}"));
        }
        foreach (var name in rocket.rpg_targets)
        {
            var car = templates.Instantiate(name, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity)!;
            Assert.NotNull(car.GetComponent<CarRPGMove>());
            Assert.True(car.GetComponent<AIVehicle>()!.destroyAfterCrash);
            Assert.True(car.GetComponent<DestroyGameObject>()!.destroyObject);
        }
        // Checked a second time because the earlier check covers loading alone, while the
        // templates have been instantiated since.
        Assert.Empty(harness.Errors);
    }
}
