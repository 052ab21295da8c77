/*
 * Checks the loaded effect pools against a hand-kept list of tags, then spawns one copy from each
 * pool in a harness scene and waits for it to show something and switch off. The first test reads
 * pool data alone; the second builds a pooler and depends on stepped frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.Effects;

namespace Game.Tests.Effects;

public sealed class EffectTemplateTests
{
    private static readonly string[] TagsTheGameSpawns =
        ["Blood", "Hit", "Expl", "BigExpl", "Light", "News", "Box", "Muzzle", "TankRocket", EffectTemplates.GrenadeTag, EffectTemplates.RocketTag];

    [Fact]
    public void TheCityPoolHasARingForEveryTagTheGameSpawns()
    {
        var pools = EffectPools.Load()!.pools;
        // A tag listed twice would make the distinct count smaller than the pool count.
        Assert.Equal(pools.Count, pools.Select(p => p.tag).Distinct().Count());
        Assert.All(TagsTheGameSpawns, tag => Assert.Contains(pools, p => p.tag == tag && p.exampleSize > 0));
        Assert.All(pools, p => Assert.Equal(EffectTemplates.NameOf(p.tag), p.prefab));
    }

    [Fact]
    public void EveryEffectShowsSomethingOnSpawnAndSwitchesItselfOff()
    {
        using var h = new Harness();
        var pooler = EffectPools.Build(h.Scene)!;
        foreach (var pool in pooler.pools)
        {
            var copy = pooler.SpawnFromPool(pool.tag, new Vector3(0f, 1f, 0f), Quaternion.Identity)!;
            h.Step(3);
            var particles = copy.GetComponentsInChildren<ParticleSystem>().Sum(p => p.ParticleCount);
            var bodies = copy.GetComponentsInChildren<MeshRenderer>().Count;
            Assert.True(particles > 0 || bodies > 0, $"'{pool.tag}' shows nothing");
            // The 600-frame limit makes an effect that never ends fail with its tag in the
            // message.
            Assert.True(h.StepUntil(() => !copy.ActiveSelf, 600), $"'{pool.tag}' stays on");
        }
        Assert.Empty(h.Errors);
    }
}
