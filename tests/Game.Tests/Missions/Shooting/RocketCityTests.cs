using Engine.Testing;
using Ostrel;
using Ostrel.Content.City;

namespace Game.Tests.Missions.Shooting;

/// <summary>The rocket mission on the city's own routes.</summary>
public sealed class RocketCityTests
{
    [Fact]
    public void Left_alone_every_car_of_the_city_routes_drives_to_its_end_and_the_run_pays_nothing()
    {
        using var harness = new Harness();
        harness.Runtime.Scenes.Register(2, "City", CityScene.Build);
        harness.Runtime.Scenes.LoadNow(2);
        harness.Step(30);
        var m = RepeatMissionManager.inst!;
        var record = m.missions_RPG[0];
        m.StartMission(RepeatMissions.RPG, 0);
        Assert.True(harness.StepUntil(() => m.weaponUI_rpg?.GetComponent<WaitTakeWeapon>() != null, 600));
        m.takeWeapon = true;

        // A car wedged at a corner would hold the run open for good.
        var seconds = 0;
        while (m.counter < record.waves && seconds++ < 180) harness.StepSeconds(1f);
        Assert.Equal(record.waves, m.counter);
        Assert.Equal(0, m.hits);
        Assert.Empty(harness.Errors);
    }
}
