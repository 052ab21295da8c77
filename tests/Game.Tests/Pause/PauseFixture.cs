using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Flows;
using Ostrel;
using Ostrel.Content;
using Ostrel.Content.Map;
using Ostrel.Content.UI;

namespace Game.Tests.Pause;

/// <summary>
/// The flow fixture's city hub with the sound manager, the mixer, the map and the pause menu as the city builds them;
/// the connectivity probe answers as scripted, and a rate prompt is due.
/// </summary>
public sealed class PauseFixture : IDisposable
{
    public PauseFixture(ProbeAnswer probe = ProbeAnswer.Ok, bool adFill = true, bool noAds = false, Engine.Storage.PreferenceStore? prefs = null)
    {
        Flow = new FlowFixture(adFill: adFill, noAds: noAds, prefs: prefs, setup: f =>
        {
            var scene = f.Harness.Scene;
            Audio = AudioManagerBuilder.Build(scene);
            var hub = f.Hub;
            hub.Settings.mixer = scene.Runtime.GetSystem<AudioSystem>().Mixer;
            var camera = new GameObject(scene, "View").Add<Camera>();
            Map = MinimapBuilder.Build(scene, hub.Hero.Transform, camera, hub.Rig, null);
            var objects = new CityHubObjects
            {
                Hub = hub.Hub, Settings = hub.Settings, Player = hub.Player, Hero = hub.States, Rig = hub.Rig, Camera = camera, Hud = hub.Hud,
            };
            Menu = PauseMenuPanel.Build(scene, objects, Map, new ReachabilityProbe { Answer = probe });
            RatePanel = new GameObject(scene, "Rate Panel");
            RatePanel.SetActive(false);
            new GameObject(scene, "Rate").Add<RateGameTimer>(r =>
            {
                r.rateTime = true;
                r.ratePause = RatePanel;
                r.probe = new ReachabilityProbe { Answer = ProbeAnswer.Ok };
            });
        });
        Harness.Step();
    }

    public FlowFixture Flow { get; }
    public GameMenu Menu { get; private set; } = null!;
    public MinimapObjects Map { get; private set; } = null!;
    public AudioManager Audio { get; private set; } = null!;
    public GameObject RatePanel { get; private set; } = null!;

    public Engine.Testing.Harness Harness => Flow.Harness;
    public Engine.Input.InputDriver Keys => Flow.Hub.Keys;
    public PlayerManager Player => Flow.Player;
    public Engine.Storage.PreferenceStore Prefs => Flow.Prefs;
    public PinchOfZoom View => Menu.pinchOfZoom!;

    public float Effects
    {
        get
        {
            Flow.Hub.Settings.mixer!.GetFloat(Ostrel.Settings.MixerEffects, out var db);
            return db;
        }
    }

    public bool MenuMusic => Audio.menuMus!.IsPlaying;
    public bool CityMusic => Audio.music!.IsPlaying;

    /// <summary>Taps a key and runs the frame that reads it and the one that lets it go.</summary>
    public void Tap(Engine.Input.Key key)
    {
        Keys.Tap(key);
        Harness.Step(2);
    }

    /// <summary>Presses the free-money button and waits for the offer panel.</summary>
    public bool Offer(float maxSeconds = 8f)
    {
        Menu.CheckVideo();
        return Flow.Step(() => Menu.panelADFree!.ActiveSelf, maxSeconds);
    }

    public void Dispose() => Flow.Dispose();
}
