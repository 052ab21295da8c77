using Engine.Testing;
using Ostrel.Content.City;

namespace Game.Tests;

public static class CityLoading
{
    /// <summary>Builds the whole city as the game's second scene and loads it at once.</summary>
    public static void LoadCity(this Harness harness)
    {
        harness.Runtime.Scenes.Register(2, "City", CityScene.Build);
        harness.Runtime.Scenes.LoadNow(2);
    }
}
