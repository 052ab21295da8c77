/*
 * Formats seconds as countdown text, building the string for each whole second from 0 to 599 once
 * and reusing it; other values get a new string on every call.
 */
using System.Globalization;

namespace Ostrel;

/// <summary>"m:ss" countdowns: whole minutes without a leading zero, seconds with one below 10.</summary>
public static class CountdownText
{
    private const int Cached = 600;
    private static readonly string?[] cache = new string?[Cached];

    public static string Format(float seconds)
    {
        // The cast drops the fraction, so 65.9 gives whole 65, minutes 1 and rest 5.9, which reads
        // "1:05".
        var whole = (int)seconds;
        var minutes = whole / 60;
        var rest = seconds % 60f;
        if (whole >= 0 && whole < Cached && rest >= 0f) return cache[whole] ??= Build(minutes, (int)rest, rest < 10f);
        return Build(minutes, (int)rest, rest < 10f);
    }

    private static string Build(int minutes, int secs, bool pad) =>
        minutes.ToString(CultureInfo.InvariantCulture) + ":" + (pad ? "0" : "") + secs.ToString(CultureInfo.InvariantCulture);
}
