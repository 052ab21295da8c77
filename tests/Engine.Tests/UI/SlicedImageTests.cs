using Engine.UI;

namespace Engine.Tests.UI;

public class SlicedImageTests
{
    public static TheoryData<string, float, int> Cases => new()
    {
        { "frame", 300f, 8 },  // clear middle, drawn large: left out
        { "frame", 64f, 9 },   // clear middle at its own size: coarser texels may be sampled, so drawn
        { "rounded", 300f, 9 }, // filled middle
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_sliced_image_leaves_out_only_a_clear_middle_drawn_large(string sprite, float size, int cells)
    {
        using var f = new UIFixture();
        f.Box(f.Root, "Panel", 100, 100, size, size).GameObject.Add<Image>(i =>
        {
            i.Sprite = sprite == "frame" ? Sprites.RoundedFrame : Sprites.RoundedRect;
            i.Type = ImageType.Sliced;
        });
        Assert.Equal(cells * 6, f.UI.Build().VertexCount);
    }
}
