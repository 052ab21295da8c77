using Engine.Core;
using Engine.Input;

namespace Ostrel;

/// <summary>
/// Keyboard-and-mouse play: asks for the cursor captured (hidden, held, the mouse turning the view) while the hero
/// is on foot or in the tank and in play, and frees it whenever something needs the pointer: a shown panel, the open weapon
/// selector, a pause (menus, banners, ads) or Left Alt held to reach the HUD's buttons. The engine frees it too while
/// the window has no focus.
/// </summary>
public sealed class CursorCapture : Component, ILateUpdate
{
    public InputHandler? input;

    /// <summary>Panels that need the pointer while they are shown; the city's known panels are added at start.</summary>
    public readonly List<GameObject> needsPointer = new();

    private AnimationWeapon? selector;
    private TankController? tank;

    protected override void OnStarted()
    {
        input ??= GetComponent<InputHandler>();
        tank = GetComponent<TankController>();
        selector = Scene.FindObjectOfType<AnimationWeapon>(includeInactive: true);
        Add(Scene.FindObjectOfType<Settings>(includeInactive: true)?.settings);
        var player = input?.p_manager;
        Add(player?.repeatPanel);
        Add(player?.panelAD);
        Add(input?.partner?.buyPanel);
        var hub = GameManager.instance;
        Add(hub?.stopPanel);
        Add(hub?.helpPanel);
        Add(Scene.FindObjectOfType<DailyGifts>(includeInactive: true)?.panelGifts);
        Add(DialogeSystem.inst?.dialogeUI?.GameObject);
        Add(Scene.FindObjectOfType<MissionDialogManager>()?.missionPanel);
        Add(RateGameTimer.inst?.ratePause);
        Add(Scene.FindObjectOfType<SocialList>(includeInactive: true)?.GameObject);
    }

    protected override void OnDisabled()
    {
        if (Scene.Runtime.FindSystem<InputSystem>() is { } system) system.CursorLocked = false;
    }

    public void LateUpdate() => Input.CursorLocked = WantsCapture();

    private bool WantsCapture()
    {
        if (input is not { mouse: true, IsInit: true } || input.states.states.isDead) return false;
        // Seated he needs the pointer for the HUD, but in the tank the mouse turns the turret.
        if (input.states.curState == CharState.car && tank?.TargetTank == null) return false;
        if (Time.Scale == 0f || Input.GetKey(Key.LeftAlt)) return false;
        if (selector != null && SelectorOpen(selector)) return false;
        for (var i = 0; i < needsPointer.Count; i++)
            if (needsPointer[i].IsAlive && needsPointer[i].ActiveInHierarchy) return false;
        return true;
    }

    private static bool SelectorOpen(AnimationWeapon selector)
    {
        if (selector.IsOpen(AnimationWeapon.Menu)) return true;
        foreach (var panel in AnimationWeapon.Panels)
            if (selector.IsOpen(panel)) return true;
        return false;
    }

    private void Add(GameObject? panel)
    {
        if (panel != null && !needsPointer.Contains(panel)) needsPointer.Add(panel);
    }
}
