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

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) ErrorCount++;
        var line = $"{DateTime.Now:HH:mm:ss.fff} {(level == LogLevel.Error ? "ERROR" : "info ")} {message}";
        if (_console)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(line);
            else Console.WriteLine(line);
        }
        WriteToFile(line);
        Written?.Invoke(level, message);
    }

    private void WriteToFile(string line)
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
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e, string where) => Write(LogLevel.Error, $"{where}: {e}");

    private static void Write(LogLevel level, string message)
    {
        var logger = Runtime.CurrentOrNull?.Logger;
        if (logger != null) logger.Write(level, message);
        else if (level == LogLevel.Error) Console.Error.WriteLine("ERROR " + message);
        else Console.WriteLine(message);
    }
}
