using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Hud;

/// <summary>
/// The settings controls shared by the city's settings panel and the main menu's settings page: the same rows,
/// labels, ranges and quality names, so the two pages cannot drift apart. Callers wire the change events.
/// </summary>
public static class SettingsControls
{
    public static readonly string[] QualityNames = ["Low", "Medium", "High", "Ultra"];

    /// <summary>The volume sliders' low end: quiet but still heard, so the whole travel is usable.</summary>
    public const float QuietestVolume = -40f;
    public const float LoudestVolume = 0f;
    public const float MinRenderDistance = 50f, MaxRenderDistance = 500f;
    public const float MaxTraffic = 15f, MaxPedestrians = 40f;
    public const float MinSensitivity = 0.002f, MaxSensitivity = 0.05f;

    public const float RowHeight = 54f;
    public const float Width = 760f;

    /// <summary>The controls of one page.</summary>
    public sealed record Set(Dropdown graph, Slider rend, Slider vehTraf, Slider humTraf, Slider sens, Slider music, Slider SFX);

    /// <summary>Seven labelled rows down <paramref name="body"/>, the first <paramref name="top"/> units below its top edge.</summary>
    public static Set Build(RectTransform body, float top)
    {
        var row = 0;
        var graph = UIBuilder.Dropdown(Row(body, top, row++, "Graphics quality"), "Quality", QualityNames, 300f);
        Place(graph.RectTransform, new Vector2(300f, 46f));
        var rend = Slider(body, top, row++, "Render distance", MinRenderDistance, MaxRenderDistance, v => Whole(v) + " m");
        var vehTraf = Slider(body, top, row++, "Traffic", 0f, MaxTraffic, Whole);
        var humTraf = Slider(body, top, row++, "Pedestrians", 0f, MaxPedestrians, Whole);
        var sens = Slider(body, top, row++, "Look sensitivity", MinSensitivity, MaxSensitivity,
            v => (v * 1000f).ToString("0", CultureInfo.InvariantCulture));
        var music = Slider(body, top, row++, "Music volume", QuietestVolume, LoudestVolume, Decibels);
        var sfx = Slider(body, top, row, "Effects volume", QuietestVolume, LoudestVolume, Decibels);
        return new Set(graph, rend, vehTraf, humTraf, sens, music, sfx);
    }

    /// <summary>A labelled row; returns the space right of the label where the control goes.</summary>
    private static RectTransform Row(RectTransform body, float top, int index, string label)
    {
        var row = UIBuilder.Node(body, label);
        row.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -top - index * RowHeight), new Vector2(Width - 80f, RowHeight));
        var text = UIBuilder.Text(row, "Label", label, 22f, TextAlign.MiddleLeft, UIBuilder.TextColor);
        text.RectTransform.Stretch(Vector2.Zero, new Vector2(0.4f, 1f), Vector2.Zero, Vector2.Zero);
        var control = UIBuilder.Node(row, "Control");
        control.Stretch(new Vector2(0.4f, 0f), Vector2.One, Vector2.Zero, Vector2.Zero);
        return control;
    }

    private static Slider Slider(RectTransform body, float top, int index, string label, float min, float max, Func<float, string> format)
    {
        var space = Row(body, top, index, label);
        var slider = UIBuilder.Slider(space, "Slider", min, max, min, 300f);
        Place(slider.RectTransform, new Vector2(300f, 36f));
        var value = UIBuilder.Text(space, "Value", "", 22f, TextAlign.MiddleRight, UIBuilder.DimColor, Font.Bold);
        value.RectTransform.Stretch(new Vector2(1f, 0f), Vector2.One, new Vector2(-96f, 0f), Vector2.Zero);
        slider.GameObject.Add<SliderValueLabel>(l =>
        {
            l.slider = slider;
            l.text = value;
            l.format = format;
        });
        return slider;
    }

    private static void Place(RectTransform control, Vector2 size) =>
        control.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, size);

    private static string Whole(float v) => ((int)v).ToString(CultureInfo.InvariantCulture);

    private static string Decibels(float v) => v.ToString("0", CultureInfo.InvariantCulture) + " dB";
}
