using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Hud;

/// <summary>
/// The in-game settings panel over a dimmed screen: quality, render distance and the two traffic caps apply with
/// "Apply"; sensitivity and the volumes take effect as they move. Its controls are the settings component's.
/// </summary>
public static class SettingsPanel
{
    public static readonly string[] QualityNames = ["Low", "Medium", "High", "Ultra"];

    private const float RowHeight = 54f;
    private const float Width = 760f;

    /// <summary>The volume sliders' low end: quiet but still heard, so the whole travel is usable.</summary>
    public const float QuietestVolume = -40f;

    public static GameObject Build(RectTransform root, Settings settings)
    {
        var backdrop = UIBuilder.Image(root, "Settings", new Color(0f, 0f, 0f, 0.55f));
        backdrop.RectTransform.Fill();
        var panel = UIBuilder.PanelImage(backdrop.RectTransform, "Panel", new Vector2(Width, 560f));
        panel.Color = UIBuilder.PanelColor.WithAlpha(0.97f);
        var body = panel.RectTransform;
        var title = UIBuilder.Text(body, "Title", "Settings", 34f, TextAlign.MiddleCenter, UIBuilder.TextColor, Font.Bold);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(400f, 48f));

        var row = 0;
        settings.graph = UIBuilder.Dropdown(Row(body, row++, "Graphics quality"), "Quality", QualityNames, 300f);
        Place(settings.graph.RectTransform, new Vector2(300f, 46f));
        settings.graph.OnValueChanged.AddListener(settings.GraphLevelBtn);

        settings.rend = Slider(body, row++, "Render distance", 50f, 500f, v => Whole(v) + " m");
        settings.rend.OnValueChanged.AddListener(settings.RenderDistanceBtn);
        settings.vehTraf = Slider(body, row++, "Traffic", 0f, 15f, Whole);
        settings.vehTraf.OnValueChanged.AddListener(settings.TrafficVehicleBtn);
        settings.humTraf = Slider(body, row++, "Pedestrians", 0f, 40f, Whole);
        settings.humTraf.OnValueChanged.AddListener(settings.TrafficPeopleBtn);
        settings.sens = Slider(body, row++, "Look sensitivity", 0.002f, 0.05f, v => (v * 1000f).ToString("0", CultureInfo.InvariantCulture));
        settings.sens.OnValueChanged.AddListener(settings.TouchSensitivity);
        settings.music = Slider(body, row++, "Music volume", QuietestVolume, 0f, Decibels);
        settings.music.OnValueChanged.AddListener(settings.MusicVolume);
        settings.SFX = Slider(body, row, "Effects volume", QuietestVolume, 0f, Decibels);
        settings.SFX.OnValueChanged.AddListener(settings.SFXVolume);

        var cancel = UIBuilder.Button(body, "Cancel", "Cancel", settings.Cancel, new Vector2(200f, 56f));
        ((Image)cancel.TargetGraphic!).Color = UIBuilder.ControlColor;
        cancel.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-115f, 24f), new Vector2(200f, 56f));
        var apply = UIBuilder.Button(body, "Apply", "Apply", settings.SaveChange, new Vector2(200f, 56f));
        apply.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(115f, 24f), new Vector2(200f, 56f));

        backdrop.GameObject.SetActive(false);
        settings.settings = backdrop.GameObject;
        return backdrop.GameObject;
    }

    /// <summary>A labelled row; returns the space right of the label where the control goes.</summary>
    private static RectTransform Row(RectTransform body, int index, string label)
    {
        var row = UIBuilder.Node(body, label);
        row.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -84f - index * RowHeight), new Vector2(Width - 80f, RowHeight));
        var text = UIBuilder.Text(row, "Label", label, 22f, TextAlign.MiddleLeft, UIBuilder.TextColor);
        text.RectTransform.Stretch(Vector2.Zero, new Vector2(0.4f, 1f), Vector2.Zero, Vector2.Zero);
        var control = UIBuilder.Node(row, "Control");
        control.Stretch(new Vector2(0.4f, 0f), Vector2.One, Vector2.Zero, Vector2.Zero);
        return control;
    }

    private static Slider Slider(RectTransform body, int index, string label, float min, float max, Func<float, string> format)
    {
        var space = Row(body, index, label);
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
