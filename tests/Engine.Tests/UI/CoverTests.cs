/*
 * Checks when the UI may skip everything that lies under a full-screen panel. Covered builds the
 * scene, a test changes one thing about it, and UI.Build then produces the draw list whose
 * CoversScreen flag, commands and count are examined. The list describes the scene as it was at
 * that Build, so each change has to be followed by another one.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class CoverTests
{
    /// <summary>A HUD-like canvas with a picture and a label, and a panel over the whole screen on a canvas above it.</summary>
    private static (UIFixture F, Image Panel) Covered()
    {
        var f = new UIFixture();
        f.Box(f.Root, "Icon", 100, 100, 80, 80).GameObject.Add<Image>(i => i.Sprite = Sprites.Circle);
        f.Box(f.Root, "Label", 100, 300, 200, 40).GameObject.Add<Text>(t => t.Content = "$ 0");
        // Sort order 5 places this canvas above the fixture's own, so the panel lies over both the
        // icon and the label.
        var top = UIBuilder.Canvas("Panel Canvas", sortOrder: 5);
        var panel = UIBuilder.Image(top.RectTransform, "Panel", new Color(0.04f, 0.05f, 0.08f, 1f));
        panel.RectTransform.Fill();
        // Added after the panel, so it is painted over it and stays the last command, covered or
        // not.
        UIBuilder.Image(top.RectTransform, "Tile", Color.White, Sprites.Circle, new Vector2(60f));
        return (f, panel);
    }

    /// <summary>
    /// Each row holds a name for the failure message, a change to the panel and whether it still
    /// covers. The limits are tight: an alpha of 0.99 or a gap of one pixel on one side is enough
    /// to lose the cover, while reaching 20 past the screen's edges keeps it.
    /// </summary>
    public static TheoryData<string, Action<Image>, bool> Panels() => new()
    {
        { "opaque over the screen", _ => { }, true },
        { "colour fading", p => p.Color = p.Color with { A = 0.99f }, false },
        { "group fading", p => p.GameObject.Add<CanvasGroup>(g => g.Alpha = 0.5f), false },
        { "inactive", p => p.GameObject.SetActive(false), false },
        { "disabled", p => p.Enabled = false, false },
        { "a pixel short", p => p.RectTransform.Stretch(Vector2.Zero, Vector2.One, new Vector2(1f, 0f), Vector2.Zero), false },
        { "larger than the screen", p => p.RectTransform.Fill(-20f), true },
        { "sliding in", p => p.RectTransform.AnchoredPosition = new Vector2(0f, -40f), false },
        { "turned", p => p.RectTransform.Rotation = 1f, false },
        { "with a sprite", p => p.Sprite = Sprites.RoundedRect, false },
        { "partly filled", p => { p.Type = ImageType.Filled; p.FillAmount = 0.5f; }, false },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Only_an_opaque_plain_image_over_the_whole_screen_hides_what_is_under_it(string name, Action<Image> change, bool covers)
    {
        var (f, panel) = Covered();
        using var _ = f;
        change(panel);
        f.Harness.Step();
        var list = f.UI.Build();

        // Compared inside Assert.True so that the row's name can serve as the message.
        Assert.True(covers == list.CoversScreen, name);
        // Covering, the panel is the screen's clear colour instead of a step.
        if (covers) Assert.Equal((1, panel.Color), (list.CommandCount, list.CoverColor));
        var texts = 0;
        foreach (var c in list.Commands) if (c.Kind == UIDrawKind.Text) texts++;
        // The label is under the panel; the tile over it is drawn either way.
        Assert.Equal(covers ? 0 : 1, texts);
        Assert.Equal(Sprites.Circle.Texture, list.Commands[^1].Texture);
    }

    [Fact]
    public void A_panel_under_a_smaller_mask_or_with_hiding_off_hides_nothing()
    {
        var (f, panel) = Covered();
        using var _ = f;
        f.UI.HideCovered = false;
        Assert.False(f.UI.Build().CoversScreen);
        // With hiding off, all four steps remain: icon, label, panel and tile.
        Assert.Equal(4, f.UI.DrawList.CommandCount);

        f.UI.HideCovered = true;
        var window = UIBuilder.Node(panel.RectTransform.Parent!, "Window");
        // Leaves a margin of 10 on each side, so the mask is smaller than the screen.
        window.Fill(10f);
        window.GameObject.Add<RectMask>();
        // Not keeping the world pose lets the panel's fill apply to its new parent, the window, so
        // it no longer reaches the screen's edges.
        panel.Transform.SetParent(window.Transform, keepWorldPose: false);
        f.Harness.Step();
        Assert.False(f.UI.Build().CoversScreen);
    }

    [Fact]
    public void The_frame_after_the_panel_closes_draws_all_again()
    {
        var (f, panel) = Covered();
        using var _ = f;
        Assert.True(f.UI.Build().CoversScreen);
        // No frame is stepped between this and the next Build, so the second list must not carry
        // the cover over from the first.
        panel.GameObject.SetActive(false);
        var list = f.UI.Build();
        Assert.False(list.CoversScreen);
        // Icon, label and tile, in painting order; the inactive panel adds no step.
        Assert.Equal([UIDrawKind.Triangles, UIDrawKind.Text, UIDrawKind.Triangles], list.Commands.ToArray().Select(c => c.Kind));
    }
}
