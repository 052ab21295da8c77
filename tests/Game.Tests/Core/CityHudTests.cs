/*
 * Checks the city HUD that HubFixture builds, once for layout and once for motion. The layout test
 * gathers the screen boxes of the on-foot controls and read-outs at three window sizes, then uses
 * Inside on each box and Overlap on each pair. The banner test steps the frame clock through one
 * message and compares position, alpha and animator state along the way.
 */
using System.Numerics;
using Engine.Animation;
using Engine.UI;
using Ostrel;

namespace Game.Tests.Core;

public class CityHudTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void On_foot_controls_and_read_outs_stay_on_screen_and_clear_of_each_other(int width, int height)
    {
        using var f = new HubFixture(before: HubFixture.Returning);
        // The size has to be in place before Started runs the first frame, so the boxes are read
        // after a frame at that size.
        f.Keys.ScreenSize = new Vector2(width, height);
        f.Started();
        var parts = new List<(string Name, Rect Box)>();
        var controls = new List<Selectable>();
        f.Hub.TPS_UI!.GetComponentsInChildren(controls);
        foreach (var c in controls) parts.Add((c.Name, c.RectTransform.ScreenRect));
        var others = new[]
        {
            f.Hub.HealthBar!, f.Hub.BorderMap!, f.Hud.SettingsButton.GameObject, f.Player.moneyText!.RectTransform.Parent!.GameObject,
            f.Hub.Stars!, f.Player.sprintUI.canvasSp!.GameObject, f.Player.message!, f.Hub.getInVehicle!,
        };
        foreach (var node in others)
            parts.Add((node.Name, node.GetComponent<RectTransform>()!.ScreenRect));

        var screen = new Rect(0f, 0f, width, height);
        Assert.All(parts, p => Assert.True(Inside(screen, p.Box), $"{p.Name} leaves the screen: {p.Box}"));
        // j starts at i + 1, so a pair is compared once and a box is not compared with itself,
        // which would count as an overlap.
        for (var i = 0; i < parts.Count; i++)
        for (var j = i + 1; j < parts.Count; j++)
            Assert.False(Overlap(parts[i].Box, parts[j].Box), $"{parts[i].Name} overlaps {parts[j].Name}");
    }

    [Fact]
    public void The_message_banner_slides_in_holds_and_slides_out_before_it_hides()
    {
        using var f = new HubFixture(before: HubFixture.Returning).Started();
        var banner = f.Player.message!;
        var group = banner.GetComponent<CanvasGroup>()!;
        var rect = banner.GetComponent<RectTransform>()!;
        // The resting place is read before the message starts, because the slide moves
        // AnchoredPosition.
        var rest = rect.AnchoredPosition;
        f.Player.TextMessage(1f, "Hello", stop: false);
        f.Harness.Step();
        Assert.True(banner.ActiveSelf);
        Assert.True(rect.AnchoredPosition.Y > rest.Y);

        f.Harness.StepSeconds(0.5f);
        Assert.Equal((1f, rest), (group.Alpha, rect.AnchoredPosition));
        Assert.True(banner.GetComponent<PanelAnimator>()!.CurrentState(0).IsName("Up"));

        f.Harness.StepSeconds(0.8f);
        Assert.True(banner.GetComponent<PanelAnimator>()!.CurrentState(0).IsName("Down"));
        Assert.True(group.Alpha < 1f);
        Assert.True(f.Harness.StepUntil(() => !banner.ActiveSelf, 60));
    }

    /// <summary>
    /// Allows half a unit on each side for rounding: on a 1280 wide screen a right edge at 1280.4
    /// passes and one at 1280.6 fails.
    /// </summary>
    private static bool Inside(Rect outer, Rect r) =>
        r.X >= outer.X - 0.5f && r.Y >= outer.Y - 0.5f && r.XMax <= outer.XMax + 0.5f && r.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge, one ending at 100 and the next
    /// starting at 100, do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
