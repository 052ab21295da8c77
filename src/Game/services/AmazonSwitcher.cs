using Engine.Core;

/// <summary>Keeps an object only in the build it belongs to: the Amazon build (<see cref="isAmazon"/>) or the others.</summary>
public sealed class AmazonSwitcher : Component
{
    public bool isAmazon;

    /// <summary>Decided as the object starts, before its first frame, so its siblings see it hide (a column closes up).</summary>
    protected override void OnStarted()
    {
        var amazon = AdsManager.Instance?.market == Market.Amazon;
        GameObject.SetActive(amazon == isAmazon);
    }
}
