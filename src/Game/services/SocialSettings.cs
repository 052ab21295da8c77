/// <summary>How the local stand-in of the online game service behaves.</summary>
public sealed record SocialSettings
{
    /// <summary>Whether a sign-in succeeds (it is always answered one frame after it was asked for).</summary>
    public bool SignInSucceeds { get; init; } = true;
}
