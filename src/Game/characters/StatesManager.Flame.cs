using System.Collections;
using Engine.Rendering;
using Engine.Routines;

namespace Ostrel;

/// <summary>Burning: every flame particle that lands adds one tick of fire damage.</summary>
public sealed partial class StatesManager
{
    private const float FlameTick = 0.2f;
    private const int FlameDamage = 8;

    /// <summary>The burning routine runs.</summary>
    private bool flame;

    /// <summary>Burn ticks still to apply.</summary>
    private int fl;

    /// <summary>A flame particle touched the character; friends never burn.</summary>
    public void FlameHit()
    {
        if (godMod || fraction == Fraction.Friend) return;
        fl++;
        if (flame) return;
        StartRoutine(Flame());
        PlayAudioShot(flameAudio);
    }

    private IEnumerator Flame()
    {
        flame = true;
        var particles = flameParticle?.GetComponent<ParticleSystem>();
        particles?.Play();
        while (fl > 0)
        {
            if (!states.isDead)
            {
                curHealth -= FlameDamage;
                CheckDeath(Fraction.Friend, ByBlast);
            }
            if (isAI) aiManager?.ChangeAIState(AIStates.onFire);
            states.isInteracting = true;
            timeInteraction = FlameTick;
            anim?.SetBool(hashAnim.flame, true);
            fl--;
            yield return new WaitSeconds(FlameTick);
        }
        particles?.Stop();
        if (isAI) aiManager?.Run();
        anim?.SetBool(hashAnim.flame, false);
        flame = false;
    }
}
