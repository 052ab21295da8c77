/// <summary>One score of a leaderboard as the online service returns it.</summary>
public sealed record GameScore(string Board, long Value, DateTime Date);
