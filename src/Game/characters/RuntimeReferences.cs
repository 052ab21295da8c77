using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Ostrel;

/// <summary>A character's carried weapons, in catalogue order.</summary>
public sealed class RuntimeReferences
{
    public readonly List<RuntimeWeapon> runtime_weapons = new();

    public void Init() => runtime_weapons.Clear();

    /// <summary>
    /// Makes the carried instance of a record with a full magazine and the record's reserve; its model, when given, is
    /// hidden in the animator's right hand and its hook made ready.
    /// </summary>
    public RuntimeWeapon WeaponToRuntimeWeapon(Weapon w, GameObject? go = null, Animator? anim = null)
    {
        var rw = new RuntimeWeapon
        {
            w_actual = w,
            curAmmo = w.magazineAmmo,
            curCarrying = w.maxAmmo,
            m_instance = go,
            w_hook = go?.GetComponent<WeaponHook>(),
        };
        if (go != null)
        {
            go.SetActive(false);
            var hand = anim?.GetBone(HumanBone.RightHand);
            if (hand != null) go.Transform.SetParent(hand, keepWorldPose: false);
            go.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
            go.Transform.LocalScale = Vector3.One;
            if (w.scope && go.Transform.ChildCount > 0)
            {
                var parts = go.Transform.GetChild(0);
                for (var i = 0; i < parts.ChildCount; i++) parts.GetChild(i).GameObject.Layer = GameLayers.ScopeModel;
            }
            rw.w_hook?.Init();
        }
        runtime_weapons.Add(rw);
        return rw;
    }
}
