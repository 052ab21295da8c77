using Engine.Core;

namespace Ostrel;

/// <summary>Carried weapons: creating, equipping, reloading and the fire-rate gates.</summary>
public sealed partial class StatesManager
{
    private static readonly int RifleReload = Engine.Animation.Animator.Hash("Rifle Reload");
    private static readonly int RocketReload = Engine.Animation.Animator.Hash("RPG_Reload");

    /// <summary>One carried instance per catalogue entry, each with its model in the right hand.</summary>
    public void CreateRuntimeWeapon()
    {
        if (r_manager == null) return;
        var templates = Runtime.Current.Templates;
        foreach (var w in r_manager.all_weapons)
        {
            var model = templates.Contains(w.modelPrefab) ? World.Instantiate(w.modelPrefab) : null;
            runtime.WeaponToRuntimeWeapon(w, model, anim);
        }
    }

    /// <summary>Equips by weapon id; an unknown id leaves the weapon in hand.</summary>
    public void EquipRuntimeWeapon(int w_id)
    {
        if (curWeapon != null && curWeapon.w_actual.id == w_id)
        {
            anim?.SetInt(hashAnim.weaponType, (int)curWeapon.w_actual.weaponType);
            curWeapon.m_instance?.SetActive(true);
            return;
        }
        BeginInteraction(0.3f);
        foreach (var rw in runtime.runtime_weapons)
        {
            if (rw.w_actual.id != w_id) continue;
            Show(rw);
        }
    }

    /// <summary>Equips the next carried instance after the current one, owned or not.</summary>
    public void EquipNextRuntimeWeapon()
    {
        BeginInteraction(0.3f);
        if (runtime.runtime_weapons.Count == 0) return;
        var list = runtime.runtime_weapons;
        var next = curWeapon == null ? 0 : (list.IndexOf(curWeapon) + 1) % list.Count;
        Show(list[next]);
    }

    private void Show(RuntimeWeapon rw)
    {
        if (curWeapon != null) UnEquipWeapon(curWeapon);
        rw.m_instance?.SetActive(true);
        a_hook?.EquipWeapon(rw);
        anim?.SetInt(hashAnim.weaponType, (int)rw.w_actual.weaponType);
        curWeapon = rw;
    }

    public void UnEquipWeapon(RuntimeWeapon rw)
    {
        rw.m_instance?.SetActive(false);
        anim?.SetInt(hashAnim.weaponType, 0);
    }

    private void BeginInteraction(float seconds)
    {
        states.isInteracting = true;
        timeInteraction = seconds;
    }

    /// <summary>Fills the magazine from the reserve; with no reserve it clicks at most every 0.8 s.</summary>
    public void Reload()
    {
        var c = curWeapon;
        if (c == null || c.curAmmo >= c.w_actual.magazineAmmo) return;
        var size = c.w_actual.magazineAmmo;
        if (c.curCarrying == 0)
        {
            e += delta;
            if (e > 0.8f) e = 0f;
            return;
        }
        var total = c.curAmmo + c.curCarrying;
        if (c.curCarrying < size && total <= size)
        {
            c.curAmmo = total;
            c.curCarrying = 0;
        }
        else
        {
            c.curCarrying = total - size;
            c.curAmmo = size;
        }
        anim?.CrossFade(c.w_actual.weaponType == WeaponType.rocket ? RocketReload : RifleReload, 0.2f);
        BeginInteraction(1.5f);
    }

    /// <summary>Fires the current gun when its rate allows; true when a shot fired.</summary>
    public bool ShootWeapon(float t)
    {
        var c = curWeapon;
        if (c == null) return false;
        if (c.curAmmo <= 0)
        {
            Reload();
            return false;
        }
        if (t - c.lastFired <= c.w_actual.fireRate) return false;
        c.lastFired = t;
        shootEvent?.Invoke(this, null, true, false);
        c.w_hook?.Shoot();
        c.curAmmo -= 1;
        a_hook?.RecoilAnim();
        return true;
    }

    /// <summary>Fires the flamethrower when its rate allows; true when it fired.</summary>
    public bool ShootFlame(float t)
    {
        var c = curWeapon;
        if (c == null) return false;
        if (c.curAmmo <= 0)
        {
            Reload();
            return false;
        }
        if (t - c.lastFired <= c.w_actual.fireRate) return false;
        c.lastFired = t;
        c.curAmmo -= 1;
        shootEvent?.Invoke(this, null, true, false);
        return true;
    }

    /// <summary>Starts a punch when the rate allows; otherwise ends the punch flag after 0.1 s.</summary>
    public void Punch(float t)
    {
        var c = curWeapon;
        if (c == null) return;
        if (t - c.lastFired > c.w_actual.fireRate)
        {
            c.lastFired = t;
            anim?.SetFloat(hashAnim.punchRandom, Rng.Range(0, 5));
            anim?.SetBool(hashAnim.punch, true);
            a = 0f;
        }
        else if (a > 0.1f) anim?.SetBool(hashAnim.punch, false);
        else a += Time.Delta;
    }

    /// <summary>The current weapon's firing sound, flat: a punch's animation event.</summary>
    public void PunchSound()
    {
        if (curWeapon?.w_hook != null) curWeapon.w_hook.PlayAudio(curWeapon.w_actual.audio.firing, 0f);
    }

    /// <summary>One random clip of the array at a pitch of 0.9 to 1.1.</summary>
    public void PlayAudioShot(Engine.Audio.AudioClip[] clips)
    {
        if (source == null || clips.Length == 0) return;
        source.Pitch = Rng.Range(0.9f, 1.1f);
        source.PlayOneShot(clips[Rng.Range(0, clips.Length)]);
    }
}
