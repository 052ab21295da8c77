/*
 * Holds one fixed wardrobe for men and one for women, from which Random draws an outfit;
 * InterimCivilians does this whenever it brings a walker back.
 */
using Engine.Core;

namespace Ostrel.Content.Population;

/// <summary>The everyday clothes of the city's men and women: skin, hair, top, legs (a woman's skirt and tights), shoes.</summary>
public static class PeopleOutfits
{
    /// <summary>
    /// The colour strings are positional, so swapping two of them compiles but dresses the person
    /// wrongly. Rows can be added or removed without touching Random, which reads the array's
    /// length, as long as one remains.
    /// </summary>
    public static readonly HumanOutfit[] Men =
    [
        Outfit("Man Denim", "#C99A74", "#2B1D14", "#5B7FA6", "#2F3C52", "#3B2A1E"),
        Outfit("Man Office", "#E0B896", "#4A3320", "#F2F2EE", "#3A3F47", "#1C1C1C"),
        Outfit("Man Hoodie", "#8D5B3C", "#141414", "#C0392B", "#2B2B2B", "#EDEDED"),
        Outfit("Man Workwear", "#D9A77E", "#6B4A2B", "#E08A1E", "#4F5B3A", "#4A3B2A"),
        Outfit("Man Polo", "#B98563", "#222222", "#2E8B57", "#C8B68E", "#6B4B2F"),
        Outfit("Man Tracksuit", "#6E4630", "#101010", "#1F3F8A", "#1F3F8A", "#F4F4F4"),
        Outfit("Man Grey Suit", "#E8C4A2", "#9A9A9A", "#7D8288", "#6C7177", "#111111"),
        Outfit("Man Summer", "#D2A07A", "#B5822E", "#F3D250", "#86A8C9", "#8C6239"),
    ];

    public static readonly HumanOutfit[] Women =
    [
        Outfit("Woman Red Dress", "#E3B795", "#3A2416", "#C0392B", "#A93226", "#2B1B14"),
        Outfit("Woman Office", "#C99A74", "#1A1410", "#F0EDE6", "#2E3440", "#111111"),
        Outfit("Woman Denim", "#8D5B3C", "#0F0F0F", "#E6A4B4", "#4A6E96", "#F2F2F2"),
        Outfit("Woman Green", "#EAC7A8", "#C68B3E", "#3C7A5A", "#2F5B45", "#5A3A22"),
        Outfit("Woman Purple", "#B98563", "#2B1D14", "#7D4E9E", "#3B2E4A", "#222222"),
        Outfit("Woman Yellow", "#D9A77E", "#5E3A1E", "#F1C232", "#3D3D3D", "#8C6239"),
        Outfit("Woman Teal", "#6E4630", "#141414", "#2A9D8F", "#264653", "#E9E9E9"),
        Outfit("Woman Grey", "#F0CDB0", "#8A5A2B", "#9AA0A6", "#B03A48", "#3B2A1E"),
    ];

    /// <summary>
    /// Runs while the two arrays are being initialised, so the hex strings are parsed once and not
    /// on each draw.
    /// </summary>
    private static HumanOutfit Outfit(string name, string skin, string hair, string top, string legs, string shoes) =>
        new(name, Color.FromHex(skin), Color.FromHex(hair), Color.FromHex(top), Color.FromHex(legs), Color.FromHex(shoes));

    /// <summary>
    /// The upper bound has to be exclusive for the index to stay valid: eight rows give 0 to 7.
    /// Nothing remembers earlier draws, so neighbours may match and a person may get the same
    /// clothes again.
    /// </summary>
    public static HumanOutfit Random(bool woman)
    {
        var set = woman ? Women : Men;
        return set[Rng.Range(0, set.Length)];
    }
}
