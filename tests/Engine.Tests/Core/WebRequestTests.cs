/*
 * Runs web requests against a small loopback server, a refused port and scripted answers. Serve
 * starts the server on a background task and returns its address; the routine test steps frames
 * until the request resumes its routine, then cancels the token and awaits the server.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Core;
using Engine.Routines;
using Engine.Testing;
using WebRequest = Engine.Routines.WebRequest;

namespace Engine.Tests.Core;

public class WebRequestTests
{
    private sealed class Host : Component { }

    /// <summary>A one-connection server on a free local port: answers with <paramref name="reply"/>, or keeps silent when null.</summary>
    private static (Uri Address, Task Served) Serve(string? reply, CancellationToken stop)
    {
        // Port 0 lets the system pick a free port, which can be read back only after Start.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var served = Task.Run(async () =>
        {
            try
            {
                using var client = await listener.AcceptTcpClientAsync(stop);
                var stream = client.GetStream();
                var buffer = new byte[4096];
                // One read is enough, as what was asked does not matter to the answer.
                _ = await stream.ReadAsync(buffer, stop);
                if (reply != null) await stream.WriteAsync(Encoding.ASCII.GetBytes(reply), stop);
                // Keeps the connection open until the test cancels, so with a null reply the
                // client sees silence, not a closed connection.
                await Task.Delay(Timeout.Infinite, stop);
            }
            catch (OperationCanceledException) { }
            finally { listener.Stop(); }
        });
        return (new Uri($"http://127.0.0.1:{port}/"), served);
    }

    private const string NoContent = "HTTP/1.1 204 No Content\r\nContent-Length: 0\r\n\r\n";
    /// <summary>
    /// The zero length ends the answer at its headers; the client cannot wait for a close, since
    /// the server holds the connection open.
    /// </summary>
    private const string ServerError = "HTTP/1.1 500 Internal Server Error\r\nContent-Length: 0\r\n\r\n";

    [Theory]
    [InlineData(NoContent, null)]
    [InlineData(ServerError, "HTTP 500")]
    [InlineData(null, WebRequest.TimedOut)]
    public async Task A_routine_waits_for_the_answer_while_frames_go_on(string? reply, string? error)
    {
        using var stop = new CancellationTokenSource();
        var (address, served) = Serve(reply, stop.Token);
        using var h = new Harness();
        var host = new GameObject("h").Add<Host>();
        // A server that answers gets a long time-out, so a loaded machine never turns its answer into a time-out.
        var request = WebRequest.Get(address, TimeSpan.FromSeconds(reply == null ? 0.5 : 10));
        var resumed = false;
        host.StartRoutine(Wait(request, () => resumed = true));
        var frames = 0;
        Assert.True(h.StepUntil(() =>
        {
            frames++;
            // Frames are simulated, so this pause gives the real network and time-out time to
            // pass.
            Thread.Sleep(5);
            return resumed;
        }, 3000));
        // More than one check means that frames went on while the routine waited.
        Assert.True(frames > 1);
        Assert.Equal(error, request.Error);
        // Has to come before the await, because the server task otherwise delays forever.
        stop.Cancel();
        await served;
    }

    [Fact]
    public void A_refused_connection_completes_with_an_error()
    {
        // Relies on nothing listening on this port of the machine.
        var request = WebRequest.Get(new Uri("http://127.0.0.1:9/"), TimeSpan.FromSeconds(2));
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, 3000));
        // The text of the error is left open and only its presence is checked.
        Assert.NotNull(request.Error);
    }

    [Fact]
    public void Scripted_answers_complete_now_or_after_the_time_out_in_real_time()
    {
        using var h = new Harness();
        Assert.True(WebRequest.Answered().IsDone);
        Assert.Equal("down", WebRequest.Answered("down").Error);
        var silent = WebRequest.Unanswered(1f);
        // With game time stopped, 0.9 seconds is still short of the 1 second limit and 1.1 is past
        // it, so the limit counts real time.
        Time.Scale = 0f;
        h.StepSeconds(0.9f);
        Assert.False(silent.IsDone);
        Assert.Null(silent.Error);
        h.StepSeconds(0.2f);
        Assert.Equal(WebRequest.TimedOut, silent.Error);
    }

    /// <summary>
    /// The request itself is the wait, so done runs only when the routine is resumed.
    /// </summary>
    private static IEnumerator Wait(WebRequest request, Action done)
    {
        yield return request;
        done();
    }
}
