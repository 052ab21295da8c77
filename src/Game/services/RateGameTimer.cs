using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Routines;
using Engine.Storage;

namespace Ostrel;

/// <summary>
/// Decides when to ask the player to rate the game: after <see cref="timer"/> real seconds in the scene, at the
/// next good moment, at most once a visit and once a calendar day, never after a rating, only on Google Play.
/// </summary>
public sealed class RateGameTimer : Component, IUpdate
{
    public static RateGameTimer? inst;

    /// <summary>The prompt may be shown at the next chance.</summary>
    public bool rateTime;

    /// <summary>Real seconds left before the prompt becomes possible.</summary>
    public float timer;

    /// <summary>The prompt panel.</summary>
    public GameObject? ratePause;

    public ReachabilityProbe probe = new();

    private bool already;
    private Routine? rate;

    /// <summary>Today's day of the year as the stored text.</summary>
    public static string Today => Time.Now.DayOfYear.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreated()
    {
        inst = this;
        var googlePlay = AdsManager.Instance is not { } ads || ads.market == Market.GooglePlay;
        var possible = googlePlay && !Prefs.GetFlag(SceneFlowKeys.Rate) && Prefs.GetString(SceneFlowKeys.DateRate) != Today;
        already = !possible;
    }

    public void Update()
    {
        if (already) return;
        timer -= Time.UnscaledDelta;
        if (timer >= 0f) return;
        rateTime = true;
        already = true;
    }

    /// <summary>Shows the prompt if it is due.</summary>
    public void StartRatePanel()
    {
        if (!rateTime) return;
        StopRoutine(rate);
        rate = StartRoutine(RatePanel());
    }

    private IEnumerator RatePanel()
    {
        var request = probe.Send();
        yield return request;
        if (request.Error != null) yield break;
        rateTime = false;
        Prefs.SetString(SceneFlowKeys.DateRate, Today);
        ratePause?.SetActive(true);
    }

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }
}
