using Engine.Data;

namespace Ostrel;

/// <summary>An achievement or a leaderboard: the name the code uses, the service's identifier and what the player reads.</summary>
public sealed class SocialEntry
{
    public string name = "";
    public string id = "";
    public string title = "";
    public string description = "";
}

/// <summary>The online service's achievements and leaderboards, as stored in data/social.json.</summary>
public sealed class SocialCatalog
{
    public const string ResourceName = "social.json";

    public List<SocialEntry> achievements = new();
    public List<SocialEntry> leaderboards = new();

    private static readonly Lazy<SocialCatalog> Shared = new(() => Load() ?? new SocialCatalog());

    /// <summary>The catalog of this build (empty when its file is missing, which is logged).</summary>
    public static SocialCatalog Current => Shared.Value;

    public static SocialCatalog? Load() => DataFile.LoadEmbedded<SocialCatalog>(typeof(SocialCatalog).Assembly, ResourceName);

    /// <summary>The service identifier of the entry named <paramref name="name"/>; the name itself when it is not listed.</summary>
    public string IdOf(string name)
    {
        foreach (var list in (ReadOnlySpan<List<SocialEntry>>)[achievements, leaderboards])
            foreach (var entry in list)
                if (entry.name == name) return entry.id;
        return name;
    }
}
