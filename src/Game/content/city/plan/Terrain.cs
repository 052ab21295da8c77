namespace Ostrel.Content.City;

/// <summary>The height of the ground under any point: flat land, the beach's slope into the sea, the seabed.</summary>
public sealed class Terrain
{
    private readonly CityPlan _plan;

    public Terrain(CityPlan plan) => _plan = plan;

    public float SeaLevel => _plan.SeaLevel;

    public float HeightAt(float x, float z)
    {
        if (_plan.Land.Contains(x, z)) return _plan.GroundHeight;
        var b = _plan.Beach;
        if (x >= b.Min[0] && x <= b.Max[0] && z >= b.Min[1] && z <= b.Max[1])
        {
            var t = (z - b.Min[1]) / (b.Max[1] - b.Min[1]);
            return b.Depth + (_plan.GroundHeight - b.Depth) * t;
        }
        return _plan.Seabed;
    }

    /// <summary>True where the ground lies under the sea surface.</summary>
    public bool IsSea(float x, float z) => HeightAt(x, z) < _plan.SeaLevel;
}
