using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Storage;
using Engine.UI;
using Ostrel.Content;
using Ostrel.Shop;

namespace Ostrel;

/// <summary>
/// The page both shops show over one catalog: tabs, items, preview, stat bars, ammunition panel, price, messages and
/// the rolling money label. A shop supplies where its money and the hero's state live.
/// </summary>
public abstract class GunShopPage : Component
{
    public const string PurchaseComplete = "Purchase Complete";
    public const string Maximized = "Maximized";
    public const string Changed = "Changed";
    public const string AlreadyWearing = "Already wearing";
    public const string GetChanged = "Get changed";
    public const string PurchaseState = "Purchase";

    /// <summary>The shop panel.</summary>
    public GameObject? gunShop;

    public PanelAnimator? mesShop;
    public Text? mesText;
    public Text? itemName;
    public Text? money;
    public GameObject? panelItem;
    public GameObject? buttonBuy;
    public List<GameObject> models = new();
    public GameObject? panelInfo;
    public Slider? damageSlider;
    public Image? damageColor;
    public Slider? rateOfFireSlider;
    public Image? rofColor;
    public Color low, middle, high;
    public GameObject? ammoPanel;
    public GameObject? lightImage, middleImage, heavyImage;
    public Text? itemsAmmo;
    public Text? currentAmmo;
    public Transform? firstTip_a;
    public Transform? firstItem_a;

    public List<WeaponShopSrpt> weapons = new();
    public List<StatsShopSrpt> stats = new();
    public List<ClothShopSrpt> clothes = new();

    /// <summary>Money value the shop's label shows while it rolls.</summary>
    public int uiMoney;

    private ScrollView? scrollItem;
    private readonly List<GameObject> itemContents = new();
    private Button? buyInteractive;
    private Text? gameMoneyText;
    private GameObject? info;
    private Text? infoText;
    private GameObject? sliders;
    private List<ItemShopSrpt> allItems = new();
    private ItemShopSrpt? currentItem;
    private bool cash;

    /// <summary>The money the shop sells against.</summary>
    protected abstract int ShopMoney { get; }

    public ItemShopSrpt? CurrentItem => currentItem;
    public bool IsOpen => gunShop is { ActiveSelf: true };
    public string PriceLabel => gameMoneyText?.Content ?? "";
    public bool BuyEnabled => buyInteractive?.Interactable ?? false;
    public string Message => mesText?.Content ?? "";

    protected abstract void Click();
    protected abstract void MoveMarker(bool tips, Transform target);

    /// <summary>Whether the hero owns the weapon, and the rounds he has of it.</summary>
    protected abstract bool OwnsWeapon(int weaponId, out int ammo);

    protected abstract void GiveWeapon(int weaponId, int amount, bool isMagazine);
    protected abstract void Wear(Material cloth);
    protected abstract void TakeMoney(int value);

    /// <summary>Opens or closes the shop.</summary>
    public abstract void OnOffGunShop(bool value);

    public abstract void Buy();

    protected override void OnCreated()
    {
        allItems = new List<ItemShopSrpt>(weapons.Count + stats.Count + clothes.Count);
        allItems.AddRange(weapons);
        allItems.AddRange(stats);
        allItems.AddRange(clothes);
        scrollItem = panelItem?.GetComponentInChildren<ScrollView>(includeInactive: true);
        var pages = scrollItem?.Content?.Transform;
        if (pages != null)
            foreach (var page in pages.Children) itemContents.Add(page.GameObject);
        buyInteractive = buttonBuy?.GetComponent<Button>();
        gameMoneyText = buttonBuy?.GetComponentInChildren<Text>(includeInactive: true);
        if (panelInfo != null && panelInfo.Transform.ChildCount >= 2)
        {
            info = panelInfo.Transform.GetChild(0).GameObject;
            infoText = info.GetComponent<Text>() ?? info.GetComponentInChildren<Text>(includeInactive: true);
            sliders = panelInfo.Transform.GetChild(1).GameObject;
        }
    }

    /// <summary>The page as at every opening: page 0, item 0, markers on the first tab and item.</summary>
    public void Init()
    {
        currentItem = null;
        uiMoney = ShopMoney;
        ShowMoney(uiMoney);
        if (itemName != null) itemName.Content = "";
        panelItem?.SetActive(false);
        buttonBuy?.SetActive(false);
        panelInfo?.SetActive(false);
        foreach (var model in models) model.SetActive(false);
        OnPanelItems(0);
        OnItemShop(0);
        if (firstTip_a != null) MoveMarker(true, firstTip_a);
        if (firstItem_a != null) MoveMarker(false, firstItem_a);
    }

    public void OnPanelItemsClick(int id)
    {
        Click();
        OnPanelItems(id);
    }

    public void OnPanelItems(int id)
    {
        panelItem?.SetActive(true);
        for (var i = 0; i < itemContents.Count; i++)
        {
            var page = itemContents[i];
            page.SetActive(i == id);
            if (i == id && scrollItem != null)
            {
                scrollItem.Content = page.GetComponent<RectTransform>();
                scrollItem.StopMovement();
            }
        }
    }

    public void OnItemShopClick(int id)
    {
        Click();
        OnItemShop(id);
    }

    public void OnItemShop(int id)
    {
        buttonBuy?.SetActive(true);
        panelInfo?.SetActive(true);
        ammoPanel?.SetActive(false);
        foreach (var item in allItems)
        {
            if (item.id != id) continue;
            currentItem = item;
            if (itemName != null) itemName.Content = item.name;
            if (item is ClothShopSrpt cloth) ShowCloth(cloth);
            else
            {
                for (var i = 0; i < models.Count; i++) models[i].SetActive(i == id);
                if (item is WeaponShopSrpt weapon) ShowWeapon(weapon);
                else ShowStats((StatsShopSrpt)item);
            }
            JudgeBuy();
        }
    }

    private void ShowCloth(ClothShopSrpt cloth)
    {
        panelInfo?.SetActive(false);
        for (var i = 0; i < models.Count; i++) models[i].SetActive(i == models.Count - 1);
        if (models.Count > 0) models[^1].GetComponentInChildren<HumanLook>(includeInactive: true)?.Wear(ClothMaterial(cloth));
        SetPrice(ClothOwned(cloth.id) ? GetChanged : Price(cloth.cost));
    }

    private void ShowWeapon(WeaponShopSrpt weapon)
    {
        ImageAmmo((int)ShopItems.Picture(weapon.id));
        SwitchAmmoPanel(weapon, ShopItems.WeaponId(weapon.id));
        info?.SetActive(false);
        sliders?.SetActive(true);
        Bar(damageSlider, damageColor, weapon.damage);
        Bar(rateOfFireSlider, rofColor, weapon.rof);
    }

    private void ShowStats(StatsShopSrpt item)
    {
        SetPrice(Price(item.cost));
        info?.SetActive(true);
        if (infoText != null) infoText.Content = item.description;
        sliders?.SetActive(false);
    }

    private void Bar(Slider? slider, Image? fill, float value)
    {
        if (slider != null) slider.Value = value;
        if (fill != null) fill.Color = BarColor(slider?.Value ?? value);
    }

    /// <summary>Bar fill colour: low up to 0.2, middle up to 0.7, high above.</summary>
    public Color BarColor(float value) => value <= 0.2f ? low : value <= 0.7f ? middle : high;

    public void ImageAmmo(int id)
    {
        if (id is < 0 or > 2) return;
        lightImage?.SetActive(id == 0);
        middleImage?.SetActive(id == 1);
        heavyImage?.SetActive(id == 2);
    }

    public void SwitchAmmoPanel(WeaponShopSrpt ws, int id)
    {
        if (OwnsWeapon(id, out var ammo))
        {
            ammoPanel?.SetActive(true);
            SetPrice(Price(ws.costAmmo));
            if (itemsAmmo != null) itemsAmmo.Content = Price(ws.amountAmmo);
            if (currentAmmo != null) currentAmmo.Content = ammo.ToString(CultureInfo.InvariantCulture);
        }
        else SetPrice(Price(ws.cost));
    }

    /// <summary>The buy button after a purchase: the ammunition price for a weapon, the price for anything else.</summary>
    public void CheckMoney()
    {
        if (currentItem == null || buyInteractive == null) return;
        var price = currentItem is WeaponShopSrpt w ? w.costAmmo : currentItem.cost;
        buyInteractive.Interactable = price <= ShopMoney;
    }

    /// <summary>The buy button by what the item on show costs now (owned outfits are free).</summary>
    public void JudgeBuy()
    {
        if (buyInteractive != null && currentItem != null) buyInteractive.Interactable = Affordable();
    }

    /// <summary>The item on show can be paid with the shop's money as it is now.</summary>
    protected bool Affordable() => currentItem != null && PriceNow(currentItem) <= ShopMoney;

    private float PriceNow(ItemShopSrpt item) => item switch
    {
        ClothShopSrpt c => ClothOwned(c.id) ? 0f : c.cost,
        WeaponShopSrpt w => ammoPanel is { ActiveSelf: true } ? w.costAmmo : w.cost,
        _ => item.cost,
    };

    /// <summary>The item is at its limit: says so and buys nothing.</summary>
    protected bool Limit()
    {
        MessageShop(Maximized);
        return false;
    }

    public void MessageShop(string text)
    {
        if (mesText != null) mesText.Content = text;
        mesShop?.CrossFade(PurchaseState, 0f, 0, 0f);
    }

    /// <summary>The shop's money changed while it may be open: the label rolls and the buy button is judged again.</summary>
    protected void MoneyChanged()
    {
        if (!cash) StartRoutine(MoneyRoll());
        if (IsOpen) JudgeBuy();
    }

    private IEnumerator MoneyRoll()
    {
        cash = true;
        while (uiMoney != ShopMoney)
        {
            uiMoney = RollStep(uiMoney, ShopMoney);
            ShowMoney(uiMoney);
            yield return new WaitRealSeconds(0.01f);
        }
        cash = false;
    }

    /// <summary>One step of the label toward the money; rising gaps above 200000 step by 100000, falling ones by at most 10000.</summary>
    public static int RollStep(int shown, int target)
    {
        var gap = Math.Abs(target - shown);
        int step;
        if (gap > 200000 && target > shown) step = 100000;
        else if (gap > 20000) step = 10000;
        else if (gap > 2000) step = 1000;
        else if (gap > 200) step = 100;
        else if (gap > 20) step = 10;
        else step = 1;
        return shown + Math.Sign(target - shown) * Math.Min(step, gap);
    }

    protected void ShowMoney(int value)
    {
        if (money != null) money.Content = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A weapon purchase: the weapon with its grant, paid as ammunition when it was owned, then the page shows the
    /// ammunition panel.
    /// </summary>
    protected void BuyWeapon(WeaponShopSrpt record, Action<string> send)
    {
        var weaponId = ShopItems.WeaponId(record.id);
        var (amount, isMagazine) = ShopItems.Grant(record.id);
        GiveWeapon(weaponId, amount, isMagazine);
        if (ammoPanel is { ActiveSelf: true })
        {
            send(ShopItems.AmmoEvent(record.id));
            TakeMoney(-ShopItems.Paid(record.costAmmo));
        }
        else
        {
            send(ShopItems.WeaponEvent(record.id));
            TakeMoney(-ShopItems.Paid(record.cost));
            ImageAmmo((int)ShopItems.Picture(record.id));
        }
        SwitchAmmoPanel(record, weaponId);
        CheckMoney();
    }

    /// <summary>An outfit: put on when owned, else bought and put on. True when it was bought.</summary>
    protected bool BuyCloth(ClothShopSrpt record, Action<string> send)
    {
        var number = ShopItems.ClothNumber(record.id);
        if (ClothOwned(record.id))
        {
            if (StoredHero.Cloth == number)
            {
                MessageShop(AlreadyWearing);
                return false;
            }
            MessageShop(Changed);
            Prefs.SetInt(SaveKeys.Cloth, number);
            Wear(ClothMaterial(record));
            return false;
        }
        TakeMoney(-ShopItems.Paid(record.cost));
        send(ShopItems.ClothEvent(record.id));
        Prefs.SetInt(SaveKeys.OwnedCloth(number), 1);
        Prefs.SetInt(SaveKeys.Cloth, number);
        Wear(ClothMaterial(record));
        SetPrice(GetChanged);
        return true;
    }

    /// <summary>The default outfit is always owned; the others once their flag is stored.</summary>
    protected static bool ClothOwned(int item)
    {
        var number = ShopItems.ClothNumber(item);
        return number == 0 || Prefs.GetFlag(SaveKeys.OwnedCloth(number));
    }

    protected static Material ClothMaterial(ClothShopSrpt record) =>
        HumanFigure.Cloth(HumanOutfit.ForCloth(ShopItems.ClothIndex(record.cloth, record.id)));

    private void SetPrice(string label)
    {
        if (gameMoneyText != null) gameMoneyText.Content = label;
    }

    private static string Price(float value) => value.ToString(CultureInfo.InvariantCulture);
}
