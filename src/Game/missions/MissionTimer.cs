using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// The cool-down beside a start point: re-arms the point after every mission's end and, after its own mission
/// succeeded, keeps it closed for <see cref="timeToRepeat"/> seconds with a countdown over it.
/// </summary>
public sealed class MissionTimer : Component, IUpdate
{
    public RepeatMissions missionName;
    public int mis_ID;

    /// <summary>The start point object carrying <see cref="Mission"/>.</summary>
    public GameObject? mission;

    /// <summary>The countdown display over the point.</summary>
    public GameObject? canvas;
    public Text? textTimer;
    public float timeToRepeat = 120f;

    private float timer;
    private bool timerOn;
    private Routine? countdown;

    /// <summary>Seconds of cool-down left.</summary>
    public float TimeLeft => timer;

    /// <summary>Re-arms the point after a mission ended (the finished kind and record) or at start-up (none, -1).</summary>
    public void OnMission(RepeatMissions mis, int id)
    {
        if (mission == null) return;
        Minimap.inst?.AddMisObject(mission.Transform, (int)missionName - 1);
        var point = mission.GetComponent<Mission>();
        point?.InitTrig();
        mission.SetActive(true);

        if (mis == RepeatMissions.ShootingRange && Scene.FindObjectOfType<MissionDialogManager>() is { } rooms && rooms.MissionTimer(id) != 0f)
        {
            timer = 0f;
            StartCountdown();
        }
        else if (mis == missionName && id == mis_ID)
        {
            timer = timeToRepeat;
            StartCountdown();
        }
        else if (timer <= 0f)
        {
            if (point != null) point.cantTake = false;
            canvas?.SetActive(false);
        }
        else StartCountdown();
    }

    public void Update()
    {
        if (!timerOn) return;
        timer -= Time.Delta;
        if (textTimer != null) textTimer.Content = CountdownText.Format(timer);
    }

    private void StartCountdown()
    {
        StopRoutine(countdown);
        countdown = StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        canvas?.SetActive(true);
        SetCantTake(true);
        timerOn = true;
        while (timer > 0f) yield return null;
        timerOn = false;
        yield return new WaitSeconds(0.01f);
        timer = 0f;
        canvas?.SetActive(false);
        SetCantTake(false);
    }

    private void SetCantTake(bool value)
    {
        if (mission?.GetComponent<Mission>() is { } point) point.cantTake = value;
    }
}
