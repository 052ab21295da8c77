using System.Collections;
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Routines;

namespace Ostrel;

/// <summary>
/// The hero's life-cycle flows: the one death flow (free roam and mission), the repeat and refusal of a failed
/// mission, and the mission success with its reward.
/// </summary>
public sealed partial class PlayerManager
{
    public const string MissionFailedText = "MISSION FAILED\nYou went down";
    public const string FailedText = "KNOCKED OUT";
    public const string MissionCompleteText = "MISSION COMPLETE\nWell done";
    public const int DeathCost = 150;

    /// <summary>Reward banner: a text child and a panel animator with the state "Up".</summary>
    public GameObject? rewardText;

    /// <summary>Death panel of a mission: repeat or refuse.</summary>
    public GameObject? repeatPanel;

    /// <summary>Offer after a mission: watch a video to double the reward.</summary>
    public GameObject? panelAD;

    public AudioClip? clipLose;
    public AudioClip? clipWin;

    private Routine? deathIE;
    private readonly List<DestroyGameObject> despawnBuffer = new();
    private readonly List<Item> itemBuffer = new();

    /// <summary>A death flow is running.</summary>
    public bool Dying => deathIE is { IsDone: false };

    /// <summary>The one death flow; a death while one runs changes nothing.</summary>
    public void Death()
    {
        if (Dying) return;
        deathIE = StartRoutine(DeathFlow());
    }

    /// <summary>Repeat button of the death panel: the waiting death flow goes on with the repeat.</summary>
    public void RepeatMis()
    {
        AudioManager.inst?.Click();
        repeatPanel?.SetActive(false);
        Time.Scale = 1f;
    }

    /// <summary>Refuse button of the death panel: the death flow ends and the refusal starts.</summary>
    public void StopDeath()
    {
        repeatPanel?.SetActive(false);
        AudioManager.inst?.Click();
        StopRoutine(deathIE);
        RefuseMission();
    }

    /// <summary>Gives up the running mission (death panel and pause menu).</summary>
    public void RefuseMission() => StartRoutine(RefuseFlow());

    /// <summary>
    /// A mission ended in success: pays <paramref name="money"/> (doubled after a video or while ads are off), puts
    /// the hero at <paramref name="point"/> and a fresh car at <paramref name="carPoint"/>, re-arms the city, saves.
    /// </summary>
    public void MissionSuccess(int money, RepeatMissions mission, int id, Transform? point, Transform? carPoint, bool outCar) =>
        StartRoutine(SuccessFlow(money, mission, id, point, carPoint, outCar));

    /// <summary>Clears every ambient person and vehicle at once, and the dropped ammunition and money.</summary>
    public void DestroingObjects(bool all)
    {
        despawnBuffer.Clear();
        Scene.FindObjectsOfType(despawnBuffer);
        foreach (var d in despawnBuffer)
            if (d.Enabled) d.Pooling();
        itemBuffer.Clear();
        Scene.FindObjectsOfType(itemBuffer);
        foreach (var item in itemBuffer) item.NeedDestroy();
    }

    /// <summary>"+ 500 $".</summary>
    public static string RewardLine(int money) => "+ " + money.ToString(CultureInfo.InvariantCulture) + " $";

    private IEnumerator DeathFlow()
    {
        var d = FadeStep();
        var hub = GameManager.instance;
        hub?.OffGUI();
        Spawner()?.CreateObjects(false);

        var missions = RepeatMissionManager.inst;
        var inMission = missions != null && missions.missionOn;
        if (inMission)
        {
            MassiveText(MissionFailedText);
            AudioManager.inst?.ActionSound(clipLose, 1f);
            missions!.StopMission();
            yield return new WaitSeconds(2f);
            Time.Scale = 0f;
            repeatPanel?.SetActive(true);
            yield return new WaitSeconds(0.01f);
        }
        else
        {
            MassiveText(FailedText);
            MissionController.inst?.MissionFailed(0f);
            yield return new WaitSeconds(2f);
        }

        ShowBlack(0f);
        while (blackTime < 1f)
        {
            ShowBlack(blackTime + 2f * d);
            yield return new WaitSeconds(d);
        }

        LeaveVehicle();
        ClearStars();
        ReviveHero();
        hub?.TeleportPlayer(saveID);
        ResetHeroControls();
        Minimap.inst?.RemoveAll();
        DestroingObjects(true);
        PartnerManager.inst?.AddPartner();

        if (inMission)
        {
            missions!.MisObjsClear();
            Init(false, true);
        }
        else
        {
            TakeMoney(-DeathCost);
            player.TakeHeal(999);
            Save(false);
            Init(true, false);
            Spawner()?.CreateObjects(true);
        }
        ShowInterstitial();

        yield return new WaitSeconds(0.01f);
        if (inMission) missions!.StartMission(missions.currentMission);
        else BlackPanel(false);
    }

    private IEnumerator RefuseFlow()
    {
        var d = FadeStep();
        yield return FadeToBlackReal(d);

        LeaveVehicle();
        var missions = RepeatMissionManager.inst;
        if (missions != null)
        {
            missions.StopMission();
            missions.second = false;
            missions.missionOn = false;
        }
        StopMes(0f, null);
        massiveText?.SetActive(false);
        Minimap.inst?.RemoveAll();
        DestroingObjects(true);
        missions?.MisObjsClear();
        ClearStars();
        ReviveHero();
        ResetHeroControls();

        Init(false, true);
        Spawner()?.CreateObjects(true);
        if (PoliceManager.inst != null) PoliceManager.inst.canStars = true;
        MinimapIcons();
        InitCashMachines();
        var hub = GameManager.instance;
        hub?.OnMissions(RepeatMissions.None, -1);

        var current = missions?.currentMission;
        if (current?.playerPos != null) hub?.TeleportPlayer(current.playerPos);
        if (current?.carPos != null) PlaceOwnCar(current.carPos);
        TakeTank();
        PartnerManager.inst?.AddPartner();

        ShowInterstitial();
        if (AdsManager.Instance is not { InterstitialShowing: true }) Time.Scale = 1f;

        yield return new WaitSeconds(0.01f);
        yield return FadeFromBlackReal(d, d);
    }

    private IEnumerator SuccessFlow(int money, RepeatMissions mission, int id, Transform? point, Transform? carPoint, bool outCar)
    {
        var d = FadeStep();
        SetBannerText(massiveText, MissionCompleteText);
        massiveText?.SetActive(true);
        BannerAnimator(massiveText)?.CrossFade("Up", 0f);
        AudioManager.inst?.ActionSound(clipWin, 1f);
        Time.Scale = 0f;
        yield return new WaitRealSeconds(2f);

        var ads = AdsManager.Instance;
        if (!noAD && ads != null && ads.CheckVideo())
        {
            panelAD?.SetActive(true);
            yield return new WaitSeconds(0.01f);
            Time.Scale = 0f;
        }
        if (doubleMoney || noAD)
        {
            money *= 2;
            doubleMoney = false;
        }
        SetBannerText(rewardText, RewardLine(money));
        rewardText?.SetActive(true);
        BannerAnimator(rewardText)?.CrossFade("Up", 0f);
        yield return new WaitRealSeconds(2f);

        yield return FadeToBlackReal(d);
        massiveText?.SetActive(false);
        rewardText?.SetActive(false);
        if (outCar) LeaveVehicle(always: true);
        var hub = GameManager.instance;
        if (point != null) hub?.TeleportPlayer(point);

        DestroingObjects(false);
        var missions = RepeatMissionManager.inst;
        missions?.MisObjsClear();
        Spawner()?.CreateObjects(true);
        ClearStars();
        if (PoliceManager.inst != null) PoliceManager.inst.canStars = true;

        TakeMoney(money);
        if (missions != null)
        {
            missions.missionOn = false;
            missions.second = false;
        }

        MinimapIcons();
        if (carPoint != null) PlaceOwnCar(carPoint);
        TakeTank();
        InitCashMachines();
        hub?.OnMissions(mission, id);
        PartnerManager.inst?.AddPartner();

        yield return new WaitRealSeconds(0.1f);
        Save(true);
        yield return new WaitRealSeconds(0.5f);

        Time.Scale = 1f;
        yield return FadeFromBlackReal(d, d);
        RateGameTimer.inst?.StartRatePanel();
    }

    /// <summary>The hero (and the partner) out of the vehicle at once: when seated, or <paramref name="always"/>.</summary>
    private void LeaveVehicle(bool always = false)
    {
        if (!always && player.curState != CharState.car) return;
        GetComponent<DriveVehicle>()?.FastOut();
        PartnerManager.inst?.FastOut();
    }

    private static void ClearStars()
    {
        var police = PoliceManager.inst;
        police?.MinusStar(police.stars, false);
    }

    /// <summary>The hero alive and on foot again, with his HUD.</summary>
    private void ReviveHero()
    {
        GetComponent<DriveVehicle>()?.Init();
        player.Init();
        GameManager.instance?.ReInit();
    }

    /// <summary>The camera out of the death view, no control held, the weapon menu closed.</summary>
    private void ResetHeroControls()
    {
        (GameManager.instance?.playerCamera ?? Scene.FindObjectOfType<CameraHandler>())?.ReInit();
        Scene.FindObjectOfType<InputHandler>()?.ReInit();
        Scene.FindObjectOfType<AnimationWeapon>()?.ReInit();
    }

    private void ShowInterstitial()
    {
        if (!noAD) AdsManager.Instance?.ShowAds(Location.Death);
    }

    private void InitCashMachines()
    {
        var atms = new List<ATM>();
        Scene.FindObjectsOfType(atms);
        foreach (var atm in atms) atm.Init();
    }
}
