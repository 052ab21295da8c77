using Engine.Core;
using Engine.UI;

namespace Ostrel.Hud;

/// <summary>Shows a slider's value as text, rewritten only when the value changes (also when set without notice).</summary>
public sealed class SliderValueLabel : Component, IUpdate
{
    public Slider? slider;
    public Text? text;
    public Func<float, string> format = v => v.ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    private float shown = float.NaN;

    public void Update()
    {
        if (slider == null || text == null || slider.Value == shown) return;
        shown = slider.Value;
        text.Content = format(shown);
    }
}
