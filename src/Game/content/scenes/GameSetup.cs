/*
 * Ties the four scene indices and names to the methods that build the scenes. Arguments left null
 * are replaced by default objects first, so the builders get real ones.
 */
using Engine.Core;
using Ostrel.Content.City;

namespace Ostrel.Content;

/// <summary>Registers the game's scenes and templates with a runtime.</summary>
public static class GameSetup
{
    public static void Register(Runtime runtime, AdsSettings? ads = null, ReachabilityProbe? probe = null, ServiceSettings? services = null)
    {
        var settings = ads ?? new AdsSettings();
        // The lambdas for the main menu and the city capture this one probe, so both scenes work
        // with the same instance.
        var connectivity = probe ?? new ReachabilityProbe();
        var around = services ?? new ServiceSettings();
        var scenes = runtime.Scenes;
        scenes.Register(SceneIndex.Logo, "Logo", scene => LogoScene.Build(scene, settings, around.Social));
        scenes.Register(SceneIndex.MainMenu, "MainMenu", scene => MainMenuScene.Build(scene, connectivity, around));
        scenes.Register(SceneIndex.City, "City", scene => CityScene.Build(scene, connectivity, around));
        scenes.Register(SceneIndex.Loading, "Loading", LoadingScene.Build);
    }
}
