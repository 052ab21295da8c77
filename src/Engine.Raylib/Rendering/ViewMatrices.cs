using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Camera matrices in the form Raylib takes (column vectors). The world is left-handed and OpenGL's eye space
/// right-handed, so the view flips Z: the picture is the same, and front faces turn out clockwise on screen.
/// </summary>
internal static class ViewMatrices
{
    public static Matrix4x4 View(Camera camera) =>
        Matrix4x4.Transpose(camera.WorldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f));

    public static Matrix4x4 Projection(Camera camera)
    {
        var n = MathF.Max(0.001f, camera.Near);
        var f = MathF.Max(n + 0.01f, camera.Far);
        if (camera.Orthographic)
        {
            var hh = camera.OrthographicSize;
            var hw = hh * camera.Aspect;
            return new Matrix4x4(
                1f / hw, 0f, 0f, 0f,
                0f, 1f / hh, 0f, 0f,
                0f, 0f, -2f / (f - n), -(f + n) / (f - n),
                0f, 0f, 0f, 1f);
        }
        var t = 1f / MathF.Tan(camera.FieldOfView * 0.5f * MathX.Deg2Rad);
        return new Matrix4x4(
            t / camera.Aspect, 0f, 0f, 0f,
            0f, t, 0f, 0f,
            0f, 0f, (f + n) / (n - f), 2f * f * n / (n - f),
            0f, 0f, -1f, 0f);
    }

    /// <summary>An object's world matrix for Raylib.</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld);
}
