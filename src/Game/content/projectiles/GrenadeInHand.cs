using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Projectiles;

/// <summary>
/// The grenade weapon's model in the hero's hand: a small grenade with the weapon hook and the thrower that previews
/// and throws the pooled grenade.
/// </summary>
public static class GrenadeInHand
{
    public const string Name = "weapon_grenade";

    private static readonly Material Body = new("grenade in hand", new Color(0.27f, 0.33f, 0.2f));

    /// <summary>Registers the model and the arc ribbon unless a model of that name exists already.</summary>
    public static void Register(TemplateRegistry templates)
    {
        GrenadeRibbon.Register(templates);
        if (!templates.Contains(Name)) templates.Register(Name, Build);
    }

    private static void Build(GameObject root)
    {
        var shell = new GameObject("Body", root.Transform);
        shell.Transform.LocalPosition = new Vector3(0f, -0.05f, 0.04f);
        shell.Transform.LocalScale = new Vector3(0.1f, 0.12f, 0.1f);
        shell.Add<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Sphere;
            r.Material = Body;
        });
        root.Add<BulletPath>(p =>
        {
            p.bullet = ProjectileParts.HandGrenade;
            p.pathPreview = GrenadeRibbon.Name;
        });
        root.Add<WeaponHook>();
    }
}
