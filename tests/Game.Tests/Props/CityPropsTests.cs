/*
 * Runs against the whole loaded city to check that its areas, sky, roof machinery and border work
 * together. The constructor loads the city and steps once, so each test starts from a fresh copy
 * and finds its objects by type or tag. The tests then change a position or the clock, step the
 * harness and read the result.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Testing;
using Ostrel;

namespace Game.Tests.Props;

public sealed class CityPropsTests : IDisposable
{
    private readonly Harness _h = new();

    public CityPropsTests()
    {
        _h.LoadCity();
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
        // Exactly one area may be on, and it must contain the hero on the ground plane; height is
        // not considered.
        Assert.Single(on);
        Assert.True(on[0].planeCoord.Contains(hero.X, hero.Z));
        Assert.All(on[0].colliders, c => Assert.True(c.Enabled));
        // Compares by membership instead of expecting other areas to be fully off, so a collider
        // listed in two areas counts as solid when the hero's area holds it.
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

        // 22:00 by the next frame: the clock's speed is set so that the time since start is ten game hours.
        _h.StepSeconds(1f);
        // The day starts at minute 720, noon, and 22:00 is minute 1320, so 600 game minutes must
        // fit in the time elapsed. One frame is added because the clock is read after the next
        // step; 3 s in total would give 0.005 s per minute.
        cycle.secondsPerMinute = (Time.GameTime + _h.FrameTime) / (22f * 60f - 720f);
        _h.Step();
        Assert.False(cycle.IsDay);
        Assert.All(cycle.builds, m => Assert.Equal(1f, m.Emission));
        Assert.True(cycle.stars!.ActiveSelf);
    }

    [Fact]
    public void Roof_things_turn_and_something_crosses_the_sky_within_twenty_seconds()
    {
        var turning = new List<Transform>();
        // Two different types are called Rotate, one in Ostrel and one in the global namespace, so
        // both have to be gathered.
        foreach (var r in World.FindObjectsOfType<Ostrel.Rotate>()) turning.Add(r.Transform);
        foreach (var r in World.FindObjectsOfType<global::Rotate>()) turning.Add(r.Transform);
        Assert.True(turning.Count >= 3);
        var before = turning.ConvertAll(t => t.Rotation);
        var air = World.FindObjectOfType<ShitInAir>()!;
        Assert.Equal(3, air.objs.Count);
        var flew = false;
        // Stops at the first flight, but runs at least one step, so the rotations compared below
        // have had time to change.
        for (var t = 0f; t < 20f && !flew; t += _h.FrameTime)
        {
            _h.Step();
            flew = air.objs.Exists(o => o.flying && o.obj!.ActiveSelf);
        }
        Assert.True(flew);
        for (var i = 0; i < turning.Count; i++) Assert.NotEqual(before[i], turning[i].Rotation);
    }

    [Fact]
    public void The_hero_a_car_and_a_passer_by_past_the_border_are_put_back_on_it()
    {
        var hero = World.FindWithTag(Tags.Hero)!.Transform.Root;
        var parked = World.FindObjectOfType<CarEnable>()!;
        var car = parked.GetComponent<RigidBody>()!;
        // Enabled before the move, so the car is active rather than parked when it crosses the
        // border.
        parked.Enable();
        var person = PoolerForAI.instance!.TakeFromPool(PoolObjs.humans, hero.Position + new Vector3(3f, 0f, 0f), Quaternion.Identity)!.Transform;
        person.GameObject.GetComponent<AIManager>()!.Init(null);
        _h.Step(2);
        // The three are set 11 to 13 m beyond the limit of 950 on different sides, covering both
        // signs and both axes.
        var heroAt = hero.Position with { X = 962f };
        hero.Position = heroAt;
        var carAt = car.Position with { Z = -963f };
        car.Teleport(carAt, car.Rotation);
        var personAt = person.Position with { X = -961f };
        person.Position = personAt;
        _h.Step(3);
        // The 0.01 allows for rounding at the border, and the 10 m on the inner side for movement
        // during the steps.
        Assert.InRange(hero.Position.X, 940f, 950.01f);
        Assert.InRange(car.Transform.Position.Z, -950.01f, -940f);
        Assert.InRange(person.Position.X, -950.01f, -940f);
    }
}
