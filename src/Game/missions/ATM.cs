using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Storage;

namespace Ostrel;

/// <summary>
/// A cash machine: pays the hero who walks up to it, then refuses for <see cref="waitCash"/> seconds of the device's
/// clock; wrecked by enough damage, it drops two pickups, raises the wanted level and stays broken for
/// <see cref="waitDest"/> seconds. The moments of the last payment and of the wreck are stored, so the waits run on
/// across restarts.
/// </summary>
public sealed class ATM : Component, IUpdate
{
    public const string CashKey = "LastCash";
    public const string DestroyKey = "Destroy";
    public const string BrokenText = "This machine is out of order. Back in service in ";
    public const string EmptyText = "No cash for you yet. Come back in ";
    public const string PaidText = "Cash withdrawn: $";
    public const string LightEffect = "Light";
    public const float MessageSeconds = 4f;
    private const ulong TicksPerSecond = 10_000_000UL;

    public GameObject? atm;
    public GameObject? brokenATM;
    public Transform? pos_1;
    public Transform? pos_2;
    public AudioClip? crash;
    public AudioClip? electro;

    /// <summary>Template of the pickup dropped twice by a wreck.</summary>
    public string? item;

    public int ID;

    /// <summary>Health (scene data).</summary>
    public float hp = 300f;

    public float waitCash = 600f;
    public float waitDest = 3600f;
    public int cashMoney = 300;

    internal float curHP;
    private ulong lastCashTime;
    private ulong destroyTime;
    private bool cashes;
    private bool destroy;
    private float secCash;
    private float secDest;

    internal bool Broken => destroy;
    internal bool Paid => cashes;

    private string CashPref => CashKey + ID.ToString(CultureInfo.InvariantCulture);
    private string DestroyPref => DestroyKey + ID.ToString(CultureInfo.InvariantCulture);

    /// <summary>Loads the stored moments and sets the states; the machine shows on the minimap.</summary>
    public void Init()
    {
        Minimap.inst?.AddObject(Transform, 5);
        curHP = hp;
        lastCashTime = ReadMoment(CashPref);
        destroyTime = ReadMoment(DestroyPref);
        secCash = waitCash - Elapsed(lastCashTime);
        if (secCash > 0f) cashes = true;
        secDest = waitDest - Elapsed(destroyTime);
        if (secDest > 0f)
        {
            curHP = 0f;
            destroy = true;
            ShowWreck(true);
        }
    }

    public void Update()
    {
        if (destroy)
        {
            secDest = waitDest - Elapsed(destroyTime);
            if (secDest >= 0f) return;
            destroy = false;
            ShowWreck(false);
            curHP = hp;
        }
        else if (cashes)
        {
            secCash = waitCash - Elapsed(lastCashTime);
            if (secCash < 0f) cashes = false;
        }
    }

    /// <summary>Damages the machine; a wrecked one takes no more.</summary>
    public void HitATM(float damage)
    {
        if (curHP <= 0f) return;
        curHP -= damage;
        if (curHP > 0f) return;
        if (GetComponent<AudioSource>() is { } source)
        {
            source.PlayOneShot(crash);
            source.PlayOneShot(electro);
        }
        if (item != null)
        {
            if (pos_1 != null) World.Instantiate(item, pos_1.Position, Quaternion.Identity);
            if (pos_2 != null) World.Instantiate(item, pos_2.Position, Quaternion.Identity);
        }
        ObjectPooler.instance?.SpawnFromPool(LightEffect, Transform.Position + Vector3.UnitY * 1.5f, Quaternion.Identity);
        ShowWreck(true);
        destroyTime = Now;
        Prefs.SetString(DestroyPref, destroyTime.ToString(CultureInfo.InvariantCulture));
        destroy = true;
        secDest = waitDest;
        PoliceManager.inst?.PlusStar(1);
    }

    /// <summary>The hero walked up: pays, or tells how long until it is repaired or has cash again.</summary>
    public void ATMMessage()
    {
        var player = PlayerManager.inst;
        if (destroy) player?.TextMessage(MessageSeconds, BrokenText + CheckTime(0), true);
        else if (!cashes)
        {
            RateGameTimer.inst?.StartRatePanel();
            player?.TextMessage(MessageSeconds, PaidText + cashMoney.ToString(CultureInfo.InvariantCulture), true);
            GiveMoney();
        }
        else player?.TextMessage(MessageSeconds, EmptyText + CheckTime(1), true);
    }

    public void GiveMoney()
    {
        PlayerManager.inst?.TakeMoney(cashMoney);
        lastCashTime = Now;
        Prefs.SetString(CashPref, lastCashTime.ToString(CultureInfo.InvariantCulture));
        cashes = true;
        secCash = waitCash;
    }

    /// <summary>Time left as "MMm SSs": <paramref name="id"/> 0 until the repair, 1 until the next payment.</summary>
    public string CheckTime(int id)
    {
        float seconds;
        if (id == 0) seconds = secDest;
        else if (id == 1) seconds = secCash;
        else return "";
        var s = (int)seconds;
        return (s / 60).ToString("00", CultureInfo.InvariantCulture) + "m " + (s % 60).ToString("00", CultureInfo.InvariantCulture) + "s";
    }

    private void ShowWreck(bool wrecked)
    {
        brokenATM?.SetActive(wrecked);
        atm?.SetActive(!wrecked);
    }

    /// <summary>The local date and time in ticks.</summary>
    private static ulong Now => (ulong)Time.Now.Ticks;

    /// <summary>Whole seconds since <paramref name="moment"/>; a clock set back before it gives an enormous span.</summary>
    private static float Elapsed(ulong moment) => (float)((Now - moment) / TicksPerSecond);

    /// <summary>A stored moment; a missing or damaged value reads as long ago.</summary>
    private static ulong ReadMoment(string key) =>
        ulong.TryParse(Prefs.GetString(key, "0"), NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) ? ticks : 0UL;
}
