using Jitter2;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics.Internal;

/// <summary>
/// Jitter sizes a body's set of contacts on the body's first contact, so each of the city's thousands of static
/// colliders that people and cars reach for the first time would allocate in the middle of play. A new body is
/// instead given, for one step, an arbiter without contact points with a far, shapeless partner: its set is sized
/// when the body is made, and the arbiter is dropped again by the next step.
/// </summary>
internal sealed class ContactWarmer(World jitter)
{
    // An id no shape or body is given (Jitter counts them up from 1).
    private const ulong PartnerId = ulong.MaxValue;

    private readonly List<JBody> _fresh = new();
    private JBody? _partner;

    public JBody Fresh(JBody body)
    {
        _fresh.Add(body);
        return body;
    }

    /// <summary>Before a step: pairs the bodies made since the last one with the partner.</summary>
    public void Warm()
    {
        if (_fresh.Count == 0) return;
        _partner ??= CreatePartner();
        _partner.SetActivationState(true);
        for (var i = 0; i < _fresh.Count; i++)
        {
            var body = _fresh[i];
            if (body.IsValid) jitter.GetOrCreateArbiter(body.RigidBodyId, PartnerId, body, _partner, out _);
        }
        _fresh.Clear();
    }

    private JBody CreatePartner()
    {
        var partner = jitter.CreateRigidBody();
        partner.AffectedByGravity = false;
        partner.Position = new Jitter2.LinearMath.JVector(0f, -100000f, 0f);
        return partner;
    }
}
