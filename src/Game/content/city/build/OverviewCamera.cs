using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.City;

/// <summary>
/// A main camera high over downtown looking across the city, standing in for the hero's camera until that one
/// follows him; the hero's rig camera stays off meanwhile.
/// </summary>
internal static class OverviewCamera
{
    public const string Name = "OverviewCamera";

    public static Camera Build(Scene scene, CityLayout layout, Camera heroCamera)
    {
        var target = DowntownCentre(layout);
        var go = new GameObject(scene, Name, null) { Tag = Camera.MainCameraTag };
        go.Transform.Position = target + new Vector3(-160f, 150f, -230f);
        go.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(target - go.Transform.Position));
        heroCamera.Enabled = false;
        return go.Add<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.Far = 1400f;
        });
    }

    private static Vector3 DowntownCentre(CityLayout layout)
    {
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var b in layout.Blocks)
        {
            if (b.Kind != DistrictKinds.Downtown) continue;
            sum += new Vector3((b.MinX + b.MaxX) * 0.5f, 0f, (b.MinZ + b.MaxZ) * 0.5f);
            count++;
        }
        return count > 0 ? sum / count : Vector3.Zero;
    }
}
