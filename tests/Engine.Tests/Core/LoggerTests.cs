using Engine.Core;

namespace Engine.Tests.Core;

public sealed class LoggerTests
{
    /// <summary>A file whose every write fails, as on a full disk.</summary>
    private sealed class FullDisk : Stream
    {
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

        var lines = text.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("info  hello", lines[0]);
        Assert.EndsWith("ERROR broken", lines[1]);
        Assert.Equal(0, logger.DroppedLines);
    }
}
