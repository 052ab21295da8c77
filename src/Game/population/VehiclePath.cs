using Engine.Core;

namespace Ostrel;

/// <summary>A traffic path: its node objects are its children in order; the whole path drives in its first node's mode.</summary>
public sealed class VehiclePath : Component
{
    public Color pathColor = Color.Green;

    public Node? firstNode;

    protected override void OnStarted()
    {
        if (Transform.ChildCount == 0) return;
        firstNode = Transform.GetChild(0).GameObject.GetComponent<Node>();
        if (firstNode == null) return;
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject.GetComponent<Node>() is { } node) node.mode = firstNode.mode;
    }
}
