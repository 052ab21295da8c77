using System.Globalization;
using Engine.Core;
using Engine.Storage;

namespace Ostrel;

/// <summary>A hidden shooting target: a hit counts it once and for good; the fifteenth pays a large reward.</summary>
public sealed class ShootingAch : Component
{
    public const string CountKey = "ShootsAch";
    public const string NewsEffect = "News";
    public const int Targets = 15;
    public const int Reward = 100000;

    public int id;

    public string Key => string.Format(CultureInfo.InvariantCulture, "ShootAch{0}", id);

    protected override void OnCreated()
    {
        if (Prefs.GetFlag(Key)) GameObject.SetActive(false);
    }

    /// <summary>Counts the target, shows the count and hides the target; later hits (in the same frame too) do nothing.</summary>
    public void Shoot()
    {
        if (Prefs.GetFlag(Key)) return;
        ObjectPooler.instance?.SpawnFromPool(NewsEffect, Transform.Position, Transform.Rotation);
        var sounds = AudioManager.inst;
        sounds?.ActionSound(sounds.bzdin, 1f);
        Prefs.SetInt(Key, 1);
        var n = Prefs.GetInt(CountKey, 0, 0, Targets) + 1;
        Prefs.SetInt(CountKey, n);
        PlayerManager.inst?.TextMessage(3f, n.ToString(CultureInfo.InvariantCulture) + "/" + Targets.ToString(CultureInfo.InvariantCulture), false);
        if (n == Targets)
        {
            SocialInstance.Instance?.UnlockAchievement(SocialInstance.achievement_secret_15_objects);
            PlayerManager.inst?.TakeMoney(Reward);
        }
        GameObject.SetActive(false);
    }
}
