using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel;

/// <summary>A list panel that on its first frame gives each child button a height of 0.6 × its width and fits itself to them.</summary>
public sealed class HeightFromWidth : Component, IUpdate
{
    public const float HeightPerWidth = 0.6f;

    private bool trig;
    private readonly List<RectTransform> buttons = new();
    private float height;

    protected override void OnCreated()
    {
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<RectTransform>() is { } rect) buttons.Add(rect);
    }

    public void Update()
    {
        if (trig) return;
        trig = true;
        foreach (var button in buttons)
        {
            var size = new Vector2(button.Width, button.Width * HeightPerWidth);
            button.SetSize(size);
            height += size.Y;
        }
        height += buttons.Count + 3;
        if (GetComponent<RectTransform>() is { } own) own.SetSize(new Vector2(own.Width, height));
    }
}
