using Engine.Core;
using Engine.Testing;
using Ostrel.Content;

namespace Game.Tests.Services;

/// <summary>
/// The ad controller over its stand-in providers in an empty scene, started with consent; the providers named in
/// <c>ready</c> have ads, which load at once.
/// </summary>
public sealed class AdsRig : IDisposable
{
    public AdsRig(string ready = "HAC", Market market = Market.GooglePlay, float delay = 0f, Action<Scene>? scene = null,
        string applicationId = "app.test")
    {
        Harness = new Harness(applicationId: applicationId);
        Harness.Logger.Written += (_, line) => Lines.Add(line);
        scene?.Invoke(Harness.Scene);
        AdProviderSettings For(char provider) => new() { Fill = ready.Contains(provider), LoadSeconds = 0f, LengthSeconds = 2f };
        var settings = new AdsSettings
        {
            Market = market, DelayBetweenAds = delay, Halvo = For('H'), AdColony = For('A'), Chartboost = For('C'),
        };
        Ads = AdsControllerBuilder.Build(Harness.Scene, settings).GetComponent<AdsManager>()!;
        Harness.Step();
        Ads.Init(true);
        Harness.Step();
        Ads.timeToShowAdsDelay = 0f;
    }

    public Harness Harness { get; }
    public AdsManager Ads { get; }
    public List<string> Lines { get; } = new();

    /// <summary>Which provider's video is on screen: "H", "A", "C", or "" for none.</summary>
    public static string Showing => AdVideo.Current?.GameObject.Name switch
    {
        null => "",
        var n when n.Contains("Halvo") => "H",
        var n when n.Contains("AdColony") => "A",
        _ => "C",
    };

    public void Close()
    {
        AdVideo.Current!.CloseButton!.Press();
        Harness.Step();
    }

    public void Dispose() => Harness.Dispose();
}
