using Engine.Core;
using Engine.Rendering;

namespace Ostrel.Content.Vehicles;

/// <summary>A four-door saloon: long low body, the cabin in the middle.</summary>
public static class SaloonTemplate
{
    public const string Name = "Saloon";

    public static readonly CarModel Model = new() { Name = Name, Paint = new Material("saloon paint", Color.FromHex("#3f6fa8")) };
}
