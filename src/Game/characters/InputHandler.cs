using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// The hero's controller: turns the on-screen controls (or, with <see cref="mouse"/>, keyboard and mouse) into the
/// hero's input record and state flags, fires, reloads and switches weapons, and runs the hero's character model.
/// Its start-up is the second phase of the city's start-up.
/// </summary>
public sealed partial class InputHandler : Component, IUpdate, IFixedUpdate
{
    private float horizontal;
    private float vertical;
    private bool aimInput;
    private bool sprintInput;
    private bool shootInput;
    private bool reloadInput;
    private bool crouchInput;
    private bool switchInput;
    private bool isInit;
    private float delta;

    /// <summary>A shot was asked for while not aiming: the weapon is being raised.</summary>
    private bool idle;

    /// <summary>Time spent raising the weapon.</summary>
    private float t;

    /// <summary>Minigun spin-up time.</summary>
    private float r;

    public bool alwaysAiming;
    public bool mouse;
    public StatesManager states = null!;
    public CameraHandler camHandler = null!;
    public PartnerManager? partner;
    public PlayerReferences p_references = new();
    public PlayerManager? p_manager;

    /// <summary>A shot request is pending: a tap fires once even if released.</summary>
    public bool oneShot;

    /// <summary>When false (a shop is open) no controls are read: the hero neither moves nor fires.</summary>
    public bool canInput = true;

    /// <summary>Start-up has run: the hero takes input.</summary>
    public bool IsInit => isInit;

    /// <summary>Movement axes last read, -1..1.</summary>
    public float Horizontal => horizontal;
    public float Vertical => vertical;

    private const float RaiseTime = 0.3f;
    private const float SpinUpTime = 0.6f;
    private const float StaminaDrain = 0.3f;
    private static readonly Vector2 ShotSpread = new(40f, 40f);
    private static readonly Vector2 MovingSpread = new(180f, 180f);

    protected override void OnStarted() => InitInGame();

    /// <summary>The hero's start-up: his character, the camera, his saved state and placement, then the partner.</summary>
    public void InitInGame()
    {
        states.Init();
        camHandler?.Init(this);
        p_manager?.Init(true, false);
        partner?.Init();
        isInit = true;
    }

    /// <summary>Clears stance, aim and scope and the held inputs; used when the hero is revived or moved.</summary>
    public void ReInit()
    {
        states.states.isCrouching = false;
        states.states.isAiming = false;
        p_references.isScope.value = false;
        shootInput = false;
        aimInput = false;
        sprintInput = false;
    }

    public void Update()
    {
        if (!isInit || states.states.isDead) return;
        delta = Time.Delta;
        ReadButtons();
        if (camHandler?.camObst != null)
            states.inp.aimPosition = camHandler.camObst.Position + camHandler.camObst.Forward * 30f;
        UpdateStates();
        if (alwaysAiming)
        {
            states.states.isAiming = true;
            p_references.isAiming.value = true;
        }
        states.Tick(delta);
    }

    public void FixedUpdate()
    {
        if (!isInit || states.states.isDead) return;
        delta = Time.FixedDelta;
        if (canInput) ReadAxes();
        else horizontal = vertical = 0f;
        if (shootInput && states.curWeapon?.w_actual.weaponType == WeaponType.melee) horizontal = vertical = 0f;
        var inp = states.inp;
        inp.horizontal = horizontal;
        inp.vertical = vertical;
        inp.moveAmount = MathX.Clamp01(MathF.Abs(horizontal) + MathF.Abs(vertical));
        var rig = camHandler?.mTransform;
        if (rig != null)
        {
            inp.moveDirection = MathX.NormalizeSafe(rig.Forward * vertical + rig.Right * horizontal);
            inp.rotateDirection = rig.Forward;
        }
        states.FixedTick(delta);
        if (states.rigid != null && states.rigid.Velocity.LengthSquared() > 0.5f)
            p_references.targetSpread.value = MovingSpread;
    }

    private void UpdateStates()
    {
        var s = states.states;
        if (s.isInteracting || GameManager.driving) shootInput = aimInput = sprintInput = false;

        if (s.isSwiming)
        {
            shootInput = aimInput = crouchInput = reloadInput = false;
            RunRule();
        }
        else if (crouchInput)
        {
            s.isCrouching = !s.isCrouching;
            p_references.isCrouching.value = s.isCrouching;
            sprintInput = false;
            s.isRunning = false;
        }
        else RunRule();

        if (reloadInput) states.Reload();

        var weapon = states.curWeapon;
        // Fists have no rounds: their stored count stays 0, yet they are always ready to strike.
        var loaded = weapon != null && (weapon.curAmmo > 0 || weapon.w_actual.weaponType == WeaponType.melee);
        s.isAiming = (aimInput || idle) && loaded;

        if ((shootInput || oneShot) && !s.isInteracting) Fire(weapon, loaded);
        else
        {
            states.anim?.SetBool(states.hashAnim.punch, false);
            idle = false;
            t = 0f;
            r = 0f;
        }

        p_references.isScope.value = aimInput && weapon != null && weapon.w_actual.scope;
        p_references.isAiming.value = s.isAiming;

        if (switchInput && !s.isInteracting) states.EquipNextRuntimeWeapon();
    }

    /// <summary>Running drains stamina only while the stick is moved.</summary>
    private void RunRule()
    {
        var s = states.states;
        var bar = p_manager?.sprintUI;
        if (!sprintInput || (bar != null && !bar.canSp))
        {
            s.isRunning = false;
            return;
        }
        if (horizontal == 0f && vertical == 0f)
        {
            s.isRunning = false;
            return;
        }
        s.isRunning = true;
        crouchInput = aimInput = false;
        s.isCrouching = false;
        p_references.isCrouching.value = false;
        if (bar?.sliderSp == null) return;
        bar.canvasSp?.GameObject.SetActive(true);
        bar.sliderSp.Value = MathF.Max(0f, bar.sliderSp.Value - StaminaDrain * delta);
    }

    private void Fire(RuntimeWeapon? weapon, bool loaded)
    {
        var s = states.states;
        oneShot = true;
        if (!s.isAiming) idle = true;
        s.isAiming = loaded;
        var type = weapon?.w_actual.weaponType ?? WeaponType.melee;
        if (idle && t <= RaiseTime && s.isAiming && type != WeaponType.melee)
        {
            t += delta;
            return;
        }
        oneShot = false;
        var now = Time.RealTime;
        switch (type)
        {
            case WeaponType.flame:
                states.ShootFlame(now);
                break;
            case WeaponType.minigun:
                if (r <= SpinUpTime)
                {
                    r += delta;
                    break;
                }
                states.inp.targetSpread = p_references.targetSpread.value.X * 0.01f;
                if (states.ShootWeapon(now)) p_references.targetSpread.Apply(ShotSpread);
                break;
            case WeaponType.melee:
                states.Punch(now);
                break;
            default:
                states.inp.targetSpread = p_references.targetSpread.value.X * 0.01f;
                if (!states.ShootWeapon(now)) break;
                if (p_references.isScope.value) CameraShaker.Instance?.ShakeOnce(2f, 3f, 0.1f, 0.6f);
                p_references.targetSpread.Apply(ShotSpread);
                break;
        }
    }
}
