using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>The hero's red damage overlay: every hit flashes it and it fades out over about a third of a second.</summary>
public sealed class BloodScreen : Component, IUpdate
{
    private const float FadeRate = 3f;
    private const float FadeEnd = 0.1f;

    /// <summary>Canvas group of the red overlay image; alpha 0 is invisible.</summary>
    public CanvasGroup? gridBlood;

    // Fades running on the one alpha, each taking its share off it once a frame; counted rather than each run as a
    // routine so a hit allocates nothing. Those started this frame took their first share already.
    private int fades;
    private int startedFrame = -1;
    private int startedThisFrame;

    /// <summary>Starts one overlay fade; fades started together each take their share off the alpha.</summary>
    public void Blood()
    {
        if (gridBlood == null || !IsActiveAndEnabled) return;
        var frame = Time.FrameCount;
        if (startedFrame != frame)
        {
            startedFrame = frame;
            startedThisFrame = 0;
        }
        startedThisFrame++;
        fades++;
        gridBlood.Alpha = 1f - FadeRate * Time.Delta;
    }

    public void Update()
    {
        if (gridBlood == null) return;
        var due = fades - (startedFrame == Time.FrameCount ? startedThisFrame : 0);
        for (var i = 0; i < due; i++)
        {
            if (gridBlood.Alpha < FadeEnd)
            {
                fades -= due - i;
                return;
            }
            gridBlood.Alpha -= FadeRate * Time.Delta;
        }
    }

    protected override void OnDisabled() => fades = 0;
}
