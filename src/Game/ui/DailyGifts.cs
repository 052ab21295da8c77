using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Engine.UI;

namespace Ostrel;

/// <summary>The city's daily-gift panel: a cycle of five gift days, one gift per calendar day at most.</summary>
public sealed class DailyGifts : Component
{
    /// <summary>The long date text is written and read in one culture, so it reads back as the same day anywhere.</summary>
    private static readonly CultureInfo DateCulture = CultureInfo.InvariantCulture;
    private const string DateFormat = "D";

    public List<DayGift> dayGifts = new();
    public GameObject? panelGifts;

    /// <summary>The cycle day next to be taken.</summary>
    private int lastDay;

    /// <summary>Opens the panel when today's gift is due, with the days received, today's and the days to come.</summary>
    public void Init()
    {
        lastDay = Prefs.GetInt(SaveKeys.GiftDay, 1, 1, 5);
        var last = LastGiftDate() ?? Time.Now.AddDays(-1);
        panelGifts?.SetActive(true);
        foreach (var gift in dayGifts)
        {
            if (gift.day == lastDay)
            {
                var due = Time.Now.Date > last.Date;
                Show(gift.btnTake, due);
                if (gift.btnBig != null) gift.btnBig.Interactable = due;
                Show(gift.imageReceived, false);
                Show(gift.receivedText, false);
                if (!due)
                {
                    panelGifts?.SetActive(false);
                    return;
                }
            }
            else
            {
                var received = gift.day < lastDay;
                Show(gift.btnTake, false);
                Show(gift.imageReceived, received);
                Show(gift.receivedText, received);
                if (gift.btnBig != null) gift.btnBig.Interactable = false;
            }
        }
    }

    /// <summary>Takes today's gift: pays it (kept through a mission's repeat), moves the cycle on, stores today and saves.</summary>
    public void GiftBtn()
    {
        foreach (var gift in dayGifts)
        {
            if (gift.day != lastDay) continue;
            PlayerManager.inst?.TakeKeptMoney(gift.money);
            Prefs.SetInt(SaveKeys.GiftDay, gift.day == 5 ? 1 : gift.day + 1);
            Prefs.SetString(SaveKeys.LastGiftDate, DateText(Time.Now));
            panelGifts?.SetActive(false);
            PlayerManager.inst?.Save(true);
        }
    }

    /// <summary>The long date text stored for <paramref name="date"/>.</summary>
    public static string DateText(DateTime date) => date.ToString(DateFormat, DateCulture);

    /// <summary>The stored date of the last gift; none when the key is empty or does not read as a date.</summary>
    private static DateTime? LastGiftDate() =>
        DateTime.TryParseExact(Prefs.GetString(SaveKeys.LastGiftDate, ""), DateFormat, DateCulture, DateTimeStyles.None, out var date)
            ? date
            : null;

    private static void Show(GameObject? o, bool on) => o?.SetActive(on);

    /// <summary>One gift day's card.</summary>
    public sealed class DayGift
    {
        public int day;
        public int money;
        public GameObject? imageReceived;
        public GameObject? btnTake;
        public GameObject? receivedText;
        public Button? btnBig;
    }
}
