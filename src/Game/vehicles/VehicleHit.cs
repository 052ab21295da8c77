using Engine.Core;

namespace Ostrel;

/// <summary>
/// The single damage entry of every hittable machine: forwards a hit to the first receiver its object carries, and
/// to that one only. A disabled entry (a parked, inert car) drops hits.
/// </summary>
public sealed class VehicleHit : Component
{
    private ATM? atm;
    private HelicopterController? hc;
    private AIVehicle? v;
    private Helicopter? h;
    private Tank? t;
    private ShootingAch? sa;
    private bool found;

    protected override void OnStarted() => Find();

    public void HitVehicle(float damage, StatesManager? shooter, Fraction fr, bool expl)
    {
        if (!IsActiveAndEnabled) return;
        if (!found) Find();
        if (v != null) v.HitVehicle(damage, shooter, fr);
        else if (hc != null) hc.HitVehicle(damage);
        else if (atm != null) atm.HitATM(damage);
        else if (h != null) h.OnHit(expl ? damage / 10f : damage);
        else if (t != null) t.HitVehicle(damage);
        else sa?.Shoot();
    }

    private void Find()
    {
        found = true;
        atm = GetComponentInParent<ATM>();
        hc = GetComponent<HelicopterController>();
        v = GetComponent<AIVehicle>();
        h = GetComponent<Helicopter>();
        t = GetComponent<Tank>();
        sa = GetComponent<ShootingAch>();
    }
}
