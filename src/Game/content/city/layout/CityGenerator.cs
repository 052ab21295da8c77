using Engine.Core;

namespace Ostrel.Content.City;

/// <summary>Lays out the whole city from its plan; the same plan always gives the same city.</summary>
public static class CityGenerator
{
    public static CityLayout Generate(CityPlan plan)
    {
        var layout = new CityLayout(plan);
        var grid = new StreetGrid(plan);
        var reserved = new ReservedSpace(plan);
        var rng = new RandomSource(plan.Seed);
        WorldLayout.Blocks(layout, grid);
        WorldLayout.Ground(layout);
        WorldLayout.Patches(layout);
        StreetLayout.Build(layout, grid);
        BuildingLayout.Build(layout, reserved, rng);
        PropLayout.Build(layout, reserved, rng);
        WorldLayout.Border(layout);
        WorldLayout.ColliderAreas(layout);
        return layout;
    }
}
