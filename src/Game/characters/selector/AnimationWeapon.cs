using Engine.Animation;
using Engine.Core;
using Engine.Storage;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// The HUD's weapon selector: a button showing the weapon in hand that opens a menu of four group buttons, each
/// opening its panel of weapon buttons. The menu and the panels are animator states driven by five bools. The icon
/// follows every change of the hero's weapon, whoever made it (the keyboard switch, a purchase, a mission loan).
/// </summary>
public sealed class AnimationWeapon : Component, ILateUpdate
{
    /// <summary>Stored once the weapon menu has been used.</summary>
    public const string FirstUseKey = "WeapBtn";

    public const string Menu = "WT";
    public const string MeleePanel = "MP";
    public const string PistolsPanel = "PP";
    public const string LightPanel = "LWP";
    public const string HeavyPanel = "HWP";

    /// <summary>The state with everything closed.</summary>
    public const string IdleState = "Idle";

    public static readonly string[] Panels = [MeleePanel, PistolsPanel, LightPanel, HeavyPanel];

    public PanelAnimator? animator;
    public Sprite? fist;

    /// <summary>The hero whose weapon the icon shows; found by tag when not set.</summary>
    public StatesManager? hero;

    private Image? curWeap;
    private readonly List<WeaponUIButton> buttons = new();

    /// <summary>The weapon the icon was last set for.</summary>
    private RuntimeWeapon? shown;

    protected override void OnCreated() => curWeap = GetComponent<Image>();

    protected override void OnStarted()
    {
        hero ??= Scene.FindWithTag(Tags.Hero)?.GetComponent<StatesManager>();
        GameObject.GetComponentsInChildren(buttons, includeInactive: true);
    }

    public void LateUpdate()
    {
        var held = hero?.curWeapon;
        if (held == shown) return;
        shown = held;
        if (held != null && IconOf(held.w_actual.id) is { } icon) SpriteWeapon(icon);
    }

    public bool IsOpen(string parameter) => animator != null && animator.GetBool(parameter);

    /// <summary>The menu button: the first use ever is stored and reported, then the menu opens or closes.</summary>
    public void WeaponType(bool click)
    {
        if (!Prefs.GetFlag(FirstUseKey))
        {
            Prefs.SetInt(FirstUseKey, 1);
            Analytics.CustomEvent(AnalyticsEvent.WEAPON_BUTTON);
        }
        ToggleMenu();
        if (click) AudioManager.inst?.Click();
    }

    /// <summary>Opens or closes the menu without sound or analytics; every group panel closes.</summary>
    public void WeaponType() => ToggleMenu();

    public void Melee() => Group(MeleePanel);
    public void Pistols() => Group(PistolsPanel);
    public void Light() => Group(LightPanel);
    public void Heavy() => Group(HeavyPanel);

    /// <summary>Shows the fist and closes everything, whatever the hero holds.</summary>
    public void ReInit()
    {
        SpriteWeapon(fist);
        shown = hero?.curWeapon;
        if (animator == null) return;
        animator.SetBool(Menu, false);
        ClearPanels(null);
        animator.CrossFade(IdleState, 0f);
    }

    public void SpriteWeapon(Sprite? sprite)
    {
        if (curWeap != null) curWeap.Sprite = sprite;
    }

    public Sprite? CurrentSprite => curWeap?.Sprite;

    private Sprite? IconOf(int weaponId)
    {
        foreach (var b in buttons)
            if (b.weaponID == weaponId) return b.Icon;
        return weaponId == 0 ? fist : null;
    }

    private void ToggleMenu()
    {
        if (animator == null) return;
        animator.SetBool(Menu, !animator.GetBool(Menu));
        ClearPanels(null);
    }

    /// <summary>Flips one group's panel and closes the other three; the menu itself stays as it is.</summary>
    private void Group(string panel)
    {
        if (animator != null)
        {
            animator.SetBool(panel, !animator.GetBool(panel));
            ClearPanels(panel);
        }
        AudioManager.inst?.Click();
    }

    private void ClearPanels(string? except)
    {
        foreach (var p in Panels)
            if (p != except) animator!.SetBool(p, false);
    }
}
