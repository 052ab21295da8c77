using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Shakes the camera it sits on. The shake is added to the object's local pose just before drawing and taken off
/// again at the start of the next frame, so game code always sees and writes the camera's rest pose.
/// </summary>
public sealed class CameraShaker : Component
{
    private readonly List<CameraShake> _shakes = new();
    private Vector3 _appliedPosition;
    private Quaternion _appliedRotation = Quaternion.Identity;
    private bool _applied;
    private int _shakeCount;

    /// <summary>The most recently enabled shaker (the one game code shakes).</summary>
    public static CameraShaker? Instance => Runtime.CurrentOrNull?.FindSystem<RenderSystem>()?.LatestShaker;

    /// <summary>Metres of movement per unit of magnitude, per local axis.</summary>
    public Vector3 PositionInfluence { get; set; } = new(0.15f, 0.15f, 0.15f);

    /// <summary>Degrees of turn per unit of magnitude, about local X, Y and Z.</summary>
    public Vector3 RotationInfluence { get; set; } = new(1f, 1f, 1f);

    public int ActiveShakes => _shakes.Count;

    /// <summary>Starts a one-shot shake.</summary>
    public CameraShake ShakeOnce(float magnitude, float roughness, float fadeInTime, float fadeOutTime)
    {
        var shake = new CameraShake(magnitude, roughness, fadeInTime, fadeOutTime, ++_shakeCount * 13.37f);
        _shakes.Add(shake);
        return shake;
    }

    protected internal override void OnEnabled() => Runtime.Current.GetSystem<RenderSystem>().AddShaker(this);

    protected internal override void OnDisabled()
    {
        Restore();
        Runtime.Current.FindSystem<RenderSystem>()?.RemoveShaker(this);
    }

    /// <summary>Advances the shakes and puts their sum on the local pose.</summary>
    internal void Apply(float dt)
    {
        Restore();
        if (_shakes.Count == 0) return;
        var sum = Vector3.Zero;
        for (var i = _shakes.Count - 1; i >= 0; i--)
        {
            sum += _shakes[i].Step(dt);
            if (_shakes[i].IsDone) _shakes.RemoveAt(i);
        }
        _appliedPosition = sum * PositionInfluence;
        var angles = sum * RotationInfluence;
        _appliedRotation = MathX.FromEuler(angles);
        var t = Transform;
        t.SetLocalPose(t.LocalPosition + _appliedPosition, t.LocalRotation * _appliedRotation);
        _applied = true;
    }

    /// <summary>Takes the applied shake off the local pose.</summary>
    internal void Restore()
    {
        if (!_applied) return;
        var t = Transform;
        t.SetLocalPose(t.LocalPosition - _appliedPosition, t.LocalRotation * Quaternion.Inverse(_appliedRotation));
        _applied = false;
    }
}
