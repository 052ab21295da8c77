/*
 * Checks how InstanceGroups sorts draws into groups that share a mesh and a drawing style. Add
 * files an instance under its group, Used lists the groups filled this frame, and EndFrame empties
 * them for the next. Colour and emission travel with each instance, while texture, lighting,
 * sidedness, texture scale and depth offset split groups. Groups outlive a frame, but one that
 * stays unused long enough is removed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests.Rendering;

public class InstanceGroupsTests
{
    /// <summary>
    /// One shared texture, so that the scaled case differs from the plain textured one by its scale
    /// and not by its picture.
    /// </summary>
    private static readonly Texture Picture = new(2, 2, "picture");

    [Fact]
    public void Materials_that_differ_in_colour_and_emission_draw_as_one_group_with_their_own_values()
    {
        var groups = new InstanceGroups();
        var shirt = new Material("shirt", Color.Red);
        var lamp = new Material("lamp", Color.Yellow) { Emission = 0.8f };
        groups.Add(Mesh.Box, shirt, Matrix4x4.Identity, 300f);
        groups.Add(Mesh.Box, lamp, Matrix4x4.CreateTranslation(1f, 0f, 0f), 20f);

        var group = Assert.Single(groups.Used);
        Assert.Equal([shirt, lamp], group.Items.Select(i => i.Material));
        // M41 holds the X translation of a Matrix4x4, so 1 shows that the lamp kept its own
        // placement inside the shared group.
        Assert.Equal(1f, group.Items[1].World.M41);
        // The shared style adds nothing of its own: colour and glow come from each instance.
        Assert.Equal(Color.White, group.Style.Color);
        Assert.Equal(0f, group.Style.Emission);
        // The group reaches as far as its farthest instance, this frame only (a fogged draw for all, or none).
        Assert.Equal(300f, group.Farthest);
        groups.EndFrame();
        // The shirt returns at 20 after having been at 300; a distance carried over from the last
        // frame would still read 300.
        groups.Add(Mesh.Box, shirt, Matrix4x4.Identity, 20f);
        Assert.Equal(20f, Assert.Single(groups.Used).Farthest);
    }

    public static TheoryData<string, Material> OtherStyles => new()
    {
        { "textured", new Material("m") { Texture = Picture } },
        { "unlit", new Material("m") { Unlit = true } },
        { "double-sided", new Material("m") { DoubleSided = true } },
        { "texture scaled", new Material("m") { Texture = Picture, TextureScale = new Vector2(2f, 2f) } },
        { "pulled forward", new Material("m") { DepthOffset = 0.1f } },
    };

    [Theory]
    [MemberData(nameof(OtherStyles))]
    public void A_material_that_draws_differently_gets_a_group_of_its_own(string what, Material other)
    {
        var groups = new InstanceGroups();
        groups.Add(Mesh.Box, new Material("plain"), Matrix4x4.Identity, 0f);
        // The scaled material also has a texture, which alone would separate it from the plain
        // one. Adding an unscaled textured material first makes the scale the one difference that
        // can open a new group.
        if (other.TextureScale != Vector2.One) groups.Add(Mesh.Box, new Material("textured") { Texture = Picture }, Matrix4x4.Identity, 0f);
        groups.Add(Mesh.Box, other, Matrix4x4.Identity, 0f);

        // The tested material is added last, so its new group is the last one used. Had it joined
        // an earlier group, that group would hold two items and Single would fail.
        var mine = groups.Used[^1];
        Assert.True(Assert.Single(mine.Items).Material == other, what);
        Assert.Equal(other.Texture, mine.Style.Texture);
        Assert.Equal(other.DoubleSided, mine.Style.DoubleSided);
    }

    [Fact]
    public void Another_mesh_is_another_group_and_each_keeps_its_instances_in_order_past_the_reserved_room()
    {
        var groups = new InstanceGroups();
        // The boxes number three, one more than reserved, so the list has to grow without losing
        // or reordering items.
        groups.Reserve(2);
        var paint = new Material("paint");
        Mesh[] meshes = [Mesh.Box, Mesh.Cylinder, Mesh.Box, Mesh.Box, Mesh.Cylinder];
        for (var i = 0; i < meshes.Length; i++) groups.Add(meshes[i], paint, Matrix4x4.CreateTranslation(i, 0f, 0f), 0f);
        // The X translation is the index of the Add call: boxes came at 0, 2 and 3, cylinders at 1
        // and 4. Groups follow the order of their first use.
        Assert.Equal([[0f, 2f, 3f], [1f, 4f]], groups.Used.Select(g => g.Items.Select(item => item.World.M41).ToArray()));
        groups.EndFrame();

        groups.Add(Mesh.Cylinder, paint, Matrix4x4.CreateTranslation(7f, 0f, 0f), 0f);
        var only = Assert.Single(groups.Used);
        Assert.Equal(7f, Assert.Single(only.Items).World.M41);
    }

    [Fact]
    public void Each_frame_starts_empty_and_a_group_unused_for_long_is_dropped()
    {
        var groups = new InstanceGroups();
        var paint = new Material("paint");
        var kept = new Mesh();
        var gone = new Mesh();
        groups.Add(gone, paint, Matrix4x4.Identity, 0f);
        groups.Add(kept, paint, Matrix4x4.Identity, 0f);
        groups.EndFrame();
        Assert.Empty(groups.Used);

        // One mesh is drawn in every frame and the other never again, so after 1300 frames Count
        // must have fallen from two groups to one.
        for (var frame = 0; frame < 1300; frame++)
        {
            groups.Add(kept, paint, Matrix4x4.Identity, 0f);
            Assert.Single(Assert.Single(groups.Used).Items);
            groups.EndFrame();
        }
        Assert.Equal(1, groups.Count);
    }
}
