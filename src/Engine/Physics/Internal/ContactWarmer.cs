using Jitter2;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics.Internal;

/// <summary>
/// Jitter sizes a body's set of contacts on the body's first contact, so each of the city's thousands of static
/// colliders that people and cars reach for the first time would allocate in the middle of play. A new body is
/// instead given, for one step, an arbiter without contact points with a far, shapeless partner: its set is sized
/// when the body is made, and the arbiter is dropped again by the next step. A few hundred go per step, so the
/// city's load does not leave the solver's contact store sized for all of its colliders at once.
/// Jitter also grows a body's list of connected bodies (one entry per touching pair) past its highest count, and
/// makes a new arbiter whenever more pairs touch at once than ever before. A body that moves is paired with the
/// partner many times over for its step, so its list starts at the size a hero in a crowd reaches; the first of these
/// steps leaves that many arbiters in the pool.
/// </summary>
internal sealed class ContactWarmer(World jitter)
{
    // An id no shape or body is given (Jitter counts them up from 1).
    private const ulong PartnerId = ulong.MaxValue;
    private const int PerStep = 256;
    // A list of connections sized by this many pairs holds 64, more bodies than any one touches at once in the city.
    private const int MovingPairs = 33;
    // The pool of arbiters is filled to this on the first step; more pairs than this never touch at once.
    private const int ArbiterRoom = 2048;

    private readonly List<JBody> _fresh = new();
    private readonly List<JBody> _moving = new();
    private int _next;
    private JBody? _partner;

    public JBody Fresh(JBody body)
    {
        _fresh.Add(body);
        return body;
    }

    /// <summary>A body that is to move (dynamic or kinematic) and whose list of connections has not been sized yet.</summary>
    public void Moving(JBody body) => _moving.Add(body);

    /// <summary>Before a step: pairs the next of the bodies made so far with the partner.</summary>
    public void Warm()
    {
        if (_fresh.Count == 0 && _moving.Count == 0) return;
        if (_partner == null)
        {
            _partner = CreatePartner();
            var other = CreatePartner();
            for (var i = 0; i < ArbiterRoom; i++) jitter.GetOrCreateArbiter(PartnerId - 1 - (ulong)i, PartnerId, other, _partner, out _);
        }
        _partner.SetActivationState(true);
        var budget = PerStep;
        while (_moving.Count > 0 && budget >= MovingPairs)
        {
            var body = _moving[^1];
            _moving.RemoveAt(_moving.Count - 1);
            if (!body.IsValid) continue;
            for (var i = 0; i < MovingPairs; i++) Pair(body, (ulong)i);
            budget -= MovingPairs;
        }
        var end = Math.Min(_fresh.Count, _next + budget);
        for (; _next < end; _next++)
        {
            var body = _fresh[_next];
            if (body.IsValid) Pair(body, 0);
        }
        if (_next < _fresh.Count) return;
        _fresh.Clear();
        _next = 0;
    }

    /// <summary>
    /// One arbiter of the body with the partner; <paramref name="salt"/> (below 64) tells apart several of the same
    /// body. The partner's id is no shape's, so no real pair has such a key.
    /// </summary>
    private void Pair(JBody body, ulong salt) =>
        jitter.GetOrCreateArbiter(body.RigidBodyId << 6 | salt, PartnerId, body, _partner!, out _);

    private JBody CreatePartner()
    {
        var partner = jitter.CreateRigidBody();
        partner.AffectedByGravity = false;
        partner.Position = new Jitter2.LinearMath.JVector(0f, -100000f, 0f);
        return partner;
    }
}
