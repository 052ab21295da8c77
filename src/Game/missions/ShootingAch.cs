using System.Globalization;
using Engine.Core;
using Engine.Storage;

namespace Ostrel;

/// <summary>A hidden shooting target: a hit counts it once and for good.</summary>
public sealed class ShootingAch : Component
{
    public const string CountKey = "ShootsAch";
    public const int Targets = 15;

    public int id;

    public string Key => "ShootAch" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stores the target as hit, counts it, shows the count and hides the target.</summary>
    public void Shoot()
    {
        Prefs.SetInt(Key, 1);
        var n = Prefs.GetInt(CountKey) + 1;
        Prefs.SetInt(CountKey, n);
        PlayerManager.inst?.TextMessage(3f, n.ToString(CultureInfo.InvariantCulture) + "/" + Targets.ToString(CultureInfo.InvariantCulture), false);
        GameObject.SetActive(false);
    }
}
