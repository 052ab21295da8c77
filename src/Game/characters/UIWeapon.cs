using Engine.Core;

namespace Ostrel;

/// <summary>One inventory slot of the hero: its weapon button, the weapon id, rounds owned and whether it is owned.</summary>
public sealed class UIWeapon
{
    public GameObject? weapUI;
    public int ID;
    public int ammo;
    public bool have;
}
