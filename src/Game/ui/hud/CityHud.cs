using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Hud;

/// <summary>What <see cref="CityHud.Build"/> made.</summary>
public sealed class CityHudObjects
{
    public required Canvas Canvas { get; init; }

    /// <summary>The whole in-game HUD, hidden during the intro.</summary>
    public required RectTransform Root { get; init; }

    /// <summary>The space kept free for the minimap at the top left.</summary>
    public required RectTransform MinimapArea { get; init; }

    public required Button SettingsButton { get; init; }
    public required GameObject SettingsPanel { get; init; }
}

/// <summary>
/// Builds the city's interface on a canvas scaled from 1280×720 and wires its widgets into the hub, the hero's state
/// and the settings: the minimap's place and the status at the top left; the settings button and the weapon button
/// with the ammunition at the top right; the message banner below the top row; the controls along the bottom, and the settings panel and fades over everything.
/// </summary>
public static class CityHud
{
    /// <summary>The minimap's framed square in the top-left corner, which the status cluster keeps clear of.</summary>
    public const float MinimapSpace = 252f;
    public const float Margin = 22f;

    public static CityHudObjects Build(Scene scene, GameManager hub, PlayerManager player, Settings settings)
    {
        var canvas = UIBuilder.Canvas(scene, "HUD Canvas", sortOrder: 10);
        var root = HudStyle.Group(canvas.RectTransform, "HUD");
        player.groupUI = root.GameObject;

        var minimap = UIBuilder.Node(root, "Minimap Space");
        minimap.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(16f, -16f), new Vector2(MinimapSpace - 16f));
        StatusHud.Build(root, hub, player);
        var settingsButton = UIBuilder.IconButton(root, "Settings Button", HudStyle.Gear, 60f, settings.OpenSettings);
        var left = ControlsHud.WeaponCorner.X - ControlsHud.WeaponSize.X - Margin * 0.75f;
        settingsButton.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(left, -Margin - 2f), new Vector2(60f));
        ControlsHud.Build(root, hub, player);
        OverlayHud.Message(root, player);

        var overlays = canvas.RectTransform;
        OverlayHud.Markers(overlays, hub);
        HelpHint.Build(root, overlays, hub, keyboard: player.ih is { mouse: true });
        var panel = SettingsPanel.Build(overlays, settings);
        OverlayHud.StopPanel(overlays, hub);
        return new CityHudObjects { Canvas = canvas, Root = root, MinimapArea = minimap, SettingsButton = settingsButton, SettingsPanel = panel };
    }
}
