using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>The scene's one skid-mark object at the world origin: dark ribbons whose vertex alpha fades them in.</summary>
public static class SkidmarksObject
{
    private static readonly Material Marks = new("skid marks", new Color(0.05f, 0.05f, 0.05f)) { Transparent = true, DoubleSided = true };

    public static Skidmarks Build(Scene scene)
    {
        var obj = new GameObject(scene, "Skidmarks");
        obj.Add<MeshRenderer>(r =>
        {
            r.Material = Marks;
            r.CastShadows = false;
        });
        return obj.Add<Skidmarks>();
    }
}
