using System.Numerics;
using Engine.Core;

namespace Ostrel.Content.Missions;

/// <summary>Swings the club's coloured lights in circles over the dance floor, each a quarter turn after the last.</summary>
public sealed class ClubLights : Component, IUpdate
{
    /// <summary>Turns per second.</summary>
    public const float Speed = 0.12f;

    public Vector3 centre;
    public float radius = 8f;
    public Transform[] lights = [];

    private float angle;

    public void Update()
    {
        angle += Time.Delta * Speed * MathF.Tau;
        for (var i = 0; i < lights.Length; i++)
        {
            var a = angle + i * MathF.Tau / lights.Length;
            // Every other light runs the other way round, on a wider circle.
            var r = i % 2 == 0 ? radius : radius * 1.4f;
            var s = i % 2 == 0 ? 1f : -1f;
            lights[i].Position = centre + new Vector3(MathF.Cos(a * s) * r, 0f, MathF.Sin(a * s) * r);
        }
    }
}
