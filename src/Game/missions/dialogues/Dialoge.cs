using Engine.UI;
using Ostrel.Events;

namespace Ostrel;

/// <summary>A short talk before a mission: its pages, the portraits they show and what happens after the last.</summary>
public sealed class Dialoge
{
    public List<Page> pages = new();
    public List<Sprite> portraits = new();
    public EventSystem? endDial;

    /// <summary>One page: its text, portrait and speaker; <see cref="anim"/> opens it with the phone ring.</summary>
    public sealed class Page
    {
        public string text = "";
        public int idSprite;
        public string nameNPS = "";
        public bool anim;
    }
}
