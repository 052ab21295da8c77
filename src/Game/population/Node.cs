using Engine.Core;

namespace Ostrel;

/// <summary>
/// One point of a traffic path: its neighbours along the path, its lane width, its driving mode and the light state
/// of the approach it stands for. Its object carries the view-test volume of the spawner.
/// </summary>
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

    public Color nodeColor = Color.Green;

    /// <summary>Light state of this approach, set once by its junction.</summary>
    public TrafficMode trafficMode = TrafficMode.Go;

    public string mode = OneWay;

    /// <summary>Name of the path object, for messages.</summary>
    public string parentPath = "";

    public bool firistNode, lastNode;

    /// <summary>The node is an approach controlled by a junction's lights.</summary>
    public bool trafficNode;

    protected override void OnStarted()
    {
        if (previousNode == null) Log.Error($"previousNode is missing on : {parentPath} Node {GameObject.Name}");
        else if (nextNode == null) Log.Error($"NextNode is missing on : {parentPath} Node {GameObject.Name}");
    }
}
