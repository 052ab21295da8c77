using Engine.Core;

namespace Engine.Platform;

/// <summary>The running application: its identifier in the stores, opening web pages, quitting.</summary>
public static class Application
{
    /// <summary>The application identifier (reverse domain name), set through the runtime options.</summary>
    public static string Identifier => Runtime.Current.ApplicationId;

    /// <summary>
    /// Opens an absolute http or https address in the browser; anything else is refused with a line in the log.
    /// Returns whether the address was handed on.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (!IsWebAddress(url, out var address))
        {
            Log.Info($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        Runtime.Current.Browser.Open(address);
        return true;
    }

    public static bool IsWebAddress(string? url, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        address = parsed;
        return true;
    }

    public static void Quit() => Runtime.Current.Quit();
}
