using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Ostrel.Content;

namespace Ostrel.MainMenu;

/// <summary>
/// The main menu: continues the saved game or starts a new one, shows the stored money, dresses the figure on show
/// in the stored outfit, offers money for a rewarded video, opens the online screens and the privacy notice.
/// There is no hero here: it reads and writes the stored keys directly.
/// </summary>
public sealed class MenuManager : Component
{
    public const string PlayLabel = "PLAY";
    public const string ContinueLabel = "CONTINUE";
    public const string WatchText = "Watch a short video and get 200 coins!";
    public const string TryLaterText = "No video is available right now.\nPlease try again later.";
    public const int VideoReward = 200;
    public const int CheatMoney = 100000;
    private const int CashMachines = 3;

    public static MenuManager? inst;

    public AudioSource? click;
    public Text? buttonText;
    public GameObject? newGame;
    public ResourcesManager? rm;
    public Text? money;
    public GameObject? panelADFree;
    public Text? textAD;
    public GameObject? watchBtn;
    public AudioClip? coins;
    public HumanLook? smr;
    public Material[] skines = [];

    /// <summary>The blocker shown while a full-screen ad loads or plays.</summary>
    public GameObject? stopPanel;
    public GameObject? privacyPanel;
    public RectTransform? tipsTarget, itemsTarget;

    /// <summary>The connectivity check before the video offer.</summary>
    public ReachabilityProbe probe = new();

    private bool check;

    protected override void OnCreated() => inst = this;

    protected override void OnStarted()
    {
        if (skines.Length > 0) ChangeMaterial(skines[Math.Min(StoredHero.Cloth, skines.Length - 1)]);
        ShowMoney(StoredHero.Money());
        var played = Prefs.GetFlag(SaveKeys.FirstPlay);
        if (buttonText != null) buttonText.Content = played ? ContinueLabel : PlayLabel;
        newGame?.SetActive(played);
    }

    public void Click() => click?.Play();

    public void Continue()
    {
        Click();
        LoadingManager.LoadScene(SceneIndex.City);
    }

    /// <summary>Resets the stored game and loads the city. A bought tank and the fists' keys are kept.</summary>
    public void NewGame()
    {
        Prefs.SetInt(SaveKeys.FirstPlay, 0);
        Prefs.SetInt(SaveKeys.HealthMax, SaveKeys.DefaultHealthMax);
        Prefs.SetInt(SaveKeys.Health, SaveKeys.DefaultHealth);
        Prefs.SetInt(SaveKeys.Armor, SaveKeys.DefaultArmor);
        Prefs.SetFloat(SaveKeys.Stamina, SaveKeys.DefaultStamina);
        Prefs.SetInt(SaveKeys.Money, 0);
        Prefs.SetInt(SaveKeys.GodMode, 0);
        foreach (var weapon in rm?.all_weapons ?? [])
        {
            if (weapon.id == 0) continue;
            Prefs.SetInt(SaveKeys.Weapon(weapon.id), 0);
            Prefs.SetInt(SaveKeys.Ammo(weapon.id), 0);
        }
        Prefs.SetInt(SaveKeys.SaveId, -1);
        Prefs.SetInt(SaveKeys.Cloth, 0);
        for (var n = 1; n <= 3; n++) Prefs.SetInt(SaveKeys.OwnedCloth(n), 0);
        for (var i = 0; i < CashMachines; i++)
        {
            Prefs.SetString(SaveKeys.LastCash(i), "0");
            Prefs.SetString(SaveKeys.Destroyed(i), "0");
        }
        Prefs.SetInt(SaveKeys.GiftDay, 1);
        Prefs.SetString(SaveKeys.LastGiftDate, "");
        LoadingManager.LoadScene(SceneIndex.City);
    }

    /// <summary>The free-money button: one reachability check at a time, then the offer panel.</summary>
    public void CheckVideo()
    {
        if (check) return;
        check = true;
        StartRoutine(CheckVideoRoutine());
    }

    private IEnumerator CheckVideoRoutine()
    {
        var request = probe.Send();
        yield return request;
        Click();
        var ads = AdsManager.Instance;
        var ready = request.Error == null && ads != null && ads.CheckVideo();
        if (textAD != null) textAD.Content = ready ? WatchText : TryLaterText;
        watchBtn?.SetActive(ready);
        panelADFree?.SetActive(true);
        check = false;
    }

    /// <summary>The offer's watch button.</summary>
    public void FreeMoneyButton()
    {
        Click();
        stopPanel?.SetActive(true);
        AdsManager.Instance?.ShowAdsReward();
    }

    /// <summary>The reward for a watched video, from the ad controller.</summary>
    public void FreeMoney()
    {
        if (click != null && coins != null) click.PlayOneShot(coins);
        var sum = StoredHero.Sum(StoredHero.Money(), VideoReward);
        Prefs.SetInt(SaveKeys.Money, sum);
        ShowMoney(sum);
        Scene.FindObjectOfType<GunShopMenu>(includeInactive: true)?.FollowMoney(sum);
        panelADFree?.SetActive(false);
    }

    /// <summary>A tester's gift; no control of the menu is bound to it.</summary>
    public void TakeMoney()
    {
        var sum = StoredHero.Sum(StoredHero.Money(), CheatMoney);
        Prefs.SetInt(SaveKeys.Money, sum);
        ShowMoney(sum);
    }

    public void Exit()
    {
        Click();
        Application.Quit();
    }

    public void OpenAchiv()
    {
        Click();
        SocialInstance.Instance?.ShowAchievements();
    }

    public void OpenLeadBoard()
    {
        Click();
        SocialInstance.Instance?.ShowLeaderboards();
    }

    /// <summary>Consent given; the ad services take it at the next start.</summary>
    public void Accept() => AnswerPrivacy(true);

    /// <summary>Consent withdrawn; the ad services take it at the next start.</summary>
    public void Renouncement() => AnswerPrivacy(false);

    private void AnswerPrivacy(bool consent)
    {
        Prefs.SetInt(SceneFlowKeys.GDPR, consent ? 1 : 0);
        privacyPanel?.SetActive(false);
        Click();
    }

    /// <summary>Puts the shop's page marker (<paramref name="tips"/>) or item marker over the button <paramref name="tr"/>.</summary>
    public void CurrentIcon(bool tips, Transform tr)
    {
        var marker = tips ? tipsTarget : itemsTarget;
        if (marker == null) return;
        marker.SetParent(tr, false);
        marker.OffsetMax = Vector2.Zero;
        marker.OffsetMin = Vector2.Zero;
        marker.Transform.LocalScale = Vector3.One;
    }

    public void ChangeMaterial(Material mat)
    {
        if (skines.Length == 0) return;
        smr?.Wear(mat);
    }

    private void ShowMoney(int sum)
    {
        if (money != null) money.Content = sum.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }
}
