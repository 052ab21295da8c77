using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>The free-money offer, opened from the running game or from the pause menu.</summary>
public sealed partial class GameMenu
{
    public static readonly string WatchText =
        "Watch a short video and get " + AdsManager.FreeMoneyReward.ToString(CultureInfo.InvariantCulture) + " $!";
    public const string TryLaterText = "No video is available right now.\nPlease try again later.";

    /// <summary>The free-money offer panel.</summary>
    public GameObject? panelADFree;
    public Text? textAD;
    public GameObject? watchBtn;

    /// <summary>The connectivity check before the offer.</summary>
    public ReachabilityProbe probe = new();

    private bool check;

    /// <summary>An offer check is running.</summary>
    public bool Checking => check;

    /// <summary>The free-money button: one check at a time, then the offer.</summary>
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
        var player = PlayerManager.inst;
        if (Time.Scale != 0f)
        {
            if (player != null) player.freeMoneyFromMenu = false;
            Time.Scale = 0f;
        }
        else if (player != null) player.freeMoneyFromMenu = true;
        AudioManager.inst?.Click();
        var ads = AdsManager.Instance;
        var ready = request.Error == null && ads != null && ads.CheckVideo();
        if (textAD != null) textAD.Content = ready ? WatchText : TryLaterText;
        watchBtn?.SetActive(ready);
        panelADFree?.SetActive(true);
        check = false;
    }

    /// <summary>The offer's watch button: the reward goes to the free-money offer.</summary>
    public void FreeMoney()
    {
        AudioManager.inst?.Click();
        if (PlayerManager.inst is { } player) player.freeMoney = true;
        // The wait panel goes up first: a video that cannot start takes it down again at once.
        GameManager.instance?.stopPanel?.SetActive(true);
        AdsManager.Instance?.ShowAdsReward();
        panelADFree?.SetActive(false);
    }

    /// <summary>The offer's close button: the game resumes unless the pause menu holds it.</summary>
    public void CloseFreePanel()
    {
        AudioManager.inst?.Click();
        var player = PlayerManager.inst;
        if (player is not { freeMoneyFromMenu: true }) Time.Scale = 1f;
        // Left set, the flag would keep the next double-reward video from resuming the game.
        if (player != null) player.freeMoneyFromMenu = false;
        panelADFree?.SetActive(false);
    }
}
