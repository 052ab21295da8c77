/*
 * Checks which renderers count as visible and which camera is the main one. IsVisible reflects the
 * last stepped frame, so tests move things, call Step and then look. Several tests work on the
 * grid of cells that sorts renderers by place: they move members in and out of cells to show that
 * none is lost or left listed where it no longer stands. A fresh camera stands at the origin and
 * looks along +Z, so positive z is ahead.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class VisibilityTests
{
    private static MeshRenderer Box(string name, Vector3 at, int layer = 0)
    {
        var o = new GameObject(name) { Layer = layer };
        o.Transform.Position = at;
        return o.Add<MeshRenderer>(r => r.Mesh = Mesh.Box);
    }

    [Fact]
    public void Renderers_are_seen_only_inside_the_frustum_on_a_masked_layer_within_its_cull_distance()
    {
        using var h = new Harness();
        var cam = new GameObject("cam").Add<Camera>();
        // Every layer but 6 is drawn. Layer 5 is cut at 20 m, while layers with no distance of
        // their own, such as 7, use the far plane.
        cam.CullingMask = ~(1 << 6);
        cam.LayerCullDistances[5] = 20f;

        var cases = new (MeshRenderer Renderer, bool Seen)[]
        {
            (Box("ahead", new Vector3(0, 0, 10)), true),
            (Box("behind", new Vector3(0, 0, -10)), false),
            (Box("far left", new Vector3(-50, 0, 10)), false),
            (Box("beyond the far plane", new Vector3(0, 0, 1200)), false),
            (Box("layer 5 near", new Vector3(0, 0, 15), layer: 5), true),
            (Box("layer 5 beyond its distance", new Vector3(0, 0, 30), layer: 5), false),
            (Box("layer 7 uses far", new Vector3(0, 0, 300), layer: 7), true),
            (Box("masked out", new Vector3(0, 0, 10), layer: 6), false),
            (Box("inactive", new Vector3(0, 0, 10)), false),
            (Box("disabled", new Vector3(0, 0, 10)), false),
        };
        // These refer to rows by position, so keep "inactive" and "disabled" at 8 and 9 when
        // adding cases.
        cases[8].Renderer.GameObject.SetActive(false);
        cases[9].Renderer.Enabled = false;
        h.Step();

        foreach (var (r, seen) in cases) Assert.True(r.IsVisible == seen, $"{r.Name}: expected seen={seen}");
        Assert.True(cam.CanSee(cases[0].Renderer));
        Assert.False(cam.CanSee(cases[8].Renderer));
    }

    [Fact]
    public void Visibility_follows_camera_turns_and_ignores_cameras_that_render_only_on_demand()
    {
        using var h = new Harness();
        var cam = new GameObject("cam").Add<Camera>();
        // This camera looks straight at the box, so the box would count as seen if on-demand
        // cameras were included.
        var snapshot = new GameObject("map").Add<Camera>(c => c.ManualRender = true);
        snapshot.Transform.LookAt(new Vector3(0, 0, -10));
        var r = Box("box", new Vector3(0, 0, -10));
        h.Step();
        Assert.False(r.IsVisible);

        cam.Transform.Rotation = MathX.FromEuler(0, 180, 0);
        h.Step();
        Assert.True(r.IsVisible);

        // Deactivating hides the renderer at once, without waiting for a frame.
        r.GameObject.SetActive(false);
        Assert.False(r.IsVisible);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Renderers_leaving_and_entering_culled_cells_are_seen_where_they_are_now()
    {
        using var h = new Harness();
        new GameObject("cam").Add<Camera>();
        // Cells far out of view hold renderers; moving one (or a parent of one, or editing its mesh) brings it into view.
        var moved = Box("moved", new Vector3(500, 0, -500));
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(-500, 0, -500);
        var child = Box("child", Vector3.Zero);
        // Without keeping the world pose, the child's zero offset puts it at the parent's
        // position, so moving the parent moves it.
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        // A second renderer on the same object: both have to follow the move, and each can be
        // disabled alone.
        var twin = child.GameObject.Add<MeshRenderer>(r => r.Mesh = Mesh.Box);
        var edited = Box("edited", new Vector3(0, 0, -500));
        var own = new Mesh("own") { Vertices = [new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0)], Triangles = [0, 1, 2] };
        edited.Mesh = own;
        var stayer = Box("stays behind", new Vector3(0, 0, -20));
        h.Step();
        Assert.All(new[] { moved, child, twin, edited, stayer }, r => Assert.False(r.IsVisible));

        moved.Transform.Position = new Vector3(0, 0, 10);
        parent.Transform.Position = new Vector3(2, 0, 12);
        // The object stays at z = -500 and the new vertices at 510 bring the shape to z = 10, so
        // the change of bounds alone must move it to another cell.
        own.Vertices = [new Vector3(0, 0, 510), new Vector3(1, 0, 510), new Vector3(0, 1, 510)];
        h.Step();
        Assert.All(new[] { moved, child, twin, edited }, r => Assert.True(r.IsVisible, r.Name));
        Assert.False(stayer.IsVisible);

        // Back out of view, and a renderer that leaves the world is no longer listed in any cell.
        moved.Transform.Position = new Vector3(0, 0, -10);
        twin.Enabled = false;
        h.Step();
        Assert.False(moved.IsVisible);
        Assert.False(twin.IsVisible);
        Assert.True(child.IsVisible);
        twin.Enabled = true;
        h.Step();
        Assert.True(twin.IsVisible);
    }

    [Fact]
    public void Renderers_roaming_through_cells_that_empty_and_fill_again_are_seen_wherever_they_stand()
    {
        using var h = new Harness();
        new GameObject("cam").Add<Camera>(c => c.Far = 400f);
        // Spots a cell apart, half ahead of the camera and half behind it; the boxes hop between them, leaving
        // cells empty and filling others, so empty cells go off the grid and come back for new ones.
        var spots = new Vector3[12];
        for (var i = 0; i < spots.Length; i++)
            spots[i] = new Vector3((i % 3 - 1) * RenderGrid.CellSize, 0f, (i < 6 ? 1 : -1) * (60f + i % 6 / 3 * RenderGrid.CellSize));
        var boxes = new MeshRenderer[5];
        for (var i = 0; i < boxes.Length; i++) boxes[i] = Box("roamer " + i, spots[i]);
        // It never moves, so losing sight of it would mean that another cell's coming or going
        // disturbed its own.
        var stayer = Box("stays ahead", new Vector3(5f, 0f, 30f));
        for (var round = 0; round < 30; round++)
        {
            var at = new int[boxes.Length];
            for (var i = 0; i < boxes.Length; i++)
            {
                // Box i advances i + 1 spots per round, so the boxes keep regrouping. Box 1 stands
                // at 7 (behind) in round 0 and at 13 % 12 = 1 (ahead) in round 3.
                at[i] = (i * 7 + round * (i + 1)) % spots.Length;
                boxes[i].Transform.Position = spots[at[i]];
            }
            h.Step();
            for (var i = 0; i < boxes.Length; i++) Assert.True(boxes[i].IsVisible == at[i] < 6, $"round {round}, {boxes[i].Name} at spot {at[i]}");
            Assert.True(stayer.IsVisible);
        }
    }

    [Fact]
    public void A_crowded_cell_losing_members_from_its_middle_still_lists_the_others()
    {
        using var h = new Harness();
        new GameObject("cam").Add<Camera>();
        // One cell ahead and one behind, both crowded; members leave each from the front, the back and the middle.
        var ahead = new Vector3(4f, 0f, 40f);
        var behind = new Vector3(4f, 0f, -40f);
        var boxes = new MeshRenderer[8];
        for (var i = 0; i < boxes.Length; i++) boxes[i] = Box("crowd " + i, ahead + new Vector3(i, 0f, 0f));
        var inView = new bool[boxes.Length];
        Array.Fill(inView, true);
        // Each entry sends that box to the other side, so a repeated number brings it back: 3
        // leaves first and returns on the sixth move.
        foreach (var i in new[] { 3, 0, 7, 5, 1, 3, 6, 0, 2, 4, 5, 7 })
        {
            inView[i] = !inView[i];
            boxes[i].Transform.Position = (inView[i] ? ahead : behind) + new Vector3(i, 0f, 0f);
            h.Step();
            // All the boxes are checked after each move, so a neighbour dropped by a removal shows
            // up at the move that caused it.
            for (var k = 0; k < boxes.Length; k++) Assert.True(boxes[k].IsVisible == inView[k], $"after moving {i}: {boxes[k].Name}");
        }
    }

    [Fact]
    public void Main_camera_prefers_the_tag_then_the_lowest_depth_screen_camera()
    {
        using var h = new Harness();
        var a = new GameObject("a").Add<Camera>(c => c.Depth = 2);
        var b = new GameObject("b").Add<Camera>(c => c.Depth = 1);
        // This has the lowest depth of all but draws into a texture, so it must not become the
        // main camera.
        new GameObject("rt").Add<Camera>(c => { c.Depth = -5; c.TargetTexture = new RenderTexture(64, 64); });
        Assert.Same(b, Camera.Main);
        // The tag outranks depth: a wins with 2 against b's 1.
        a.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(a, Camera.Main);
        // Index 2 is the texture camera, the third object made; its width comes from its target.
        Assert.Equal(64, h.Scene.Objects[2].GetComponent<Camera>()!.PixelWidth);
    }
}
