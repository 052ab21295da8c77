using Engine.Core;
using Engine.Data;

namespace Ostrel.Content.Effects;

/// <summary>The city's effect pool as data (data/effects.json) and the builder of its pooler object.</summary>
public sealed class EffectPools
{
    public const string ResourceName = "effects.json";

    public List<Pool> pools = new();

    public static EffectPools? Load() => DataFile.LoadEmbedded<EffectPools>(typeof(EffectPools).Assembly, ResourceName);

    /// <summary>Registers the effect templates and adds the scene's pooler, whose copies are built when it is created.</summary>
    public static ObjectPooler? Build(Scene scene)
    {
        var data = Load();
        if (data == null) return null;
        EffectTemplates.Register(scene.Runtime.Templates);
        var root = new GameObject(scene, "ObjectPooler", null);
        return root.Add<ObjectPooler>(p => p.pools = data.pools);
    }
}
