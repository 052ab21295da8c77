using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Ostrel;

/// <summary>
/// The taxi and cargo jobs: offers a job in a taxi or a cargo car, with the cool-down readout, starts it, passes the
/// action presses to the running job and pays or ends it.
/// </summary>
public sealed class MissionController : Component, IUpdate
{
    public const string PoliceTailMessage = "Lose your police tail";
    public const string TakePassengerMessage = "Take the passenger";
    public const string TakeCargoMessage = "Take the cargo";
    public const string CompleteMessage = "Mission complete, {0}$";
    public const string CanceledMessage = "Mission canceled";
    public const float MessageSeconds = 4f;
    public const float CompleteCoolDown = 15f;
    public const int RewardPerMetre = 4;

    public static MissionController? inst;

    public GameObject? btnStartMission;
    public GameObject? btnAction;
    public GameObject? timerObj;
    public CarLine? carLine;
    public Sprite? taxiS;
    public Sprite? cargoS;
    public AudioClip? hornClip;
    public GameObject? missionTaxi;
    public GameObject? missionCargo;
    public GameObject? stopPlace;

    /// <summary>Seconds of real time until the next job may start.</summary>
    internal float timer;

    /// <summary>A job runs.</summary>
    public bool missionInProgress;

    private Text? timerText;
    private VehicleType vehicleType;
    private GameObject? currentMission;

    protected override void OnCreated()
    {
        inst = this;
        timerText = timerObj?.GetComponentInChildren<Text>(includeInactive: true);
    }

    protected override void OnStarted() => DisableCurMission(false);

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }

    public void Update()
    {
        if (timer <= 0f) return;
        timer -= Time.UnscaledDelta;
        if (timer < 0f) timer = 0f;
    }

    /// <summary>
    /// Called every frame with true while the hero sits in <paramref name="aIVehicle"/>, and with false when he leaves
    /// it: offers a taxi or cargo job, or cancels the running one.
    /// </summary>
    public void ShowStartMission(bool show, AIVehicle aIVehicle)
    {
        if (aIVehicle.vehicleType is not (VehicleType.Taxi or VehicleType.Cargo)) return;
        if (RepeatMissionManager.inst is { missionOn: true }) return;
        if (missionInProgress)
        {
            if (!show) DisableCurMission(true);
            return;
        }
        vehicleType = aIVehicle.vehicleType;
        if (timer > 0f)
        {
            Show(timerObj, show);
            if (timerText != null) timerText.Content = CountdownText.Format(timer);
            Show(btnStartMission, false);
            return;
        }
        if (btnStartMission?.GetComponent<Image>() is { } picture)
            picture.Sprite = vehicleType == VehicleType.Taxi ? taxiS : cargoS;
        Show(btnStartMission, show);
        Show(timerObj, false);
    }

    /// <summary>The start button: starts the offered job unless the hero is wanted.</summary>
    public void StartMission()
    {
        var player = PlayerManager.inst;
        if (PoliceManager.inst is { stars: >= 1 })
        {
            player?.TextMessage(MessageSeconds, PoliceTailMessage, false);
            return;
        }
        var job = vehicleType == VehicleType.Cargo ? missionCargo : vehicleType == VehicleType.Taxi ? missionTaxi : null;
        if (job == null) return;
        GameManager.instance?.OnOffGarage(false);
        missionInProgress = true;
        DisableMissionGui();
        if (vehicleType == VehicleType.Cargo)
        {
            Analytics.CustomEvent(AnalyticsEvent.CARGO_START);
            player?.TextMessage(MessageSeconds, TakeCargoMessage, true);
        }
        else
        {
            Analytics.CustomEvent(AnalyticsEvent.TAXI_START);
            player?.TextMessage(MessageSeconds, TakePassengerMessage, true);
        }
        currentMission = job;
        job.SetActive(true);
    }

    /// <summary>The action button: the horn, then the running job's step.</summary>
    public void OnBtnAction()
    {
        AudioManager.inst?.ActionSound(hornClip, 1f);
        if (vehicleType == VehicleType.Cargo) missionCargo?.GetComponent<MissionCargo>()?.OnBtnAction();
        else if (vehicleType == VehicleType.Taxi) missionTaxi?.GetComponent<MissionTaxi>()?.OnBtnAction();
    }

    /// <summary>The car stands in the parking box: a short brake, and the action button.</summary>
    public void PlayerCarInPlace(Transform? playerCar)
    {
        playerCar?.GameObject.GetComponent<Torvik_CarControllerV3>()?.ShortBrake();
        Show(btnAction, true);
    }

    public void PlayerOutOfPlace() => Show(btnAction, false);

    /// <summary>Pays four money a metre of the fare's straight-line distance and ends the job with the short cool-down.</summary>
    public void MissionComplete(float distance)
    {
        if (!missionInProgress) return;
        var reward = Math.Max(0, (int)(distance * RewardPerMetre));
        var player = PlayerManager.inst;
        player?.TextMessage(MessageSeconds, string.Format(CultureInfo.InvariantCulture, CompleteMessage, reward), true);
        player?.TakeMoney(reward);
        timer = CompleteCoolDown;
        DisableCurMission(false);
        GameManager.instance?.OnOffGarage(true);
        if (player is { noAD: false }) AdsManager.Instance?.ShowAds(Location.MainMenu);
    }

    /// <summary>Ends the running job, if any, with a cool-down of <paramref name="time"/> seconds.</summary>
    public void MissionFailed(float time)
    {
        if (currentMission == null)
        {
            DisableMissionGui();
            return;
        }
        timer = time;
        DisableCurMission(true);
    }

    public void DisableCurMission(bool cancel)
    {
        missionInProgress = false;
        NavigationArrow.inst?.RotateOnOff(null, false);
        if (currentMission != null)
        {
            currentMission.GetComponent<MissionTaxi>()?.Deactivate();
            currentMission.GetComponent<MissionCargo>()?.Deactivate();
            // Every cancelled job says so, also when no other message is on screen to be replaced.
            if (cancel) PlayerManager.inst?.TextMessage(MessageSeconds, CanceledMessage, true);
        }
        DisableAllMissions();
        stopPlace?.SetActive(false);
        DisableMissionGui();
        currentMission = null;
    }

    public void DisableAllMissions()
    {
        missionTaxi?.SetActive(false);
        missionCargo?.SetActive(false);
    }

    public void DisableMissionGui()
    {
        Show(btnStartMission, false);
        Show(btnAction, false);
        Show(timerObj, false);
        carLine?.Clear();
    }

    /// <summary>Leads the ribbon and the guidance arrow to <paramref name="place"/>.</summary>
    internal void Guide(Transform place)
    {
        if (carLine != null) carLine.target = place;
        NavigationArrow.inst?.RotateOnOff(place, true);
    }

    /// <summary>The ground straight below <paramref name="pos"/>, or the zero vector when there is none.</summary>
    public static Vector3 CheckGround(Vector3 pos) =>
        Physics.Raycast(pos, -Vector3.UnitY, out var hit, triggers: TriggerRule.Ignore) ? hit.Point : Vector3.Zero;

    /// <summary>A random spot of <paramref name="stand"/>: within its collider's bounds across, at its own height.</summary>
    internal static Vector3 Spot(Transform stand)
    {
        var at = stand.Position;
        if (stand.GameObject.GetComponent<Collider>() is not { } box) return at;
        var bounds = box.Bounds;
        return new Vector3(Rng.Range(bounds.Min.X, bounds.Max.X), at.Y, Rng.Range(bounds.Min.Z, bounds.Max.Z));
    }

    private static void Show(GameObject? obj, bool on) => obj?.SetActive(on);
}
