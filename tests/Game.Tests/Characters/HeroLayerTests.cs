/*
 * Checks that physics queries on given layers can find the hero, and that in the loaded city he
 * alone has colliders on the HeroSight layer. The theory turns layer numbers into a bit mask and
 * looks for a collider under the hero's transform; the city test scans the scene's live objects
 * instead.
 */
using Engine.Physics;
using Ostrel;

namespace Game.Tests.Characters;

public sealed class HeroLayerTests
{
    private static List<Collider> Around(HeroFixture f, uint mask)
    {
        // The query fills this buffer and returns a count; Take drops the null tail, on which the
        // caller's predicate would throw.
        var found = new Collider[64];
        var count = Physics.OverlapSphere(f.Position, 5f, found, mask);
        return found.Take(count).ToList();
    }

    [Theory]
    [InlineData(new[] { GameLayers.HeroSight })]
    [InlineData(new[] { 9, 10 })]
    [InlineData(new[] { 9, 10, 14 })]
    public void Queries_on_the_layers_that_look_for_the_hero_find_him(int[] layers)
    {
        using var f = new HeroFixture();
        f.Harness.Step(2);
        // Every layer sets one bit: 9 and 10 give 512 + 1024 = 1536.
        var mask = 0u;
        foreach (var layer in layers) mask |= 1u << layer;
        var found = Around(f, mask);
        Assert.Contains(found, c => c.GameObject.Transform.IsChildOf(f.Hero.Transform));
    }

    [Fact]
    public void In_the_city_only_the_hero_stands_on_the_layer_that_enemies_take_for_him()
    {
        using var h = new Engine.Testing.Harness();
        h.LoadCity();
        h.Step();
        var hero = h.Scene.FindWithTag(Tags.Hero)!;
        var onLayer = h.Scene.Objects.Where(o => o.IsAlive && o.Layer == GameLayers.HeroSight && o.GetComponent<Collider>() != null).ToList();
        // Assert.All passes on an empty list, so this check must come first.
        Assert.NotEmpty(onLayer);
        Assert.All(onLayer, o => Assert.True(o.Transform.IsChildOf(hero.Transform), $"'{o.Name}' is on the hero's layer"));
    }
}
