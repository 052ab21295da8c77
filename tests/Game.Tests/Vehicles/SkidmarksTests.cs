/*
 * Tests how tyre marks are stored, turned into a mesh and attached to wheels. Sections go in
 * through AddSkidMark, whose returned index is passed to the next call to continue a ribbon, while
 * -1 begins a new one. The mesh catches up when a frame runs, so a test must step the harness
 * before it reads triangles or vertices. The later tests follow the WheelSkidmarks component: when
 * it appears on a wheel, what it forgets when switched off and on, and what happens without a
 * Skidmarks object in the scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Ostrel;
using Ostrel.Content.Vehicles;

namespace Game.Tests.Vehicles;

public class SkidmarksTests
{
    /// <summary>
    /// The step lets the new object run its first frame before sections are added. The caller owns
    /// the harness and disposes it, hence the "using var _ = h" in the tests.
    /// </summary>
    private static (Harness, Skidmarks) Marks()
    {
        var h = new Harness();
        var marks = SkidmarksObject.Build(h.Scene);
        h.Step();
        return (h, marks);
    }

    /// <summary>Lays one ribbon of <paramref name="sections"/> sections along +Z from <paramref name="z"/>, one metre apart.</summary>
    private static void Ribbon(Skidmarks marks, int sections, float z = 0f)
    {
        // Starting from -1 keeps this ribbon apart from those laid before, even when it is called
        // repeatedly on the same marks.
        var last = -1;
        for (var i = 0; i < sections; i++) last = marks.AddSkidMark(new Vector3(0f, 0f, z + i), Vector3.UnitY, 0.5f, last);
    }

    /// <summary>
    /// Runs a frame first, because the mesh does not yet hold sections added since the last one,
    /// then counts two triangles to a quad.
    /// </summary>
    private static int Quads(Harness h, Skidmarks marks)
    {
        h.Step();
        return marks.Mesh!.TriangleCount / 2;
    }

    [Fact]
    public void A_ribbon_of_n_sections_makes_n_minus_1_quads_and_a_lone_section_none()
    {
        var (h, marks) = Marks();
        using var _ = h;
        Ribbon(marks, 1);
        Assert.Equal(0, Quads(h, marks));
        // The lone section from before still adds nothing: five new sections give four quads in
        // total.
        Ribbon(marks, 5, z: 10f);
        Assert.Equal(4, Quads(h, marks));
        // Each quad has four vertices, so v[0] to v[3] belong to the first and v[4] starts the
        // second.
        var v = marks.Mesh!.Vertices;
        // The first quad of a ribbon starts at zero length; the ribbon is markWidth wide and lifted off the ground.
        Assert.Equal(v[0], v[2]);
        Assert.Equal(marks.markWidth, Vector3.Distance(v[4], v[5]), 4);
        Assert.Equal(marks.groundOffset, v[4].Y, 4);
        // The intensity passed for the section comes out as the vertex colour's alpha.
        Assert.Equal(0.5f, marks.Mesh.Colors[0].A, 3);
    }

    [Fact]
    public void The_mesh_is_rebuilt_only_in_frames_with_new_sections()
    {
        var (h, marks) = Marks();
        using var _ = h;
        Ribbon(marks, 3);
        h.Step();
        var version = marks.Mesh!.Version;
        h.Step(5);
        Assert.Equal(version, marks.Mesh.Version);
        // A negative intensity is refused: the call returns -1 and must not mark the mesh as
        // changed, which the unchanged version after the next frame confirms.
        Assert.Equal(-1, marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, -0.1f, -1));
        h.Step();
        Assert.Equal(version, marks.Mesh.Version);
    }

    [Fact]
    public void Past_the_ring_the_oldest_ribbons_vanish_piece_by_piece()
    {
        var (h, marks) = Marks();
        using var _ = h;
        // 4 ribbons of 256 sections fill the ring exactly: 4 × 255 quads.
        for (var r = 0; r < 4; r++) Ribbon(marks, 256, z: r * 1000f);
        Assert.Equal(4 * 255, Quads(h, marks));
        // Each new section overwrites one of the first ribbon's.
        Ribbon(marks, 10, z: 9000f);
        // 765 quads from three whole ribbons, 245 left of the first and 9 in the new one make
        // 1019. Overwriting ten sections costs ten quads, not nine, because section 10 has lost
        // the predecessor it was joined to.
        Assert.Equal(3 * 255 + (255 - 10) + 9, Quads(h, marks));
        // With the ten before, 310 sections are now new. That is more than the 256 of the first
        // ribbon, so it is gone entirely and 54 sections of the second, which starts at Z 1000,
        // have gone too.
        Ribbon(marks, 300, z: 20000f);
        Assert.True(Quads(h, marks) < 4 * 255);
        // Two vertices per triangle is the used part of the array; whatever lies beyond it is not
        // drawn and is not checked.
        Assert.All(marks.Mesh!.Vertices.Take(marks.Mesh.TriangleCount * 2), p => Assert.True(p.Z >= 1000f, $"{p}"));
    }

    [Fact]
    public void A_section_on_the_spot_leaves_every_vertex_finite()
    {
        var (h, marks) = Marks();
        using var _ = h;
        // The second and fourth sections repeat the position before them, so there is no direction
        // of travel to derive a width from. Dividing by that zero length would put NaN into the
        // vertices.
        var a = marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, 0.5f, -1);
        var b = marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, 0.5f, a);
        var c = marks.AddSkidMark(new Vector3(0f, 0f, 1f), Vector3.UnitY, 0.5f, b);
        marks.AddSkidMark(new Vector3(0f, 0f, 1f), Vector3.UnitY, 0.5f, c);
        var quads = Quads(h, marks);
        Assert.Equal(2, quads);
        var used = marks.Mesh!.Vertices.Take(quads * 4).ToList();
        Assert.All(used, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{p}"));
        // The section on the spot keeps the ribbon's width from the one before.
        Assert.Equal(marks.markWidth, Vector3.Distance(used[6], used[7]), 4);
    }

    [Fact]
    public void A_wheel_switched_back_on_starts_a_new_ribbon()
    {
        var (h, marks) = Marks();
        using var _ = h;
        var wheel = new GameObject(h.Scene, "Wheel").Add<WheelCollider>();
        h.Step();
        var skid = wheel.GetComponent<WheelSkidmarks>()!;
        skid.lastSkidmark = marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, 0.5f, -1);
        skid.Enabled = false;
        // Switching off leaves the old index in place; it is switching on that clears it. Without
        // the reset the next section would be joined to the one laid before the pause.
        Assert.NotEqual(-1, skid.lastSkidmark);
        skid.Enabled = true;
        Assert.Equal(-1, skid.lastSkidmark);
    }

    [Fact]
    public void A_car_pooled_before_the_first_frame_has_marks_on_its_wheels_while_it_waits_switched_off()
    {
        using var h = new Harness();
        VehicleTemplates.Register(h.Runtime.Templates);
        SkidmarksObject.Build(h.Scene);
        var pooled = World.Instantiate(SaloonTemplate.Name, new Vector3(20f, 0.3f, 0f), Quaternion.Identity)!;
        // Deactivated before a single frame has run, so the marks must reach the wheels without
        // those wheels ever having been active in a frame.
        pooled.SetActive(false);
        h.Step();
        // The default lookup would not do here, since the whole car is switched off.
        var wheels = pooled.GetComponentsInChildren<WheelCollider>(includeInactive: true);
        Assert.Equal(4, wheels.Count);
        Assert.All(wheels, w => Assert.NotNull(w.GetComponent<WheelSkidmarks>()));
    }

    [Fact]
    public void A_car_made_after_the_first_frame_gets_marks_on_every_wheel_and_leaves_them_in_a_hand_brake_turn()
    {
        using var f = new CarFixture();
        var marks = SkidmarksObject.Build(f.Harness.Scene);
        f.Harness.Step(3);
        Assert.All(f.Control.wheels, w => Assert.NotNull(w.collider.GetComponent<WheelSkidmarks>()));

        VehicleTemplates.Register(f.Harness.Runtime.Templates);
        var later = World.Instantiate(SaloonTemplate.Name, new Vector3(20f, 0.3f, 0f), Quaternion.Identity)!;
        f.Harness.Step();
        Assert.All(later.GetComponentsInChildren<WheelCollider>(), w => Assert.NotNull(w.GetComponent<WheelSkidmarks>()));

        // Three ordinary frames and a new car have laid nothing, so the triangles counted below
        // come from the turn.
        Assert.Equal(0, marks.Mesh!.TriangleCount);
        f.Reach(70f);
        f.Drive(1.5f, accel: 1f, steer: 1f, handBrake: true);
        Assert.True(marks.Mesh.TriangleCount > 10, $"{marks.Mesh.TriangleCount}");
    }

    [Fact]
    public void Without_a_skidmarks_object_a_wheel_says_so_and_lays_nothing()
    {
        using var h = new Harness();
        var lines = new List<string>();
        // Subscribed before the component exists, so a message written as it starts is caught.
        h.Logger.Written += (_, line) => lines.Add(line);
        var wheel = new GameObject(h.Scene, "Wheel").Add<WheelCollider>();
        // Added by hand, as there is no Skidmarks object here to put it on the wheel.
        var skid = wheel.GameObject.Add<WheelSkidmarks>();
        h.Step();
        Assert.Null(skid.skidmarks);
        Assert.Contains(lines, l => l.Contains("No skidmarks object found. Skidmarks will not be drawn"));
    }
}
