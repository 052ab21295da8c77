using System.Numerics;
using Engine.Core;

namespace Ostrel;

/// <summary>
/// A sniper mission's walker: walks its route point by point, breaks into a run at the hero's first shot, counts as
/// stopped when it dies (whoever killed it) and as escaped when it reaches the last point.
/// </summary>
public sealed class AIMovepoint : Component, IUpdate
{
    /// <summary>Running pace after the hero's first shot.</summary>
    public const float RunAmount = 0.8f;

    /// <summary>Move amount while walking.</summary>
    public float speed = 0.5f;

    /// <summary>Marker over the walker; off once it is finished.</summary>
    public GameObject? arrow;

    /// <summary>The route, filled by the mission.</summary>
    public List<Transform> points = new();

    private int currentPoint;
    private bool shooting;
    private AIManager? ai;
    private StatesManager? states;
    private StatesManager? hero;
    private bool subscribed;

    /// <summary>The walker has heard the hero shoot.</summary>
    public bool Running => shooting;

    protected override void OnStarted()
    {
        ai = GetComponent<AIManager>();
        states = GetComponent<StatesManager>();
        hero = GameManager.instance?.player?.GameObject.GetComponent<StatesManager>();
        if (states != null) states.inp.moveAmount = speed;
        Subscribe();
    }

    protected override void OnEnabled()
    {
        if (states != null) Subscribe();
    }

    // A walker cleared alive (death, refusal, success) must not leave its handler on the hero.
    protected override void OnDisabled() => Unsubscribe();

    protected override void OnDestroyed()
    {
        Unsubscribe();
        Minimap.inst?.RemoveObject(Transform);
    }

    public void Update()
    {
        if (states == null || currentPoint >= points.Count) return;
        var own = Transform.Position;
        var at = points[currentPoint].Position;
        var flat = new Vector3(at.X, own.Y, at.Z);
        if (Vector3.DistanceSquared(own, flat) > 1f)
        {
            Transform.LookAt(flat);
            states.inp.moveDirection = Transform.Forward;
            return;
        }
        currentPoint++;
        if (currentPoint >= points.Count) OnPoint();
    }

    /// <summary>The hero fired: the first time, the walker runs.</summary>
    public void Shoot(StatesManager target, Transform? point, bool shoot, bool getHit)
    {
        if (shooting) return;
        shooting = true;
        if (states != null) states.inp.moveAmount = RunAmount;
    }

    /// <summary>Dead: one more stopped, the body stays.</summary>
    public void OnDead(Fraction fr)
    {
        Unsubscribe();
        if (RepeatMissionManager.inst is { } m)
        {
            m.trig = true;
            m.hits += 1;
            m.counter += 1;
        }
        arrow?.SetActive(false);
        Minimap.inst?.RemoveObject(Transform);
        GameObject.Destroy(this);
    }

    /// <summary>The last point reached: escaped.</summary>
    public void OnPoint()
    {
        Minimap.inst?.RemoveObject(Transform);
        Unsubscribe();
        if (RepeatMissionManager.inst is { } m) m.counter += 1;
        arrow?.SetActive(false);
        GameObject.Destroy();
    }

    private void Subscribe()
    {
        if (subscribed || states == null) return;
        subscribed = true;
        states.deathEvent += OnDead;
        if (hero != null) hero.shootEvent += Shoot;
    }

    private void Unsubscribe()
    {
        if (!subscribed) return;
        subscribed = false;
        if (states != null) states.deathEvent -= OnDead;
        if (hero != null) hero.shootEvent -= Shoot;
    }
}
