using Engine.Core;

namespace Ostrel.Content.Population;

/// <summary>The hired partner: the shared AI person as a friend of the hero, his body on the friends' layer, in his own clothes.</summary>
public static class PartnerTemplate
{
    public const string Name = "AI Partner";

    public static readonly HumanOutfit Outfit =
        new("Partner", Color.FromHex("#C48A62"), Color.FromHex("#1B1410"), Color.FromHex("#2F5D8A"), Color.FromHex("#23262B"), Color.FromHex("#5A3B22"));

    public static void Register(TemplateRegistry templates) => templates.Register(Name, Build);

    private static void Build(GameObject person)
    {
        AIPersonTemplate.Build(person, woman: false);
        person.Name = Name;
        person.Layer = GameLayers.Friends;
        person.GetComponent<StatesManager>()!.fraction = Fraction.Friend;
        person.GetComponentInChildren<HumanLook>()?.Apply(Outfit);
    }
}
