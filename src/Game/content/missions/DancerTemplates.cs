/*
 * Registers one person template for each row of a table of club outfits. Each template is an
 * ordinary AI person, built as a man or a woman and then renamed and dressed. Names exposes the
 * same rows' names in table order, so the order of the table is what its users see.
 */
using Engine.Core;
using Ostrel.Content.Population;

namespace Ostrel.Content.Missions;

/// <summary>The club's dancers in their night-out clothes: the men first, then the women, as the club record wants them.</summary>
public static class DancerTemplates
{
    /// <summary>
    /// Must stay above Names: static fields are initialised in the order they are written, and
    /// NamesOf reads this table. Keep the men before the women when adding rows.
    /// </summary>
    private static readonly (string Name, bool Woman, HumanOutfit Outfit)[] All =
    [
        ("Dancer Man Neon", false, new("Club Neon", Color.FromHex("#C99A74"), Color.FromHex("#141414"), Color.FromHex("#19E3C8"), Color.FromHex("#1B1B22"), Color.FromHex("#F4F4F4"))),
        ("Dancer Man Silver", false, new("Club Silver", Color.FromHex("#8D5B3C"), Color.FromHex("#0F0F0F"), Color.FromHex("#C9CDD6"), Color.FromHex("#101014"), Color.FromHex("#111111"))),
        ("Dancer Woman Sequin", true, new("Club Sequin", Color.FromHex("#E3B795"), Color.FromHex("#3A2416"), Color.FromHex("#E0218A"), Color.FromHex("#E0218A"), Color.FromHex("#1A1A1A"))),
        ("Dancer Woman Gold", true, new("Club Gold", Color.FromHex("#B98563"), Color.FromHex("#1A1410"), Color.FromHex("#E9B82B"), Color.FromHex("#16161A"), Color.FromHex("#E9B82B"))),
        ("Dancer Woman Violet", true, new("Club Violet", Color.FromHex("#EAC7A8"), Color.FromHex("#C68B3E"), Color.FromHex("#8E3FD8"), Color.FromHex("#2A1840"), Color.FromHex("#C9CDD6"))),
    ];

    /// <summary>The template names, men then women.</summary>
    public static readonly string[] Names = NamesOf();

    public static void Register(TemplateRegistry templates)
    {
        // The loop variables are new for each row, so each stored lambda keeps its own name and
        // outfit.
        foreach (var (name, woman, outfit) in All)
            templates.Register(name, root =>
            {
                // Comes first because the lookups below need the components it adds. A person
                // without a HumanLook just stays undressed, but a missing DestroyGameObject
                // throws.
                AIPersonTemplate.Build(root, woman);
                root.Name = name;
                root.GetComponentInChildren<HumanLook>()?.Apply(outfit);
                root.GetComponent<DestroyGameObject>()!.destroyObject = true;
            });
    }

    private static string[] NamesOf()
    {
        var names = new string[All.Length];
        for (var i = 0; i < All.Length; i++) names[i] = All[i].Name;
        return names;
    }
}
