/*
 * Reads shots.txt in the given directory and inspects each image it names, printing one line per
 * name. A bad image does not stop the check, so one run reports them all; any failure makes the
 * exit code 1.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace App;

/// <summary>Checks the smoke screenshots: each listed one exists and is not a single flat colour.</summary>
public static class ShotCheck
{
    public static int Run(string directory)
    {
        var list = Path.Combine(directory, "shots.txt");
        if (!File.Exists(list))
        {
            Console.Error.WriteLine($"check-shots: {list} is missing");
            return 1;
        }
        var names = File.ReadAllLines(list).Where(l => l.Length > 0).ToList();
        var failures = 0;
        // An empty list counts as a failure, or a run that took no pictures would pass.
        if (names.Count == 0) { Console.Error.WriteLine("check-shots: no screenshots listed"); failures++; }
        SetTraceLogLevel(TraceLogLevel.Warning);
        foreach (var name in names)
        {
            var path = Path.Combine(directory, name);
            var problem = Inspect(path);
            Console.WriteLine($"check-shots: {name}: {problem ?? "ok"}");
            if (problem != null) failures++;
        }
        return failures == 0 ? 0 : 1;
    }

    private static string? Inspect(string path)
    {
        if (!File.Exists(path)) return "missing";
        var image = LoadImage(path);
        try
        {
            if (image.Width == 0 || image.Height == 0) return "unreadable";
            var first = GetImageColor(image, 0, 0);
            // Samples every seventh pixel both ways, 183 x 103 points for 1280x720, and stops at
            // the first whose colour differs from the top left corner. Alpha is not compared.
            for (var y = 0; y < image.Height; y += 7)
            for (var x = 0; x < image.Width; x += 7)
            {
                var c = GetImageColor(image, x, y);
                if (c.R != first.R || c.G != first.G || c.B != first.B) return null;
            }
            return "a single flat colour";
        }
        finally { UnloadImage(image); }
    }
}
