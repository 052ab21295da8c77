/*
 * Copies the node's trafficMode onto the lamps every frame, lighting at most one; beyond 200 m
 * from the hero the enum's default value is used instead. The node is looked up once at start, and
 * without it or a hero the lamps keep their state.
 */
using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>The one lamp of its node's light state, lit while the hero is within 200 m.</summary>
public sealed class TrafficLight : Component, IUpdate
{
    private const float ShowDistanceSqr = 200f * 200f;

    public Transform? currentNode;
    public GameObject? redLight, yellowLight, greenLight;

    private Node? node;

    protected override void OnStarted() => node = currentNode?.GameObject.GetComponent<Node>();

    public void Update()
    {
        var hero = GameManager.instance?.player;
        if (node == null || hero == null) return;
        var mode = Vector3.DistanceSquared(hero.Position, node.Transform.Position) > ShowDistanceSqr ? default : node.trafficMode;
        Show(greenLight, mode == TrafficMode.Go);
        Show(yellowLight, mode == TrafficMode.Wait);
        Show(redLight, mode == TrafficMode.Stop);
    }

    private static void Show(GameObject? lamp, bool lit)
    {
        // Update asks every frame, so SetActive is called only on a change.
        if (lamp != null && lamp.ActiveSelf != lit) lamp.SetActive(lit);
    }
}
