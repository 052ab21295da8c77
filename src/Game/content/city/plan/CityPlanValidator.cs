/*
 * Gathers faults in a city plan as text instead of stopping at the first, so one run reports as
 * much as it can. Point ids are indexed first, because the later checks resolve their references
 * against that set through one shared local function, which is also handed to the helpers for
 * stands and missions. The helpers append to the same fault list, and where a fault would make
 * further checks meaningless or unable to run, they skip just that item or step. The plan itself
 * is left unchanged.
 */
namespace Ostrel.Content.City;

/// <summary>Checks a plan for faults that would break the city or the records built from it.</summary>
public static class CityPlanValidator
{
    private const float AirClearance = 5f;
    private const float WaterTolerance = 0.5f;
    /// <summary>
    /// How far a ground point's height may differ from the terrain: over ground at 0, a height of
    /// 0.04 passes and 0.06 is a fault.
    /// </summary>
    private const float GroundTolerance = 0.05f;

    /// <summary>Every fault found, as readable lines; empty when the plan is sound.</summary>
    public static List<string> Validate(CityPlan plan)
    {
        var faults = new List<string>();
        // Must come before any call to Ref, which looks ids up in this set.
        var points = IndexPoints(plan, faults);
        var areas = new HashSet<string>();
        foreach (var a in plan.Areas)
            if (!areas.Add(a.Id)) faults.Add($"Area id '{a.Id}' is used twice.");
        var buildings = new HashSet<string>();
        foreach (var b in plan.Buildings)
            if (!buildings.Add(b.Id)) faults.Add($"Building id '{b.Id}' is used twice.");

        CheckGrid(plan, faults);
        CheckPoints(plan, faults);

        // Reports a missing id and an unknown id differently, with the owner's name so the reader
        // can find the entry. It captures the point set and the fault list, which lets helpers
        // take it as a plain delegate.
        void Ref(string? id, string owner)
        {
            if (string.IsNullOrEmpty(id)) faults.Add($"{owner} names no point.");
            else if (!points.Contains(id)) faults.Add($"{owner} names point '{id}', which does not exist.");
        }

        foreach (var id in CityIds.RequiredPoints) Ref(id, "The city");
        foreach (var id in CityIds.RequiredAreas)
            if (!areas.Contains(id)) faults.Add($"The city needs area '{id}'.");

        if (plan.Saves.Count == 0) faults.Add("The city has no save point.");
        for (var i = 0; i < plan.Saves.Count; i++)
        {
            Ref(plan.Saves[i].Save, $"Save {i}");
            Ref(plan.Saves[i].Point, $"Save {i}");
        }
        // A copy, so that adding the theft garage for the shared checks below does not alter the
        // plan's own list.
        var garages = new List<GaragePlan>(plan.Garages);
        if (plan.TheftGarage != null) garages.Add(plan.TheftGarage);
        else faults.Add("The city has no theft garage.");
        if (plan.Garages.Count == 0) faults.Add("The city has no garage.");
        foreach (var g in garages)
        {
            // A garage's id doubles as the id of its building.
            if (!buildings.Contains(g.Id)) faults.Add($"Garage '{g.Id}' has no building.");
            Ref(g.Door, $"Garage '{g.Id}'");
            Ref(g.Inside, $"Garage '{g.Id}'");
            Ref(g.Player, $"Garage '{g.Id}'");
        }
        CheckStands(plan.TaxiStands, "Taxi stand", faults, Ref);
        CheckStands(plan.CargoGetStands, "Cargo pick-up stand", faults, Ref);
        CheckStands(plan.CargoSetStands, "Cargo delivery stand", faults, Ref);
        if (plan.Atms.Count != CityIds.AtmCount) faults.Add($"The city has {plan.Atms.Count} ATMs, not {CityIds.AtmCount}.");
        for (var i = 0; i < plan.Atms.Count; i++) Ref(plan.Atms[i], $"ATM {i}");
        if (plan.HiddenTargets.Count != CityIds.HiddenTargetCount)
            faults.Add($"The city has {plan.HiddenTargets.Count} hidden targets, not {CityIds.HiddenTargetCount}.");
        for (var i = 0; i < plan.HiddenTargets.Count; i++) Ref(plan.HiddenTargets[i], $"Hidden target {i}");

        CheckMissions(plan, faults, Ref);
        return faults;
    }

    /// <summary>
    /// Returns the distinct, non-empty ids. A point with the wrong number of coordinates is still
    /// indexed, so references to it do not raise a second, misleading fault.
    /// </summary>
    private static HashSet<string> IndexPoints(CityPlan plan, List<string> faults)
    {
        var ids = new HashSet<string>();
        foreach (var p in plan.Points)
        {
            if (string.IsNullOrEmpty(p.Id)) faults.Add("A point has no id.");
            else if (!ids.Add(p.Id)) faults.Add($"Point id '{p.Id}' is used twice.");
            if (p.At.Length != 3) faults.Add($"Point '{p.Id}' needs three coordinates.");
        }
        return ids;
    }

    private static void CheckGrid(CityPlan plan, List<string> faults)
    {
        // Two lines make one cell. The early return also protects the checks below, which read the
        // first and last line and would throw on an empty array.
        if (plan.Grid.X.Length < 2 || plan.Grid.Z.Length < 2) { faults.Add("The street grid needs two lines each way."); return; }
        // StreetLayout lays each segment from the lower line to the higher one without sorting, so
        // lines that fall or repeat would give inverted or empty boxes.
        if (!Ascending(plan.Grid.X) || !Ascending(plan.Grid.Z)) faults.Add("The street grid lines must rise strictly.");
        var cellsX = plan.Grid.X.Length - 1;
        var cellsZ = plan.Grid.Z.Length - 1;
        foreach (var d in plan.Districts)
        {
            if (Array.IndexOf(DistrictKinds.All, d.Kind) < 0) faults.Add($"District '{d.Id}' has unknown kind '{d.Kind}'.");
            var c = d.Cells;
            // The length test comes first so that the indexing after it cannot run past the array.
            // Cells are inclusive: on a grid of 5 columns the last column may be 4 at most, and a
            // first column equal to the last is a district one cell wide.
            if (c.Length != 4 || c[0] < 0 || c[1] < 0 || c[2] >= cellsX || c[3] >= cellsZ || c[0] > c[2] || c[1] > c[3])
                faults.Add($"District '{d.Id}' covers cells outside the grid.");
        }
        foreach (var id in plan.TrafficLights)
            if (plan.Districts.TrueForAll(d => d.Id != id)) faults.Add($"Traffic lights name district '{id}', which does not exist.");
        // The comparison is strict, so an outermost street lying exactly on the land's edge is a
        // fault, whereas land may reach exactly to the border.
        if (plan.Grid.X[^1] >= plan.Land.Max[0] || plan.Grid.X[0] <= plan.Land.Min[0] ||
            plan.Grid.Z[^1] >= plan.Land.Max[1] || plan.Grid.Z[0] <= plan.Land.Min[1])
            faults.Add("The street grid reaches beyond the land.");
        if (plan.Land.Max[0] > plan.Border || plan.Land.Max[1] > plan.Border || plan.Land.Min[0] < -plan.Border || plan.Land.Min[1] < -plan.Border)
            faults.Add("The land reaches beyond the world border.");
    }

    private static void CheckPoints(CityPlan plan, List<string> faults)
    {
        var terrain = new Terrain(plan);
        foreach (var p in plan.Points)
        {
            // IndexPoints has already reported this point, and reading its coordinates here could
            // throw.
            if (p.At.Length != 3) continue;
            var (x, y, z) = (p.At[0], p.At[1], p.At[2]);
            // One fault is enough for a point out here, so the surface checks are skipped.
            if (MathF.Abs(x) > plan.Border || MathF.Abs(z) > plan.Border)
            {
                faults.Add($"Point '{p.Id}' lies outside the world border.");
                continue;
            }
            var ground = terrain.HeightAt(x, z);
            switch (p.Surface)
            {
                case PointSurface.Ground:
                    // Terrain below sea level is tested first, so a point on the sea floor is
                    // reported as in the sea even when its height matches the terrain.
                    if (ground < plan.SeaLevel) faults.Add($"Point '{p.Id}' stands in the sea.");
                    else if (MathF.Abs(y - ground) > GroundTolerance) faults.Add($"Point '{p.Id}' is not on the ground (height {y}, ground {ground}).");
                    break;
                case PointSurface.Water:
                    // Over water the height is compared with the sea surface, not the terrain, and
                    // may lie up to 0.5 above or below it.
                    if (ground >= plan.SeaLevel) faults.Add($"Point '{p.Id}' should float but lies over land.");
                    else if (MathF.Abs(y - plan.SeaLevel) > WaterTolerance) faults.Add($"Point '{p.Id}' is not at the sea surface.");
                    break;
                case PointSurface.Air:
                    // Clearance counts from whichever is higher, terrain or sea. With a seabed at
                    // -8 and the sea at -2, a point needs a height of at least 3.
                    if (y < MathF.Max(ground, plan.SeaLevel) + AirClearance) faults.Add($"Point '{p.Id}' should be in the air.");
                    break;
            }
        }
    }

    private static void CheckStands(List<StandPlan> stands, string what, List<string> faults, Action<string?, string> reference)
    {
        // An empty list is a fault in itself, since the loop below would pass it silently.
        if (stands.Count == 0) faults.Add($"The city has no {what.ToLowerInvariant()}.");
        for (var i = 0; i < stands.Count; i++)
        {
            reference(stands[i].Stand, $"{what} {i}");
            reference(stands[i].Spot, $"{what} {i}");
        }
    }

    private static void CheckMissions(CityPlan plan, List<string> faults, Action<string?, string> reference)
    {
        var perKind = new Dictionary<string, int>();
        foreach (var site in plan.Missions)
        {
            var owner = $"Mission {site.Kind} {site.Id}";
            var rule = MissionKinds.Find(site.Kind);
            // Without a rule there is nothing to check the site against, so it is skipped and does
            // not count towards any kind.
            if (rule == null) { faults.Add($"{owner} has an unknown kind."); continue; }
            // An absent kind leaves position at 0, so ids must count up from 0 within each kind,
            // in list order. Sites of different kinds may be mixed: taxi 0, cargo 0, taxi 1 is
            // valid.
            perKind.TryGetValue(site.Kind, out var position);
            perKind[site.Kind] = position + 1;
            if (site.Id != position) faults.Add($"{owner} has id {site.Id} at list position {position}.");
            if (rule.HasMoney && site.Money == null) faults.Add($"{owner} has no reward.");
            reference(site.Start, owner);
            // The rule's fields are checked for their number of points, then every id the site
            // lists is resolved, including those in fields the rule does not name.
            foreach (var field in rule.Points) CheckField(site.PointList(field.Name), field, owner, faults);
            foreach (var (name, ids) in site.Points)
                foreach (var id in ids) reference(id, $"{owner} field {name}");
            foreach (var group in rule.Groups)
            {
                var entries = site.Group(group.Name);
                if (entries.Count < group.Min) faults.Add($"{owner} needs at least {group.Min} {group.Name}, has {entries.Count}.");
                for (var e = 0; e < entries.Count; e++)
                {
                    // A field missing from the entry counts as an empty list, so it is a fault
                    // only if the rule's minimum is above zero.
                    foreach (var field in group.Fields)
                        CheckField(entries[e].TryGetValue(field.Name, out var list) ? list : [], field, $"{owner} {group.Name}[{e}]", faults);
                    foreach (var (name, ids) in entries[e])
                        foreach (var id in ids) reference(id, $"{owner} {group.Name}[{e}].{name}");
                }
            }
        }
        // Every known kind needs at least one site, and this can be judged only once all sites
        // have been counted.
        foreach (var rule in MissionKinds.All)
            if (!perKind.ContainsKey(rule.Kind)) faults.Add($"No mission site of kind {rule.Kind}.");
    }

    /// <summary>
    /// Checks only how many ids there are, with both limits allowed; whether each id exists is left
    /// to the caller's reference calls.
    /// </summary>
    private static void CheckField(IReadOnlyList<string> ids, FieldRule rule, string owner, List<string> faults)
    {
        if (ids.Count < rule.Min || ids.Count > rule.Max)
            faults.Add(rule.Min == rule.Max
                ? $"{owner} needs exactly {rule.Min} point(s) in {rule.Name}, has {ids.Count}."
                : $"{owner} needs at least {rule.Min} point(s) in {rule.Name}, has {ids.Count}.");
    }

    /// <summary>
    /// Equal neighbours fail as well, since they would enclose a cell of no width. Fewer than two
    /// values pass, which is why CheckGrid tests the length itself.
    /// </summary>
    private static bool Ascending(float[] values)
    {
        for (var i = 1; i < values.Length; i++)
            if (values[i] <= values[i - 1]) return false;
        return true;
    }
}
