using System.Diagnostics;
using Engine.Core;

namespace App;

/// <summary>
/// The device clock of a scripted run: today's noon plus the time since start, so a run never crosses midnight
/// (a new day would bring the daily gift back in the middle of it).
/// </summary>
public sealed class NoonClock : IDeviceClock
{
    private readonly DateTime _start = DateTime.Today.AddHours(12);
    private readonly Stopwatch _since = Stopwatch.StartNew();

    public DateTime Now => _start + _since.Elapsed;
}
