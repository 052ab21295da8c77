using Engine.Core;

namespace Ostrel;

/// <summary>The pause menu and the video offers of the city.</summary>
public sealed class GameMenu : Component
{
    /// <summary>Watch button of the double-reward offer after a mission.</summary>
    public void WatchAD()
    {
        AdsManager.Instance?.ShowAdsReward();
        GameManager.instance?.stopPanel?.SetActive(true);
        PlayerManager.inst?.panelAD?.SetActive(false);
    }

    /// <summary>Close button of the double-reward offer: the game resumes.</summary>
    public void CloseAD()
    {
        AudioManager.inst?.Click();
        PlayerManager.inst?.panelAD?.SetActive(false);
        Time.Scale = 1f;
    }
}
