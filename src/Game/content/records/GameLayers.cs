using Engine.Data;

namespace Ostrel;

/// <summary>
/// The physics layers the game uses. The hero's body collider sits on <see cref="Friends"/> (melee, explosions and
/// enemy shots find him there) and a child collider on <see cref="HeroSight"/> is what mission enemies look for.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Props = 2;
    public const int Wheels = 8;
    public const int People = 9;
    public const int Friends = 10;
    public const int ScopeModel = 11;
    public const int Ragdolls = 12;
    public const int Projectiles = 13;
    public const int Vehicles = 14;
    public const int Triggers = 15;
    public const int Water = 17;
    public const int Handles = 19;
    public const int HeroSight = 20;
    public const int HeroRagdoll = 21;
    /// <summary>The minimap's and big map's icons and city picture; no colliders, drawn only by the map cameras.</summary>
    public const int Map = 22;
    /// <summary>The shop's preview models, far from the world; no colliders, drawn only by the shop's preview camera.</summary>
    public const int ShopPreview = 23;

    public static int Mask(int layer) => 1 << layer;
}

/// <summary>One row of the layer table: the layer's number, name, role and the layers it never collides with.</summary>
public sealed class LayerRecord
{
    public int layer;
    public string name = "";
    public string role = "";
    public int[] ignores = [];
}

public sealed class LayerTable
{
    public const string ResourceName = "layers.json";

    public LayerRecord[] layers = [];

    public static LayerTable? Load() => DataFile.LoadEmbedded<LayerTable>(typeof(LayerTable).Assembly, ResourceName);
}
