using Engine.Core;

namespace Ostrel.Content;

/// <summary>The colours of a figure: skin, hair, shirt (torso and upper arms), trousers and shoes.</summary>
public sealed record HumanOutfit(string Name, Color Skin, Color Hair, Color Shirt, Color Trousers, Color Shoes)
{
    /// <summary>The hero's outfits by the stored "Cloth" value 0 to 3.</summary>
    public static readonly HumanOutfit[] Hero =
    [
        new("Default", Color.FromHex("#C99A74"), Color.FromHex("#2B1D14"), Color.FromHex("#E8E4DA"), Color.FromHex("#34507A"), Color.FromHex("#5A3A22")),
        new("Outfit 1", Color.FromHex("#C99A74"), Color.FromHex("#2B1D14"), Color.FromHex("#B3262B"), Color.FromHex("#222326"), Color.FromHex("#1A1A1A")),
        new("Outfit 2", Color.FromHex("#C99A74"), Color.FromHex("#2B1D14"), Color.FromHex("#3C6B3A"), Color.FromHex("#A68C5E"), Color.FromHex("#4A3B2A")),
        new("Outfit 3", Color.FromHex("#C99A74"), Color.FromHex("#2B1D14"), Color.FromHex("#1E1F24"), Color.FromHex("#1E1F24"), Color.FromHex("#EDEDED")),
    ];

    public static HumanOutfit ForCloth(int cloth) => Hero[Math.Clamp(cloth, 0, Hero.Length - 1)];
}
