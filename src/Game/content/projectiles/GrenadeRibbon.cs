using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Projectiles;

/// <summary>The template of the grenade's arc preview: a glowing strip that fades in from the hand.</summary>
public static class GrenadeRibbon
{
    public const string Name = "grenade_path";

    private static readonly Material Strip = new("grenade path", new Color(1f, 0.85f, 0.35f))
    {
        Unlit = true,
        Transparent = true,
        DoubleSided = true,
    };

    public static void Register(TemplateRegistry templates) => templates.Register(Name, Build);

    private static void Build(GameObject root)
    {
        root.Add<MeshRenderer>(r => r.Material = Strip);
        root.Add<PathPreview>(p => p.width = 0.12f);
    }
}
