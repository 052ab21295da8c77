using Engine.Core;

namespace Ostrel;

/// <summary>The hired partner: hiring, following the hero, his death and return.</summary>
public sealed partial class PartnerManager : Component
{
    public static PartnerManager? inst;

    /// <summary>The partner's object, when one exists.</summary>
    public GameObject? partner;

    /// <summary>Brings the partner back beside the hero, one metre to his right.</summary>
    public void AddPartner()
    {
        var hero = GameManager.instance?.player;
        if (partner == null || hero == null) return;
        partner.SetActive(true);
        partner.Transform.Position = hero.Position + hero.Right;
    }

    /// <summary>The partner is hired.</summary>
    public bool purchased;

    /// <summary>The partner was killed.</summary>
    public bool dead;

    /// <summary>The partner's brain reports his death: he is no longer hired.</summary>
    public void Death()
    {
        purchased = false;
        dead = true;
    }

    /// <summary>Hides a hired partner (the hero boards the tank or the boat) or brings him back beside the hero.</summary>
    public void HidePartner(bool hide)
    {
        if (!purchased || partner == null) return;
        if (hide) partner.SetActive(false);
        else AddPartner();
    }

    /// <summary>Takes the partner out of the hero's vehicle at once.</summary>
    public void FastOut() => partner?.GetComponent<AIManager>()?.FastOut();

    protected override void OnDestroyed()
    {
        if (inst == this) inst = null;
    }
}
