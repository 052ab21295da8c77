/*
 * Hands a web address to the platform's opener program and logs, rather than throws, when that
 * program cannot be started.
 */
using System.Diagnostics;
using Engine.Core;

namespace Engine.Platform;

/// <summary>The desktop's own browser: its opener program started directly, the address as its one argument.</summary>
public sealed class SystemBrowser : IWebBrowser
{
    public void Open(Uri address)
    {
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        // With no shell involved, an & in the query stays part of the address.
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            // Disposing frees only the process handle; the opener runs on.
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"The web page {address.AbsoluteUri} could not be opened: {e.Message}");
        }
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
