using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless runtime with scripted input and one canvas at the reference size (one unit = one pixel).</summary>
public sealed class UIFixture : IDisposable
{
    public UIFixture()
    {
        Harness = new Harness();
        Input = InputDriver.Attach(Harness.Runtime);
        Canvas = UIBuilder.Canvas("Canvas");
        Root = Canvas.RectTransform;
    }

    public Harness Harness { get; }
    public InputDriver Input { get; }
    public Canvas Canvas { get; }
    public RectTransform Root { get; }
    public UISystem UI => Harness.Runtime.GetSystem<UISystem>();

    /// <summary>A plain node placed by its bottom-left corner in canvas space.</summary>
    public RectTransform Box(RectTransform parent, string name, float x, float y, float w, float h)
    {
        var node = UIBuilder.Node(parent, name);
        node.Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        node.Pivot = Vector2.Zero;
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>A clickable button with an image, counting its clicks into <paramref name="clicks"/> under its name.</summary>
    public Button Button(RectTransform parent, string name, float x, float y, float w, float h, List<string> clicks)
    {
        var node = Box(parent, name, x, y, w, h);
        node.GameObject.Add<Image>();
        var b = node.GameObject.Add<Button>();
        b.OnClick.AddListener(clicks.Add, name);
        return b;
    }

    /// <summary>Presses and releases the mouse at a point over two frames.</summary>
    public void Click(Vector2 at)
    {
        Input.MoveMouse(at);
        Input.Press(Key.MouseLeft);
        Harness.Step();
        Input.Release(Key.MouseLeft);
        Harness.Step();
    }

    public void Dispose() => Harness.Dispose();
}
