/*
 * Steps the wanted level up or down and applies what the level reached brings. PlusStar and
 * MinusStar move the count and the HUD stars one at a time, then call Rise or Fall once, for the
 * final level only. Both hand the police caps, weapon, range bonus and countdown to Row. Civilian
 * caps are cut on the way up and given back in parts on the way down, until zero stars restores
 * the baseline.
 */
namespace Ostrel;

/// <summary>The level table: what each star allows, cuts and says on the radio, rising and falling.</summary>
public sealed partial class PoliceManager
{
    private const string PlusState = "PlusStar";
    private const string MinusState = "MinusStar";

    /// <summary>Raises the level by <paramref name="count"/> stars; at the highest level nothing changes.</summary>
    public void PlusStar(int count)
    {
        if (stars >= UIStars.Length) return;
        AudioManager.inst?.SirenSound(true);
        for (var i = 0; i < count && stars < UIStars.Length; i++)
        {
            UIStars[stars]?.CrossFade(PlusState, 0f);
            stars++;
        }
        Rise(stars);
        curKill = 0;
    }

    /// <summary>Lowers the level by <paramref name="count"/> stars; <paramref name="talk"/> lets the radio give the all-clear.</summary>
    public void MinusStar(int count, bool talk)
    {
        // Cleared ahead of the zero check, so counted crimes are dropped even when there is no
        // star to lose.
        curKill = 0;
        if (stars == 0) return;
        for (var i = 0; i < count && stars > 0; i++)
        {
            // Decremented first because the last lit star sits at stars - 1: with two lit, index 1
            // goes out.
            stars--;
            UIStars[stars]?.CrossFade(MinusState, 0f);
        }
        Fall(stars, talk);
    }

    /// <summary>
    /// With a baseline of 40 people and 20 vehicles, level two leaves 20 and 10, level three 10 and
    /// 0, and level four no people.
    /// </summary>
    private void Rise(int level)
    {
        var gm = GameManager.instance;
        switch (level)
        {
            case 1:
                // Passing the current car cap and range bonus back in leaves both unchanged at the
                // first star.
                Row(1, maxPoliceCars, 1, plusShootDis, 15f);
                Radio(0);
                break;
            case 2:
                Row(4, 1, 1, plusShootDis, 10f);
                if (gm != null)
                {
                    gm.maxHumans -= startMaxHum / 2;
                    gm.maxVehicles -= startMaxVeh / 2;
                }
                Radio(1);
                break;
            case 3:
                Row(5, 1, 6, 3, 10f);
                if (gm != null)
                {
                    gm.maxHumans -= gm.maxHumans / 2;
                    gm.maxVehicles = 0;
                }
                Radio(2);
                break;
            case 4:
                Row(6, 1, 10, 6, 10f);
                if (gm != null) gm.maxHumans = 0;
                Radio(3);
                break;
        }
    }

    private void Fall(int level, bool talk)
    {
        var gm = GameManager.instance;
        switch (level)
        {
            case 3:
                Row(5, 1, 6, 3, 10f);
                if (gm != null) gm.maxHumans += startMaxHum / 4;
                break;
            case 2:
                Row(4, 1, 1, 0, 10f);
                if (gm != null)
                {
                    gm.maxHumans += startMaxHum / 4;
                    gm.maxVehicles += startMaxVeh / 2;
                }
                break;
            case 1:
                Row(2, 0, 1, 0, 15f);
                if (gm != null)
                {
                    gm.maxHumans += startMaxHum / 2;
                    gm.maxVehicles += startMaxVeh / 2;
                }
                break;
            case 0:
                Row(0, 0, 1, 0, 0f);
                if (gm != null)
                {
                    // Assigned, not added, to recover what integer division lost: falling from
                    // level four, a baseline of 41 has regained only 10 + 10 + 20 = 40 by level
                    // one.
                    gm.maxHumans = startMaxHum;
                    gm.maxVehicles = startMaxVeh;
                }
                if (talk) Radio(4);
                AudioManager.inst?.SirenSound(false);
                inSightEvent.Invoke(null);
                break;
        }
    }

    private void Row(int police, int cars, int weapon, int shootDis, float timer)
    {
        maxPolice = police;
        maxPoliceCars = cars;
        hashWeapon = weapon;
        plusShootDis = shootDis;
        t = timer;
    }

    private static void Radio(int line) => AudioManager.inst?.PoliceTalk(line);
}
