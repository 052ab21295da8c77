namespace Ostrel.Content.City;

/// <summary>A save pickup and the hero's placement point beside it; save number = list position.</summary>
public sealed class SavePlan
{
    public string Save { get; init; } = "";
    public string Point { get; init; } = "";
}

/// <summary>A garage: its hall (a plan building with the same id), the door, a point inside and the hero's spot outside.</summary>
public sealed class GaragePlan
{
    public string Id { get; init; } = "";
    public string Door { get; init; } = "";
    public string Inside { get; init; } = "";
    public string Player { get; init; } = "";
}

/// <summary>A taxi or cargo stand: where the car stops and where the passenger or load waits.</summary>
public sealed class StandPlan
{
    public string Stand { get; init; } = "";
    public string Spot { get; init; } = "";
}

/// <summary>
/// The places of one repeatable-mission record: its start point and its point lists, keyed by the record's field
/// names. Groups hold nested records (routes, layouts), each a map of field name to point ids; values hold numbers.
/// </summary>
public sealed class MissionSite
{
    public string Kind { get; init; } = "";
    public int Id { get; init; }
    public string Start { get; init; } = "";
    public int? Money { get; init; }
    public Dictionary<string, List<string>> Points { get; init; } = new();
    public Dictionary<string, List<Dictionary<string, List<string>>>> Groups { get; init; } = new();
    public Dictionary<string, List<float>> Values { get; init; } = new();

    public IReadOnlyList<string> PointList(string field) =>
        Points.TryGetValue(field, out var list) ? list : Array.Empty<string>();

    public string? Single(string field) => Points.TryGetValue(field, out var list) && list.Count > 0 ? list[0] : null;

    public IReadOnlyList<Dictionary<string, List<string>>> Group(string field) =>
        Groups.TryGetValue(field, out var list) ? list : Array.Empty<Dictionary<string, List<string>>>();
}
