using System.Collections;
using Engine.Core;
using Engine.Routines;
using Ostrel;

/// <summary>
/// The watchdog of a wait panel: six real seconds after the panel was shown (at once when the connectivity check
/// fails) it hides the panel and resumes the game, so a lost ad callback cannot leave the game paused. The count
/// stands still while a stand-in ad is on screen, since that ad plays inside the game's own frames.
/// </summary>
public sealed class StopPanelDis : Component, IUpdate
{
    public const float Timeout = 6f;

    public ReachabilityProbe probe = new();

    private float timer;
    private float time = Timeout;
    private Routine? ie;

    /// <summary>Real seconds counted since the panel was shown.</summary>
    public float Elapsed => timer;

    protected override void OnEnabled()
    {
        timer = 0f;
        time = Timeout;
        StopRoutine(ie);
        ie = StartRoutine(CheckInternetConnection());
    }

    public void Update()
    {
        if (AdVideo.Current != null) return;
        if (timer >= time)
        {
            Log.Info("StopPanel");
            Resume();
            GameObject.SetActive(false);
            return;
        }
        timer += Time.UnscaledDelta;
    }

    /// <summary>As the ad controller resumes: an offer opened from the pause menu stays paused behind it.</summary>
    private static void Resume()
    {
        if (PlayerManager.inst is { IsAlive: true } pm)
        {
            if (!pm.freeMoneyFromMenu) Time.Scale = 1f;
            pm.freeMoneyFromMenu = false;
            return;
        }
        Time.Scale = 1f;
    }

    private IEnumerator CheckInternetConnection()
    {
        var request = probe.Send();
        yield return request;
        time = request.Error != null ? 0f : Timeout;
    }
}
