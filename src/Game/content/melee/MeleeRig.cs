using Engine.Animation;

namespace Ostrel.Content.Melee;

/// <summary>How the characters' models punch: the box check in front of the figure, driven by the punch clips.</summary>
public static class MeleeRig
{
    public static MeleeFight Arm(Animator model) =>
        model.GameObject.GetComponent<MeleeFight>() ?? model.GameObject.Add<MeleeFight>();
}
