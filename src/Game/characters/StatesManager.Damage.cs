using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ostrel;

/// <summary>Weapon hits, blasts and falls, armour and health, the pain reaction, and healing.</summary>
public sealed partial class StatesManager
{
    /// <summary>Death causes passed as the shooter or death id.</summary>
    public const int ByPolice = 0;
    public const int ByPeople = 1;
    public const int ByBlast = 2;

    private const float KillPushRadius = 1f;

    /// <summary>Hero only: the red damage overlay on the same object.</summary>
    private BloodScreen? blood;

    private readonly Collider[] pushBuffer = new Collider[32];

    /// <summary>
    /// A weapon hit by a shooter of side <paramref name="fract"/>; <paramref name="h"/> is the hit point, or zero when
    /// there is none. A gunshot that kills pushes the AI ragdoll bones around the hit point away from it.
    /// </summary>
    public void GetHit(RuntimeWeapon c, Fraction fract, int idShooter, Vector3 h)
    {
        if (godMod || states.isDead) return;
        var w = c.w_actual;
        ApplyDamage(RoundToEven(w.damage + Rng.Range(-w.randomDamage, w.randomDamage)));
        hitEvent?.Invoke(w.id);
        if (!CheckDeath(fract, idShooter)) PainReaction();
        else if (h != Vector3.Zero) PushRagdollsFrom(h);
    }

    /// <summary>
    /// Area or impact damage: blasts, crushing and falls. Falls (<paramref name="realExpl"/> false) also hurt a
    /// <see cref="godMod"/> character; <see cref="Fraction.Friend"/>-side blasts never hurt friends.
    /// </summary>
    public void ExplosionHit(float damage, Fraction fract, bool realExpl)
    {
        if (godMod && realExpl) return;
        if (fract == Fraction.Friend && fraction == Fraction.Friend) return;
        ApplyDamage(RoundToEven(damage));
        hitEvent?.Invoke(HeroWeaponId());
        if (!CheckDeath(fract, ByBlast)) PainReaction();
    }

    public void TakeHeal(int value) => curHealth = Math.Min(curHealth + value, maxHealth);

    public void TakeArmor(int value) => curArmor = Math.Min(curArmor + value, maxArmor);

    /// <summary>Clears the burning state and finds the hero's overlay; part of <see cref="Init"/>.</summary>
    private void InitDamage()
    {
        flame = false;
        fl = 0;
        if (!isAI) blood ??= GetComponent<BloodScreen>();
    }

    private static int RoundToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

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

    private static int HeroWeaponId()
    {
        var hero = GameManager.instance?.player;
        return hero == null ? 0 : hero.GameObject.GetComponent<StatesManager>()?.curWeapon?.w_actual.id ?? 0;
    }

    private void PainReaction()
    {
        blood?.Blood();
        if (Rng.Range(0, 5) > 2) PlayAudioShot(hitAudio);
        anim?.SetFloat(hashAnim.damageRandom, Rng.Range(0, 3));
        anim?.SetTrigger(hashAnim.damage);
    }

    private void PushRagdollsFrom(Vector3 h)
    {
        var count = Physics.OverlapSphere(h, KillPushRadius, pushBuffer, (uint)GameLayers.Mask(GameLayers.Ragdolls));
        for (var i = 0; i < count; i++)
        {
            var body = pushBuffer[i].AttachedBody;
            if (body == null || body.IsKinematic) continue;
            var away = body.Position - h;
            if (away != Vector3.Zero) away = Vector3.Normalize(away);
            body.AddForceAtPosition(away * Rng.Range(15, 30), h, ForceMode.Impulse);
        }
        Array.Clear(pushBuffer, 0, count);
    }
}
