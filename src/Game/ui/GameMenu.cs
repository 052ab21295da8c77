using Engine.Core;

namespace Ostrel;

/// <summary>The pause menu and the video offers of the city.</summary>
public sealed class GameMenu : Component
{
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
