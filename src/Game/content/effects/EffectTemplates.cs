using Engine.Core;

namespace Ostrel.Content.Effects;

/// <summary>The templates of the pooled effects and projectiles, registered as "fx_" plus the pool tag.</summary>
public static class EffectTemplates
{
    public const string Prefix = "fx_";

    /// <summary>The pool tag of the grenade: the grenade record's name.</summary>
    public const string GrenadeTag = "Grenade";

    /// <summary>The pool tag of the launcher's rocket: its record's name.</summary>
    public const string RocketTag = "Rocket";

    private static readonly (string Tag, TemplateBuilder Build)[] All =
    [
        ("Blood", ImpactEffects.Blood),
        ("Hit", ImpactEffects.Hit),
        ("Box", ImpactEffects.Box),
        ("Debris", ImpactEffects.Debris),
        ("Expl", ExplosionEffects.Expl),
        ("BigExpl", ExplosionEffects.BigExpl),
        ("Muzzle", ExplosionEffects.Muzzle),
        ("Light", SignalEffects.Light),
        ("News", SignalEffects.News),
        ("TankRocket", ProjectileTemplates.TankRocket),
        (GrenadeTag, ProjectileTemplates.Grenade),
        (RocketTag, ProjectileTemplates.Rocket),
    ];

    public static IEnumerable<string> Tags
    {
        get
        {
            foreach (var (tag, _) in All) yield return tag;
        }
    }

    public static string NameOf(string tag) => Prefix + tag;

    public static void Register(TemplateRegistry templates)
    {
        foreach (var (tag, build) in All) templates.Register(NameOf(tag), build);
    }
}
