using Engine.Core;

namespace Ostrel;

/// <summary>
/// A junction: the end nodes of the paths that meet here, by way slot 1 to <see cref="ways"/>, and its traffic
/// lights. The light states are set once at start; phases do not change and cars do not read them.
/// </summary>
public sealed class WaysControl : Component
{
    public const int MaxWays = 4;
    private const float GreenRedWait = 3f;

    public int ways = 1;
    public Transform? way1, way2, way3, way4;

    /// <summary>1 two-way, any other value one-way, per slot.</summary>
    public int way1Mode, way2Mode, way3Mode, way4Mode = 1;

    public bool TCActive;

    /// <summary>Phase (from 1) whose ways show green.</summary>
    public int TrafficNumber = 1;

    /// <summary>One bit mask of ways per phase: bit 0 way 1 … bit 3 way 4.</summary>
    public int[] trafficNumbers = new int[3];

    public float TrafficTime;
    public int TrafficWays = 2;
    public string[] trafficMode = ["Way1", "Way2", "Way3", "Way4"];
    public float TrafficTimer;

    /// <summary>3 selects green and red; any other value yellow.</summary>
    public float TrafficWaitTimer = GreenRedWait;

    public float stopDistance = 4f;

    /// <summary>The node of each set way slot, by slot.</summary>
    public readonly Node?[] waysConnected = new Node?[MaxWays];

    /// <summary>Way slot <paramref name="i"/> (1 to 4).</summary>
    public Transform? Way(int i) => i switch { 1 => way1, 2 => way2, 3 => way3, 4 => way4, _ => null };

    public int WayMode(int i) => i switch { 1 => way1Mode, 2 => way2Mode, 3 => way3Mode, 4 => way4Mode, _ => 0 };

    /// <summary>Gives each way node its mode; runs before the paths spread their first node's mode.</summary>
    protected override void OnCreated()
    {
        for (var i = 1; i <= MaxWays && i <= ways; i++)
            if (Way(i)?.GameObject.GetComponent<Node>() is { } node) node.mode = WayMode(i) == 1 ? Node.TwoWay : Node.OneWay;
    }

    protected override void OnStarted()
    {
        for (var i = 1; i <= MaxWays; i++) waysConnected[i - 1] = Way(i)?.GameObject.GetComponent<Node>();
        TrafficWaitTimer = GreenRedWait;
        if (!TCActive) return;
        TrafficTimer = TrafficTime;
        for (var a = 0; a < trafficNumbers.Length; a++)
            for (var b = 0; b < trafficMode.Length && b < MaxWays; b++)
            {
                if ((trafficNumbers[a] & (1 << b)) == 0 || waysConnected[b] is not { } node) continue;
                node.trafficMode = a == TrafficNumber - 1 ? TrafficMode.Go
                    : TrafficWaitTimer == GreenRedWait ? TrafficMode.Stop : TrafficMode.Wait;
                node.trafficNode = true;
            }
    }
}
