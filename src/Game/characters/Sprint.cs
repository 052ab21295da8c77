using Engine.UI;

namespace Ostrel;

/// <summary>The stamina bar: its canvas group, its slider (whose maximum is the stored stamina) and whether running is allowed.</summary>
public sealed class Sprint
{
    public CanvasGroup? canvasSp;
    public Slider? sliderSp;

    /// <summary>Running allowed.</summary>
    public bool canSp = true;
}
