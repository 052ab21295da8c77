using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>
/// On the grenade weapon's model: while the hero aims, computes the throw's arc and shows it as a ribbon; a shot
/// throws a pooled grenade along it.
/// </summary>
public sealed class BulletPath : Component, IUpdate
{
    public const int PathCapacity = 128;

    /// <summary>Template of the ribbon.</summary>
    public string pathPreview = "";
    public BulletObject bullet = new();

    /// <summary>The launch point; the model's own transform when not set.</summary>
    public Transform? aim;

    /// <summary>The camera's aim angles and the hero's aiming flag; taken from the hero's rig when not set.</summary>
    public FloatVariable? grenadeVerticalAngleInput;
    public FloatVariable? grenadeHorizontalAngleInput;
    public BoolVariable? isAiming;

    private Vector3[] grenadePath = [];
    private int grenadePathLength;
    private GameObject? _pathPreview;
    private readonly List<Collider> holderColliders = new();

    public ReadOnlySpan<Vector3> Path => grenadePath.AsSpan(0, grenadePathLength);
    public GameObject? Ribbon => _pathPreview;

    /// <summary>
    /// The throw's speed at a vertical aim angle: full from -15° up, softer below, none at -45° or lower.
    /// </summary>
    public static float ThrowSpeed(float velocity, float verticalAngle) =>
        verticalAngle < 45f ? velocity * MathX.Clamp01((verticalAngle + 45f) / 30f) : velocity;

    protected override void OnCreated()
    {
        if (grenadePath.Length == 0) grenadePath = new Vector3[PathCapacity];
    }

    protected override void OnStarted()
    {
        aim ??= Transform;
        if (isAiming != null && grenadeVerticalAngleInput != null && grenadeHorizontalAngleInput != null) return;
        var rig = Scene.FindObjectOfType<CameraHandler>();
        grenadeVerticalAngleInput ??= rig?.grenadeVerticalAngleInput;
        grenadeHorizontalAngleInput ??= rig?.grenadeHorizontalAngleInput;
        isAiming ??= Scene.FindObjectOfType<InputHandler>()?.p_references.isAiming;
    }

    protected override void OnDisabled() => HidePreview();

    protected override void OnDestroyed() => HidePreview();

    public void Update()
    {
        if (isAiming is not { value: true })
        {
            HidePreview();
            return;
        }
        CalculatePath();
        if (_pathPreview == null && pathPreview.Length > 0)
        {
            _pathPreview = Scene.Runtime.Templates.Instantiate(pathPreview, grenadePath[0], Quaternion.Identity);
            _pathPreview?.Transform.SetParent(null);
            _pathPreview?.SetActive(true);
        }
        if (_pathPreview == null) return;
        _pathPreview.Transform.Position = grenadePath[0];
        var ribbon = _pathPreview.GetComponent<PathPreview>();
        if (ribbon == null) return;
        ribbon.points = grenadePath;
        ribbon.pointCount = grenadePathLength;
    }

    /// <summary>Throws a pooled grenade from the launch point along the current arc.</summary>
    public void ShootGrenade()
    {
        CalculatePath();
        var origin = grenadePath[0];
        var velocity = grenadePathLength > 1
            ? (grenadePath[1] - grenadePath[0]) / bullet.step
            : GrenadePath.LaunchVelocity(HorizontalAngle, VerticalAngle, ThrowSpeed(bullet.velocity, VerticalAngle));
        var launch = aim ?? Transform;
        // Facing the throw, so the grenade's impact ray looks where it flies rather than where the hand points.
        var facing = velocity.LengthSquared() > 1e-6f ? MathX.LookRotation(velocity) : launch.Rotation;
        var grenade = ObjectPooler.instance?.SpawnFromPool(bullet.name, launch.Position, facing);
        var flight = grenade?.GetComponent<Bullet>();
        if (flight == null) return;
        IgnoreHolder(grenade!);
        flight.Fly(origin, velocity);
    }

    private float VerticalAngle => grenadeVerticalAngleInput?.value ?? 0f;
    private float HorizontalAngle => grenadeHorizontalAngleInput?.value ?? 0f;

    private void CalculatePath()
    {
        var a = VerticalAngle;
        var start = (aim ?? Transform).Position;
        grenadePathLength = GrenadePath.Calculate(start, HorizontalAngle, a, ThrowSpeed(bullet.velocity, a),
            new GrenadeDescription(bullet.gravity, bullet.destroyTime), grenadePath, bullet.step);
    }

    /// <summary>The grenade leaves the thrower's hand without touching his own colliders.</summary>
    private void IgnoreHolder(GameObject grenade)
    {
        var own = grenade.GetComponent<Collider>();
        var holder = GetComponentInParent<StatesManager>();
        if (own == null || holder == null) return;
        holderColliders.Clear();
        holder.GameObject.GetComponentsInChildren(holderColliders, includeInactive: true);
        for (var i = 0; i < holderColliders.Count; i++) Physics.IgnoreCollision(own, holderColliders[i]);
    }

    private void HidePreview()
    {
        if (_pathPreview == null) return;
        _pathPreview.Destroy();
        _pathPreview = null;
    }
}
