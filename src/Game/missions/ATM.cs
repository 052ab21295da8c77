using Engine.Core;

namespace Ostrel;

/// <summary>A cash machine the hero can take money from.</summary>
public sealed class ATM : Component
{
    /// <summary>Health (scene data).</summary>
    public float hp = 300f;

    internal float curHP;

    /// <summary>Loads the stored moments and sets the states; the machine shows on the minimap at full health.</summary>
    public void Init()
    {
        Minimap.inst?.AddObject(Transform, 5);
        curHP = hp;
    }

    /// <summary>Damages the machine; a wrecked one takes no more.</summary>
    public void HitATM(float damage)
    {
        if (curHP <= 0f) return;
        curHP -= damage;
    }
}
