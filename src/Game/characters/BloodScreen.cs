using System.Collections;
using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>The hero's red damage overlay: every hit flashes it and it fades out over about a third of a second.</summary>
public sealed class BloodScreen : Component
{
    private const float FadeRate = 3f;
    private const float FadeEnd = 0.1f;

    /// <summary>Canvas group of the red overlay image; alpha 0 is invisible.</summary>
    public CanvasGroup? gridBlood;

    /// <summary>Starts one overlay fade; fades started together each take their share off the alpha.</summary>
    public void Blood() => StartRoutine(BloodIE());

    private IEnumerator BloodIE()
    {
        if (gridBlood == null) yield break;
        gridBlood.Alpha = 1f;
        while (gridBlood.Alpha >= FadeEnd)
        {
            gridBlood.Alpha -= FadeRate * Time.Delta;
            yield return null;
        }
    }
}
