/*
 * While wanted, each frame asks the inSightEvent subscribers whether they see the hero and, when
 * none does, runs t down until MinusStar takes a star. Then, if canStars allows, enough counted
 * crimes call PlusStar, and a sighting or crime refills t.
 */
using Engine.Core;

namespace Ostrel;

/// <summary>The per-frame sight poll, the decay of the level and the crimes that raise it.</summary>
public sealed partial class PoliceManager
{
    public void Update()
    {
        // Read before the poll, so a star lost in this frame still runs the old level's case.
        var level = stars;
        if (level >= 1) PollAndDecay();
        if (!canStars) return;
        switch (level)
        {
            case 0:
                if (curKill >= 1) PlusStar(1);
                break;
            case 1:
                if (curKill >= 1) PlusStar(1);
                Refresh(15f);
                break;
            case 2:
                if (curKill >= 2) PlusStar(1);
                Refresh(10f);
                break;
            case 3:
                if (curKill >= 3) PlusStar(1);
                Refresh(10f);
                break;
            default:
                Refresh(10f);
                break;
        }
    }

    private void PollAndDecay()
    {
        vision = false;
        if (inSightEvent.Count > 0)
        {
            inSightEvent.Invoke(allVis);
            foreach (var seen in allVis)
                if (seen) { vision = true; break; }
        }
        if (!vision)
        {
            if (t > 0f) t -= Time.Delta;
            else MinusStar(1, true);
        }
        allVis.Clear();
    }

    /// <summary>
    /// Spends killing but keeps curKill: at two stars one crime refills t, and a second raises the
    /// level.
    /// </summary>
    private void Refresh(float seconds)
    {
        if (!vision && !killing) return;
        killing = false;
        t = seconds;
    }
}
