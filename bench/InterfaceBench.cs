/*
 * Times a frame of a HUD whose stick input changes each time. Run builds the canvas once, presses
 * a touch on the stick, then hands Measure a step that moves the touch, advances the harness and
 * builds the drawing list.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;

namespace Bench;

/// <summary>A HUD-sized interface: input sampling, layout, a held stick and a drawing list per frame.</summary>
public sealed class InterfaceBench : IBenchmark
{
    public string Name => "interface";

    public void Run()
    {
        using var h = new Harness();
        var input = InputDriver.Attach(h.Runtime);
        var canvas = UIBuilder.Canvas("HUD");
        var root = canvas.RectTransform;
        for (var i = 0; i < 40; i++)
        {
            var b = UIBuilder.Button(root, "Button " + i, "Label " + i, size: new Vector2(120, 40));
            // Lays the buttons out eight to a row: i = 13 is column 5, row 1, at (770, 160).
            b.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(20 + i % 8 * 150, 100 + i / 8 * 60), new Vector2(120, 40));
        }
        var bar = UIBuilder.Image(root, "Bar", Color.Red, Sprites.Pill);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.6f;
        var dial = UIBuilder.Image(root, "Dial", Color.Blue, Sprites.Circle);
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        dial.FillAmount = 0.7f;
        UIBuilder.Slider(root, "Slider", 0, 1, 0.5f);
        var stick = OnScreenBuilder.Stick(root, "Stick", "Horizontal", "Vertical");
        stick.RectTransform.Place(Vector2.Zero, new Vector2(0.5f), new Vector2(150, 150), new Vector2(200, 200));
        // The touch lands on the stick's centre and is not released, so the moves below belong to
        // a held finger.
        input.TouchDown(0, new Vector2(150, 150));
        var ui = h.Runtime.GetSystem<UISystem>();
        var t = 0;
        Measure.Print("frame with 45 widgets, a held stick and the drawing list built",
            Measure.Run(() =>
            {
                // Alternates x between 150 and 180, so no two successive frames see the same touch
                // position.
                input.TouchMove(0, new Vector2(150 + (t++ % 2) * 30, 150));
                h.Step();
                ui.Build();
            }, 200, 2000));
    }
}
