using Engine.Platform;

namespace Engine.Testing;

/// <summary>A browser that only writes down the addresses it is asked to open.</summary>
public sealed class RecordingBrowser : IWebBrowser
{
    public List<string> Opened { get; } = new();

    public void Open(Uri address) => Opened.Add(address.AbsoluteUri);
}
