using System.Reflection;
using System.Text.Json;
using Engine.Core;

namespace Engine.Data;

/// <summary>Reads JSON records; a missing or malformed file is logged as an error and yields null.</summary>
public static class DataFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        IncludeFields = true,
    };

    public static T? Parse<T>(string json, string source) where T : class
    {
        var value = TryParse<T>(json, source, out var error);
        if (error != null) Log.Error(error);
        return value;
    }

    /// <summary>Parses <paramref name="json"/>; on failure <paramref name="error"/> names the file and the place.</summary>
    public static T? TryParse<T>(string json, string source, out string? error) where T : class
    {
        error = null;
        try
        {
            var value = JsonSerializer.Deserialize<T>(json, Options);
            if (value == null) error = $"Data file '{source}' is empty.";
            return value;
        }
        catch (JsonException e)
        {
            error = Damaged(source, e);
            return null;
        }
    }

    /// <summary>What is wrong with a data file and where, or null when it reads as a <typeparamref name="T"/>; null text is a missing file.</summary>
    public static string? Check<T>(string? json, string source) where T : class
    {
        if (json == null) return Missing(source);
        TryParse<T>(json, source, out var error);
        return error;
    }

    public static T? Load<T>(string path) where T : class
    {
        if (!File.Exists(path))
        {
            Log.Error(Missing(path));
            return null;
        }
        return Parse<T>(File.ReadAllText(path), path);
    }

    /// <summary>Reads a JSON file embedded in an assembly under the logical name "data/NAME".</summary>
    public static T? LoadEmbedded<T>(Assembly assembly, string name) where T : class
    {
        var json = ReadEmbedded(assembly, name);
        if (json == null)
        {
            Log.Error(Missing(EmbeddedSource(name)));
            return null;
        }
        return Parse<T>(json, EmbeddedSource(name));
    }

    /// <summary>The text of the embedded file "data/NAME", or null when the assembly has none.</summary>
    public static string? ReadEmbedded(Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(EmbeddedSource(name));
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static string EmbeddedSource(string name) => "data/" + name;

    private static string Missing(string source) => $"Data file '{source}' is missing.";

    /// <summary>The parser's reason without its own location suffix, then the line, position and JSON path (1-based).</summary>
    private static string Damaged(string source, JsonException e)
    {
        var reason = e.Message;
        var cut = reason.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0) cut = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut >= 0) reason = reason[..cut];
        var place = e.LineNumber is { } line
            ? $"line {line + 1}, position {(e.BytePositionInLine ?? 0) + 1}"
            : "an unknown place";
        var path = string.IsNullOrEmpty(e.Path) ? "" : $" (JSON path {e.Path})";
        return $"Data file '{source}' is damaged at {place}{path}: {reason}";
    }
}
