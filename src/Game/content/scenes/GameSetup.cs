using Engine.Core;
using Ostrel.Content.City;

namespace Ostrel.Content;

/// <summary>Registers the game's scenes and templates with a runtime.</summary>
public static class GameSetup
{
    public static void Register(Runtime runtime)
    {
        var scenes = runtime.Scenes;
        scenes.Register(SceneIndex.Logo, "Logo", PlaceholderScenes.Logo);
        scenes.Register(SceneIndex.MainMenu, "MainMenu", PlaceholderScenes.MainMenu);
        scenes.Register(SceneIndex.City, "City", CityScene.Build);
        scenes.Register(SceneIndex.Loading, "Loading", PlaceholderScenes.Loading);
    }
}
