namespace Ostrel;

/// <summary>Tuning of the hero's camera rig: smoothing, follow rates, tilt limits, view offsets and fields of view.</summary>
public sealed class CameraValues
{
    /// <summary>Seconds of look smoothing.</summary>
    public float turnSmooth = 0.1f;
    public float moveSpeed = 9f;
    public float aimSpeed = 25f;

    /// <summary>Degrees of yaw and tilt per unit of look input.</summary>
    public float y_rotate_speed = 8f;
    public float x_rotate_speed = 8f;

    public float minAngle = -35f;
    public float maxAngle = 35f;

    public float normalZ = -3f;
    public float normalX;
    public float aimZ = -0.5f;
    public float aimX;
    public float normalY;
    public float crouchY;

    /// <summary>Blend rate of offsets and field of view.</summary>
    public float adaptSpeed = 9f;

    public float scopeZ;
    public float scopeX;
    public float scopeY;
    public float normalFOV;
    public float scopeFOV;
}
