using Jitter2;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics.Internal;

/// <summary>
/// Jitter makes a new arbiter whenever more pairs touch at once than ever before, and grows a body's sets on the step
/// that first needs more. Bodies are sized when they are made or start to move (<see cref="JitterRoom"/>), and before
/// the first step the pool of arbiters is filled by pairing two far, shapeless bodies many times over; those arbiters,
/// without contact points, are dropped again by the next step.
/// </summary>
internal sealed class ContactWarmer(World jitter)
{
    // An id no shape or body is given (Jitter counts them up from 1).
    private const ulong PartnerId = ulong.MaxValue;
    // More pairs than this never touch at once.
    private const int ArbiterRoom = 2048;

    private bool _filled;

    public JBody Fresh(JBody body)
    {
        JitterRoom.SizeStatic(body);
        return body;
    }

    /// <summary>A body that is to move (dynamic or kinematic) and whose sets have not been sized yet.</summary>
    public void Moving(JBody body) => JitterRoom.SizeMoving(body);

    /// <summary>Before a step: fills the pool of arbiters the first time.</summary>
    public void Warm()
    {
        if (_filled) return;
        _filled = true;
        JitterRoom.SizeWorld(jitter);
        var partner = CreatePartner();
        var other = CreatePartner();
        for (var i = 0; i < ArbiterRoom; i++) jitter.GetOrCreateArbiter(PartnerId - 1 - (ulong)i, PartnerId, other, partner, out _);
    }

    private JBody CreatePartner()
    {
        var partner = jitter.CreateRigidBody();
        partner.AffectedByGravity = false;
        partner.Position = new Jitter2.LinearMath.JVector(0f, -100000f, 0f);
        return partner;
    }
}
