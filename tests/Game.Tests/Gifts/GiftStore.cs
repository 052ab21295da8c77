using Engine.Testing;
using Ostrel;

namespace Game.Tests.Gifts;

public static class GiftStore
{
    /// <summary>Today's gift is already taken, so the gift panel stays closed over the city.</summary>
    public static void GiftTakenToday(this Harness h) =>
        h.Runtime.Prefs.SetString(SaveKeys.LastGiftDate, DailyGifts.DateText(h.Clock.Now));
}
