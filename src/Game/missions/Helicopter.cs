using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Ostrel;

/// <summary>
/// The mission gunship: it flies in along its approach route, then hovers over the combat route facing the hero,
/// fires gun bursts and rockets, moves off when he comes close, smokes at half its hit points and falls at zero.
/// </summary>
public sealed partial class Helicopter : Component, IFixedUpdate, ICollisionHandler
{
    /// <summary>A route; while <see cref="nose"/> is false every physics step levels the nose.</summary>
    public sealed class HeliWay
    {
        public List<Transform> points = new();
        public bool nose;
    }

    private const float NoseDown = 20f;

    public HeliWay? currentWay;

    /// <summary>The tilting front part of the body.</summary>
    public Transform? nose;

    public Transform? player;

    /// <summary>Damage counts; set when the approach ends.</summary>
    public bool canHit;

    public float speedMove = 20f;
    public float speedRotNose = 1f;

    /// <summary>Seconds of one turn towards a route point.</summary>
    public float LerpTime = 2f;

    public float hp = 1000f;
    public bool death;

    /// <summary>How close the hero may come before the gunship moves away.</summary>
    public float radiusReact = 25f;

    /// <summary>Scale of the rocket target marker.</summary>
    public float radiusExpl = 6f;

    /// <summary>The gun emitters; <see cref="gun2"/> may be absent.</summary>
    public ParticleSystem? gun1, gun2;

    /// <summary>Template of the rocket target marker.</summary>
    public string explosionPreview = "";

    /// <summary>Template of a rocket.</summary>
    public string rocketPrefab = "";

    private AudioSource? source;
    public AudioClip? rocketClip, explClip;

    /// <summary>The damage smokes, shown at half the hit points.</summary>
    public GameObject?[] smokes = [];

    public ParticleSystem?[] expls = [];

    /// <summary>The crash explosion, a child until the crash.</summary>
    public GameObject? finalExplosion;

    /// <summary>Filled by the mission: the approach route (0), then the combat route (1).</summary>
    public readonly List<HeliWay> ways = new();

    private int currentPoint;
    private bool up;
    private float high;
    private bool rotate;
    private bool changePosition;
    internal GameObject? _explosion;
    internal float _hp;
    private Image? hpBar;
    private Routine? rotateIE, shooting;
    private bool halfHP;
    private bool crashed;
    private RigidBody? body;

    /// <summary>Rockets in flight; they go with the gunship.</summary>
    private readonly List<GameObject> rockets = new();

    internal bool HalfHP => halfHP;
    internal bool ChangePosition => changePosition;
    internal bool Rotating => rotate;
    /// <summary>The rocket target marker standing now, if any.</summary>
    public GameObject? Marker => _explosion;

    /// <summary>Its rockets in flight.</summary>
    public IReadOnlyList<GameObject> Rockets => rockets;

    protected override void OnCreated() => body = GetComponent<RigidBody>();

    protected override void OnStarted()
    {
        source = GetComponent<AudioSource>();
        _hp = hp;
        high = Rng.Range(0.5f, 1f);
        up = true;
        player = Scene.FindWithTag(Tags.Hero)?.Transform;
        if (ways.Count > 0) Move(ways[0]);
    }

    public void FixedUpdate()
    {
        if (death) return;
        var d = Time.FixedDelta;
        if (currentWay is { nose: false } && nose != null)
            nose.LocalRotation = Quaternion.Slerp(nose.LocalRotation, Quaternion.Identity, MathX.Clamp01(d * speedRotNose));
        Transform.Position += Vector3.UnitY * (up ? d : -d);
        high -= d;
        if (high >= 0f) return;
        up = !up;
        high = Rng.Range(0.5f, 1f);
    }

    /// <summary>Removes the current target marker, if any.</summary>
    public void DestroyExplosionPrefab()
    {
        if (_explosion == null) return;
        if (_explosion.IsAlive) _explosion.Destroy();
        _explosion = null;
    }

    /// <summary>The crash: the final explosion is left in the world, the mission learns of it and the gunship goes.</summary>
    public void OnCollisionEnter(Collision collision)
    {
        if (!death || crashed) return;
        crashed = true;
        if (finalExplosion != null)
        {
            finalExplosion.Transform.SetParent(null);
            finalExplosion.SetActive(true);
            finalExplosion.Destroy(5f);
        }
        if (RepeatMissionManager.inst != null) RepeatMissionManager.inst.trig = true;
        GameObject.Destroy(0.2f);
    }

    protected override void OnDestroyed()
    {
        Minimap.inst?.RemoveObject(Transform);
        DestroyExplosionPrefab();
        foreach (var rocket in rockets)
            if (rocket.IsAlive) rocket.Destroy();
        rockets.Clear();
    }

    /// <summary>The nose tilts towards its flying pose.</summary>
    private void TiltNose(float d)
    {
        if (nose != null) nose.LocalRotation = Quaternion.Slerp(nose.LocalRotation, MathX.FromEuler(NoseDown, 0f, 0f), MathX.Clamp01(d * speedRotNose));
    }

    /// <summary>Starts a turn towards <paramref name="tr"/> unless one runs (a turn started then would end at once).</summary>
    private void TurnTowards(Transform tr)
    {
        if (!rotate) rotateIE = StartRoutine(SmoothRotate(tr));
    }
}
