using Engine.Core;

namespace Ostrel;

/// <summary>What the death, mission and vehicle flows do with the partner: bring him back, move him beside the hero, hide him.</summary>
public sealed partial class PartnerManager
{
    /// <summary>A hired partner comes back beside the hero; an unhired or vanished one is made again at his spot.</summary>
    public void AddPartner()
    {
        if (!purchased || !PartnerExists)
        {
            RemoveOld();
            dead = false;
            CreatePartner();
            buyArea?.SetActive(true);
            return;
        }
        ShowBesideHero();
    }

    /// <summary>For missions that keep him: a hired partner goes to the hero; an unhired one is hidden with the buy area.</summary>
    public void WarpPartner()
    {
        if (!PartnerExists) return;
        if (purchased)
        {
            PlaceBesideHero();
            return;
        }
        partner!.GameObject.SetActive(false);
        buyArea?.SetActive(false);
        Minimap.inst?.RemoveObject(partner.Transform);
    }

    /// <summary>For missions without him: he is hidden, and an unhired one's buy area with him. The routines always pass false.</summary>
    public void RemovePartner(bool fromScene)
    {
        if (!PartnerExists) return;
        Minimap.inst?.RemoveObject(partner!.Transform);
        partner!.GameObject.SetActive(false);
        if (!purchased) buyArea?.SetActive(false);
    }

    /// <summary>A hired partner is hidden while the hero is in the tank or the boat, and comes back beside him after.</summary>
    public void HidePartner(bool hide)
    {
        if (!purchased || !PartnerExists) return;
        if (!hide)
        {
            ShowBesideHero();
            return;
        }
        partner!.GameObject.SetActive(false);
        Minimap.inst?.RemoveObject(partner.Transform);
    }

    /// <summary>Takes a hired, living, shown partner out of the hero's car at once.</summary>
    public void FastOut()
    {
        if (!purchased || dead || !PartnerExists || !partner!.GameObject.ActiveInHierarchy) return;
        Brain?.FastOut();
    }

    /// <summary>His brain reports his death: he is no longer hired and comes back at his spot later.</summary>
    public void Death()
    {
        purchased = false;
        dead = true;
        buyArea?.SetActive(false);
        buyPanel?.SetActive(false);
        cam?.SetActive(false);
        if (PartnerExists) Minimap.inst?.RemoveObject(partner!.Transform);
    }

    private void ShowBesideHero()
    {
        partner!.GameObject.SetActive(true);
        PlaceBesideHero();
        EquipLevelWeapon();
        Brain?.InitDelegate();
        Minimap.inst?.AddObject(partner.Transform, MinimapIcon);
    }

    /// <summary>
    /// One metre to the hero's right, on the walkable mesh when the agent can reach it; out of a car first, which the
    /// hero may have left without him.
    /// </summary>
    private void PlaceBesideHero()
    {
        var hero = GameManager.instance?.player;
        if (hero == null || !PartnerExists) return;
        Brain?.FastOut();
        var at = hero.Position + hero.Right;
        var agent = Brain?.navAgent;
        if (agent == null || !agent.IsActiveAndEnabled || !agent.Warp(at)) partner!.Transform.Position = at;
    }

    /// <summary>Only one partner exists: the one being replaced leaves with his minimap icon.</summary>
    private void RemoveOld()
    {
        if (!PartnerExists) return;
        Minimap.inst?.RemoveObject(partner!.Transform);
        // Hidden first, so his brain lets go of the hero's events now rather than at the end of the frame.
        partner!.GameObject.SetActive(false);
        partner.GameObject.Destroy();
        partner = null;
    }
}
