using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// A GET request sent in the background with a time-out; a routine yields it to wait until it has an answer. A
/// failed connection, an error status and a time-out all complete the request with an <see cref="Error"/>.
/// </summary>
public sealed class WebRequest : IPendingOperation
{
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly Task<string?>? _answer;
    private readonly Clock? _clock;
    private readonly float _doneAt;
    private readonly string? _scriptedError;

    private WebRequest(Task<string?> answer) => _answer = answer;

    private WebRequest(Clock? clock, float doneAt, string? error)
    {
        _clock = clock;
        _doneAt = doneAt;
        _scriptedError = error;
    }

    public const string TimedOut = "timed out";

    public bool IsDone => _answer?.IsCompleted ?? (_clock == null || _clock.RealTime >= _doneAt);

    /// <summary>Null while pending and on success; else what went wrong.</summary>
    public string? Error => !IsDone ? null : _answer != null ? _answer.Result : _scriptedError;

    /// <summary>Sends a GET to <paramref name="address"/>; the frame that sends it does not wait for the network.</summary>
    public static WebRequest Get(Uri address, TimeSpan timeout) => new(Task.Run(() => Fetch(address, timeout)));

    /// <summary>An answer decided in advance (tests, offline runs): done now, with the error given or none.</summary>
    public static WebRequest Answered(string? error = null) => new(null, 0f, error);

    /// <summary>An answer that never comes: done with <see cref="TimedOut"/> after the time-out in real seconds.</summary>
    public static WebRequest Unanswered(float timeoutSeconds)
    {
        var clock = Runtime.Current.Clock;
        return new WebRequest(clock, clock.RealTime + timeoutSeconds, TimedOut);
    }

    private static async Task<string?> Fetch(Uri address, TimeSpan timeout)
    {
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, limit.Token)
                .ConfigureAwait(false);
            return response.IsSuccessStatusCode ? null : $"HTTP {(int)response.StatusCode}";
        }
        catch (OperationCanceledException)
        {
            return TimedOut;
        }
        catch (HttpRequestException e)
        {
            return e.Message;
        }
    }
}
