using Engine.Core;

namespace Ostrel;

/// <summary>The wanted level and the police response it sets.</summary>
public sealed class PoliceManager : Component
{
    public static PoliceManager? inst;

    /// <summary>Current wanted level.</summary>
    public int stars;

    /// <summary>Zero-star caps of people and traffic, copied once from the hub.</summary>
    public int startMaxHum;
    public int startMaxVeh;

    /// <summary>Police vehicles alive.</summary>
    public int curPoliceCars;

    /// <summary>Crimes may raise the level.</summary>
    public bool canStars = true;

    /// <summary>Registers the instance and copies the caps the settings have just written as the zero-star baseline.</summary>
    public void Init()
    {
        inst = this;
        var gm = GameManager.instance!;
        startMaxHum = gm.maxHumans;
        startMaxVeh = gm.maxVehicles;
    }

    /// <summary>Lowers the level by <paramref name="count"/> stars, never below zero.</summary>
    public void MinusStar(int count, bool talk) => stars = Math.Max(0, stars - count);

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }
}
