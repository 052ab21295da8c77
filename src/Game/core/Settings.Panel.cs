using Engine.UI;

namespace Ostrel;

/// <summary>The settings panel's controls.</summary>
public sealed partial class Settings
{
    /// <summary>Quality level 0 to 3.</summary>
    public Dropdown? graph;
    public Slider? sens;
    public Slider? music;
    public Slider? SFX;
    public Slider? vehTraf;
    public Slider? humTraf;
    public Slider? rend;

    /// <summary>Shows a stored value on a control without firing its change event.</summary>
    private static void Show(Slider? slider, float value) => slider?.SetValueWithoutNotify(value);

    /// <summary>What a control shows, or the fallback when the panel has no such control.</summary>
    private static float Shown(Slider? slider, float fallback) => slider?.Value ?? fallback;
}
