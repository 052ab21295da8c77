using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Engine.Testing;
using Engine.UI;
using Game.Tests.Services;
using Ostrel;
using Ostrel.Content;
using Ostrel.MainMenu;

namespace Game.Tests.Menu;

/// <summary>
/// The main-menu scene over a store filled by <c>stored</c>, with the probe answered as scripted and, unless
/// <c>ads</c> is null, the ad controller with the providers named in it ready.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    public const float ProbeTimeout = 2f;

    private readonly AdsRig? _ads;

    public MenuFixture(Action<PreferenceStore>? stored = null, ProbeAnswer probe = ProbeAnswer.Ok, string? ads = "HAC",
        Market market = Market.GooglePlay, ReachabilityProbe? realProbe = null, PreferenceStore? prefs = null)
    {
        if (ads != null)
        {
            _ads = new AdsRig(ads, market);
            Harness = _ads.Harness;
        }
        else Harness = new Harness(prefs: prefs);
        stored?.Invoke(Harness.Runtime.Prefs);
        GameSetup.Register(Harness.Runtime, probe: realProbe ?? new ReachabilityProbe { Answer = probe, TimeoutSeconds = ProbeTimeout });
        Harness.Runtime.Scenes.LoadNow(SceneIndex.MainMenu);
        Harness.Step(2);
        Keys = InputDriver.Attach(Harness.Runtime);
    }

    public Harness Harness { get; }
    public InputDriver Keys { get; }
    public MenuManager Menu => MenuManager.inst!;
    public Scene Scene => Harness.Scene;
    public PreferenceStore Prefs => Harness.Runtime.Prefs;

    /// <summary>The interface object of that name, shown or hidden.</summary>
    public GameObject Object(string name)
    {
        var all = new List<RectTransform>();
        Scene.FindObjectsOfType(all, includeInactive: true);
        return all.First(r => r.GameObject.Name == name).GameObject;
    }

    public void Press(string name) => Object(name).GetComponent<Button>()!.Press();

    public void Tap(Key key)
    {
        Keys.Tap(key);
        Harness.Step(2);
    }

    public string? Focused => Harness.Runtime.GetSystem<UISystem>().Focus.Focused?.GameObject.Name;

    public void Dispose() => Harness.Dispose();
}
