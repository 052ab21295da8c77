using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Ostrel;

namespace Game.Tests.Maps;

/// <summary>The minimap's camera redraws now and then; between redraws its picture slides under the hero's arrow.</summary>
public sealed class MinimapPictureTests : IDisposable
{
    private const float UnitsPerMetre = 2.2f;
    private const float ViewYaw = 30f;
    private static readonly Vector3 Start = new(100f, 2f, -50f);

    private readonly Harness h = new();
    private readonly Minimap map;
    private readonly Transform hero;
    private readonly Camera lens;
    private readonly RectTransform panel;
    private readonly RectTransform mark;
    private readonly SpriteRenderer worldArrow;

    public MinimapPictureTests()
    {
        hero = new GameObject(h.Scene, "Hero").Transform;
        hero.SetPositionAndRotation(Start, MathX.FromEuler(0f, 120f, 0f));
        var view = new GameObject(h.Scene, "Camera").Transform;
        view.Rotation = MathX.FromEuler(15f, ViewYaw, 0f);
        lens = new GameObject(h.Scene, "MapCamera").Add<Camera>(c => c.TargetTexture = new RenderTexture(8, 8));
        var canvas = new GameObject(h.Scene, "Canvas").Add<Canvas>().RectTransform;
        panel = UIBuilder.Node(canvas, "Map");
        mark = UIBuilder.Node(canvas, "HeroArrow");
        worldArrow = new GameObject(h.Scene, "Arrow").Add<SpriteRenderer>();
        map = new GameObject(h.Scene, "Minimap").Add<Minimap>(m =>
        {
            m.player = hero;
            m.cam = view;
            m.map = panel.Transform;
            m.mapCam = lens.Transform;
            m.playerIndicatorTransform = worldArrow.Transform;
            m.pictureScale = UnitsPerMetre;
            m.heroMark = mark;
        });
        h.Step();
    }

    public void Dispose() => h.Dispose();

    private void Walk(float east, float north) => hero.Position += new Vector3(east, 0f, north);

    private void AssertDrawnAt(Vector3 at)
    {
        Assert.False(lens.ManualRender, "the camera draws in this frame");
        Assert.Equal(new Vector3(at.X, Minimap.CameraHeight, at.Z), lens.Transform.Position);
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
    }

    [Fact]
    public void ThePictureSlidesUnderTheArrowUntilTheHeroHasMovedFarEnough()
    {
        AssertDrawnAt(Start);

        // 3 m east and 1 m north: the picture moves the other way, turned with the panel.
        Walk(3f, 1f);
        h.Step();
        Assert.True(lens.ManualRender, "no redraw within the distance");
        Assert.Equal(new Vector3(Start.X, Minimap.CameraHeight, Start.Z), lens.Transform.Position);
        var (sin, cos) = MathF.SinCos(ViewYaw * MathX.Deg2Rad);
        var slide = new Vector2(-3f, -1f) * UnitsPerMetre;
        var expected = new Vector2(slide.X * cos - slide.Y * sin, slide.X * sin + slide.Y * cos);
        Assert.InRange(Vector2.Distance(expected, panel.AnchoredPosition), 0f, 1e-3f);

        Walk(MinimapPicture.RedrawDistance - 3f, 0f);
        h.Step();
        AssertDrawnAt(hero.Position);
    }

    /// <summary>
    /// At 60 frames a second one frame in six has no physics step: a still hero's picture is redrawn in those, a
    /// little early; at 50 every frame has one, and the picture waits the whole interval. Never longer, never every
    /// frame, and the big map's return redraws at once.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, true)]
    [InlineData(1f / 50f, false)]
    public void AStillHeroIsRedrawnWithinTheIntervalInTheFramesThePhysicsLeavesAndAfterTheBigMap(float frameTime, bool lightFrames)
    {
        h.FrameTime = frameTime;
        var gaps = new List<int>();
        var sinceDrawn = 0;
        for (var i = 0; i < 120; i++)
        {
            var steps = h.Runtime.Clock.FixedStepCount;
            h.Step();
            sinceDrawn++;
            if (lens.ManualRender) continue;
            Assert.Equal(lightFrames, h.Runtime.Clock.FixedStepCount == steps);
            gaps.Add(sinceDrawn);
            sinceDrawn = 0;
        }
        var full = (int)MathF.Ceiling(MinimapPicture.RedrawInterval / frameTime - 1e-3f);
        var early = (int)MathF.Ceiling(MinimapPicture.RedrawInterval * MinimapPicture.EarlyShare / frameTime - 1e-3f);
        Assert.True(gaps.Count >= 120 / full, $"{gaps.Count} redraws");
        Assert.All(gaps, g => Assert.InRange(g, lightFrames ? early : full, full));

        h.Step();
        Assert.True(lens.ManualRender);
        map.ForBigMap(true);
        map.ForBigMap(false);
        h.Step();
        AssertDrawnAt(Start);
    }

    [Fact]
    public void TheArrowTurnsOnTheInterfaceAndTheMapLayersArrowShowsOnlyOnTheBigMap()
    {
        // Seen on the turned picture, the hero heading 120° points 90° clockwise from the view's 30°.
        Assert.Equal(-90f, mark.Rotation, 3);
        hero.Rotation = MathX.FromEuler(0f, 10f, 0f);
        h.Step();
        Assert.Equal(20f, mark.Rotation, 3);

        Assert.False(worldArrow.Enabled);
        map.ForBigMap(true);
        Assert.True(worldArrow.Enabled);
        map.ForBigMap(false);
        Assert.False(worldArrow.Enabled);
    }
}
