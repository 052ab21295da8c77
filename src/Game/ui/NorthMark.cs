using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>
/// Keeps the minimap's "N" on the frame's rim where north lies on the turning picture: the picture turns by the
/// view's yaw, so north points that many degrees anticlockwise from the top.
/// </summary>
public sealed class NorthMark : Component
{
    /// <summary>Distance from the frame's centre to the rim the mark runs along (a square).</summary>
    public float rim = 100f;

    private RectTransform? rect;

    protected override void OnCreated() => rect = GetComponent<RectTransform>();

    /// <summary>Moves the mark for a picture turned by <paramref name="degrees"/>; the minimap calls it right after turning the picture.</summary>
    public void Place(float degrees)
    {
        if (rect != null) rect.AnchoredPosition = OnRim(degrees, rim);
    }

    /// <summary>The point of a square rim of half size <paramref name="half"/> that lies towards north on a picture turned by <paramref name="degrees"/>.</summary>
    public static Vector2 OnRim(float degrees, float half)
    {
        var a = degrees * MathX.Deg2Rad;
        var d = new Vector2(-MathF.Sin(a), MathF.Cos(a));
        return d * (half / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
    }
}
