/// <summary>Names of the analytics events.</summary>
public static class AnalyticsEvent
{
    public const string SETTINGS_BTN = "settings_btn";
}
