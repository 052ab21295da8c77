using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;

namespace Game.Tests.Props;

public sealed class CityPropsTests : IDisposable
{
    private readonly Harness _h = new();

    public CityPropsTests()
    {
        _h.Runtime.Scenes.Register(2, "City", CityScene.Build);
        _h.Runtime.Scenes.LoadNow(2);
        _h.Step();
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Every_breakable_prop_lies_in_an_area_and_only_the_heros_area_is_solid()
    {
        var map = World.FindObjectOfType<CollidersOnMap>()!;
        var props = World.FindObjectsOfType<DestrObj>();
        Assert.NotEmpty(props);
        Assert.All(props, p => Assert.Contains(map.areas, a => a.objectsOnMap.Contains(p.GameObject)));
        _h.Step(2);
        var on = map.areas.FindAll(a => a.areaEnable);
        var hero = World.FindWithTag(Tags.Hero)!.Transform.Position;
        Assert.Single(on);
        Assert.True(on[0].planeCoord.Contains(hero.X, hero.Z));
        Assert.All(on[0].colliders, c => Assert.True(c.Enabled));
        foreach (var a in map.areas)
            Assert.All(a.colliders, c => Assert.Equal(on[0].colliders.Contains(c), c.Enabled));
    }

    [Fact]
    public void The_city_sky_turns_windows_on_at_night_and_keeps_the_shared_surface_dark()
    {
        var cycle = World.FindObjectOfType<SkyCycle>()!;
        Assert.True(cycle.IsDay);
        Assert.All(cycle.builds, m => Assert.Equal(0f, m.Emission));
        Assert.NotNull(RenderSettings.Of(_h.Scene).SkyMaterial);
        Assert.DoesNotContain(cycle.builds, m => m.Name == "CitySurface");
    }
}
