using Engine.Data;
using Ostrel.Events;

namespace Ostrel.Content.Missions;

/// <summary>An end event as written in the data: its class name and, for <see cref="EndDialoge_2"/>, what it starts.</summary>
public sealed class EventData
{
    public string Type { get; init; } = nameof(EndDialoge_2);
    public bool Warning { get; init; }

    /// <summary>The event for the start point of <paramref name="kind"/> and <paramref name="id"/>; none for an unknown type.</summary>
    public EventSystem? Build(RepeatMissions kind, int id) => Type switch
    {
        nameof(EndDialoge_2) => new EndDialoge_2 { mis = kind, ID = id, warning = Warning },
        nameof(ShootRange) => new ShootRange(),
        nameof(WarningMis) => new WarningMis(),
        _ => null,
    };
}

/// <summary>One start point: the mission site it stands on and how it is taken.</summary>
public sealed class StartPointData
{
    public string Kind { get; init; } = "";
    public int Id { get; init; }
    public bool WithStars { get; init; }
    public bool InCar { get; init; }
    public bool InHeli { get; init; }
    public bool OutCar { get; init; } = true;
    public bool FastOut { get; init; } = true;
    public bool Save { get; init; } = true;
    /// <summary>The trigger volume's height above the plan point, m.</summary>
    public float Lift { get; init; }
    /// <summary>The trigger volume's size; by default a car's stopping box for car points and a step-in box otherwise.</summary>
    public float[]? Size { get; init; }
    public float TimeToRepeat { get; init; } = 120f;
    public string? Dialogue { get; init; }
    public EventData Event { get; init; } = new();
    /// <summary>The point's own end event, when it differs from the talk's.</summary>
    public EventData? PointEvent { get; init; }
}

/// <summary>The missions data file: the start points and the message for a wanted hero.</summary>
public sealed class MissionsFile
{
    public const string ResourceName = "missions.json";

    public string WantedText { get; init; } = "";
    public float WantedSeconds { get; init; } = 3f;
    public List<StartPointData> Points { get; init; } = new();

    public static MissionsFile? Load() => DataFile.LoadEmbedded<MissionsFile>(typeof(MissionsFile).Assembly, ResourceName);
}

public sealed class SpeakerData
{
    public string Name { get; init; } = "";
    public string Portrait { get; init; } = "";
}

public sealed class PageData
{
    public int Speaker { get; init; }
    public bool Ring { get; init; }
    public string Text { get; init; } = "";
}

public sealed class DialogueData
{
    public string Id { get; init; } = "";
    public List<PageData> Pages { get; init; } = new();
}

/// <summary>The dialogues data file: speakers with their portraits, and the talks by id.</summary>
public sealed class DialoguesFile
{
    public const string ResourceName = "dialogues.json";

    public List<SpeakerData> Speakers { get; init; } = new();
    public List<DialogueData> Dialogues { get; init; } = new();

    public static DialoguesFile? Load() => DataFile.LoadEmbedded<DialoguesFile>(typeof(DialoguesFile).Assembly, ResourceName);

    public DialogueData? Find(string id)
    {
        foreach (var d in Dialogues)
            if (d.Id == id) return d;
        return null;
    }
}
