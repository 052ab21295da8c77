using Ostrel.Content.City;

namespace Game.Tests.City;

public class CityPlanTests
{
    [Fact]
    public void EmbeddedPlanLoadsAndPassesTheValidator()
    {
        var plan = CityPlan.Load();
        Assert.NotNull(plan);
        Assert.Empty(CityPlanValidator.Validate(plan!));
    }
}
