using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// The city's mission panel: the warning page that asks before a mission starts, and the shooting range's room
/// list, where each room is locked for 120 s of game time after it was played.
/// </summary>
public sealed class MissionDialogManager : Component, IUpdate
{
    public const float RoomLock = 120f;

    public ShootingUI[] rooms = [];

    /// <summary>The panel; its child "ShootRange" is the room list, its child "Warning" the warning page.</summary>
    public GameObject? missionPanel;

    private GameObject? shootPanel;
    private GameObject? warningPanel;
    private bool openP;
    private RepeatMissions warnMis;
    private int warnID;
    private bool resumeOnClose;

    /// <summary>One room of the shooting range: its button, lock and countdown, the record it starts.</summary>
    public sealed class ShootingUI
    {
        public Button? btn;
        public GameObject? lockImage;
        public Text? timerUI;
        public int ID;
        public float timer;
    }

    /// <summary>The panel is on screen.</summary>
    public bool IsOpen => missionPanel is { ActiveSelf: true };

    protected override void OnCreated()
    {
        shootPanel = missionPanel?.Transform.Find("ShootRange")?.GameObject;
        warningPanel = missionPanel?.Transform.Find("Warning")?.GameObject;
    }

    /// <summary>The game was paused for this panel: starting from it or closing it resumes the game.</summary>
    public void ResumeOnClose() => resumeOnClose = true;

    public void OpenPanel()
    {
        shootPanel?.SetActive(true);
        warningPanel?.SetActive(false);
        missionPanel?.SetActive(true);
        openP = true;
        AudioManager.inst?.Click();
    }

    public void ClosePanel()
    {
        Hide();
        AudioManager.inst?.Click();
    }

    /// <summary>A room button: starts range record <paramref name="id"/>.</summary>
    public void StartMission(int id)
    {
        Hide();
        RepeatMissionManager.inst?.StartMission(RepeatMissions.ShootingRange, id);
        AudioManager.inst?.Click();
    }

    public void WarningPanel(int mis, int ID)
    {
        warnMis = (RepeatMissions)mis;
        warnID = ID;
        shootPanel?.SetActive(false);
        warningPanel?.SetActive(true);
        missionPanel?.SetActive(true);
        AudioManager.inst?.Click();
    }

    public void StartWarningMission()
    {
        Hide();
        RepeatMissionManager.inst?.StartMission(warnMis, warnID);
        AudioManager.inst?.Click();
    }

    /// <summary>Locks room <paramref name="id"/> and returns the shortest lock left over all rooms (at most 120 s).</summary>
    public float MissionTimer(int id)
    {
        var result = RoomLock;
        foreach (var room in rooms)
        {
            if (room.ID == id)
            {
                room.lockImage?.SetActive(true);
                room.timerUI?.GameObject.SetActive(true);
                if (room.btn != null) room.btn.Interactable = false;
                room.timer = RoomLock;
            }
            result = MathF.Min(result, room.timer);
        }
        return result;
    }

    public void Update()
    {
        foreach (var room in rooms)
        {
            if (room.lockImage is not { ActiveSelf: true }) continue;
            if (room.timer < 0f)
            {
                room.lockImage.SetActive(false);
                room.timerUI?.GameObject.SetActive(false);
                if (room.btn != null) room.btn.Interactable = true;
                continue;
            }
            room.timer -= Time.Delta;
            if (openP && room.timerUI != null) room.timerUI.Content = CountdownText.Format(room.timer);
        }
    }

    private void Hide()
    {
        missionPanel?.SetActive(false);
        openP = false;
        if (!resumeOnClose) return;
        resumeOnClose = false;
        Time.Scale = 1f;
    }
}
