using Engine.Core;

namespace Ostrel;

/// <summary>Decides when to ask the player to rate the game.</summary>
public sealed class RateGameTimer : Component
{
    public static RateGameTimer? inst;

    /// <summary>The prompt is due at the next good moment.</summary>
    public bool rateTime;

    /// <summary>The rating prompt.</summary>
    public GameObject? ratePanel;

    protected override void OnCreated() => inst = this;

    /// <summary>Shows the prompt if it is due.</summary>
    public void StartRatePanel()
    {
        if (rateTime) ratePanel?.SetActive(true);
    }

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }
}
