/*
 * Checks which faces of a box SeenFaces keeps, given the city plan. The boxes are built around the
 * middle of the plan's land and differ in height, thickness, position or rotation, so the table
 * shows where a face starts or stops being left out.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Ostrel.Content.City;

namespace Game.Tests.City;

public class CityGeometryTests
{
    private static readonly CityLayout Layout = CityGenerator.Generate(CityPlan.Load()!);

    public static TheoryData<string, LayoutBox, BoxFaces> Boxes
    {
        get
        {
            var plan = Layout.Plan;
            var (x, z) = ((plan.Land.Min[0] + plan.Land.Max[0]) / 2f, (plan.Land.Min[1] + plan.Land.Max[1]) / 2f);
            var g = plan.GroundHeight;
            // Makes a 2 m square box with heights counted from the ground; cx shifts it along X.
            LayoutBox Box(float bottom, float top, float cx = 0f) => LayoutBox.Flat(x + cx - 1f, z - 1f, x + cx + 1f, z + 1f, g + bottom, g + top, Color.White);
            // Puts the box's centre 5 m past the land's edge, so that it spans 4 to 6 m beyond it.
            var beyond = plan.Land.Max[0] - x + 5f;
            // A thickness of 0.02 m at the ground keeps just the top, while 0.06 m keeps the sides
            // as well. Raising, tilting or moving the same thin slab off the land brings back all
            // the faces.
            return new()
            {
                { "asphalt on the land", Box(0f, 0.02f), BoxFaces.Top },
                { "a marking on the asphalt", Box(0.02f, 0.03f), BoxFaces.Top },
                { "a kerbed sidewalk", Box(0f, 0.06f), BoxFaces.All & ~BoxFaces.Bottom },
                { "a building", Box(0f, 20f), BoxFaces.All & ~BoxFaces.Bottom },
                { "a raised slab, seen from beneath", Box(2f, 2.02f), BoxFaces.All },
                { "a slab off the land, over the water", Box(0f, 0.02f, beyond), BoxFaces.All },
                { "a turned box", Box(0f, 0.02f) with { Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.1f) }, BoxFaces.All },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_on_the_land_leaves_out_the_faces_nothing_can_see(string what, LayoutBox box, BoxFaces expected)
    {
        Assert.True(expected == CityGeometry.SeenFaces(box, Layout.Plan), what);
    }
}
