using System.Numerics;
using Engine.Core;
using Engine.Navigation;

namespace Ostrel;

/// <summary>
/// Keeps the route ribbon's start on the road under the hero: follows the car's x and z, and snaps back onto the
/// mesh under it while the last path failed.
/// </summary>
public sealed class CarNavMesh : Component, IUpdate
{
    /// <summary>What the route starts at; none is idle.</summary>
    public Transform? car;

    /// <summary>The last path calculation failed.</summary>
    public bool setDest;

    private NavAgent? agent;

    /// <summary>The agent was placed once; never cleared, so the first warp happens once per scene.</summary>
    private bool first;

    protected override void OnCreated() => agent = GetComponent<NavAgent>();

    public void Update()
    {
        if (car == null) return;
        var at = car.Position;
        if (!first)
        {
            agent?.Warp(at);
            first = true;
        }
        if (setDest)
        {
            agent?.Warp(at);
            return;
        }
        Transform.Position = new Vector3(at.X, Transform.Position.Y, at.Z);
    }
}
