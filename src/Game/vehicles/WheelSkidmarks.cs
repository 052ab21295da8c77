using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>Lays a wheel's tyre mark each physics step while it slides sideways; the ribbon ends when it stops sliding.</summary>
public sealed class WheelSkidmarks : Component, IFixedUpdate
{
    public GameObject? skidCaller;
    /// <summary>In the tuning's slip units; mapped to the wheel's side slip below.</summary>
    public float startSlipValue = 0.4f;
    public Skidmarks? skidmarks;
    public int lastSkidmark = -1;
    public WheelCollider? wheel_col;

    private RigidBody? body;

    protected override void OnStarted()
    {
        skidCaller = Transform.Root.GameObject;
        body = skidCaller.GetComponent<RigidBody>();
        wheel_col = GetComponent<WheelCollider>();
        skidmarks ??= Scene.FindObjectOfType<Skidmarks>();
        if (skidmarks == null) Log.Info("No skidmarks object found. Skidmarks will not be drawn");
    }

    /// <summary>A wheel switched back on (landing after a wheelie or a jump) starts a new ribbon.</summary>
    protected override void OnEnabled() => lastSkidmark = -1;

    public void FixedUpdate()
    {
        if (skidmarks == null || wheel_col == null) return;
        wheel_col.GetGroundHit(out var hit);
        var sideSlip = MathF.Abs(hit.SidewaysSlip);
        if (sideSlip > TyreUnits.SideSlipThreshold(startSlipValue))
        {
            var velocity = body?.Velocity ?? default;
            var intensity = sideSlip / TyreUnits.SideSlipPerUnit * 0.5f;
            lastSkidmark = skidmarks.AddSkidMark(hit.Point + velocity * 2f * Time.FixedDelta, hit.Normal, intensity, lastSkidmark);
        }
        else lastSkidmark = -1;
    }
}
