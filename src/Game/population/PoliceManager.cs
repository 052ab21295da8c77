using Engine.Animation;
using Engine.Core;

namespace Ostrel;

/// <summary>
/// The wanted level and the police response it sets: the caps of police people and cars, the weapon and range of new
/// officers and the cut of the civilian caps, raised by counted crimes and lowered when no officer has seen the hero
/// for a while.
/// </summary>
public sealed partial class PoliceManager : Component, IUpdate
{
    public static PoliceManager? inst;

    /// <summary>Current wanted level; written only by <see cref="PlusStar"/> and <see cref="MinusStar"/>.</summary>
    public int stars;

    /// <summary>One HUD star per level; its length is the highest level.</summary>
    public AnimatorBase?[] UIStars = new AnimatorBase?[MaxStars];

    /// <summary>Caps and counts of police people and police vehicles alive.</summary>
    public int maxPolice;
    public int curPolice;
    public int maxPoliceCars;
    public int curPoliceCars;

    /// <summary>Zero-star caps of people and traffic: the baseline the star rows cut from and give back.</summary>
    public int startMaxHum;
    public int startMaxVeh;

    /// <summary>Crimes counted since the level last changed.</summary>
    public int curKill;

    /// <summary>Weapon id a newly made officer equips.</summary>
    public int hashWeapon = 1;

    /// <summary>Metres added to a new officer's shooting distance.</summary>
    public int plusShootDis;

    /// <summary>Some officer saw the hero in this frame's poll.</summary>
    public bool vision;

    /// <summary>Crimes may raise the level and sightings refresh its timer.</summary>
    public bool canStars = true;

    /// <summary>What a police officer tells the manager while it hunts the hero: one entry, whether it sees him; null ends the chase.</summary>
    public delegate void InSight(List<bool>? vis);

    public InSightEvent inSightEvent = new();

    public sealed class InSightEvent : Subscribers<InSightEvent, InSight>
    {
        public void Invoke(List<bool>? vis)
        {
            try { foreach (var h in BeginRaise()) h(vis); }
            finally { EndRaise(); }
        }
    }

    public const int MaxStars = 4;

    private static List<bool> allVis = new();

    /// <summary>Seconds left before the level falls a star while no officer sees the hero.</summary>
    private float t;

    /// <summary>A crime was counted since the level's timer was last refreshed.</summary>
    private bool killing;

    /// <summary>A crime has been counted since the level's timer was last refreshed.</summary>
    public bool Killed => killing;

    /// <summary>Registers the instance and copies the caps the settings have just written as the zero-star baseline.</summary>
    public void Init()
    {
        inst = this;
        var gm = GameManager.instance!;
        startMaxHum = gm.maxHumans;
        startMaxVeh = gm.maxVehicles;
        allVis = new List<bool>(16);
    }

    /// <summary>Counts <paramref name="value"/> crimes toward the next star.</summary>
    public void Killing(int value)
    {
        curKill += value;
        killing = true;
    }

    /// <summary>A new traffic density from the settings: the baseline at once, and the cap itself while not wanted.</summary>
    public void SetStartMaxVeh(int cap)
    {
        startMaxVeh = cap;
        if (stars == 0 && GameManager.instance is { } gm) gm.maxVehicles = cap;
    }

    /// <summary>A new people density from the settings: the baseline at once, and the cap itself while not wanted.</summary>
    public void SetStartMaxHum(int cap)
    {
        startMaxHum = cap;
        if (stars == 0 && GameManager.instance is { } gm) gm.maxHumans = cap;
    }

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }
}
