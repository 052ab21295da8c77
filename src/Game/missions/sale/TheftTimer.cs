using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Routines;
using Engine.Storage;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// A sale garage: opens its door to a vehicle the hero drives up, buys the vehicle driven in (black screen, the hero
/// outside, paid, stars cleared, saved) and stays shut for a cool-down shown by a countdown.
/// </summary>
public sealed class TheftTimer : Component, IUpdate
{
    /// <summary>Vehicles sold, counted only with the online service.</summary>
    public const string SoldKey = "KMs";

    /// <summary>The door's animator, open while its bool "up" is set.</summary>
    public TransformAnimator? door;
    public GameObject? boxGate;
    public GameObject? triggerGate;
    public GameObject? canvas;
    public Transform? playerPos;
    public Text? textTimer;
    public float time = 180f;
    public int money = 1500;

    private float timer;
    private bool timerOn;
    private bool sell;

    public bool Selling => sell;
    public bool CoolingDown => timerOn;

    public void Update()
    {
        if (!timerOn) return;
        timer -= Time.Delta;
        if (textTimer != null) textTimer.Content = CountdownText.Format(timer < 0f ? 0f : timer);
    }

    /// <summary>Buys <paramref name="carObj"/> (<paramref name="car"/> 1 for a car, 0 for a motorbike) unless a sale is under way.</summary>
    public void SellCar(int car, GameObject carObj)
    {
        if (sell) return;
        if (SocialInstance.Instance is { } social)
        {
            var sold = Prefs.GetInt(SoldKey) + 1;
            social.ReportScore(SocialInstance.leaderboard_velkaris__auto_theft_account, sold);
            Prefs.SetInt(SoldKey, sold);
            social.UnlockAchievement(SocialInstance.achievement_auto_theft);
        }
        sell = true;
        if (PoliceManager.inst is { } police) police.MinusStar(police.stars, false);
        PlayerManager.inst?.BlackPanel(true);
        MissionController.inst?.MissionFailed(0f);
        StartRoutine(SellCarIE(carObj));
    }

    public void DoorUp()
    {
        door?.SetBool("up", true);
        boxGate?.SetActive(false);
    }

    public void DoorDown()
    {
        door?.SetBool("up", false);
        boxGate?.SetActive(true);
    }

    private IEnumerator SellCarIE(GameObject carObj)
    {
        yield return new WaitSeconds(1f);
        var hero = GameManager.instance?.player;
        hero?.GameObject.GetComponent<DriveVehicle>()?.FastOut();
        // The partner rides along; the car's pool would take him with it.
        PartnerManager.inst?.FastOut();
        if (playerPos != null) GameManager.instance?.TeleportPlayer(playerPos);
        PlayerManager.inst?.TakeMoney(money);
        StartRoutine(Timer());
        DoorDown();
        triggerGate?.SetActive(false);
        carObj.GetComponent<DestroyGameObject>()?.Pooling();
        PlayerManager.inst?.Save(true);
        yield return new WaitSeconds(0.2f);
        sell = false;
        PlayerManager.inst?.BlackPanel(false);
    }

    private IEnumerator Timer()
    {
        canvas?.SetActive(true);
        timerOn = true;
        timer = time;
        while (timer > 0f) yield return null;
        timerOn = false;
        yield return new WaitSeconds(0.01f);
        triggerGate?.SetActive(true);
        timer = 0f;
        canvas?.SetActive(false);
    }
}
