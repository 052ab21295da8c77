using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;

namespace Ostrel;

/// <summary>
/// The hero's on-foot camera rig: the root follows the hero and turns, <see cref="pivot"/> tilts and holds the
/// shoulder offset, <see cref="camTrans"/> sets the distance and <see cref="camObst"/>, where the camera sits, is
/// pulled in when scenery is in the way. Switches the normal, aiming, crouching and scope views, recentres when the
/// player lets go, switches the underwater fog and plays the death view.
/// </summary>
public sealed partial class CameraHandler : Component, IFixedUpdate, IUpdate
{
    public Transform? camObst;
    public Transform? camTrans;
    public Transform? target;
    public Transform? pivot;
    public Transform mTransform = null!;
    public Camera? mainCamera;
    public BoolVariable isLeftPivot = new();
    public BoolVariable isAiming = new();
    public BoolVariable isCrouching = new();
    public BoolVariable isScope = new();
    public int normalMask = -1;
    public int scopeMask = -1;
    public GameObject? scopeImage;
    public GameObject? crouchBut;
    public GameObject? sprintBut;
    public GameObject? crosshair;
    public FloatVariable grenadeVerticalAngleInput = new();
    public FloatVariable grenadeHorizontalAngleInput = new();

    /// <summary>Touch look sensitivity, from the stored setting.</summary>
    public float rotateSpeed = 1f;

    /// <summary>Blend rate of the automatic recentring.</summary>
    public float offsetSpeed = 2f;
    public bool mouse;
    public bool alwaysAiming;

    private float delta;
    private float mouseX;
    private float mouseY;

    /// <summary>Look movement of frames not yet turned by a physics step; each frame's movement counts once.</summary>
    private float pendingX;
    private float pendingY;
    private int gatheredFrame = -1;
    private float smoothX;
    private float smoothY;
    private float smoothXvelocity;
    private float smoothYvelocity;
    private float lookAngle;
    private float tiltAngle;

    public bool dead;
    public CameraValues values = new();
    private readonly RaycastHit[] _hits = new RaycastHit[64];

    /// <summary>Height below which the camera switches the fog on.</summary>
    public float waterLevel = Water.waterLevel;
    private bool isUnderwater;

    /// <summary>Seconds without look or move input.</summary>
    private float timeOffset;

    /// <summary>Hero weapons held low: the camera cannot tilt above <see cref="LowWeaponMaxAngle"/> with them.</summary>
    private const int LowWeaponA = 17;
    private const int LowWeaponB = 18;
    private const float LowWeaponMaxAngle = 20f;
    private const float RecentreDelay = 2f;

    private StatesManager? hero;

    /// <summary>Yaw of the rig in degrees; the next step turns the rig there (teleports write it).</summary>
    public float LookAngle
    {
        get => lookAngle;
        set => lookAngle = value;
    }

    /// <summary>Pitch of the pivot in degrees, positive down; the next step tilts there within the limits.</summary>
    public float TiltAngle
    {
        get => tiltAngle;
        set => tiltAngle = value;
    }

    /// <summary>Binds the rig to the hero and shares his flags.</summary>
    public void Init(InputHandler inp)
    {
        mTransform = Transform;
        hero = inp.states;
        target = inp.states.mTransform;
        var refs = inp.p_references;
        isAiming = refs.isAiming;
        isCrouching = refs.isCrouching;
        isScope = refs.isScope;
        isLeftPivot = refs.isLeftPivot;
        SetFog(false);
    }

    public void FixedUpdate()
    {
        delta = Time.FixedDelta;
        if (target == null) return;
        if (dead)
        {
            mTransform.Rotate(new Vector3(0f, 3f * Time.UnscaledDelta, 0f), world: true);
            return;
        }
        HandlePosition(isScope.value, MathX.Clamp01(delta * values.adaptSpeed));
        HandleRotation();
        var speed = isAiming.value ? values.aimSpeed : values.moveSpeed;
        mTransform.Position = Vector3.Lerp(mTransform.Position, target.Position, MathX.Clamp01(speed * delta));
    }

    public void Update()
    {
        GatherLook();
        if (target == null) return;
        PullIn(Time.Delta);
        UpdateFog();
        // Physics steps stand still while the game is stopped: its banners and panels go over the normal view.
        if (Time.Scale == 0f && scopeImage is { ActiveSelf: true }) HandlePosition(false, 1f);
    }

    /// <summary>Moves the view toward the framing of the stance, by <paramref name="f"/> of the way.</summary>
    private void HandlePosition(bool scope, float f)
    {
        var v = values;
        var x = v.normalX;
        var z = v.normalZ;
        var fov = v.normalFOV;
        var y = isCrouching.value ? v.crouchY : v.normalY;
        if (Input.GetButton("Zoom") || alwaysAiming)
        {
            z = v.aimZ;
            x = v.aimX;
        }
        if (scope)
        {
            x = v.scopeX;
            y = v.scopeY;
            z = v.scopeZ;
            fov = v.scopeFOV;
        }

        if (mainCamera != null) mainCamera.FieldOfView = MathX.Lerp(mainCamera.FieldOfView, fov, f);
        if (pivot != null)
        {
            var want = new Vector3(isLeftPivot.value ? -x : x, y, pivot.LocalPosition.Z);
            pivot.LocalPosition = Vector3.Lerp(pivot.LocalPosition, want, f);
        }
        if (camTrans != null)
        {
            var p = camTrans.LocalPosition;
            camTrans.LocalPosition = Vector3.Lerp(p, new Vector3(p.X, p.Y, z), f);
        }

        var scoped = scope && mainCamera != null && mainCamera.FieldOfView <= v.scopeFOV + 2f;
        if (mainCamera != null) mainCamera.CullingMask = scoped ? scopeMask : normalMask;
        scopeImage?.SetActive(scoped);
        crouchBut?.SetActive(!scoped);
        sprintBut?.SetActive(!scoped);
        crosshair?.SetActive(!scoped);

        if (camTrans == null) return;
        var forward = camTrans.Forward;
        grenadeHorizontalAngleInput.value = MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg;
        grenadeVerticalAngleInput.value = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * MathX.Rad2Deg;
    }

    private void HandleRotation()
    {
        ReadLook();
        var aiming = isAiming.value;
        if (mouseX != 0f || mouseY != 0f || aiming || Input.GetAxis("Horizontal") != 0f || Input.GetAxis("Vertical") != 0f)
            timeOffset = 0f;
        else timeOffset += Time.Delta;

        if (values.turnSmooth > 0f)
        {
            smoothX = MathX.SmoothDamp(smoothX, mouseX, ref smoothXvelocity, values.turnSmooth, delta);
            smoothY = MathX.SmoothDamp(smoothY, mouseY, ref smoothYvelocity, values.turnSmooth, delta);
        }
        else
        {
            smoothX = mouseX;
            smoothY = mouseY;
        }
        if (isScope.value)
        {
            smoothX *= 0.5f;
            smoothY *= 0.5f;
        }
        else if (aiming)
        {
            smoothX /= 1.3f;
            smoothY /= 1.3f;
        }

        if (timeOffset > RecentreDelay)
        {
            Recentre();
            return;
        }
        lookAngle += smoothX * values.y_rotate_speed;
        mTransform.Rotation = MathX.FromEuler(0f, lookAngle, 0f);
        tiltAngle -= smoothY * values.x_rotate_speed;
        tiltAngle = Math.Clamp(tiltAngle, values.minAngle, MaxTilt());
        if (pivot != null) pivot.LocalRotation = MathX.FromEuler(tiltAngle, 0f, 0f);
    }

    /// <summary>
    /// The look axes hold one frame's movement, read by zero or more physics steps a frame: the movement is
    /// gathered once per frame and used up by the next step, so the turn does not depend on the frame rate.
    /// </summary>
    private void ReadLook()
    {
        GatherLook();
        // A mouse counts in pixels of the screen: through the scope they also turn by its zoom, or one count would
        // jump the magnified picture three times as far as the plain one and a far target could not be held.
        var zoom = mouse && isScope.value && values.normalFOV > 0f ? values.scopeFOV / values.normalFOV : 1f;
        mouseX = pendingX * zoom;
        mouseY = pendingY * zoom;
        pendingX = pendingY = 0f;
    }

    private void GatherLook()
    {
        if (gatheredFrame == Time.FrameCount) return;
        gatheredFrame = Time.FrameCount;
        if (mouse)
        {
            pendingX += Input.GetAxis("Mouse X");
            pendingY += Input.GetAxis("Mouse Y");
        }
        else
        {
            pendingX += Input.GetAxis("CNMouseX") * rotateSpeed;
            pendingY += Input.GetAxis("CNMouseY") * rotateSpeed;
        }
    }

    /// <summary>Swings the rig back behind the hero and level.</summary>
    private void Recentre()
    {
        var f = MathX.Clamp01(Time.FixedDelta * offsetSpeed);
        if (target != null) mTransform.LocalRotation = Quaternion.Slerp(mTransform.LocalRotation, target.LocalRotation, f);
        lookAngle = mTransform.LocalEulerAngles.Y;
        if (pivot == null) return;
        pivot.LocalRotation = Quaternion.Slerp(pivot.LocalRotation, Quaternion.Identity, f);
        var tilt = pivot.LocalEulerAngles.X;
        tiltAngle = tilt > 180f ? tilt - 360f : tilt;
    }

    private float MaxTilt()
    {
        var id = hero?.curWeapon?.w_actual.id;
        return id is LowWeaponA or LowWeaponB ? LowWeaponMaxAngle : values.maxAngle;
    }

    private void UpdateFog()
    {
        if (mainCamera == null) return;
        var below = mainCamera.Transform.Position.Y < waterLevel;
        if (below != isUnderwater) SetFog(below);
    }

    /// <summary>Underwater the scene's fog becomes a thick sea haze; above, the scene's own fog comes back.</summary>
    private void SetFog(bool on)
    {
        isUnderwater = on;
        var fog = RenderSettings.Of(Scene);
        if (on)
        {
            aboveWater = (fog.Fog, fog.FogMode, fog.FogColor, fog.FogDensity);
            fog.Fog = true;
            fog.FogMode = FogMode.ExponentialSquared;
            fog.FogColor = UnderwaterColor;
            fog.FogDensity = UnderwaterDensity;
        }
        else if (aboveWater is { } above)
        {
            (fog.Fog, fog.FogMode, fog.FogColor, fog.FogDensity) = above;
            aboveWater = null;
        }
    }

    private static readonly Color UnderwaterColor = new(0.08f, 0.3f, 0.36f);
    private const float UnderwaterDensity = 0.12f;
    private (bool, FogMode, Color, float)? aboveWater;

    /// <summary>Starts the death view at <paramref name="z"/> metres.</summary>
    public void DeathCamera(float z) => StartRoutine(DeathView(z));

    private IEnumerator DeathView(float z)
    {
        yield return new WaitSeconds(0.5f);
        if (pivot != null) pivot.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        camTrans?.SetLocalPose(new Vector3(0f, 2.5f, -z), MathX.FromEuler(30f, 0f, 0f));
        if (target != null) mTransform.SetPositionAndRotation(target.Position, Quaternion.Identity);
        crosshair?.SetActive(false);
        dead = true;
    }

    /// <summary>Leaves the death view.</summary>
    public void ReInit()
    {
        tiltAngle = 0f;
        pivot?.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        camTrans?.SetLocalPose(new Vector3(0f, 0f, -2.5f), Quaternion.Identity);
        crosshair?.SetActive(true);
        dead = false;
    }

    /// <summary>True when <paramref name="target"/> is <paramref name="parent"/> or lies under it.</summary>
    public static bool InHiearchyOf(GameObject target, GameObject parent) => target.Transform.IsChildOf(parent.Transform);
}
