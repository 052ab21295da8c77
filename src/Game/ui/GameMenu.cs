using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>The pause menu and the video offers of the city.</summary>
public sealed partial class GameMenu : Component, IUpdate
{
    /// <summary>The HUD's shop icon, shown outside repeatable missions and while the hero is not wanted.</summary>
    public GameObject? shopIcon;

    /// <summary>The big map's camera, which renders a snapshot when asked.</summary>
    public GameObject? bigCam;

    public void Update()
    {
        if (shopIcon == null) return;
        var missionOn = RepeatMissionManager.inst?.missionOn ?? false;
        var stars = PoliceManager.inst?.stars ?? 0;
        var show = !missionOn && stars == 0;
        if (shopIcon.ActiveSelf != show) shopIcon.SetActive(show);
    }

    /// <summary>Retakes the big map's snapshot with the icons laid out for it.</summary>
    public void ScreenForMap()
    {
        var map = Minimap.inst;
        map?.ForBigMap(true);
        if (bigCam != null)
        {
            bigCam.SetActive(true);
            bigCam.GetComponent<Camera>()?.RenderOnce();
            bigCam.SetActive(false);
        }
        map?.ForBigMap(false);
    }

    /// <summary>Watch button of the double-reward offer after a mission.</summary>
    public void WatchAD()
    {
        // The wait panel goes up first: a video that cannot start takes it down again at once.
        GameManager.instance?.stopPanel?.SetActive(true);
        PlayerManager.inst?.panelAD?.SetActive(false);
        AdsManager.Instance?.ShowAdsReward();
    }

    public void OpenAchiv()
    {
        AudioManager.inst?.Click();
        SocialInstance.Instance?.ShowAchievements();
    }

    public void OpenLeadBoard()
    {
        AudioManager.inst?.Click();
        SocialInstance.Instance?.ShowLeaderboards();
    }

    /// <summary>Close button of the double-reward offer: the game resumes.</summary>
    public void CloseAD()
    {
        AudioManager.inst?.Click();
        PlayerManager.inst?.panelAD?.SetActive(false);
        Time.Scale = 1f;
    }
}
