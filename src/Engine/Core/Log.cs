namespace Engine.Core;

public enum LogLevel { Info, Error }

/// <summary>Writes information and error lines to the console, to an optional file and to listeners.</summary>
public sealed class Logger : IDisposable
{
    private readonly StreamWriter? _file;
    private readonly bool _console;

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
        _file?.WriteLine(line);
        Written?.Invoke(level, message);
    }

    public void Dispose() => _file?.Dispose();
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
