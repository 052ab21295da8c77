using Engine.Testing;
using Ostrel.Content;

namespace Game.Tests.Scenes;

public class SceneFlowTests
{
    [Fact]
    public void Game_walks_from_the_logo_through_menu_and_loading_into_the_city()
    {
        using var h = new Harness();
        GameSetup.Register(h.Runtime);
        h.Runtime.Scenes.LoadNow(SceneIndex.Logo);
        var visited = new List<string> { h.Scene.Name };
        Assert.True(h.StepUntil(() =>
        {
            if (visited[^1] != h.Scene.Name) visited.Add(h.Scene.Name);
            return h.Scene.BuildIndex == SceneIndex.City;
        }, maxFrames: 60 * 20));
        Assert.Equal(new[] { "Logo", "MainMenu", "Loading", "City" }, visited);
        Assert.Empty(h.Errors);
    }
}
