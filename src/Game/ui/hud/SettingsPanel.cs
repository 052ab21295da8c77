/*
 * Builds the settings window once, hidden, and ties it to the settings component in both
 * directions: the component receives the controls, and its methods become their change listeners.
 * The listeners are attached after the controls are built, so the starting values given during
 * building do not reach the handlers.
 */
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
    public static GameObject Build(RectTransform root, Settings settings)
    {
        // Parent of the whole window, so toggling this one object shows or hides the dimming and
        // the panel together.
        var backdrop = UIBuilder.Image(root, "Settings", new Color(0f, 0f, 0f, 0.55f));
        backdrop.RectTransform.Fill();
        var panel = UIBuilder.PanelImage(backdrop.RectTransform, "Panel", new Vector2(SettingsControls.Width, 560f));
        panel.Color = UIBuilder.PanelColor.WithAlpha(0.97f);
        var body = panel.RectTransform;
        var title = UIBuilder.Text(body, "Title", "Settings", 34f, TextAlign.MiddleCenter, UIBuilder.TextColor, Font.Bold);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(400f, 48f));

        // The title ends at 18 + 48 = 66, so rows start 18 lower. Seven rows of 54 end at 84 + 378
        // = 462, and the buttons begin at 560 - 80 = 480; an eighth row would overlap them.
        var controls = SettingsControls.Build(body, 84f);
        settings.graph = controls.graph;
        settings.graph.OnValueChanged.AddListener(settings.GraphLevelBtn);
        settings.rend = controls.rend;
        settings.rend.OnValueChanged.AddListener(settings.RenderDistanceBtn);
        settings.vehTraf = controls.vehTraf;
        settings.vehTraf.OnValueChanged.AddListener(settings.TrafficVehicleBtn);
        settings.humTraf = controls.humTraf;
        settings.humTraf.OnValueChanged.AddListener(settings.TrafficPeopleBtn);
        settings.sens = controls.sens;
        settings.sens.OnValueChanged.AddListener(settings.TouchSensitivity);
        settings.music = controls.music;
        settings.music.OnValueChanged.AddListener(settings.MusicVolume);
        settings.SFX = controls.SFX;
        settings.SFX.OnValueChanged.AddListener(settings.SFXVolume);

        var cancel = UIBuilder.Button(body, "Cancel", "Cancel", settings.Cancel, new Vector2(200f, 56f));
        ((Image)cancel.TargetGraphic!).Color = UIBuilder.ControlColor;
        // Offsets of 115 either side of the centre leave a gap of 30 between the two 200-wide
        // buttons.
        cancel.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-115f, 24f), new Vector2(200f, 56f));
        var apply = UIBuilder.Button(body, "Apply", "Apply", settings.SaveChange, new Vector2(200f, 56f));
        apply.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(115f, 24f), new Vector2(200f, 56f));

        backdrop.GameObject.SetActive(false);
        settings.settings = backdrop.GameObject;
        return backdrop.GameObject;
    }
}
