using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>Armour and health, blasts and falls, death into the ragdoll, healing.</summary>
public sealed partial class StatesManager
{
    /// <summary>
    /// A weapon hit by a shooter of side <paramref name="fract"/>; <paramref name="h"/> is the hit point, or zero when
    /// none is given. A kill with a hit point pushes the nearby ragdoll bones away from it.
    /// </summary>
    public void GetHit(RuntimeWeapon c, Fraction fract, int idShooter, Vector3 h)
    {
        if (godMod || states.isDead) return;
        var w = c.w_actual;
        ApplyDamage((int)MathF.Round(w.damage + Rng.Range(-w.randomDamage, w.randomDamage), MidpointRounding.ToEven));
        hitEvent?.Invoke(w.id);
        if (!CheckDeath(fract, idShooter))
        {
            PainReaction();
            return;
        }
        if (h == Vector3.Zero) return;
        var count = Physics.OverlapSphere(h, 1f, nearBones, 1u << GameLayers.Ragdolls);
        for (var i = 0; i < count; i++)
        {
            var body = nearBones[i].AttachedBody;
            if (body == null || body.IsKinematic) continue;
            body.AddForceAtPosition(MathX.NormalizeSafe(body.Position - h) * Rng.Range(15, 30), h, ForceMode.Impulse);
        }
    }

    private readonly Collider[] nearBones = new Collider[32];

    /// <summary>
    /// Area or impact damage: blasts, crushing and falls. Falls (<paramref name="realExpl"/> false) also hurt a
    /// <see cref="godMod"/> character; <see cref="Fraction.Friend"/>-side blasts never hurt friends.
    /// </summary>
    public void ExplosionHit(float damage, Fraction fract, bool realExpl)
    {
        if (godMod && realExpl) return;
        if (fract == Fraction.Friend && fraction == Fraction.Friend) return;
        ApplyDamage((int)MathF.Round(damage, MidpointRounding.ToEven));
        hitEvent?.Invoke(HeroWeaponId());
        if (!CheckDeath(fract, 2)) PainReaction();
    }

    /// <summary>Armour absorbs first; health may go below zero.</summary>
    private void ApplyDamage(int d)
    {
        if (curArmor != 0)
        {
            if (curArmor < d)
            {
                d -= curArmor;
                curArmor = 0;
            }
            else
            {
                curArmor -= d;
                d = 0;
            }
        }
        curHealth -= d;
    }

    private static int HeroWeaponId() =>
        GameManager.instance?.player?.GameObject.GetComponent<StatesManager>()?.curWeapon?.w_actual.id ?? 0;

    private void PainReaction()
    {
        if (Rng.Range(0, 5) > 2) PlayAudioShot(hitAudio);
        anim?.SetFloat(hashAnim.damageRandom, Rng.Range(0, 3));
        anim?.SetTrigger(hashAnim.damage);
    }

    /// <summary>Kills the character when its health is gone; true when this call killed it.</summary>
    public bool CheckDeath(Fraction fract, int idDeath)
    {
        if (curHealth > 0 || states.isDead) return false;
        PlayAudioShot(deathAudio);
        states.isDead = true;
        if (a_hook != null) a_hook.Enabled = false;
        if (anim != null) anim.Enabled = false;
        shadow?.SetActive(false);
        if (flameParticle != null && pelColPos != null) flameParticle.Transform.SetParent(pelColPos);
        EnableRagdoolActual();
        deathEvent?.Invoke(isAI ? fract : Fraction.Enemy);
        if (isAI) return true;
        Scene.FindObjectOfType<CameraHandler>()?.DeathCamera(3.2f);
        return true;
    }

    private void EnableRagdoolActual()
    {
        if (isAI) root?.SetActive(true);
        var velocity = rigid?.Velocity ?? System.Numerics.Vector3.Zero;
        if (controllerCollider != null) controllerCollider.Enabled = false;
        if (rigid != null) rigid.IsKinematic = true;
        if (isAI) return;
        for (var i = 0; i < ragdollColliders.Count; i++)
        {
            ragdollColliders[i].Enabled = true;
            ragdollColliders[i].IsTrigger = false;
            ragdollRigids[i].IsKinematic = false;
        }
        ragdoll?.GoLimp(velocity);
    }

    public void TakeHeal(int value) => curHealth = Math.Min(curHealth + value, maxHealth);

    public void TakeArmor(int value) => curArmor = Math.Min(curArmor + value, maxArmor);
}
