/*
 * Builds the city hub around a few hand-placed points and checks where the hero and his car end
 * up. Places supplies the points, and BuildCity registers and loads a scene made from them. The
 * save test builds twice in one harness, so stored preferences carry over. The last test loads the
 * full generated city instead and compares it with its plan.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Ostrel;
using Ostrel.Content;

namespace Game.Tests.Core;

public class CityHubTests
{
    private static Transform Point(Scene scene, string name, float x, float z, float yaw)
    {
        var t = new GameObject(scene, name).Transform;
        t.SetPositionAndRotation(new Vector3(x, 0f, z), MathX.FromEuler(0f, yaw, 0f));
        return t;
    }

    /// <summary>
    /// Saves and SavePoints pair up by index: the hero touches save.1 at (60, 3) and then stands at
    /// savePoint.1 at (62, 2). The yaw of 90 on savePoint.0 is what the rig's look angle is checked
    /// against.
    /// </summary>
    private static HubPlaces Places(Scene s) => new()
    {
        Saves = [Point(s, "save.0", 3f, 3f, 0f), Point(s, "save.1", 60f, 3f, 0f)],
        SavePoints = [Point(s, "savePoint.0", 5f, 2f, 90f), Point(s, "savePoint.1", 62f, 2f, 0f)],
        OurCar = Point(s, "ourCar", 9f, 6f, 180f),
        Tank = Point(s, "tank", -40f, 10f, 0f),
    };

    /// <summary>
    /// The scene callback hands its result out through the captured variable, so LoadNow must have
    /// run it before built is returned. The step lets the new scene run once before a test looks at
    /// it.
    /// </summary>
    private static CityHubObjects BuildCity(Harness h)
    {
        CityHubObjects? built = null;
        h.Runtime.Scenes.Register(2, "City", scene => { built = CityHub.Build(scene, Places(scene)); });
        h.Runtime.Scenes.LoadNow(2);
        h.Step();
        return built!;
    }

    [Fact]
    public void The_hero_starts_at_save_point_zero_with_his_car_at_its_parking_point()
    {
        using var h = new Harness();
        var city = BuildCity(h);
        Assert.Same(city.Hub, GameManager.instance);
        Assert.Same(city.Player, PlayerManager.inst);
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 2f), city.Hero.Transform.Position) < 0.05f);
        Assert.Equal(90f, city.Rig.LookAngle, 2);
        var car = h.Scene.Find(OurCarTemplate.Name);
        Assert.NotNull(car);
        Assert.Equal(new Vector3(9f, 0f, 6f), car!.Transform.Position);
        Assert.Equal((7, 20), (city.Hub.maxVehicles, city.Hub.maxHumans));
        Assert.Equal(170f, city.Camera.LayerCullDistances[0]);
        Assert.Equal(city.Player.weapons.Count, city.Hero.runtime.runtime_weapons.Count);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Touching_the_second_save_point_saves_there_and_the_next_start_is_at_save_point_zero_again()
    {
        using var h = new Harness();
        var city = BuildCity(h);
        h.Scene.Find("save.1")!.GetComponent<Item>()!.Touch(city.Hero.GameObject);
        // The move need not happen at once, so the test waits for up to 200 steps.
        Assert.True(h.StepUntil(() => Vector3.Distance(city.Hero.Transform.Position, new Vector3(62f, 0f, 2f)) < 0.05f, 200));
        Assert.Equal(1, h.Runtime.Prefs.GetInt("SaveID"));

        // The harness is the same, so the stored SaveID is still there, yet the hero must start at
        // save point 0. The variable is replaced because the old hero belongs to the earlier
        // scene.
        city = BuildCity(h);
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 2f), city.Hero.Transform.Position) < 0.05f);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void In_the_built_city_the_hero_stands_at_the_plans_first_save_point_and_his_car_at_its_parking_point()
    {
        using var h = new Harness();
        h.LoadCity();
        h.Step();
        Assert.Empty(h.Errors);
        var map = h.Scene.Service<Ostrel.Content.City.CityMap>();
        // Takes the point id from the plan's first save and looks it up in the map, so the test
        // still holds when the plan moves that point.
        var start = map.Point(map.Layout!.Plan.Saves[0].Point)!;
        var hero = h.Scene.FindWithTag(Tags.Hero)!;
        Assert.Equal(start.Position, hero.Transform.Position);
        var parking = map.Point(Ostrel.Content.City.CityIds.OurCar)!;
        Assert.Equal(parking.Position, h.Scene.Find(OurCarTemplate.Name)!.Transform.Position);
        Assert.Equal(map.Layout.Plan.Saves.Count, GameManager.instance!.savePoints.Length);
        Assert.Equal("MinimapCanvas", GameManager.instance.BorderMap!.Name);
    }
}
