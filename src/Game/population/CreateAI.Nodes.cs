namespace Ostrel;

public sealed partial class CreateAI
{
    /// <summary>Every traffic node; the missions pick their spawn nodes here.</summary>
    public readonly List<Node> nodes = new();
}
