using Engine.Core;

namespace Ostrel;

/// <summary>The character model of the hero and of every AI person.</summary>
public sealed class StatesManager : Component
{
    /// <summary>State flags of one character.</summary>
    public sealed class ControllerStates
    {
        public bool isAiming;
        public bool isCrouching;
        public bool isRunning;
        public bool isInteracting;
        public bool isDead;
        public bool isSwiming;
        public bool inWater;
    }

    public Fraction fraction;
    public ControllerStates states = new();
    public RuntimeReferences runtime = new();
    public Transform mTransform = null!;
    public CharState curState;
    public RuntimeWeapon? curWeapon;
    public int maxHealth = 100;
    public int curHealth = 100;
    public int maxArmor = 50;
    public int curArmor;
    public bool isAI;
    public bool godMod;

    protected override void OnCreated() => mTransform = Transform;

    public void TakeHeal(int value) => curHealth = Math.Min(curHealth + value, maxHealth);

    public void TakeArmor(int value) => curArmor = Math.Min(curArmor + value, maxArmor);

    /// <summary>Equips the carried instance whose record has the id; an unknown id changes nothing.</summary>
    public void EquipRuntimeWeapon(int w_id)
    {
        if (curWeapon != null && curWeapon.w_actual.id == w_id) return;
        foreach (var rw in runtime.runtime_weapons)
            if (rw.w_actual.id == w_id) curWeapon = rw;
    }
}
