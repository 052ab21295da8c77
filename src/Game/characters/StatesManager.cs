using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// The character model of the hero and of every AI person: side, health and armour, state flags, control inputs,
/// carried weapons, ragdoll and the four character events. It has no frame work of its own; a controller fills
/// <see cref="inp"/> and calls <see cref="Tick"/> and <see cref="FixedTick"/> (the hero) or <see cref="AITick"/> (AI).
/// </summary>
public sealed partial class StatesManager : Component
{
    public delegate void ShootDelegate(StatesManager target, Transform? point, bool shoot, bool getHit);
    public delegate void TargetDelegate(StatesManager target, bool fromPlayer);
    public delegate void DeathDelegate(Fraction fract);
    public delegate void HitDelegate(int weapID);

    /// <summary>Every layer but 8, 10, 12, 15, 17, 19 and 20: what the hero's shots hit.</summary>
    public const uint PlayerShotMask = 0xffe56affu;

    /// <summary>Every layer but 8, 9, 12, 15, 17, 19 and 20: what AI shots hit.</summary>
    public const uint EnemyShotMask = 0xffe56cffu;

    public Fraction fraction;
    public ResourcesManager? r_manager;
    public ControllerStats stats = new();
    public ControllerStates states = new();
    public InputVariables inp = new();
    public HashContainer hashAnim = new();
    public RuntimeReferences runtime = new();

    /// <summary>Blob shadow, the child named "Sprites"; hidden while dead or seated.</summary>
    public GameObject? shadow;

    public ShootEvent shootEvent = new();
    public TargetEvent targetEvent = new();
    public DeathEvent deathEvent = new();
    public HitDelegate? hitEvent;

    public Animator? anim;
    public GameObject? activeModel;

    /// <summary>AI: top of the ragdoll bones, inactive while alive. Hero: the point missions read his position from.</summary>
    public GameObject? root;

    /// <summary>The pelvis bone; its template pose is restored on every re-initialisation.</summary>
    public Transform? pelColPos;
    public GameObject? waterSplash;
    public Vector3 offsetPelPos;
    public Vector3 offsetPelRot;
    public AnimatorHook? a_hook;
    public RigidBody? rigid;
    public Collider? controllerCollider;

    /// <summary>AI only: the brain on the same object.</summary>
    public AIManager? aiManager;
    public AudioSource? source;

    /// <summary>The burning effect; follows the pelvis after death.</summary>
    public GameObject? flameParticle;

    /// <summary>The hero's ragdoll on his figure's bones; found on the model.</summary>
    public HumanRagdoll? ragdoll;

    private readonly List<Collider> ragdollColliders = new();
    private readonly List<RigidBody> ragdollRigids = new();

    public uint ignoreLayers;
    public uint ignorePlayerLayers = PlayerShotMask;
    public uint ignoreEnemiesLayers = EnemyShotMask;
    public uint ignoreForGround;
    public Transform? referencesParent;
    public Transform mTransform = null!;
    public CharState curState;

    /// <summary>Step time of the tick in progress, seconds.</summary>
    public float delta;
    public RuntimeWeapon? curWeapon;
    public int startWeaponID;
    public int maxHealth = 100;
    public int curHealth = 100;
    public int maxArmor = 50;
    public int curArmor;
    public bool isAI;

    /// <summary>No weapon, fire or explosion damage; falls still hurt.</summary>
    public bool godMod;

    private bool crouch;
    private float m_height;
    private Vector3 m_center;
    private CapsuleCollider? cc;

    public AudioClip[] footstepAudio = [];
    public AudioClip[] hitAudio = [];
    public AudioClip[] screamAudio = [];
    public AudioClip[] deathAudio = [];
    public AudioClip[] flameAudio = [];
    public AudioClip? swimmAudio;

    private float rT;

    /// <summary>Length of the current interaction (equip, reload, burn), seconds.</summary>
    public float timeInteraction;

    private float a;
    private float e;
    private bool isFalling;
    private float fallPos;
    private float lastFoot;

    private readonly List<RigidBody> bodiesBuffer = new();

    protected override void OnCreated() => mTransform = Transform;

    /// <summary>(Re)initialises the character: at the hero's start-up and revival, and on every reuse of a pooled AI person.</summary>
    public void Init()
    {
        InitDamage();
        states.isDead = false;
        states.isAiming = false;
        if (isAI)
        {
            curArmor = 0;
            curHealth = maxHealth;
        }
        else
        {
            Scene.FindObjectOfType<InputHandler>()?.p_references.Init();
        }
        isFalling = false;
        crouch = false;
        mTransform = Transform;

        InitAnimator();
        InitBody();
        waterSplash?.SetActive(false);
        InitPelvis();
        InitCapsule();
        InitRagdoll();

        ignoreLayers = isAI ? ignoreEnemiesLayers : ignorePlayerLayers;

        if (a_hook == null)
        {
            if (activeModel != null)
            {
                a_hook = activeModel.Add<AnimatorHook>();
                a_hook.Init(this);
            }
        }
        else a_hook.Enabled = true;

        // Weapons are made once; records whose model does not exist yet leave no instance to test, so the list is the sign.
        if (runtime.runtime_weapons.Count == 0) CreateRuntimeWeapon();
        else if (isAI) RefillWeapons();
        EquipRuntimeWeapon(startWeaponID);

        if (isAI) aiManager ??= GetComponent<AIManager>();
        shadow ??= mTransform.Find("Sprites")?.GameObject;
        shadow?.SetActive(true);
    }

    private void InitAnimator()
    {
        if (activeModel == null)
        {
            anim = GetComponentInChildren<Animator>();
            activeModel = anim?.GameObject;
        }
        if (anim == null && activeModel != null) anim = activeModel.GetComponent<Animator>();
        if (anim != null) anim.Enabled = true;
    }

    private void InitBody()
    {
        rigid ??= GetComponent<RigidBody>();
        if (rigid == null) return;
        rigid.IsKinematic = false;
        rigid.AngularDrag = 999f;
        rigid.Freeze = FreezeFlags.Rotation;
    }

    private void InitPelvis()
    {
        if (pelColPos == null) return;
        if (offsetPelPos == Vector3.Zero)
        {
            offsetPelPos = pelColPos.LocalPosition;
            offsetPelRot = pelColPos.LocalEulerAngles;
        }
        else
        {
            pelColPos.LocalPosition = offsetPelPos;
            pelColPos.LocalEulerAngles = offsetPelRot;
        }
    }

    private void InitCapsule()
    {
        cc ??= GetComponent<CapsuleCollider>();
        if (cc != null)
        {
            cc.Center = new Vector3(0f, 0.9f, 0f);
            cc.Height = 1.8f;
        }
        m_center = new Vector3(0f, 0.9f, 0f);
        m_height = 1.8f;

        controllerCollider ??= GetComponent<Collider>();
        if (controllerCollider != null) controllerCollider.Enabled = true;
        source ??= GetComponent<AudioSource>();
        flameParticle ??= GetComponentInChildren<ParticleSystem>(includeInactive: true)?.GameObject;
        if (activeModel != null && flameParticle != null) flameParticle.Transform.SetParent(activeModel.Transform);
    }

    private void InitRagdoll()
    {
        if (activeModel == null) return;
        bodiesBuffer.Clear();
        activeModel.GetComponentsInChildren(bodiesBuffer, includeInactive: true);
        ragdoll ??= activeModel.GetComponent<HumanRagdoll>();
        ragdoll?.Recover();
        if (!isAI)
        {
            ragdollColliders.Clear();
            ragdollRigids.Clear();
        }
        foreach (var body in bodiesBuffer)
        {
            if (body == rigid) continue;
            if (isAI)
            {
                body.Velocity = Vector3.Zero;
                body.GameObject.Layer = GameLayers.Ragdolls;
                continue;
            }
            var bone = body.GetComponent<Collider>();
            if (bone != null)
            {
                bone.Enabled = false;
                bone.IsTrigger = true;
                ragdollColliders.Add(bone);
                ragdollRigids.Add(body);
            }
            body.IsKinematic = true;
            body.Drag = 1f;
            body.GameObject.Layer = GameLayers.HeroRagdoll;
        }
        if (isAI) root?.SetActive(false);
    }

    /// <summary>The per-frame step.</summary>
    public void Tick(float d)
    {
        delta = d;
        switch (curState)
        {
            case CharState.water:
                if (waterSplash != null && !waterSplash.ActiveSelf) waterSplash.SetActive(true);
                if (a_hook != null) a_hook.Enabled = false;
                HandleAnimationsAll();
                CheckWater();
                // A gun in the swimming hand would cut the water surface; it comes back on land.
                if (curState == CharState.water && curWeapon?.m_instance is { ActiveSelf: true } gun) gun.SetActive(false);
                if (cc != null && cc.Height != SwimHeight)
                {
                    cc.Center = new Vector3(0f, 0.5f, 0f);
                    cc.Height = SwimHeight;
                }
                break;
            case CharState.car:
                if (a_hook != null) a_hook.Enabled = false;
                break;
            case CharState.onAir:
                break;
            default:
                if (a_hook != null) a_hook.Enabled = true;
                HandleAnimationsAll();
                a_hook?.Tick();
                CheckWater();
                // The tick that left the water may have put the swimming capsule back after the standing one.
                if (curState == CharState.normal && cc != null && cc.Height == SwimHeight) SetStanceCapsule();
                SwitchCrouchCapsule();
                InteractionTimer();
                break;
        }
    }

    private const float SwimHeight = 0.95f;

    /// <summary>Sets the capsule once per change of stance.</summary>
    private void SwitchCrouchCapsule()
    {
        if (crouch != states.isCrouching) return;
        SetStanceCapsule();
        crouch = !crouch;
    }

    private void SetStanceCapsule()
    {
        if (cc == null) return;
        if (states.isCrouching)
        {
            cc.Center = new Vector3(0f, 0.6f, 0f);
            cc.Height = 1.2f;
        }
        else
        {
            cc.Center = m_center;
            cc.Height = m_height;
        }
    }

    private void InteractionTimer()
    {
        if (!states.isInteracting) return;
        rT += delta;
        if (rT <= timeInteraction) return;
        states.isInteracting = false;
        rT = 0f;
    }

    /// <summary>The physics step.</summary>
    public void FixedTick(float d)
    {
        delta = d;
        switch (curState)
        {
            case CharState.water:
                Swimming();
                RotationNormal();
                break;
            case CharState.normal:
                if (!isAI) CheckGround();
                if (states.isAiming) MovementAiming();
                else MovementNormal();
                RotationNormal();
                break;
        }
    }

    /// <summary>An AI character's whole step, once per frame.</summary>
    public void AITick(float d)
    {
        delta = d;
        Tick(d);
        FixedTick(d);
    }

    /// <summary>State flags of one character.</summary>
    public sealed class ControllerStates
    {
        public bool isAiming;
        public bool isCrouching;
        public bool isRunning;

        /// <summary>A timed action (equip, reload, burn) is under way; it blocks firing and switching.</summary>
        public bool isInteracting;
        public bool isDead;
        public bool isSwiming;

        /// <summary>Inside a water volume.</summary>
        public bool inWater;
    }

    /// <summary>Control inputs written by the character's controller.</summary>
    public sealed class InputVariables
    {
        public float horizontal;
        public float vertical;
        public float moveAmount;
        public Vector3 moveDirection;
        public Vector3 aimPosition;
        public Vector3 rotateDirection;

        /// <summary>Spread factor of the next shot.</summary>
        public float targetSpread;
    }

    /// <summary>Animator parameter ids, computed once from their names.</summary>
    public sealed class HashContainer
    {
        public readonly int vertical = Animator.Hash("vertical");
        public readonly int horizontal = Animator.Hash("horizontal");
        public readonly int crouch = Animator.Hash("crouch");
        public readonly int aiming = Animator.Hash("aiming");
        public readonly int sprint = Animator.Hash("sprint");
        public readonly int weaponType = Animator.Hash("weaponType");
        public readonly int damageRandom = Animator.Hash("damageRandom");
        public readonly int damage = Animator.Hash("damage");
        public readonly int deathRandom = Animator.Hash("deathRandom");
        public readonly int death = Animator.Hash("death");
        public readonly int punch = Animator.Hash("punch");
        public readonly int punchRandom = Animator.Hash("punchRandom");
        public readonly int flame = Animator.Hash("Flame");
        public readonly int falling = Animator.Hash("Falling");
        public readonly int swim = Animator.Hash("Water");
    }
}
