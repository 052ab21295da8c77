using Engine.Core;

namespace Ostrel;

/// <summary>A junction: the end nodes of the paths that meet here, by way slot 1 to <see cref="ways"/>.</summary>
public sealed class WaysControl : Component
{
    public int ways = 1;
    public Transform? way1, way2, way3, way4;

    /// <summary>1 two-way, any other value one-way, per slot.</summary>
    public int way1Mode, way2Mode, way3Mode, way4Mode = 1;

    /// <summary>Way slot <paramref name="i"/> (1 to 4).</summary>
    public Transform? Way(int i) => i switch { 1 => way1, 2 => way2, 3 => way3, 4 => way4, _ => null };

    public int WayMode(int i) => i switch { 1 => way1Mode, 2 => way2Mode, 3 => way3Mode, 4 => way4Mode, _ => 0 };
}
