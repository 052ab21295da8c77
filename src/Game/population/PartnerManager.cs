using Engine.Core;
using Engine.Storage;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// The hired partner of the city: the hire panel and its prices, the stored level that decides his weapon, and his
/// return at his spot half a minute after he dies. The flows that move, hide and bring him back are beside this file.
/// </summary>
public sealed partial class PartnerManager : Component, IUpdate
{
    public const string LevelKey = "PartnerLvl";
    public const string NoMoneyText = "No money";
    public const string MaximumText = "Maximum";
    public const string PriceFormat = "{0} $";
    public const string NoLevelText = "Don't have this level";
    public const int MaxLevel = 2;
    public const int MinimapIcon = 7;
    public const float ReturnSeconds = 30f;
    public const float MessageSeconds = 3f;

    /// <summary>Weapon record id carried at each level.</summary>
    public static readonly int[] LevelWeapons = [1, 4, 11];

    public static PartnerManager? inst;

    public StatesManager? partner;

    /// <summary>Name of the partner's template; with none registered, the scene has no partner.</summary>
    public string? aiPrefab;
    public Transform? spawn;
    public GameObject? buyArea;
    public GameObject? buyPanel;
    public Button? levelBtn;
    public Text? costPartnerText;
    public Text? costLevelUpText;

    /// <summary>The close view of the partner shown with the panel.</summary>
    public GameObject? cam;
    public int costPartner;

    /// <summary>Price of raising the level from level i.</summary>
    public List<int> costUps = new();
    public bool purchased;
    public bool dead;
    public int partnerLevel;

    /// <summary>Seconds since the partner died.</summary>
    public float t;

    /// <summary>The partner's object is still there.</summary>
    private bool PartnerExists => partner != null && partner.IsAlive;

    private AIManager? Brain => PartnerExists ? partner!.GetComponent<AIManager>() : null;

    /// <summary>Loads the level, fills the panel and makes the partner at his spot.</summary>
    public void Init()
    {
        if (!HasTemplate) return;
        partnerLevel = StoredLevel();
        SetText(costPartnerText, Price(costPartner));
        ShowLevelPrice();
        CreatePartner();
        inst = this;
    }

    private bool HasTemplate => !string.IsNullOrEmpty(aiPrefab) && Scene.Runtime.Templates.Contains(aiPrefab);

    /// <summary>The stored level, within 0 to <see cref="MaxLevel"/>.</summary>
    private static int StoredLevel()
    {
        var level = Prefs.GetInt(LevelKey, 0);
        if (level is >= 0 and <= MaxLevel) return level;
        Log.Info(NoLevelText);
        return Math.Clamp(level, 0, MaxLevel);
    }

    /// <summary>Makes a new, unhired partner standing still at his spot.</summary>
    public void CreatePartner()
    {
        t = 0f;
        if (!HasTemplate || spawn == null) return;
        var person = Scene.Runtime.Templates.Instantiate(aiPrefab!, spawn.Position, spawn.Rotation);
        var brain = person?.GetComponent<AIManager>();
        if (brain?.states == null)
        {
            person?.Destroy();
            return;
        }
        brain.InitPartner(null);
        partner = brain.states;
        if (partner.rigid != null) partner.rigid.IsKinematic = true;
        Minimap.inst?.AddObject(partner.Transform, MinimapIcon);
        EquipLevelWeapon();
    }

    /// <summary>The hire button: with enough money he is hired and follows the hero.</summary>
    public void BuyPartner()
    {
        var player = PlayerManager.inst;
        var brain = Brain;
        if (player == null || brain == null) return;
        if (player.money < costPartner)
        {
            player.TextMessage(MessageSeconds, NoMoneyText, true);
            return;
        }
        if (partner!.rigid != null) partner.rigid.IsKinematic = false;
        player.TakeMoney(-costPartner);
        purchased = true;
        brain.ChangeAIState(AIStates.follow);
        buyArea?.SetActive(false);
        buyPanel?.SetActive(false);
        cam?.SetActive(false);
    }

    /// <summary>The level button: raises the level (hired or not) and arms him with the new level's weapon.</summary>
    public void LevelUp()
    {
        var player = PlayerManager.inst;
        if (player == null || !NextPrice(out var price)) return;
        if (player.money < price)
        {
            player.TextMessage(MessageSeconds, NoMoneyText, true);
            return;
        }
        partnerLevel++;
        Prefs.SetInt(LevelKey, partnerLevel);
        player.TakeMoney(-price);
        EquipLevelWeapon();
        AudioManager.inst?.Click();
        ShowLevelPrice();
    }

    /// <summary>The price of the next level; none at the top level.</summary>
    private bool NextPrice(out int price)
    {
        price = 0;
        if (partnerLevel < 0 || partnerLevel >= MaxLevel || partnerLevel >= costUps.Count) return false;
        price = costUps[partnerLevel];
        return true;
    }

    private void ShowLevelPrice()
    {
        var more = NextPrice(out var price);
        if (levelBtn != null) levelBtn.Interactable = more;
        SetText(costLevelUpText, more ? Price(price) : MaximumText);
    }

    public void OpenPanel()
    {
        AudioManager.inst?.Click();
        cam?.SetActive(true);
        buyPanel?.SetActive(true);
        if (partnerLevel >= MaxLevel && levelBtn != null) levelBtn.Interactable = false;
    }

    public void ClosePanel()
    {
        cam?.SetActive(false);
        buyPanel?.SetActive(false);
        AudioManager.inst?.Click();
    }

    /// <summary>
    /// Keeps the camera's view clear of him; counts the half minute after his death in game time, then makes a new
    /// partner at his spot.
    /// </summary>
    public void Update()
    {
        ClearCameraView();
        if (!dead) return;
        if (t < ReturnSeconds)
        {
            t += Time.Delta;
            if (t < ReturnSeconds) return;
        }
        CreatePartner();
        dead = false;
        buyArea?.SetActive(true);
        t = 0f;
    }

    /// <summary>The weapon of the current level in his hands; a level without one logs and equips nothing.</summary>
    private void EquipLevelWeapon()
    {
        var brain = Brain;
        if (brain == null) return;
        if (partnerLevel < 0 || partnerLevel >= LevelWeapons.Length)
        {
            Log.Info(NoLevelText);
            return;
        }
        brain.hashWeapon = LevelWeapons[partnerLevel];
        partner!.EquipRuntimeWeapon(brain.hashWeapon);
    }

    public static string Price(int value) => string.Format(System.Globalization.CultureInfo.InvariantCulture, PriceFormat, value);

    private static void SetText(Text? text, string content)
    {
        if (text != null) text.Content = content;
    }

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }
}
