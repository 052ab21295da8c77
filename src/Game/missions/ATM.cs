using Engine.Core;

namespace Ostrel;

/// <summary>A cash machine the hero can take money from.</summary>
public sealed class ATM : Component
{
    /// <summary>Full and remaining hit points.</summary>
    public float hp = 300f;
    public float curHP = 300f;

    /// <summary>Loads the stored moments and sets the states; the machine shows on the minimap.</summary>
    public void Init() => Minimap.inst?.AddObject(Transform, 5);

    /// <summary>Damages the machine; a wrecked one takes no more.</summary>
    public void HitATM(float damage)
    {
        if (curHP <= 0f) return;
        curHP -= damage;
    }
}
