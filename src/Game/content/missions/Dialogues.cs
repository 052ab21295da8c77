using Engine.UI;
using Ostrel.Events;

namespace Ostrel.Content.Missions;

/// <summary>Makes the dialogue assets from the dialogues data file, every talk sharing the painted portraits.</summary>
public static class Dialogues
{
    /// <summary>The talk <paramref name="id"/> ending in <paramref name="end"/>; none when the file has no such talk or speaker.</summary>
    public static Dialoge? Build(DialoguesFile file, string id, EventSystem? end)
    {
        var data = file.Find(id);
        if (data == null || data.Pages.Count == 0) return null;
        var dial = new Dialoge { endDial = end };
        foreach (var speaker in file.Speakers) dial.portraits.Add(Portraits.Of(speaker.Portrait));
        foreach (var page in data.Pages)
        {
            if (page.Speaker < 0 || page.Speaker >= file.Speakers.Count) return null;
            dial.pages.Add(new Dialoge.Page
            {
                text = page.Text, idSprite = page.Speaker, nameNPS = file.Speakers[page.Speaker].Name, anim = page.Ring,
            });
        }
        return dial;
    }
}
