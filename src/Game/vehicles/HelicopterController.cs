using Engine.Core;

namespace Ostrel;

/// <summary>The helicopter the hero flies.</summary>
public sealed class HelicopterController : Component
{
}
