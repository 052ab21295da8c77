using Engine.Core;

namespace Ostrel;

/// <summary>The motorbike model: the car model on two wheels.</summary>
public sealed class BikeControl : Component
{
}
