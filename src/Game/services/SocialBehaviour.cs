/*
 * Lets game code use the online service through one abstract component, whose subclass supplies
 * all the behaviour.
 */
using Engine.Core;

/// <summary>The online game service as the game calls it: sign-in, achievements, leaderboards and their screens.</summary>
public abstract class SocialBehaviour : Component
{
    public abstract void Connect();
    public abstract void ReportScore(string board, long score);
    /// <summary>
    /// The argument's type picks the overload: 90 or 90L is sent as a plain score, 90f as a time in
    /// seconds.
    /// </summary>
    public abstract void ReportScore(string board, float timeInSeconds);
    public abstract void ReportProgress(string achievement, double progress);
    public abstract void IncrementAchievement(string achievement, int steps, int max);
    public abstract void UnlockAchievement(string achievement);
    public abstract void ShowLeaderboard(string board);
    public abstract void ShowLeaderboards();
    public abstract void ShowAchievements();
    public abstract void SignOut();
    public abstract void LoadScores(string board, Action<GameScore[]> callback);
}
