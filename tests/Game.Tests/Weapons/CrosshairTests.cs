using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Ostrel;
using Ostrel.Content.Weapons;

namespace Game.Tests.Weapons;

public sealed class CrosshairTests
{
    [Fact]
    public void The_crosshair_is_white_inside_a_dark_outline_so_it_shows_on_bright_sky_and_sand()
    {
        using var h = new Harness();
        var rig = new GameObject(h.Scene, "rig").Add<CameraHandler>();
        AimHud.Build(h.Scene, rig, new PlayerReferences());
        var texture = rig.crosshair!.GetComponent<Image>()!.Sprite!.Texture;
        var c = texture.Width / 2;

        Color At(int dx, int dy) => texture[c + dx, c + dy];
        // Along the upper tick: white on its line, dark beside it on both sides, clear farther out.
        Assert.True(At(0, -40) is { R: > 0.9f, A: > 0.9f });
        foreach (var side in new[] { -5, 5 })
            Assert.True(At(side, -40) is { R: < 0.2f, A: > 0.5f }, $"no outline at {side}: {At(side, -40)}");
        Assert.Equal(0f, At(12, -40).A);
        // The centre dot is outlined too.
        Assert.True(At(0, 0) is { R: > 0.9f });
        Assert.True(At(5, 0) is { R: < 0.2f, A: > 0.5f });
    }
}
