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

    /// <summary>Crimes counted since the level last changed.</summary>
    public int curKill;

    /// <summary>A crime was counted since the level's timer was last refreshed.</summary>
    private bool killing;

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

    /// <summary>What a police officer tells the manager while it hunts the hero: one entry, whether it sees him; null ends the chase.</summary>
    public delegate void InSight(List<bool>? vis);

    /// <summary>Weapon id a newly made officer equips.</summary>
    public int hashWeapon = 1;

    /// <summary>Metres added to a new officer's shooting distance.</summary>
    public int plusShootDis;

    public InSight? inSightEvent;

    public const int MaxStars = 4;

    /// <summary>Raises the level by <paramref name="count"/> stars, never above <see cref="MaxStars"/>.</summary>
    public void PlusStar(int count) => stars = Math.Min(MaxStars, stars + count);

    /// <summary>Counts <paramref name="value"/> crimes toward the next star.</summary>
    public void Killing(int value)
    {
        curKill += value;
        killing = true;
    }

    /// <summary>A crime has been counted since the level's timer was last refreshed.</summary>
    public bool Killed => killing;

    /// <summary>Lowers the level by <paramref name="count"/> stars, never below zero.</summary>
    public void MinusStar(int count, bool talk) => stars = Math.Max(0, stars - count);

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }
}
