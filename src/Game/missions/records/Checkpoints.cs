namespace Ostrel.Missions;

internal static class Checkpoints
{
    /// <summary>A new list of one false per checkpoint.</summary>
    public static List<bool> Unpassed(object?[] points)
    {
        var flags = new List<bool>(points.Length);
        for (var i = 0; i < points.Length; i++) flags.Add(false);
        return flags;
    }
}
