/*
 * Steers one pedestrian along a list of points by writing move input into its StatesManager.
 * Update turns the pedestrian to the current point, steps to the next within a metre and asks
 * OnPoint for a new route after the last. The deathEvent subscription leads to OnDead, which ends
 * the run and credits a kill by the hero's side to the mission.
 */
using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>An arena pedestrian: runs from arena point to arena point; killed by the hero's side, a hit that adds a second.</summary>
public sealed class ArenaPeople : Component, IUpdate
{
    /// <summary>The current route.</summary>
    public List<Transform> points = new();

    private int currentPoint;
    private AIManager? ai;
    private StatesManager? states;

    protected override void OnStarted()
    {
        ai = GetComponent<AIManager>();
        states = GetComponent<StatesManager>();
        if (states != null) states.inp.moveAmount = Rng.Range(1f, 1.2f);
    }

    protected override void OnEnabled()
    {
        // Enabling can come before OnStarted, so states is looked up here too, or the subscription
        // would be missed.
        states ??= GetComponent<StatesManager>();
        if (states != null) states.deathEvent += OnDead;
    }

    protected override void OnDisabled()
    {
        if (states != null) states.deathEvent -= OnDead;
    }

    public void OnDead(Fraction f)
    {
        // An empty list makes Update return early, so the dead are no longer steered.
        points.Clear();
        currentPoint = 0;
        if (f != Fraction.Friend || RepeatMissionManager.inst is not { } missions) return;
        missions.timer += 1f;
        missions.counter += 1;
    }

    /// <summary>A new route round the arena, refilled in place.</summary>
    public void OnPoint()
    {
        RepeatMissionManager.inst?.FillArenaPoints(points);
        currentPoint = 0;
    }

    public void Update()
    {
        if (points.Count == 0 || states == null) return;
        var target = points[currentPoint].Position;
        var to = target - Transform.Position;
        if (to.LengthSquared() > 1f)
        {
            var flat = new Vector3(to.X, 0f, to.Z);
            // A point straight above or below gives no heading, and normalising a zero vector
            // would give NaN.
            if (flat.LengthSquared() > 1e-6f) Transform.Rotation = MathX.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
            states.inp.moveDirection = Transform.Forward;
            return;
        }
        currentPoint++;
        if (currentPoint >= points.Count) OnPoint();
    }
}
