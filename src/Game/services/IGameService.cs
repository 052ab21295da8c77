/// <summary>
/// The online game service: signs the local player in, takes achievement reports and leaderboard scores (each
/// answered with a success flag), loads scores and opens its own screens.
/// </summary>
public interface IGameService
{
    bool SignedIn { get; }

    /// <summary>Turns the service's own log on or off and makes it the game's service.</summary>
    void Activate(bool debugLog);

    /// <summary>Signs the local player in; <paramref name="answered"/> hears whether it worked.</summary>
    void SignIn(Action<bool> answered);

    void SignOut();
    void ReportScore(string board, long score, Action<bool> done);
    void ReportProgress(string achievement, double progress, Action<bool> done);
    void IncrementAchievement(string achievement, int steps, Action<bool> done);
    void LoadScores(string board, Action<GameScore[]> loaded);
    void ShowAchievements();
    void ShowLeaderboards();
    void ShowLeaderboard(string board);
}
