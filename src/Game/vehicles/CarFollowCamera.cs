using System.Numerics;
using Engine.Audio;
using Engine.Core;

namespace Ostrel;

/// <summary>
/// The car controller's follow camera: its own rig, camera and listener, behind the car the hero drives while enabled,
/// with the orbit follow, drag and pull-in of every vehicle camera. A car's <see cref="CarCameraConfig"/> sets how far
/// and how high it sits.
/// </summary>
public sealed class CarFollowCamera : OrbitCamera
{
    public AudioListener? listener;

    /// <summary>The car the rig was last set up for.</summary>
    private Transform? framed;

    protected override Vector3 SightFrom => target!.Position + new Vector3(0f, height, 0f);

    /// <summary>Always: the hub's permission belongs to the hero's camera, and a car's entry withdraws it for the whole drive.</summary>
    protected override bool MayPullIn => true;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        framed = null;
        if (cam != null) cam.Enabled = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (cam != null) cam.Enabled = false;
    }

    protected override void Follow(float t)
    {
        if (framed != target) Frame(target!);
        base.Follow(t);
    }

    /// <summary>Takes the car's framing and puts the rig straight behind it, so the view does not sweep in from afar.</summary>
    private void Frame(Transform car)
    {
        framed = car;
        car.GameObject.GetComponent<CarCameraConfig>()?.ApplyTo(this);
        var heading = car.EulerAngles.Y;
        Transform.EulerAngles = new Vector3(Angle, heading, 0f);
        Transform.Position = car.Position + new Vector3(0f, height, 0f) + Vector3.Transform(-Vector3.UnitZ, Transform.Rotation) * distance;
        currentRotationAngle = heading;
    }
}
