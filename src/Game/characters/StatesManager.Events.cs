/*
 * Gives shots, targeting and deaths each a subscriber list with a typed Invoke. Firing raises the
 * first, a hitscan hit on another side's character the second, and both death routes the third,
 * all synchronously, so handlers finish before the raising method continues.
 */
using Engine.Core;

namespace Ostrel;

/// <summary>The hero's events that the city's people subscribe to as they come and go.</summary>
public sealed partial class StatesManager
{
    public sealed class ShootEvent : Subscribers<ShootEvent, ShootDelegate>
    {
        public void Invoke(StatesManager target, Transform? point, bool shoot, bool getHit)
        {
            // The finally closes the raise even when a handler throws; the exception still reaches
            // the caller.
            try { foreach (var h in BeginRaise()) h(target, point, shoot, getHit); }
            finally { EndRaise(); }
        }
    }

    public sealed class TargetEvent : Subscribers<TargetEvent, TargetDelegate>
    {
        public void Invoke(StatesManager target, bool fromPlayer)
        {
            try { foreach (var h in BeginRaise()) h(target, fromPlayer); }
            finally { EndRaise(); }
        }
    }

    public sealed class DeathEvent : Subscribers<DeathEvent, DeathDelegate>
    {
        public void Invoke(Fraction fract)
        {
            try { foreach (var h in BeginRaise()) h(fract); }
            finally { EndRaise(); }
        }
    }
}
