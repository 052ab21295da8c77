namespace Ostrel;

/// <summary>The game's name, used for the window title and the data folder, and its identity in the stores.</summary>
public static class GameInfo
{
    public const string Name = "Ostrel";

    /// <summary>The application identifier a build uses unless configured otherwise.</summary>
    public const string ApplicationId = "com.ostrel.city";

    /// <summary>The web host of the store pages.</summary>
    public const string StoreHost = "https://play.google.com";
}
