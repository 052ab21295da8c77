namespace Ostrel;

/// <summary>A grenade's data record; its <see cref="name"/> is also the pool tag of its grenade object.</summary>
public sealed class BulletObject
{
    public string name = "";

    /// <summary>Launch speed, m/s.</summary>
    public float velocity = 15f;

    /// <summary>m/s².</summary>
    public float gravity = 9.81f;

    /// <summary>Seconds per trajectory point.</summary>
    public float step = 0.05f;

    /// <summary>Seconds of flight before it explodes by itself.</summary>
    public float destroyTime = 4f;

    public float explosionRadius = 8f;
    public float centerDamage = 150f;
}

/// <summary>What the trajectory maths needs of a grenade.</summary>
public readonly record struct GrenadeDescription(float Gravity, float Duration);
