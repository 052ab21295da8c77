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
        try
        {
            var value = JsonSerializer.Deserialize<T>(json, Options);
            if (value == null) Log.Error($"Data file '{source}' is empty.");
            return value;
        }
        catch (JsonException e)
        {
            Log.Error($"Data file '{source}' is malformed: {e.Message}");
            return null;
        }
    }

    public static T? Load<T>(string path) where T : class
    {
        if (!File.Exists(path))
        {
            Log.Error($"Data file '{path}' is missing.");
            return null;
        }
        return Parse<T>(File.ReadAllText(path), path);
    }

    /// <summary>Reads a JSON file embedded in an assembly under the logical name "data/NAME".</summary>
    public static T? LoadEmbedded<T>(Assembly assembly, string name) where T : class
    {
        using var stream = assembly.GetManifestResourceStream("data/" + name);
        if (stream == null)
        {
            Log.Error($"Data file 'data/{name}' is missing.");
            return null;
        }
        using var reader = new StreamReader(stream);
        return Parse<T>(reader.ReadToEnd(), "data/" + name);
    }
}
