/*
 * Lets a test hold a web check in flight, change the game meanwhile and then release the answer.
 * One background task accepts connections and hands each to its own task, which counts the request
 * and waits at a shared gate. Disposing cancels the accept loop and any request still held.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Services;

/// <summary>A local web server that holds every request until <see cref="Open"/>, then answers each with 204.</summary>
public sealed class GatedServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only after Start; Address is
    /// therefore built after it.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Waiting answers resume on other threads, not inside the test's call to Open.
    /// </summary>
    private readonly TaskCompletionSource _gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _requests;

    public GatedServer()
    {
        _listener.Start();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");
        _ = Task.Run(AcceptAll);
    }

    public Uri Address { get; }

    /// <summary>Requests received so far (answered or held).</summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>
    /// The gate stays open: later requests are answered without waiting, and calling this again
    /// does nothing.
    /// </summary>
    public void Open() => _gate.TrySetResult();

    private async Task AcceptAll()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                _ = Task.Run(() => Answer(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                // One read is enough, as the content is ignored. The count rises before the wait
                // at the gate, so a test that sees it knows the request has arrived.
                _ = await stream.ReadAsync(new byte[4096], _stop.Token);
                Interlocked.Increment(ref _requests);
                await _gate.Task.WaitAsync(_stop.Token);
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 204 No Content\r\nContent-Length: 0\r\n\r\n"), _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException) { }
        }
    }

    public void Dispose()
    {
        // Cancelling comes first so that pending accepts, reads and waits end before the token
        // source is disposed.
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }
}
