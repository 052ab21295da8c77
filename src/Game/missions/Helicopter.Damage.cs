using System.Collections;
using Engine.Core;
using Engine.Routines;
using Ostrel;

/// <summary>The gunship's hit points, its half-damage explosions and its fall.</summary>
public sealed partial class Helicopter
{
    private const float SpinDegrees = 100f;

    /// <summary>Damage entry; explosions arrive already divided by ten. Nothing counts during the approach or after death.</summary>
    public void OnHit(float hit)
    {
        if (death || !canHit) return;
        _hp -= hit;
        if (hpBar != null) hpBar.FillAmount = _hp / hp;
        if (!halfHP && _hp <= hp / 2f)
        {
            halfHP = true;
            StartRoutine(FirstExpl());
        }
        if (_hp > 0f) return;
        RepeatMissionManager.inst?.heliBar?.SetActive(false);
        death = true;
        StopRoutine(rotateIE);
        StopAttack(true);
        StartRoutine(FinalExpl());
        StartRoutine(Falling());
    }

    /// <summary>Three explosions, then a forced move, the marker gone and the damage smokes on.</summary>
    public IEnumerator FirstExpl()
    {
        Blast(0, 0.9f);
        yield return new WaitSeconds(0.5f);
        Blast(1, 0.9f);
        yield return new WaitSeconds(0.1f);
        Blast(2, 0.8f);
        yield return new WaitSeconds(0.5f);
        changePosition = true;
        DestroyExplosionPrefab();
        for (var i = 0; i < 2 && i < smokes.Length; i++) smokes[i]?.SetActive(true);
    }

    /// <summary>The dying gunship's explosions, every 0.8 s until it is gone.</summary>
    public IEnumerator FinalExpl()
    {
        while (IsActiveAndEnabled)
        {
            Blast(0, 0.9f);
            yield return new WaitSeconds(0.4f);
            Blast(1, 0.9f);
            yield return new WaitSeconds(0.1f);
            Blast(2, 0.8f);
            yield return new WaitSeconds(0.3f);
        }
    }

    /// <summary>The fall: nose down, spinning about its up axis, under gravity.</summary>
    public IEnumerator Falling()
    {
        while (IsActiveAndEnabled)
        {
            var d = Time.FixedDelta;
            TiltNose(d);
            Transform.Rotation *= MathX.AngleAxis(SpinDegrees * d, System.Numerics.Vector3.UnitY);
            if (body != null)
            {
                body.UseGravity = true;
                body.IsKinematic = false;
            }
            yield return WaitFixedStep.Instance;
        }
    }

    private void Blast(int index, float volume)
    {
        if (index < expls.Length) expls[index]?.Play();
        source?.PlayOneShot(explClip, volume);
    }
}
