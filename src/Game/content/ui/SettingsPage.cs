/*
 * Builds the settings modal and connects its controls to a SettingsMenu component, which receives
 * the changes. The component gets the control references first and the value listeners afterwards.
 * It lives on a separate scene object, so hiding the returned page does not deactivate it.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Ostrel.Hud;
using Ostrel.MainMenu;

namespace Ostrel.Content.UI;

/// <summary>The main menu's settings page: the city panel's controls, each stored as it changes, and a back button.</summary>
public static class SettingsPage
{
    /// <summary>Builds the hidden page; its <see cref="SettingsMenu"/> sits on an object that is always active.</summary>
    public static GameObject Build(RectTransform root, MenuManager menu, AudioMixer mixer)
    {
        // Filled once Modal has returned; Back reads it at click time, and serves both the modal's
        // own close action and the button at the bottom.
        GameObject? shade = null;
        void Back()
        {
            menu.Click();
            shade!.SetActive(false);
        }
        var body = MenuStyle.Modal(root, "Settings Page", new Vector2(SettingsControls.Width, 560f), "Settings", Back, out _);
        shade = body.Transform.Parent!.GameObject;

        var controls = SettingsControls.Build(body, 84f);
        var page = new GameObject(root.Scene, "Settings Menu").Add<SettingsMenu>(s =>
        {
            s.mixer = mixer;
            s.graph = controls.graph;
            s.sens = controls.sens;
            s.music = controls.music;
            s.SFX = controls.SFX;
            s.vehTraf = controls.vehTraf;
            s.humTraf = controls.humTraf;
            s.rend = controls.rend;
        });
        // The listeners are methods of the page, so they can be added only now. Values the
        // controls were given while being built therefore do not reach the page as changes.
        controls.graph.OnValueChanged.AddListener(page.GraphLevel);
        controls.rend.OnValueChanged.AddListener(page.RenderDistance);
        controls.vehTraf.OnValueChanged.AddListener(page.TrafficVehicle);
        controls.humTraf.OnValueChanged.AddListener(page.TrafficPeople);
        controls.sens.OnValueChanged.AddListener(page.TouchSensitivity);
        controls.music.OnValueChanged.AddListener(page.MusicVolume);
        controls.SFX.OnValueChanged.AddListener(page.SFXVolume);

        var back = MenuStyle.Button(body, "Back", "Back", Back, new Vector2(220f, 56f), primary: true);
        back.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(220f, 56f));
        return shade;
    }
}
