using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>A wheel's tyre smoke and its sliding and rolling sound, made from a template when the car is set up.</summary>
public static class TyreEffects
{
    public const string ObjectName = "WheelParticle";

    /// <summary>Fade of the tyre sound with distance: full up to a fifth of its range, then down to silence.</summary>
    private static readonly RolloffCurve TyreRolloff = new(new Vector2(0f, 1f), new Vector2(0.2f, 1f), new Vector2(1f, 0f));

    public static GameObject? Make(string template, Transform wheel, Transform vehicle, out ParticleSystem? particle, out AudioSource? sound)
    {
        particle = null;
        sound = null;
        var obj = World.Instantiate(template, wheel.Position, Quaternion.Identity, vehicle);
        if (obj == null) return null;
        obj.Name = ObjectName;
        sound = obj.Add<AudioSource>(a =>
        {
            a.Volume = 0.2f;
            a.MaxDistance = 50f;
            a.SpatialBlend = 1f;
            a.DopplerLevel = 5f;
            a.Rolloff = RolloffMode.Custom;
            a.CustomRolloff = TyreRolloff;
            a.Loop = true;
        });
        particle = obj.GetComponentInChildren<ParticleSystem>();
        return obj;
    }
}
