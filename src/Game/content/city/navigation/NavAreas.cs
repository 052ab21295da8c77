using Engine.Navigation;

namespace Ostrel.Content.City;

/// <summary>The city's navigation areas and the masks that walkers and the route ribbon query with.</summary>
public static class NavAreas
{
    /// <summary>Sidewalks, crossings, plazas, paths and open ground: where people walk.</summary>
    public const int Walkable = 0;
    /// <summary>Roads: the route ribbon plans over these.</summary>
    public const int Road = 2;

    public static readonly int WalkMask = NavMesh.AreaMask(Walkable);
    public static readonly int RoadMask = NavMesh.AreaMask(Road);
}
