using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Ostrel.Hud;

/// <summary>
/// The on-screen controls: the on-foot group with both sticks, the action buttons and the weapon plate with the
/// ammunition counter, the get-in buttons, and one group per kind of vehicle with its own controls and read-outs.
/// </summary>
public static class ControlsHud
{
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>Top-right corner and size of the weapon plate in the top-right corner of the screen.</summary>
    internal static readonly Vector2 WeaponCorner = new(-CityHud.Margin, -CityHud.Margin);
    internal static readonly Vector2 WeaponSize = new(180f, 64f);

    /// <summary>Where the get-in and get-out buttons sit, left of the right-hand controls.</summary>
    private static readonly Vector2 EntrySpot = new(-480f, 230f);

    public static void Build(RectTransform root, GameManager hub, PlayerManager player)
    {
        hub.TPS_UI = OnFoot(root, hub, player).GameObject;
        hub.getInVehicle = EntryButton(root, "Get In Car", "Get in", hub, 0);
        hub.getInHelic = EntryButton(root, "Get In Heli", "Fly", hub, 2);
        hub.getInTank = EntryButton(root, "Get In Tank", "Get in", hub, 4);
        hub.getInBoat = EntryButton(root, "Get In Boat", "Board", hub, 6);
        VehicleHud.Build(root, hub, player);
        root.GameObject.Add<UseKey>(u =>
        {
            u.hub = hub;
            u.policeLight = player.GetComponent<DriveVehicle>()?.migalkaBtn;
        });
    }

    private static RectTransform OnFoot(RectTransform root, GameManager hub, PlayerManager player)
    {
        var group = HudStyle.Group(root, "TPS_UI");
        // Sticks and touch buttons; keyboard-and-mouse players do without them.
        var touch = HudStyle.Group(group, "Touch Controls");
        hub.jsk = HudStyle.At(OnScreenBuilder.Stick(touch, "Move Stick", "Horizontal", "Vertical", 220f), BottomLeft, new Vector2(165f, 165f), new Vector2(220f));
        hub.jskFire = HudStyle.At(OnScreenBuilder.Stick(touch, "Aim Stick", "CNMouseX", "CNMouseY", 190f), BottomRight, new Vector2(-150f, 150f), new Vector2(190f));
        HudStyle.Caption(hub.jskFire.RectTransform, "Aim");

        Round(touch, "Fire", "Fire", Sprites.Crosshair, 112f, new Vector2(-330f, 95f));
        Round(touch, "Zoom", "Zoom", Sprites.Ring, 80f, new Vector2(-315f, 235f), "Scope");
        Round(touch, "Reload", "Reload", Sprites.Chevron(ArrowDirection.Up), 72f, new Vector2(-235f, 330f), "Reload");
        Round(touch, "Run", "Run", Sprites.Arrow(ArrowDirection.Up), 72f, new Vector2(-145f, 330f), "Run");
        Round(touch, "Crouch", "Crouch", Sprites.Chevron(ArrowDirection.Down), 72f, new Vector2(-55f, 300f), "Crouch");
        touch.GameObject.SetActive(player.ih is not { mouse: true });
        WeaponPlate(group, player);
        return group;
    }

    /// <summary>
    /// The weapon plate, a display: the name of the weapon in hand with the ammunition counter. Weapons are chosen with
    /// the selector's button under it.
    /// </summary>
    private static void WeaponPlate(RectTransform group, PlayerManager player)
    {
        var plate = UIBuilder.Image(group, "Weapon", HudStyle.Backing, Sprites.RoundedRect, new Vector2(WeaponSize.X, WeaponSize.Y));
        plate.RectTransform.Place(Vector2.One, Vector2.One, WeaponCorner, WeaponSize);
        plate.RaycastTarget = false;
        var label = UIBuilder.Text(plate.RectTransform, "Label", "", 14f, TextAlign.UpperLeft, UIBuilder.DimColor, Font.Bold);
        label.RectTransform.Stretch(Vector2.Zero, Vector2.One, new Vector2(14f, 0f), new Vector2(0f, -8f));
        plate.GameObject.Add<WeaponPlate>(p => (p.player, p.label) = (player, label));
        player.ammoText = UIBuilder.Text(plate.RectTransform, "Ammo", "", 30f, TextAlign.LowerRight, UIBuilder.TextColor, Font.Bold);
        player.ammoText.RectTransform.Stretch(Vector2.Zero, Vector2.One, new Vector2(14f, 6f), new Vector2(-14f, 0f));
    }

    /// <summary>A get-in button calling the hub's request; hidden until the hero stands by a vehicle.</summary>
    private static GameObject EntryButton(RectTransform root, string name, string label, GameManager hub, int request)
    {
        var button = UIBuilder.Button(root, name, label, size: new Vector2(150f, 56f));
        button.OnClick.AddListener(hub.GetInOut, request);
        HudStyle.At(button, BottomRight, EntrySpot, new Vector2(150f, 56f));
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>The get-out button of a vehicle group.</summary>
    internal static GameObject ExitButton(RectTransform group, GameManager hub, int request)
    {
        var button = UIBuilder.Button(group, "Get Out", "Get out", size: new Vector2(150f, 56f));
        ((Image)button.TargetGraphic!).Color = UIBuilder.ControlColor;
        button.OnClick.AddListener(hub.GetInOut, request);
        HudStyle.At(button, BottomRight, EntrySpot, new Vector2(150f, 56f));
        return button.GameObject;
    }

    /// <summary>A round touch button that holds a named button, with an optional caption under it.</summary>
    internal static OnScreenButton Round(RectTransform group, string name, string buttonName, Sprite icon, float diameter,
        Vector2 fromBottomRight, string? caption = null)
    {
        var button = OnScreenBuilder.Button(group, name, buttonName, icon, diameter);
        HudStyle.At(button, BottomRight, fromBottomRight, new Vector2(diameter));
        if (caption != null) HudStyle.Caption(button.RectTransform, caption);
        return button;
    }

    internal static OnScreenButton RoundLeft(RectTransform group, string name, string buttonName, Sprite icon, float diameter, Vector2 fromBottomLeft)
    {
        var button = OnScreenBuilder.Button(group, name, buttonName, icon, diameter);
        HudStyle.At(button, BottomLeft, fromBottomLeft, new Vector2(diameter));
        return button;
    }
}
