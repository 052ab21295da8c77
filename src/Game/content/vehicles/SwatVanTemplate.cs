using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>The SWAT van: a dark van with the police roof lamps, four doors and four seats.</summary>
public static class SwatVanTemplate
{
    public const string Name = "SwatVan";

    public static readonly CarModel Model = VanTemplate.Model with
    {
        Name = Name,
        Paint = new Material("swat paint", Color.FromHex("#20262e")),
        Mass = 2200f,
        Extras = (root, parts) => PoliceCarTemplate.Equip(root, parts, 2, new Material("swat stripe", Color.FromHex("#b9bec6"))),
    };
}
