namespace App;

/// <summary>Command-line switches.</summary>
public sealed record AppOptions
{
    public string? SmokeDirectory { get; init; }
    public string? CheckShotsDirectory { get; init; }
    public string? DataDirectory { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    public const string Usage =
        "usage: Ostrel [--data-dir DIR] [--size WxH] [--smoke DIR] [--check-shots DIR]\n" +
        "  --data-dir DIR     keep saves and the log in DIR\n" +
        "  --size WxH         window size (default 1280x720)\n" +
        "  --smoke DIR        scripted run through every scene, screenshots into DIR, non-zero exit on any error\n" +
        "  --check-shots DIR  verify the smoke screenshots listed in DIR/shots.txt (present, not one flat colour)";

    /// <summary>Parses the arguments; null with an error message when they are wrong.</summary>
    public static AppOptions? Parse(string[] args, out string? error)
    {
        error = null;
        var o = new AppOptions();
        for (var i = 0; i < args.Length; i++)
        {
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--smoke": o = o with { SmokeDirectory = Value() ?? Missing(args[i], ref error) }; break;
                case "--check-shots": o = o with { CheckShotsDirectory = Value() ?? Missing(args[i], ref error) }; break;
                case "--data-dir": o = o with { DataDirectory = Value() ?? Missing(args[i], ref error) }; break;
                case "--size":
                    var size = Value()?.Split('x');
                    if (size is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height)
                        && width >= 320 && height >= 240)
                        o = o with { Width = width, Height = height };
                    else error = "--size needs WxH, at least 320x240";
                    break;
                default:
                    error = $"unknown argument '{args[i]}'";
                    break;
            }
            if (error != null) return null;
        }
        return o;
    }

    private static string? Missing(string flag, ref string? error)
    {
        error = $"{flag} needs a value";
        return null;
    }
}
