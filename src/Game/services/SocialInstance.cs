/*
 * Forwards scores, achievement progress and screen requests from the game to an IGameService,
 * which must be assigned before anything can happen. Init publishes the object through the static
 * Instance, which SocialHelper reads on each call, and may start the sign-in. From then on the
 * service's own SignedIn state decides whether a report goes out or is dropped; dropped reports
 * are not queued. Sign-in results are also raised through a static event, and score reports
 * recycle their answer objects through a stack.
 */
using Engine.Core;
using Ostrel;

/// <summary>
/// The online game service wrapper the game reports to. Every report, load and sign-out goes to the service only
/// while the player is signed in; the service's answers are only logged.
/// </summary>
public sealed class SocialInstance : SocialBehaviour
{
    public delegate void AuthResultDelegate(bool success);

    /// <summary>
    /// The ids are looked up once, when the type's static fields are initialised, so
    /// SocialCatalog.Current must be in place before this type is first used; replacing it later
    /// does not change them. The field's name is the lookup key, so renaming a field also changes
    /// which entry is asked for.
    /// </summary>
    public static readonly string achievement_velkaris = Id(nameof(achievement_velkaris));
    public static readonly string achievement_auto_theft = Id(nameof(achievement_auto_theft));
    public static readonly string achievement_taxi_driver = Id(nameof(achievement_taxi_driver));
    public static readonly string achievement_transporter = Id(nameof(achievement_transporter));
    public static readonly string achievement_secret_15_objects = Id(nameof(achievement_secret_15_objects));
    public static readonly string achievement_best_driver = Id(nameof(achievement_best_driver));
    public static readonly string achievement_mission_auto_theft_1 = Id(nameof(achievement_mission_auto_theft_1));
    public static readonly string achievement_mission_auto_theft_2 = Id(nameof(achievement_mission_auto_theft_2));
    public static readonly string achievement_transporter_truck = Id(nameof(achievement_transporter_truck));
    public static readonly string achievement_karmageddon = Id(nameof(achievement_karmageddon));
    public static readonly string achievement_mission_shooter = Id(nameof(achievement_mission_shooter));
    public static readonly string achievement_mission_sniper = Id(nameof(achievement_mission_sniper));
    public static readonly string achievement_mission_rocket = Id(nameof(achievement_mission_rocket));
    public static readonly string achievement_mission_rembo = Id(nameof(achievement_mission_rembo));
    public static readonly string achievement_bloody_party = Id(nameof(achievement_bloody_party));
    public static readonly string achievement_mission_helicopter_gunship = Id(nameof(achievement_mission_helicopter_gunship));
    public static readonly string achievement_mission_tank_gunship = Id(nameof(achievement_mission_tank_gunship));
    public static readonly string achievement_mission_boat = Id(nameof(achievement_mission_boat));
    public static readonly string leaderboard_velkaris__ruthless = Id(nameof(leaderboard_velkaris__ruthless));
    public static readonly string leaderboard_velkaris__auto_theft_account = Id(nameof(leaderboard_velkaris__auto_theft_account));
    public static readonly string leaderboard_total_mileage = Id(nameof(leaderboard_total_mileage));

    public bool autoConnect = true;

    /// <summary>The service behind the wrapper.</summary>
    public IGameService? service;

    /// <summary>
    /// Set by Init rather than on construction, so it stays null until then; the latest object to
    /// run Init takes the place of an earlier one.
    /// </summary>
    public static SocialInstance? Instance;

    /// <summary>
    /// Being static, the event outlives any one wrapper, so a subscriber has to remove its handler
    /// when it goes away. Failed sign-ins are raised too, with false.
    /// </summary>
    public static event AuthResultDelegate? onAuthResult;

    /// <summary>Score reports' answers kept for reuse: mileage and kills report often.</summary>
    private readonly Stack<ScoreAnswer> _scoreAnswers = new();

    private static string Id(string name) => SocialCatalog.Current.IdOf(name);

    /// <summary>
    /// The pattern is also false for a null service, which is what lets the methods below write
    /// service! after this check.
    /// </summary>
    private bool SignedIn => service is { SignedIn: true };

    /// <summary>Registers this wrapper and signs in when <see cref="autoConnect"/> is set.</summary>
    public void Init()
    {
        // Set before connecting, so a handler of the sign-in result finds Instance even if the
        // service answers within the call.
        Instance = this;
        if (autoConnect) Connect();
    }

    /// <summary>Connects when <see cref="autoConnect"/> is set; tells whether it did.</summary>
    public bool Initialize()
    {
        // Unlike Init, this does not set Instance. A true result means only that Connect was
        // called, not that the sign-in succeeded.
        if (!autoConnect) return false;
        Connect();
        return true;
    }

    public override void Connect()
    {
        // With no service there is no answer either: onAuthResult is not raised, so callers must
        // not wait for it.
        if (service == null) return;
        service.Activate(true);
        service.SignIn(success =>
        {
            Log.Info($"Authenticate - result:{success}");
            onAuthResult?.Invoke(success);
        });
    }

    public override void ReportScore(string board, long score)
    {
        if (!SignedIn) return;
        // A new answer is made only when all existing ones are still waiting. Three reports sent
        // before any reply create three objects; once one has been answered, a fourth report
        // reuses it.
        var answer = _scoreAnswers.Count > 0 ? _scoreAnswers.Pop() : new ScoreAnswer(_scoreAnswers);
        // Both fields are filled before the call because Done reads them when the answer arrives,
        // which may be during the call itself.
        answer.board = board;
        answer.score = score;
        service!.ReportScore(board, score, answer.Done);
    }

    /// <summary>The float form: truncated toward zero to a whole score.</summary>
    public override void ReportScore(string board, float timeInSeconds) => ReportScore(board, (long)timeInSeconds);

    public override void ReportProgress(string achievement, double progress)
    {
        if (!SignedIn) return;
        service!.ReportProgress(achievement, progress,
            ok => Log.Info($"Report progress {progress} of achievement {achievement} - result:{ok}"));
    }

    public override void IncrementAchievement(string achievement, int steps, int max)
    {
        if (!SignedIn) return;
        service!.IncrementAchievement(achievement, steps,
            ok => Log.Info($"Increment achievement {achievement} on {steps} step(s) - result:{ok}"));
    }

    public override void UnlockAchievement(string achievement)
    {
        if (!SignedIn) return;
        // An unlock is sent as progress of 100.0 through the same service call as ReportProgress;
        // only the log text differs.
        service!.ReportProgress(achievement, 100.0,
            ok => Log.Info($"Unlock achievement {achievement} - result: {ok}"));
    }

    public override void ShowLeaderboard(string board)
    {
        // Signed out, this does nothing, whereas the two methods below may start a sign-in first.
        if (SignedIn) service!.ShowLeaderboard(board);
    }

    public override void ShowLeaderboards()
    {
        if (ReadyToShow()) service!.ShowLeaderboards();
    }

    public override void ShowAchievements()
    {
        if (ReadyToShow()) service!.ShowAchievements();
    }

    public override void SignOut()
    {
        if (SignedIn) service!.SignOut();
    }

    public override void LoadScores(string board, Action<GameScore[]> callback)
    {
        // When signed out the callback is not invoked at all, not even with an empty array.
        if (SignedIn) service!.LoadScores(board, callback);
    }

    /// <summary>Signed out with <see cref="autoConnect"/>, a sign-in starts and the screen opens at once, without waiting for it.</summary>
    private bool ReadyToShow()
    {
        if (service == null) return false;
        if (SignedIn) return true;
        if (!autoConnect) return false;
        Connect();
        return true;
    }

    protected override void OnDestroyed()
    {
        // The check keeps a wrapper destroyed late from clearing the Instance of one that has
        // since replaced it.
        if (Instance == this) Instance = null;
    }

    /// <summary>One score report waiting for the service's answer, which logs it and goes back to the pool.</summary>
    private sealed class ScoreAnswer
    {
        /// <summary>
        /// Built once per object and kept, so a reused answer needs no new delegate or closure.
        /// </summary>
        public readonly Action<bool> Done;
        public string board = "";
        public long score;

        public ScoreAnswer(Stack<ScoreAnswer> pool) => Done = ok =>
        {
            Log.Info($"Report score {score} of leaderboard {board} - result:{ok}");
            // Returned only after logging, since the next report may overwrite board and score as
            // soon as the object is in the pool. Done must run once per report: a second push
            // would let two reports share one object.
            pool.Push(this);
        };
    }
}
