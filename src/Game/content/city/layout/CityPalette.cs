/*
 * Holds the fixed colours that the layout code stores in its boxes, buildings and props, parsed
 * from hex once when the class is initialised.
 */
using Engine.Core;

namespace Ostrel.Content.City;

/// <summary>The colours of the city's low-poly art.</summary>
public static class CityPalette
{
    public static readonly Color Asphalt = Color.FromHex("#3a3d42");
    public static readonly Color Sidewalk = Color.FromHex("#a7a59e");
    public static readonly Color Crossing = Color.FromHex("#8f8d87");
    public static readonly Color MarkWhite = Color.FromHex("#e8e6df");
    public static readonly Color MarkYellow = Color.FromHex("#e0b43a");
    public static readonly Color Grass = Color.FromHex("#5f8a46");
    public static readonly Color Sand = Color.FromHex("#d8c690");
    public static readonly Color Concrete = Color.FromHex("#8b8a84");
    public static readonly Color Earth = Color.FromHex("#7d7259");
    public static readonly Color Seabed = Color.FromHex("#5a6b5c");
    /// <summary>
    /// The only value here with eight digits instead of six, so Color.FromHex has to accept both
    /// lengths.
    /// </summary>
    public static readonly Color Sea = Color.FromHex("#2f6f8fcc");
    /// <summary>
    /// Used for the military, arena and range enclosures, while the airfield takes Fence.
    /// </summary>
    public static readonly Color Wall = Color.FromHex("#9a958a");
    public static readonly Color Fence = Color.FromHex("#5d6b4f");
    public static readonly Color Trunk = Color.FromHex("#6b4a2f");
    public static readonly Color Leaves = Color.FromHex("#3f7a35");
    /// <summary>
    /// Shared by street lamps and bins, so a change recolours both.
    /// </summary>
    public static readonly Color Steel = Color.FromHex("#50565c");
    public static readonly Color Bench = Color.FromHex("#8a5a34");
    public static readonly Color Hydrant = Color.FromHex("#c0392b");
    public static readonly Color Barrier = Color.FromHex("#d9822b");

    /// <summary>
    /// Lots picks one entry at random for each house, so the array must not be empty, and changing
    /// its length or order recolours houses for the same seed. The field is readonly but its
    /// elements are not; treat them as constants.
    /// </summary>
    public static readonly Color[] Housing =
        [Color.FromHex("#c9a27e"), Color.FromHex("#d6c3a5"), Color.FromHex("#b5715a"), Color.FromHex("#e0d6c2"), Color.FromHex("#9c8f7d")];
    public static readonly Color[] Downtown =
        [Color.FromHex("#7f95a8"), Color.FromHex("#a9b4bd"), Color.FromHex("#5d6f80"), Color.FromHex("#c7ccd1"), Color.FromHex("#8c8a96")];
    public static readonly Color[] Industry =
        [Color.FromHex("#8f8577"), Color.FromHex("#6f7a72"), Color.FromHex("#a08c6a"), Color.FromHex("#7b8794")];
    /// <summary>
    /// PropLayout draws from these for each container, so one stack can mix colours.
    /// </summary>
    public static readonly Color[] Containers =
        [Color.FromHex("#b23a2e"), Color.FromHex("#2e6fb2"), Color.FromHex("#3a9a4a"), Color.FromHex("#d2a03a")];
}
