namespace Ostrel;

/// <summary>The game's name, used for the window title and the data folder.</summary>
public static class GameInfo
{
    public const string Name = "Ostrel";
}
