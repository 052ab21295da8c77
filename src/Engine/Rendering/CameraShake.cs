namespace Engine.Rendering;

/// <summary>
/// One shake: rises to <see cref="Magnitude"/> over the fade-in, then dies away over the fade-out; roughness is
/// how fast it wobbles.
/// </summary>
public sealed class CameraShake
{
    private readonly float _seed;
    private float _tick;
    private float _fade;
    private bool _fadingIn;

    internal CameraShake(float magnitude, float roughness, float fadeIn, float fadeOut, float seed)
    {
        Magnitude = magnitude;
        Roughness = roughness;
        FadeInTime = fadeIn;
        FadeOutTime = fadeOut;
        _seed = seed;
        _fadingIn = fadeIn > 0f;
        _fade = _fadingIn ? 0f : 1f;
    }

    public float Magnitude { get; }
    public float Roughness { get; }
    public float FadeInTime { get; }
    public float FadeOutTime { get; }

    /// <summary>Over once the fade-out has run its course.</summary>
    public bool IsDone => !_fadingIn && _fade <= 0f;

    /// <summary>Current strength, 0 to 1, of the fade envelope.</summary>
    public float Fade => _fade;

    /// <summary>Moves the shake on and returns its wobble in -1..1 per axis, scaled by magnitude and fade.</summary>
    internal System.Numerics.Vector3 Step(float dt)
    {
        if (_fadingIn)
        {
            _fade += dt / FadeInTime;
            if (_fade >= 1f) { _fade = 1f; _fadingIn = false; }
        }
        else if (_fade > 0f)
        {
            _fade = FadeOutTime > 0f ? _fade - dt / FadeOutTime : 0f;
            if (_fade < 0f) _fade = 0f;
        }
        _tick += dt * Roughness * _fade;
        var k = Magnitude * _fade;
        return new System.Numerics.Vector3(
            Noise.Smooth(_tick, _seed) * k, Noise.Smooth(_tick, _seed + 31.7f) * k, Noise.Smooth(_tick, _seed + 71.3f) * k);
    }
}

/// <summary>Smooth value noise in -1..1.</summary>
internal static class Noise
{
    public static float Smooth(float x, float seed)
    {
        var i = MathF.Floor(x);
        var t = x - i;
        t = t * t * (3f - 2f * t);
        return Hash(i, seed) * (1f - t) + Hash(i + 1f, seed) * t;
    }

    private static float Hash(float i, float seed)
    {
        var h = MathF.Sin(i * 127.1f + seed * 311.7f) * 43758.547f;
        return (h - MathF.Floor(h)) * 2f - 1f;
    }
}
