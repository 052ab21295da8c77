using Engine.Core;

/// <summary>The online game service: achievements and leaderboards, kept locally.</summary>
public sealed class SocialInstance : Component
{
    public const string leaderboard_total_mileage = "leaderboard_total_mileage";

    public static SocialInstance? Instance;

    private readonly Dictionary<string, long> scores = new();

    public void Init() => Instance = this;

    /// <summary>Posts <paramref name="score"/> to a leaderboard; the service keeps whole units and the best score.</summary>
    public void ReportScore(string board, float score)
    {
        var whole = (long)score;
        if (!scores.TryGetValue(board, out var best) || whole > best) scores[board] = whole;
    }

    public long Score(string board) => scores.TryGetValue(board, out var s) ? s : 0;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }
}
