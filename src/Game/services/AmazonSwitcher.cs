using Engine.Core;

/// <summary>Keeps an object only in the build it belongs to: the Amazon build (<see cref="isAmazon"/>) or the others.</summary>
public sealed class AmazonSwitcher : Component
{
    public bool isAmazon;

    protected override void OnCreated()
    {
        var amazon = AdsManager.Instance?.market == Market.Amazon;
        GameObject.SetActive(amazon == isAmazon);
    }
}
