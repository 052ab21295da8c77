/*
 * Toggles a shared scope flag and checks, one harness step after each change, that the listed
 * layer's cull distance goes from 170 to 400 and back.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Weapons;

/// <summary>People drawn out to the scoped weapon's range, and back to the render distance after.</summary>
public sealed class ScopeCullingTests
{
    [Fact]
    public void The_scope_draws_people_to_the_weapons_range_and_lowering_it_gives_the_render_distance_back()
    {
        using var h = new Harness();
        var hero = new GameObject(h.Scene, "hero").Add<StatesManager>();
        var rifle = Array.Find(WeaponRecords.Load()!.all_weapons, w => w.id == 15)!;
        hero.runtime.WeaponToRuntimeWeapon(rifle);
        hero.curWeapon = hero.runtime.runtime_weapons[0];
        var scope = new BoolVariable();
        // The far plane at 600 lies beyond both 170 and the expected 400, so neither distance can
        // come from it.
        var camera = new GameObject(h.Scene, "camera").Add<Camera>(c => c.Far = 600f);
        camera.LayerCullDistances[GameLayers.People] = 170f;
        camera.LayerCullDistances[GameLayers.Default] = 170f;
        camera.GameObject.Add<ScopeCulling>(c => (c.isScope, c.hero, c.layers) = (scope, hero, [GameLayers.People]));
        h.Step();

        scope.value = true;
        h.Step();
        Assert.Equal(400f, camera.CullDistance(GameLayers.People));
        // Default started at the same 170 but is not in `layers`, so it shows that unlisted layers
        // keep their distance.
        Assert.Equal(170f, camera.CullDistance(GameLayers.Default));
        scope.value = false;
        h.Step();
        Assert.Equal(170f, camera.CullDistance(GameLayers.People));
    }
}
