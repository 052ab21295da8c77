using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// Day and night from game time: the game begins at noon; the sun rises 6 to 10 and sets 16 to 20, the moon
/// rises after 20 and sets 4 to 7; at night the stars show and the building windows glow.
/// </summary>
public sealed class SkyCycle : Component, IUpdate
{
    public const string ZeroTimeError = "Error! Can't have a time of zero, changed to 0.01 instead.";

    /// <summary>Real seconds per game minute.</summary>
    public float secondsPerMinute = 0.625f;
    public float maxIntensity = 1f;
    public float minIntensity = 0.6f;
    public Transform? sunTilt;
    public Transform? moonTilt;
    /// <summary>0: the horizon pose; 1: the high pose.</summary>
    public Transform[] wayPoints = [];
    public Light? lightSun;
    public GameObject? stars;
    /// <summary>Building materials that glow at night.</summary>
    public Material[] builds = [];

    private bool sun = true;
    private float smoothMin;
    private float texOffset;
    private Material? skyMat;

    /// <summary>Minute of the day, 0 to 1440.</summary>
    internal float Minute => smoothMin;
    internal bool IsDay => sun;

    protected override void OnStarted()
    {
        skyMat = GetComponent<Renderer>()?.Material ?? RenderSettings.Of(Scene).SkyMaterial;
        SetEmission(0f);
        if (secondsPerMinute == 0f)
        {
            Log.Error(ZeroTimeError);
            secondsPerMinute = 0.01f;
        }
        Clock();
        PoseForHour(smoothMin / 60f);
        Update();
    }

    public void Update()
    {
        if (secondsPerMinute == 0f) secondsPerMinute = 0.01f;
        var h = Clock() / 60f;
        if (sun) Day(h);
        if (!sun) Night(h);
        texOffset = OffsetAt(smoothMin);
        if (skyMat != null)
            skyMat.TextureOffset = new Vector2(MathF.Round(MathX.Repeat(texOffset, 360f) * 1000f, MidpointRounding.ToEven) / 1000f, 0f);
    }

    private float Clock() => smoothMin = MinuteAt(Time.GameTime, secondsPerMinute);

    /// <summary>Minute of the day after the given seconds of game time; the game begins at noon.</summary>
    internal static float MinuteAt(float seconds, float secondsPerMinute) => MathX.Repeat(seconds / secondsPerMinute + 720f, 1440f);

    /// <summary>The sky picture's offset at a minute of the day: 0 at noon, 0.5 at midnight.</summary>
    internal static float OffsetAt(float minute) => MathF.Cos(minute / 1440f * 2f * MathF.PI) * 0.25f + 0.25f;

    private void Day(float h)
    {
        if (h > 6f && h < 10f)
        {
            var c = (h - 6f) * 0.25f;
            SetIntensity(MathX.Lerp(minIntensity, maxIntensity, c));
            Turn(sunTilt, 0, 1, c);
        }
        else if (h > 16f)
        {
            var c = (h - 16f) * 0.25f;
            SetIntensity(MathX.Lerp(maxIntensity, minIntensity, c));
            Turn(sunTilt, 1, 0, c);
            if (h > 20f) ToNight();
        }
    }

    private void Night(float h)
    {
        if (h > 20f) Turn(moonTilt, 0, 1, (h - 20f) * 0.5f);
        else if (h > 4f && h < 7f)
        {
            Turn(moonTilt, 1, 0, (h - 4f) * 0.5f);
            if (h > 6f) ToDay();
        }
    }

    private void ToNight()
    {
        Pose(sunTilt, 0);
        ShowPivots(night: true);
        SetEmission(1f);
        SetIntensity(minIntensity);
        sun = false;
    }

    private void ToDay()
    {
        Pose(moonTilt, 0);
        ShowPivots(night: false);
        SetEmission(0f);
        sun = true;
    }

    /// <summary>
    /// A cycle started in the night, or in the quiet hours of either phase, takes that phase and the poses
    /// its pivots would have reached; the frame's own steps then carry on from there.
    /// </summary>
    private void PoseForHour(float h)
    {
        if (h > 20f || h <= 6f)
        {
            ToNight();
            if (h <= 4f) Pose(moonTilt, 1);
            return;
        }
        Pose(moonTilt, 0);
        ShowPivots(night: false);
        SetEmission(0f);
        sun = true;
        if (h >= 10f && h <= 16f)
        {
            Pose(sunTilt, 1);
            SetIntensity(maxIntensity);
        }
    }

    private void ShowPivots(bool night)
    {
        moonTilt?.GameObject.SetActive(night);
        sunTilt?.GameObject.SetActive(!night);
        stars?.SetActive(night);
    }

    private void Turn(Transform? pivot, int from, int to, float c)
    {
        if (pivot == null || wayPoints.Length < 2) return;
        pivot.Rotation = Quaternion.Lerp(wayPoints[from].Rotation, wayPoints[to].Rotation, MathX.Clamp01(c));
    }

    private void Pose(Transform? pivot, int wayPoint)
    {
        if (pivot != null && wayPoints.Length > wayPoint) pivot.Rotation = wayPoints[wayPoint].Rotation;
    }

    private void SetIntensity(float value)
    {
        if (lightSun != null) lightSun.Intensity = value;
    }

    private void SetEmission(float value)
    {
        for (var i = 0; i < builds.Length; i++) builds[i].Emission = value;
    }
}
