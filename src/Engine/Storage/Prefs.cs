using Engine.Core;

namespace Engine.Storage;

/// <summary>The current runtime's preference store.</summary>
public static class Prefs
{
    private static PreferenceStore S => Runtime.Current.Prefs;

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static int GetInt(string key, int defaultValue, int min, int max) => S.GetInt(key, defaultValue, min, max);
    public static float GetFloat(string key, float defaultValue, float min, float max) => S.GetFloat(key, defaultValue, min, max);

    /// <summary>A stored 0/1 switch; any other value reads as off.</summary>
    public static bool GetFlag(string key) => S.GetInt(key, 0, 0, 1) == 1;
    /// <summary>Adds one to a stored count and returns it; a negative count starts again from 0, a full one stays full.</summary>
    public static int Increment(string key)
    {
        var count = S.GetInt(key, 0);
        var next = count < 0 ? 1 : count == int.MaxValue ? count : count + 1;
        S.SetInt(key, next);
        return next;
    }

    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
}
