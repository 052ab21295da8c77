namespace Ostrel;

/// <summary>Stored settings keys and their defaults; the main menu's settings page writes the same keys.</summary>
public static class SettingsKeys
{
    public const string Sensitivity = "Sens";
    public const string TrafficVehicles = "TrV";
    public const string TrafficPeople = "TrP";
    public const string RenderDistance = "Rend";
    public const string Graphics = "Graph";
    public const string Effects = "SFX";
    public const string Music = "Music";

    public const float DefaultSensitivity = 0.01f;
    public const int DefaultTrafficVehicles = 7;
    public const int DefaultTrafficPeople = 20;
    public const float DefaultRenderDistance = 170f;
    public const int DefaultGraphics = 0;
    public const float DefaultEffects = -5f;
    public const float DefaultMusic = -5f;
}
