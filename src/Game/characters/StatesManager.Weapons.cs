using Engine.Core;

namespace Ostrel;

/// <summary>Carried weapons: creating, equipping, reloading, the fire-rate gates and the weapon sounds.</summary>
public sealed partial class StatesManager
{
    private static readonly int RifleReload = Engine.Animation.Animator.Hash("Rifle Reload");
    private static readonly int RocketReload = Engine.Animation.Animator.Hash("RPG_Reload");

    private const float EquipTime = 0.3f;
    private const float ReloadTime = 1.5f;
    private const float EmptyClickInterval = 0.8f;
    private const int FistId = 0;

    /// <summary>One carried instance per catalogue entry, each with its model in the right hand.</summary>
    public void CreateRuntimeWeapon()
    {
        if (r_manager == null) return;
        var templates = Runtime.Current.Templates;
        var detach = isAI ? GetComponent<ChangeParent>() : null;
        var scopeFlag = isAI ? null : GetComponent<InputHandler>()?.p_references.isScope;
        foreach (var w in r_manager.all_weapons)
        {
            var model = templates.Contains(w.modelPrefab) ? World.Instantiate(w.modelPrefab) : null;
            var rw = runtime.WeaponToRuntimeWeapon(w, model, anim);
            if (model == null) continue;
            if (w.scope && rw.w_hook != null) rw.w_hook.scope ??= scopeFlag;
            detach?.AddObject(model);
        }
    }

    /// <summary>A reused AI person starts its new life with full magazines and reserves.</summary>
    private void RefillWeapons()
    {
        foreach (var rw in runtime.runtime_weapons)
        {
            rw.curAmmo = rw.w_actual.magazineAmmo;
            rw.curCarrying = rw.w_actual.maxAmmo;
        }
    }

    /// <summary>
    /// Equips by weapon id. An id no instance has leaves the weapon in hand; with nothing in hand the fist is taken,
    /// so a character always holds something.
    /// </summary>
    public void EquipRuntimeWeapon(int w_id)
    {
        if (curWeapon != null && curWeapon.w_actual.id == w_id)
        {
            anim?.SetInt(hashAnim.weaponType, (int)curWeapon.w_actual.weaponType);
            curWeapon.m_instance?.SetActive(true);
            return;
        }
        BeginInteraction(EquipTime);
        var list = runtime.runtime_weapons;
        foreach (var rw in list)
            if (rw.w_actual.id == w_id) Show(rw);
        if (curWeapon != null || list.Count == 0) return;
        Show(FindWeapon(FistId) ?? list[0]);
    }

    /// <summary>Equips the next carried instance after the current one that the character may select.</summary>
    public void EquipNextRuntimeWeapon()
    {
        BeginInteraction(EquipTime);
        var list = runtime.runtime_weapons;
        if (list.Count == 0) return;
        var at = curWeapon == null ? -1 : list.IndexOf(curWeapon);
        for (var step = 1; step <= list.Count; step++)
        {
            var rw = list[(at + step) % list.Count];
            if (rw == curWeapon) return;
            if (!Selectable(rw)) continue;
            Show(rw);
            return;
        }
    }

    /// <summary>
    /// The fist always; for the hero, a weapon whose inventory button shows (owned or lent), or that he owns when it
    /// has no button; for anyone else, every weapon.
    /// </summary>
    private bool Selectable(RuntimeWeapon rw)
    {
        var id = rw.w_actual.id;
        var inventory = PlayerManager.inst;
        if (id == FistId || inventory == null || inventory.player != this) return true;
        foreach (var slot in inventory.weapons)
            if (slot.ID == id) return slot.weapUI != null ? slot.weapUI.ActiveSelf : slot.have;
        return false;
    }

    private RuntimeWeapon? FindWeapon(int id)
    {
        foreach (var rw in runtime.runtime_weapons)
            if (rw.w_actual.id == id) return rw;
        return null;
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
            // Frame time: the hero reloads from his controller's frame before the character's tick sets delta.
            e += Time.Delta;
            if (e <= EmptyClickInterval) return;
            c.w_hook?.PlayAudio(c.w_actual.audio.empty, 1f);
            e = 0f;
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
        c.w_hook?.PlayAudio(c.w_actual.audio.reload, 1f);
        BeginInteraction(ReloadTime);
    }

    /// <summary>
    /// The fire gate shared by guns and the flamethrower: the weapon in hand when strictly more than its
    /// <see cref="Weapon.fireRate"/> has passed since its last shot (which this marks); an empty magazine reloads instead.
    /// </summary>
    private RuntimeWeapon? ReadyToFire(float t)
    {
        var c = curWeapon;
        if (c == null) return null;
        if (c.curAmmo <= 0)
        {
            Reload();
            return null;
        }
        if (t - c.lastFired <= c.w_actual.fireRate) return null;
        c.lastFired = t;
        return c;
    }

    /// <summary>
    /// Fires the current gun when its rate allows (strictly more than <see cref="Weapon.fireRate"/> since the last shot);
    /// an empty magazine reloads instead. True when a shot fired.
    /// </summary>
    public bool ShootWeapon(float t)
    {
        if (ReadyToFire(t) is not { } c) return false;
        shootEvent.Invoke(this, null, true, false);
        c.ShootWeapon();
        a_hook?.RecoilAnim();
        if (!c.w_actual.useGren) HandleShootingLogic(c);
        return true;
    }

    /// <summary>Fires the flamethrower when its rate allows; the damage comes from its particles. True when it fired.</summary>
    public bool ShootFlame(float t)
    {
        if (ReadyToFire(t) is not { } c) return false;
        c.curAmmo -= 1;
        shootEvent.Invoke(this, null, true, false);
        c.PlayAudio();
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

    /// <summary>The current weapon's firing sound without position (the punch animation's event).</summary>
    public void PunchSound() => curWeapon?.PlayAudio();

    /// <summary>One random clip of the array at a pitch of 0.9 to 1.1.</summary>
    public void PlayAudioShot(Engine.Audio.AudioClip[] clips)
    {
        if (source == null || clips.Length == 0) return;
        source.Pitch = Rng.Range(0.9f, 1.1f);
        source.PlayOneShot(clips[Rng.Range(0, clips.Length)]);
    }
}
