using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Ostrel.Content;

namespace Ostrel;

/// <summary>
/// The hero's persistent state: health, armour, stamina, money, weapons with their ammunition, outfit and tank.
/// Loads it when the city starts and after deaths and refusals, saves it and a separate mission backup, pays and
/// charges money, and drives the hero's part of the HUD.
/// </summary>
public sealed partial class PlayerManager : Component, IUpdate
{
    public static PlayerManager? inst;

    public StatesManager player = null!;

    /// <summary>The hero's figure, which the outfit dresses.</summary>
    public HumanLook? smr;
    public InputHandler? ih;

    /// <summary>One material per outfit index: the outfit's cloth (<see cref="HumanFigure.Cloth"/>).</summary>
    public Material[] skines = [];
    public int money;

    /// <summary>Hero placement next to each save point, by save-point number.</summary>
    public List<Transform> respawnPoints = new();

    /// <summary>Number of the last save point used since the city was entered.</summary>
    public int saveID;
    public List<UIWeapon> weapons = new();

    /// <summary>The next mission reward is doubled.</summary>
    public bool doubleMoney;
    public bool freeMoney;
    public bool freeMoneyFromMenu;

    /// <summary>Parking point and template of the hero's own car.</summary>
    public Transform? respOurCar;
    public string? ourCar;
    public bool noAD;

    /// <summary>The whole in-game HUD.</summary>
    public GameObject? groupUI;

    /// <summary>Template of the tank and where the bought tank stands.</summary>
    public string? tankPref;
    public Transform? tankPos;

    /// <summary>
    /// Loads the hero's state: <paramref name="start"/> for the city's start-up and the free-roam respawn (also places
    /// the hero, his car, the tank and the start points), <paramref name="mission"/> to read the mission backup.
    /// </summary>
    public void Init(bool start, bool mission)
    {
        if (inst == null)
        {
            Scene.FindObjectOfType<AnimationWeapon>()?.WeaponType();
            inst = this;
        }
        PutOnStoredOutfit();
        noAD = Prefs.GetFlag(SaveKeys.NoAds);
        player.godMod = Prefs.GetFlag(SaveKeys.GodMode);

        LoadValues(mission);

        var missions = RepeatMissionManager.inst;
        if (missions != null) missions.missionOn = false;
        saveID = 0;

        if (start)
        {
            MinimapIcons();
            GameManager.instance?.TeleportPlayer(saveID);
        }
        LoadWeapons(mission);
        cash = false;
        UITick();

        if (!start) return;
        if (respOurCar != null) PlaceOwnCar(respOurCar);
        InitCashMachines();
        GameManager.instance?.OnMissions(RepeatMissions.None, -1);
        TakeTank();
        if (!Prefs.GetFlag(SaveKeys.FirstPlay))
        {
            Prefs.SetInt(SaveKeys.FirstPlay, 1);
            FirstPlayCinema();
        }
    }

    public void Update() => UITick();

    /// <summary>Dresses the hero in the outfit <paramref name="mat"/> stands for.</summary>
    public void ChangeMaterial(Material mat)
    {
        if (skines.Length == 0 || smr == null) return;
        smr.Wear(mat);
    }


    /// <summary>Clears the minimap; the daily-gift panel decides whether today's gift is due.</summary>
    public void MinimapIcons()
    {
        Minimap.inst?.RemoveAll();
        Scene.FindObjectOfType<DailyGifts>()?.Init();
    }

    /// <summary>The stored outfit, clamped to the outfits that exist.</summary>
    private void PutOnStoredOutfit()
    {
        if (skines.Length == 0) return;
        var index = Math.Min(StoredHero.Cloth, skines.Length - 1);
        ChangeMaterial(skines[index]);
    }

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }
}
