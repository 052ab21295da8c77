using Jitter2;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics.Internal;

/// <summary>
/// Jitter sizes a body's set of contacts on the body's first contact, so each of the city's thousands of static
/// colliders that people and cars reach for the first time would allocate in the middle of play. A new body is
/// instead given, for one step, an arbiter without contact points with a far, shapeless partner: its set is sized
/// when the body is made, and the arbiter is dropped again by the next step. A few hundred go per step, so the
/// city's load does not leave the solver's contact store sized for all of its colliders at once.
/// </summary>
internal sealed class ContactWarmer(World jitter)
{
    // An id no shape or body is given (Jitter counts them up from 1).
    private const ulong PartnerId = ulong.MaxValue;
    private const int PerStep = 256;

    private readonly List<JBody> _fresh = new();
    private int _next;
    private JBody? _partner;

    public JBody Fresh(JBody body)
    {
        _fresh.Add(body);
        return body;
    }

    /// <summary>Before a step: pairs the next of the bodies made so far with the partner.</summary>
    public void Warm()
    {
        if (_fresh.Count == 0) return;
        _partner ??= CreatePartner();
        _partner.SetActivationState(true);
        var end = Math.Min(_fresh.Count, _next + PerStep);
        for (; _next < end; _next++)
        {
            var body = _fresh[_next];
            if (body.IsValid) jitter.GetOrCreateArbiter(body.RigidBodyId, PartnerId, body, _partner, out _);
        }
        if (_next < _fresh.Count) return;
        _fresh.Clear();
        _next = 0;
    }

    private JBody CreatePartner()
    {
        var partner = jitter.CreateRigidBody();
        partner.AffectedByGravity = false;
        partner.Position = new Jitter2.LinearMath.JVector(0f, -100000f, 0f);
        return partner;
    }
}
