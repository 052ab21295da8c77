namespace Ostrel.Content.City;

/// <summary>The plan's street grid resolved into cells with districts, and which street pieces exist.</summary>
internal sealed class StreetGrid
{
    private readonly CityPlan _plan;
    private readonly DistrictPlan?[,] _cells;

    public StreetGrid(CityPlan plan)
    {
        _plan = plan;
        CellsX = plan.Grid.X.Length - 1;
        CellsZ = plan.Grid.Z.Length - 1;
        _cells = new DistrictPlan?[CellsX, CellsZ];
        for (var i = 0; i < CellsX; i++)
            for (var j = 0; j < CellsZ; j++)
                foreach (var d in plan.Districts)
                    if (d.ContainsCell(i, j)) { _cells[i, j] = d; break; }
    }

    public int CellsX { get; }
    public int CellsZ { get; }
    public float[] X => _plan.Grid.X;
    public float[] Z => _plan.Grid.Z;

    public DistrictPlan? DistrictAt(int i, int j) => i < 0 || j < 0 || i >= CellsX || j >= CellsZ ? null : _cells[i, j];

    public string KindAt(int i, int j) => DistrictAt(i, j)?.Kind ?? _plan.DefaultDistrict;

    public string DistrictIdAt(int i, int j) => DistrictAt(i, j)?.Id ?? _plan.DefaultDistrict;

    private bool SameMerged(int i1, int j1, int i2, int j2)
    {
        var a = DistrictAt(i1, j1);
        return a is { Merge: true } && ReferenceEquals(a, DistrictAt(i2, j2));
    }

    /// <summary>The street along X at line j, between lines i and i + 1.</summary>
    public bool HasAlongX(int i, int j) => i >= 0 && i < CellsX && j >= 0 && j <= CellsZ && !SameMerged(i, j - 1, i, j);

    /// <summary>The street along Z at line i, between lines j and j + 1.</summary>
    public bool HasAlongZ(int i, int j) => j >= 0 && j < CellsZ && i >= 0 && i <= CellsX && !SameMerged(i - 1, j, i, j);

    public StreetArm ArmsAt(int i, int j)
    {
        var arms = StreetArm.None;
        if (HasAlongZ(i, j)) arms |= StreetArm.North;
        if (HasAlongX(i, j)) arms |= StreetArm.East;
        if (HasAlongZ(i, j - 1)) arms |= StreetArm.South;
        if (HasAlongX(i - 1, j)) arms |= StreetArm.West;
        return arms;
    }

    /// <summary>True when one of the four cells around grid point (i, j) belongs to the district.</summary>
    public bool Touches(int i, int j, string districtId)
    {
        for (var di = -1; di <= 0; di++)
            for (var dj = -1; dj <= 0; dj++)
                if (DistrictAt(i + di, j + dj)?.Id == districtId) return true;
        return false;
    }
}
