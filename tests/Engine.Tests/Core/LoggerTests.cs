/*
 * Checks what the logger does with lines when its file fails, when it works, and when they come as
 * interpolated strings through the static Log calls. The first two tests write straight to a
 * Logger they build; the last two go through Log, which reaches the logger of the Harness or
 * Runtime made just before, so that object has to exist first. Results are read back from the
 * Written and ErrorWritten events, the counters and the captured text.
 */
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class LoggerTests
{
    /// <summary>A file whose every write fails, as on a full disk.</summary>
    private sealed class FullDisk : Stream
    {
        /// <summary>
        /// Raised before the throw, so it also counts failed writes and shows that the logger tried
        /// the file again after the first failure.
        /// </summary>
        public int Attempts;
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => 0;
        public override long Position { get => 0; set { } }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        /// <summary>
        /// StreamWriter writes spans, and Stream's default span overload copies them into an array
        /// and calls this one, so this override is enough.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            Attempts++;
            throw new IOException("No space left on device");
        }
    }

    [Fact]
    public void LinesTheFileCannotTakeAreDroppedAndCountedWhileListenersStillGetThem()
    {
        var disk = new FullDisk();
        // AutoFlush pushes each write to the stream at once. Without it the short lines would wait
        // in the writer's buffer and no exception would come up during Write.
        using var logger = new Logger(new StreamWriter(disk) { AutoFlush = true }, console: false);
        var heard = new List<string>();
        logger.Written += (_, message) => heard.Add(message);

        logger.Write(LogLevel.Info, "first");
        logger.Write(LogLevel.Error, "second");

        Assert.Equal(["first", "second"], heard);
        Assert.Equal(2, logger.DroppedLines);
        Assert.Equal(1, logger.ErrorCount);
        Assert.Equal(2, disk.Attempts);
    }

    [Fact]
    public void AWorkingFileGetsEveryLineAndDropsNone()
    {
        var text = new StringWriter();
        using var logger = new Logger(text, console: false);
        logger.Write(LogLevel.Info, "hello");
        logger.Write(LogLevel.Error, "broken");

        // The line end after the last message would leave an empty tail, so empty entries are
        // dropped before counting.
        var lines = text.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("info  hello", lines[0]);
        Assert.EndsWith("ERROR broken", lines[1]);
        Assert.Equal(0, logger.DroppedLines);
    }

    [Fact]
    public void AnInterpolatedLineReadsAsTheInterpolatedString()
    {
        using var h = new Harness();
        var lines = new List<string>();
        h.Logger.Written += (_, line) => lines.Add(line);
        var ok = true;
        long score = -1234567890123;
        var progress = 40.5;
        string? none = null;
        var when = new DateTime(2026, 7, 4, 10, 30, 0);
        var exception = new InvalidOperationException("lost");

        Log.Info($"Report score {score} of leaderboard ostrel.lb - result:{ok}");
        Log.Info($"[{progress,8:F2}|{ok,-6}|{none}|{when:yyyy-MM-dd}|{'c'}|{LogLevel.Error}|{exception.Message,3}]");
        // Over 700 characters: 300 letters, a number padded to 400 columns and the exception's
        // text, so long lines are covered too.
        Log.Error($"{new string('x', 300)}{score,400}{(object)exception}");

        Assert.Equal(
        [
            $"Report score {score} of leaderboard ostrel.lb - result:{ok}",
            $"[{progress,8:F2}|{ok,-6}|{none}|{when:yyyy-MM-dd}|{'c'}|{LogLevel.Error}|{exception.Message,3}]",
            $"{new string('x', 300)}{score,400}{(object)exception}",
        ], lines);
        Assert.Equal(1, h.Logger.ErrorCount);
    }

    [Fact]
    public void AnInterpolatedLineWithNumbersAndFlagsAllocatesNothingWithoutListeners()
    {
        using var logger = new Logger(new StreamWriter(Stream.Null), console: false);
        using var runtime = new Runtime(new RuntimeOptions { Logger = logger });
        var errors = new List<string>();
        // Only error lines reach this listener, so the Info calls below still run without one.
        logger.ErrorWritten += errors.Add;
        long score = 7;
        var board = "ostrel.lb.mileage";
        // The first fifty calls pay for one-time allocations, so that the measured fifty show the
        // steady state.
        for (var i = 0; i < 50; i++) Log.Info($"Report score {score + i} of leaderboard {board} - result:{i % 2 == 0}");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) Log.Info($"Report score {score + i} of leaderboard {board} - result:{i % 2 == 0}");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Log.Error($"broken at {score}");
        Assert.Equal(["broken at 7"], errors);
    }
}
