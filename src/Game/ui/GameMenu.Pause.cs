using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Ostrel.Content;

namespace Ostrel;

/// <summary>
/// The pause menu of the city: opening it pauses the game, mutes the effects, saves when allowed and shows a fresh
/// picture of the map. It leads to the shop, the refusal of a running mission, the online screens, the exit dialog
/// and the free-money offer, and hosts the buttons of the double-reward offer after a mission.
/// </summary>
public sealed partial class GameMenu
{
    public const string ExitTitle = "Exit";
    public const string MainMenuTitle = "Back to the main menu?";
    public const string MapButtonKey = "MapBtn";

    /// <summary>The pause menu panel.</summary>
    public GameObject? menu_UI;
    public PinchOfZoom? pinchOfZoom;

    public GameObject? refuseButton;
    public GameObject? shopButton;
    public GameObject? exitPanel;
    public Text? textExit;
    public GameObject? exitBtn;
    public GameObject? menuBtn;

    public bool IsOpen => menu_UI is { ActiveSelf: true };

    /// <summary>Opens the pause menu: the game stops, its effects go quiet, and the map shows the hero.</summary>
    public void MenuUp()
    {
        if (!Prefs.GetFlag(MapButtonKey))
        {
            Prefs.SetInt(MapButtonKey, 1);
            Analytics.CustomEvent(AnalyticsEvent.MAP_BUTTON);
        }
        AudioManager.inst?.PlayMenuMusic();
        AudioManager.inst?.Click();
        Scene.FindObjectOfType<Settings>()?.mixer?.SetFloat(Settings.MixerEffects, -80f);
        var player = PlayerManager.inst;
        player?.UpdateAmmo();
        var missionOn = RepeatMissionManager.inst?.missionOn ?? false;
        if (!missionOn && (PoliceManager.inst?.stars ?? 0) == 0)
        {
            player?.Save(true);
            shopButton?.SetActive(true);
        }
        else shopButton?.SetActive(false);
        refuseButton?.SetActive(missionOn);
        Time.Scale = 0f;
        ScreenForMap();
        pinchOfZoom?.DefaultPivot(bigCam?.GetComponent<Camera>());
        menu_UI?.SetActive(true);
    }

    /// <summary>Closes the pause menu: the game, its effects and its music come back.</summary>
    public void MenuDown()
    {
        AudioManager.inst?.Click();
        AudioManager.inst?.ExitMenu();
        Time.Scale = 1f;
        Scene.FindObjectOfType<Settings>()?.SFXVolumeInGame();
        RateGameTimer.inst?.StartRatePanel();
        menu_UI?.SetActive(false);
    }

    /// <summary>
    /// The refusal button: the menu closes as <see cref="MenuDown"/> closes it, but the game stays paused for the
    /// refusal flow, which resumes it once the hero stands at the mission's end point.
    /// </summary>
    public void RefuseMission()
    {
        AudioManager.inst?.ExitMenu();
        Scene.FindObjectOfType<Settings>()?.SFXVolumeInGame();
        menu_UI?.SetActive(false);
        PlayerManager.inst?.RefuseMission();
    }

    /// <summary>The exit dialog, asking to quit (<paramref name="exit"/>) or to go back to the main menu.</summary>
    public void OpenExitMenu(bool exit)
    {
        AudioManager.inst?.Click();
        if (textExit != null) textExit.Content = exit ? ExitTitle : MainMenuTitle;
        exitBtn?.SetActive(exit);
        menuBtn?.SetActive(!exit);
        exitPanel?.SetActive(true);
    }

    /// <summary>The exit dialog's cancel button.</summary>
    public void CloseExitMenu()
    {
        AudioManager.inst?.Click();
        exitPanel?.SetActive(false);
    }

    public void Exit() => Application.Quit();

    public void MainMenu()
    {
        Time.Scale = 1f;
        LoadingManager.LoadScene(SceneIndex.MainMenu);
    }
}
