using System.Globalization;

namespace Engine.Core;

public enum LogLevel { Info, Error }

/// <summary>
/// Writes information and error lines to the console, to an optional file and to listeners. A line the file
/// cannot take (a full disk, a lost drive) is dropped from the file and counted; the game goes on.
/// </summary>
public sealed class Logger : IDisposable
{
    private readonly TextWriter? _file;
    private readonly bool _console;
    private readonly Lock _gate = new();
    private char[] _line = new char[256];

    /// <summary>Logs into <paramref name="file"/>, which the logger then owns.</summary>
    public Logger(TextWriter file, bool console = true)
    {
        _file = file;
        _console = console;
    }

    public Logger(string? filePath = null, bool console = true)
    {
        _console = console;
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            _file = new StreamWriter(filePath, append: false) { AutoFlush = true };
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Log file '{filePath}' could not be opened: {e.Message}");
        }
    }

    public int ErrorCount { get; private set; }

    /// <summary>Lines that could not be written to the file.</summary>
    public int DroppedLines { get; private set; }

    /// <summary>Called for every line; tests and the smoke run listen here.</summary>
    public event Action<LogLevel, string>? Written;

    /// <summary>Called for every error line; a listener here leaves the information lines unmade as strings.</summary>
    public event Action<string>? ErrorWritten;

    public void Write(LogLevel level, string message) => Write(level, message, message);

    /// <summary>A line given as characters: made a string only for the listeners of <see cref="Written"/> (and of <see cref="ErrorWritten"/> for an error).</summary>
    public void Write(LogLevel level, ReadOnlySpan<char> message) => Write(level, message, null);

    private void Write(LogLevel level, ReadOnlySpan<char> message, string? text)
    {
        var error = level == LogLevel.Error;
        lock (_gate)
        {
            if (error) ErrorCount++;
            var line = Line(message, error);
            if (_console)
            {
                if (error) Console.Error.WriteLine(line);
                else Console.Out.WriteLine(line);
            }
            WriteToFile(line);
        }
        if (Written != null) Written(level, text ??= message.ToString());
        if (error && ErrorWritten != null) ErrorWritten(text ?? message.ToString());
    }

    /// <summary>The time, the level and the message in the reused line buffer.</summary>
    private ReadOnlySpan<char> Line(ReadOnlySpan<char> message, bool error)
    {
        const int head = 19; // "HH:mm:ss.fff LEVEL "
        if (_line.Length < head + message.Length) _line = new char[Math.Max(_line.Length * 2, head + message.Length)];
        DateTime.Now.TryFormat(_line, out var stamp, "HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var at = stamp;
        _line[at++] = ' ';
        (error ? "ERROR" : "info ").CopyTo(_line.AsSpan(at));
        at += 5;
        _line[at++] = ' ';
        message.CopyTo(_line.AsSpan(at));
        return _line.AsSpan(0, at + message.Length);
    }

    private void WriteToFile(ReadOnlySpan<char> line)
    {
        if (_file == null) return;
        try { _file.WriteLine(line); }
        catch (IOException) { DroppedLines++; }
        catch (ObjectDisposedException) { DroppedLines++; }
    }

    public void Dispose()
    {
        try { _file?.Dispose(); }
        catch (IOException) { DroppedLines++; }
    }
}

/// <summary>The current runtime's log; falls back to the console when no runtime is running.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>An interpolated line, formatted into a pooled buffer: no boxing, no string unless a listener asks for one.</summary>
    public static void Info(ref LogLine message)
    {
        Write(LogLevel.Info, message.Text);
        message.Release();
    }

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(ref LogLine message)
    {
        Write(LogLevel.Error, message.Text);
        message.Release();
    }

    public static void Exception(Exception e, string where) => Write(LogLevel.Error, $"{where}: {e}");

    private static void Write(LogLevel level, string message)
    {
        var logger = Runtime.CurrentOrNull?.Logger;
        if (logger != null) logger.Write(level, message);
        else if (level == LogLevel.Error) Console.Error.WriteLine("ERROR " + message);
        else Console.WriteLine(message);
    }

    private static void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        var logger = Runtime.CurrentOrNull?.Logger;
        if (logger != null) logger.Write(level, message);
        else if (level == LogLevel.Error) Console.Error.WriteLine(string.Concat("ERROR ", message));
        else Console.Out.WriteLine(message);
    }
}
