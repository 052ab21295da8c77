namespace Engine.Storage;

/// <summary>Where a game keeps its saves and log: $XDG_DATA_HOME/NAME, else ~/.local/share/NAME, unless overridden.</summary>
public static class DataPaths
{
    public static string Resolve(string gameName, string? overrideDirectory)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory)) return Path.GetFullPath(overrideDirectory);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, gameName);
    }
}
