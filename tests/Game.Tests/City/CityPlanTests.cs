/*
 * Holds the embedded city plan to its validator, then spoils a loaded plan in one way per case and
 * looks for the message that damage should bring. The cases are a table of edits run by one
 * theory, which calls Fresh for the plan it edits. Two further tests cover plan text that can't be
 * parsed and the start points that missions and the first save must use.
 */
using Ostrel.Content.City;

namespace Game.Tests.City;

public class CityPlanTests
{
    private static CityPlan Fresh() => CityPlan.Load()!;

    [Fact]
    public void EmbeddedPlanLoadsAndPassesTheValidator()
    {
        var plan = CityPlan.Load();
        Assert.NotNull(plan);
        Assert.Empty(CityPlanValidator.Validate(plan!));
        Assert.Equal(-2.7f, plan!.SeaLevel);
        Assert.Equal(950f, plan.Border);
    }

    /// <summary>
    /// Each row is a case name, an edit to the plan and a piece of the message expected for it. The
    /// name only labels a failure.
    /// </summary>
    public static TheoryData<string, Action<CityPlan>, string> BrokenPlans => new()
    {
        { "duplicate point", p => p.Points.Add(new PlanPoint { Id = CityIds.OurCar, At = [0f, 0f, 9f] }), "'ourCar' is used twice" },
        { "point beyond the border", p => p.Points.Add(new PlanPoint { Id = "far", At = [960f, -2.7f, 0f], Surface = PointSurface.Water }), "outside the world border" },
        { "ground point in the sea", p => p.Points.Add(new PlanPoint { Id = "wet", At = [0f, 0f, -800f] }), "stands in the sea" },
        { "floating point over land", p => p.Points.Add(new PlanPoint { Id = "dry", At = [0f, -2.7f, 0f], Surface = PointSurface.Water }), "lies over land" },
        { "ring on the ground", p => p.Points.Add(new PlanPoint { Id = "low", At = [0f, 1f, 0f], Surface = PointSurface.Air }), "should be in the air" },
        { "dangling save", p => p.Saves.Add(new SavePlan { Save = "save.9", Point = CityIds.SavePoint(0) }), "'save.9', which does not exist" },
        { "missing atm", p => p.Atms.RemoveAt(2), "2 ATMs, not 3" },
        { "mission id off its position", p => p.Missions.Add(new MissionSite { Kind = "CarPoints", Id = 5, Start = CityIds.OurCar }), "id 5 at list position 1" },
        { "mission field too short", p => p.Missions.Find(m => m.Kind == "KillingBandits")!.Groups["bands_ways"].RemoveRange(0, 2), "at least 2 bands_ways" },
        { "mission without reward", p => p.Missions.Add(new MissionSite { Kind = "Trailer", Id = 1, Start = CityIds.OurCar }), "has no reward" },
        { "unknown district kind", p => p.Districts.Add(new DistrictPlan { Id = "x", Kind = "moon", Cells = [0, 0, 0, 0] }), "unknown kind 'moon'" },
    };

    [Theory]
    [MemberData(nameof(BrokenPlans))]
    public void ValidatorRejectsBrokenPlans(string name, Action<CityPlan> breakIt, string expected)
    {
        var plan = Fresh();
        breakIt(plan);
        var faults = CityPlanValidator.Validate(plan);
        // The expected text need only be part of one message, so an edit that also upsets other
        // rules still passes. The failure text lists what the validator did report.
        Assert.True(faults.Exists(f => f.Contains(expected)), $"{name}: {string.Join(" | ", faults)}");
    }

    [Fact]
    public void MalformedPlanTextIsLoggedAndYieldsNull()
    {
        using var harness = new Engine.Testing.Harness();
        // The array opened here is never closed, so the text isn't valid JSON. Parse must return
        // null and log the name passed with it instead of throwing.
        Assert.Null(CityPlan.Parse("{ \"grid\": [", "broken.json"));
        Assert.Contains(harness.Errors, e => e.Contains("broken.json"));
    }

    [Fact]
    public void EveryRunningMissionKindHasAStartPointAndSaveZeroIsTheFirstSave()
    {
        var plan = Fresh();
        foreach (var rule in MissionKinds.All)
            Assert.Contains(plan.Missions, m => m.Kind == rule.Kind && m.Start == CityIds.MissionStart(rule.Kind, 0));
        Assert.Equal(CityIds.SavePoint(0), plan.Saves[0].Point);
    }
}
