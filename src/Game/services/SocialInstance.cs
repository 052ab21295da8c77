using Engine.Core;
using Engine.Storage;

/// <summary>
/// The online game service wrapper. The service is a local stand-in: signing in always succeeds at once, and scores
/// and unlocked achievements are kept in the preference store.
/// </summary>
public sealed class SocialInstance : Component
{
    /// <summary>Service identifiers.</summary>
    public const string leaderboard_velkaris__ruthless = "leaderboard_ruthless";
    public const string achievement_velkaris = "achievement_cop_killer";

    /// <summary>Store key prefixes of the local leaderboards (best score) and achievements (1 once unlocked).</summary>
    public const string BoardKeyPrefix = "Social.Board.";
    public const string AchievementKeyPrefix = "Social.Achievement.";

    public delegate void AuthResultDelegate(bool success);

    public bool autoConnect = true;

    public static SocialInstance? Instance;

    public static event AuthResultDelegate? onAuthResult;

    public bool SignedIn { get; private set; }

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

    /// <summary>Reports a score; the board keeps the best one.</summary>
    public void ReportScore(string board, long score)
    {
        if (!SignedIn) return;
        var key = BoardKeyPrefix + board;
        var value = (int)Math.Clamp(score, int.MinValue, int.MaxValue);
        if (!Prefs.HasKey(key) || Prefs.GetInt(key) < value) Prefs.SetInt(key, value);
        Log.Info($"Online service score {score} on '{board}' - result: True");
    }

    public void UnlockAchievement(string achievement)
    {
        if (!SignedIn) return;
        Prefs.SetInt(AchievementKeyPrefix + achievement, 1);
        Log.Info($"Online service achievement '{achievement}' - result: True");
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }
}
