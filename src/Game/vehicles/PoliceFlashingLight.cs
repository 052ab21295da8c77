using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>A sprite that shows blue and red in turn, each for a little over half a second.</summary>
public sealed class PoliceFlashingLight : Component, IUpdate
{
    private const float Swap = 0.5f;

    public Color blue = Color.Blue;
    public Color red = Color.Red;

    private SpriteRenderer? spr;
    private float time;
    private bool inBlue;

    protected override void OnCreated()
    {
        spr = GetComponent<SpriteRenderer>();
        if (spr != null) spr.Color = blue;
        inBlue = false;
    }

    public void Update()
    {
        time += Time.Delta;
        if (time <= Swap) return;
        time = 0f;
        if (spr != null) spr.Color = inBlue ? blue : red;
        inBlue = !inBlue;
    }
}
