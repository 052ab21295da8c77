using Engine.Core;
using Ostrel;

/// <summary>
/// The stand-in for the online game service: a sign-in answered a frame later (succeeding as configured), the
/// achievements' progress, steps and unlock times and each leaderboard's best score, kept in the preference
/// database. Its screens are the scene's in-game list (<see cref="SocialList"/>).
/// </summary>
public sealed class LocalGameService : Component, IGameService, IUpdate
{
    public SocialSettings settings = new();

    private readonly Dictionary<string, AchievementRecord> _achievements = new();
    private readonly Dictionary<string, BoardRecord> _boards = new();
    private GameServiceRecords? _records;
    private Action<bool>? _signInAnswer;
    private int _askedAtFrame;

    public bool SignedIn { get; private set; }

    /// <summary>Whether the service logs its sign-ins (asked for by the wrapper).</summary>
    public bool DebugLog { get; private set; }

    /// <summary>Made the game's service; a sign-in before that fails.</summary>
    public bool Active { get; private set; }

    protected override void OnCreated()
    {
        _records = new GameServiceRecords(Runtime.Current.Prefs.Database);
        _records.Load(_achievements, _boards);
    }

    public void Activate(bool debugLog)
    {
        DebugLog = debugLog;
        Active = true;
    }

    public void SignIn(Action<bool> answered)
    {
        _signInAnswer = answered;
        _askedAtFrame = Time.FrameCount;
    }

    public void Update()
    {
        if (_signInAnswer == null || Time.FrameCount <= _askedAtFrame) return;
        var answer = _signInAnswer;
        _signInAnswer = null;
        SignedIn = Active && settings.SignInSucceeds;
        if (DebugLog) Log.Info($"Online service (local): sign-in {(SignedIn ? "succeeded" : "failed")}");
        answer(SignedIn);
    }

    public void SignOut() => SignedIn = false;

    /// <summary>A score is always taken; the board keeps the best one.</summary>
    public void ReportScore(string board, long score, Action<bool> done)
    {
        if (!_boards.TryGetValue(board, out var old) || score > old.Best)
        {
            var record = new BoardRecord(score, Time.Now);
            _boards[board] = record;
            _records?.Save(board, record);
        }
        done(SignedIn);
    }

    /// <summary>Progress only rises; 100 % unlocks the achievement at the device's time.</summary>
    public void ReportProgress(string achievement, double progress, Action<bool> done)
    {
        var record = Achievement(achievement);
        if (progress > record.progress) record.progress = Math.Min(progress, 100.0);
        if (record.progress >= 100.0) record.unlocked ??= Time.Now;
        _records?.Save(achievement, record);
        done(SignedIn);
    }

    public void IncrementAchievement(string achievement, int steps, Action<bool> done)
    {
        var record = Achievement(achievement);
        record.steps += Math.Max(0, steps);
        _records?.Save(achievement, record);
        done(SignedIn);
    }

    /// <summary>The local player's best on that board, or none.</summary>
    public void LoadScores(string board, Action<GameScore[]> loaded) =>
        loaded(_boards.TryGetValue(board, out var best) ? [new GameScore(board, best.Best, best.Date)] : []);

    public void ShowAchievements() => Open(SocialList.Page.Achievements, null);

    public void ShowLeaderboards() => Open(SocialList.Page.Leaderboards, null);

    public void ShowLeaderboard(string board) => Open(SocialList.Page.Leaderboards, board);

    /// <summary>The state of an achievement, or null while nothing was reported for it.</summary>
    public AchievementRecord? AchievementState(string achievement) => _achievements.GetValueOrDefault(achievement);

    /// <summary>The best score posted to a board, or null.</summary>
    public BoardRecord? Best(string board) => _boards.TryGetValue(board, out var best) ? best : null;

    private AchievementRecord Achievement(string id)
    {
        if (_achievements.TryGetValue(id, out var record)) return record;
        record = new AchievementRecord();
        _achievements[id] = record;
        return record;
    }

    private void Open(SocialList.Page page, string? board)
    {
        var list = World.FindObjectOfType<SocialList>(includeInactive: true);
        if (list == null)
        {
            Log.Info("Online service: no list to show in this scene");
            return;
        }
        list.Open(this, page, board);
    }
}
