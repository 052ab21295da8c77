namespace Engine.Platform;

/// <summary>Shows a web page; handed only absolute http and https addresses.</summary>
public interface IWebBrowser
{
    void Open(Uri address);
}
