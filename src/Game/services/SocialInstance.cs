using Engine.Core;

/// <summary>
/// The online game service wrapper. The service is a local stand-in: signing in always succeeds at once.
/// </summary>
public sealed partial class SocialInstance : Component
{
    public delegate void AuthResultDelegate(bool success);

    public bool autoConnect = true;

    public static SocialInstance? Instance;

    public static event AuthResultDelegate? onAuthResult;

    public bool SignedIn { get; private set; }

    /// <summary>The service screen last asked for ("achievements" or "leaderboards"), or null.</summary>
    public string? ScreenShown { get; private set; }

    public const string leaderboard_total_mileage = "leaderboard_total_mileage";

    private readonly Dictionary<string, long> scores = new();

    /// <summary>Registers this wrapper and signs in when <see cref="autoConnect"/> is set.</summary>
    public void Init()
    {
        Instance = this;
        if (autoConnect) Connect();
    }

    public void Connect()
    {
        SignedIn = true;
        Log.Info($"Online service sign-in - result: {SignedIn}");
        onAuthResult?.Invoke(SignedIn);
    }

    public void ShowAchievements() => ShowScreen("achievements");

    public void ShowLeaderboards() => ShowScreen("leaderboards");

    /// <summary>Signed out, the screen is shown at once after starting a sign-in, or not at all without auto-connect.</summary>
    private void ShowScreen(string screen)
    {
        if (!SignedIn)
        {
            if (!autoConnect) return;
            Connect();
        }
        ScreenShown = screen;
        Log.Info($"Online service: {screen} screen");
    }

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
