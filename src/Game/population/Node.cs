using Engine.Core;

namespace Ostrel;

/// <summary>One point of a traffic path: its neighbours along the path, its lane width and its driving mode.</summary>
public sealed class Node : Component
{
    public const string OneWay = "OneWay";
    public const string TwoWay = "TwoWay";

    /// <summary>The point before this one on the path, or the junction at the path's start.</summary>
    public Transform? previousNode;

    /// <summary>The point after this one on the path, or the junction at the path's end.</summary>
    public Transform? nextNode;

    /// <summary>Lane offset, m, for cars at this point.</summary>
    public float widthDistance = 5f;

    public string mode = OneWay;
}
