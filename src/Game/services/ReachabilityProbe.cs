using Engine.Routines;

namespace Ostrel;

/// <summary>How the reachability probe is answered: by the network, or as scripted for tests and offline runs.</summary>
public enum ProbeAnswer { Network, Ok, Error, Timeout }

/// <summary>
/// The connectivity check before a video offer: a GET to a public address with a time-out. Any failure (no
/// network, an error status, no answer in time) reads as unreachable.
/// </summary>
public sealed record ReachabilityProbe
{
    public const string ScriptedError = "scripted error";

    public Uri Address { get; init; } = new("https://www.example.com/");
    public float TimeoutSeconds { get; init; } = 5f;
    public ProbeAnswer Answer { get; init; } = ProbeAnswer.Network;

    /// <summary>Sends the probe; a routine yields the request and reads its <see cref="WebRequest.Error"/>.</summary>
    public WebRequest Send() => Answer switch
    {
        ProbeAnswer.Ok => WebRequest.Answered(),
        ProbeAnswer.Error => WebRequest.Answered(ScriptedError),
        ProbeAnswer.Timeout => WebRequest.Unanswered(TimeoutSeconds),
        _ => WebRequest.Get(Address, TimeSpan.FromSeconds(TimeoutSeconds)),
    };
}
