namespace Ostrel;

/// <summary>The partner in the repeatable missions: beside the hero, or left out.</summary>
public sealed partial class PartnerManager
{
    /// <summary>A hired partner comes beside the hero; one not hired is hidden.</summary>
    public void WarpPartner()
    {
        if (purchased) AddPartner();
        else Hide();
    }

    /// <summary>The partner is hidden and off the map.</summary>
    public void RemovePartner(bool fromScene) => Hide();

    private void Hide()
    {
        if (partner == null) return;
        Minimap.inst?.RemoveObject(partner.Transform);
        partner.SetActive(false);
    }
}
