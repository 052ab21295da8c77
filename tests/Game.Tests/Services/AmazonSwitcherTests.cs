using Engine.Core;
using Engine.Testing;

namespace Game.Tests.Services;

public class AmazonSwitcherTests
{
    [Theory]
    // market of the controller (null: none), isAmazon → shown
    [InlineData(Market.GooglePlay, true, false)]
    [InlineData(Market.AppStore, true, false)]
    [InlineData(Market.Amazon, true, true)]
    [InlineData(Market.GooglePlay, false, true)]
    [InlineData(Market.AppStore, false, true)]
    [InlineData(Market.Amazon, false, false)]
    [InlineData(null, true, false)]
    [InlineData(null, false, true)]
    public void An_object_stays_only_in_the_build_it_belongs_to(Market? market, bool isAmazon, bool shown)
    {
        using var rig = market is { } m ? new AdsRig(market: m) : null;
        using var plain = rig == null ? new Harness() : null;
        var h = rig?.Harness ?? plain!;
        var button = new GameObject(h.Scene, "Store Button");
        button.Add<AmazonSwitcher>(s => s.isAmazon = isAmazon);
        h.Step();
        Assert.Equal(shown, button.ActiveSelf);
    }
}
