/// <summary>
/// The online service for interface controls: every operation goes to <see cref="SocialInstance.Instance"/>, and
/// does nothing while there is none (before its start, and on the builds without the service).
/// </summary>
public sealed class SocialHelper : SocialBehaviour
{
    private static SocialInstance? Service => SocialInstance.Instance is { IsAlive: true } s ? s : null;

    public override void Connect() => Service?.Connect();
    public override void ReportScore(string board, long score) => Service?.ReportScore(board, score);
    public override void ReportScore(string board, float timeInSeconds) => Service?.ReportScore(board, timeInSeconds);
    public override void ReportProgress(string achievement, double progress) => Service?.ReportProgress(achievement, progress);
    public override void IncrementAchievement(string achievement, int steps, int max) => Service?.IncrementAchievement(achievement, steps, max);
    public override void UnlockAchievement(string achievement) => Service?.UnlockAchievement(achievement);
    public override void ShowLeaderboard(string board) => Service?.ShowLeaderboard(board);
    public override void ShowLeaderboards() => Service?.ShowLeaderboards();
    public override void ShowAchievements() => Service?.ShowAchievements();
    public override void SignOut() => Service?.SignOut();
    public override void LoadScores(string board, Action<GameScore[]> callback) => Service?.LoadScores(board, callback);
}
