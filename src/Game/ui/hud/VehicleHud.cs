/*
 * Builds the four vehicle panels under the HUD root and hands their live parts (groups, needles,
 * texts, height slider, get-out buttons) to GameManager and DriveVehicle, through which other code
 * reaches them. Build is the way in: it settles touch or mouse play once, runs the four group
 * builders and then hides the results. The car's touch buttons call the hub through Pedal, while
 * the helicopter, tank and boat controls get no listener here and are tied to the game by the
 * input names they are built with.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Ostrel.Hud;

/// <summary>The HUD groups of the car (pedals, steering, tachometer), the helicopter, the tank and the boat.</summary>
public static class VehicleHud
{
    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so offsets from the right corner
    /// need a negative x to move inward.
    /// </summary>
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);

    public static void Build(RectTransform root, GameManager hub, PlayerManager player)
    {
        // Null when the player has no DriveVehicle: Car then leaves out the police-light button
        // and Tank the aim marker, and the rest is still built.
        var drive = player.GetComponent<DriveVehicle>();
        // Only an ih that is set and has mouse true counts as mouse play. A null ih gives true, so
        // the touch controls show when the input kind is unknown.
        var touch = player.ih is not { mouse: true };
        hub.Car_UI = Car(root, hub, drive, touch).GameObject;
        hub.Heli_UI = Heli(root, hub, touch).GameObject;
        hub.Tank_UI = Tank(root, hub, drive, touch).GameObject;
        hub.Boat_UI = Boat(root, hub, touch).GameObject;
        // Hiding a group also puts its get-out button out of reach of UseKey, whose Press wants a
        // button active in the hierarchy, so the "Use" key works only on a group that has been
        // shown.
        foreach (var group in new[] { hub.Car_UI, hub.Heli_UI, hub.Tank_UI, hub.Boat_UI }) group.SetActive(false);
    }

    /// <summary>A vehicle group's sticks and buttons, shown only to touch players; keyboard-and-mouse players use the keys.</summary>
    private static RectTransform TouchControls(RectTransform group, bool touch)
    {
        var controls = HudStyle.Group(group, "Touch Controls");
        // Set once while building. Whatever a mouse player must also see or press belongs on the
        // group itself, not in here.
        controls.GameObject.SetActive(touch);
        return controls;
    }

    private static RectTransform Car(RectTransform root, GameManager hub, DriveVehicle? drive, bool touch)
    {
        var group = HudStyle.Group(root, "Car_UI");
        Pedals(TouchControls(group, touch), hub);
        var car = Dial(group, "Tachometer");
        (hub.tachometerNeedle, hub.speedText, hub.gearText) = (car.Needle, car.Speed, car.Gear);
        // The rings, needle and texts are children of the face, so switching this one object shows
        // or hides the whole car dial.
        hub.carDial = car.Face.GameObject;
        BikeDial(group, hub);
        // The button hangs on the group, not under Touch Controls: those are inactive in mouse
        // play, and UseKey could not press a button inside them. The other three groups follow the
        // same rule.
        hub.outVeh = ControlsHud.ExitButton(group, hub, 1);
        if (drive != null) drive.migalkaBtn = PoliceLightButton(group, drive);
        return group;
    }

    private static void Pedals(RectTransform group, GameManager hub)
    {
        // Steering is signed, -1 for left and 1 for right, and letting go sends 0 to centre it.
        Pedal(ControlsHud.RoundLeft(group, "Steer Left", "SteerLeft", Sprites.Arrow(ArrowDirection.Left), 110f, new Vector2(100f, 110f)),
            () => hub.VehicleSteer(-1f), () => hub.VehicleSteer(0f));
        Pedal(ControlsHud.RoundLeft(group, "Steer Right", "SteerRight", Sprites.Arrow(ArrowDirection.Right), 110f, new Vector2(240f, 110f)),
            () => hub.VehicleSteer(1f), () => hub.VehicleSteer(0f));
        Pedal(ControlsHud.Round(group, "Gas", "Gas", Sprites.Arrow(ArrowDirection.Up), 120f, new Vector2(-110f, 120f), "Gas"),
            () => hub.VehicleAccelForward(1f), () => hub.VehicleAccelForward(0f));
        // Brake sends -1 where gas sends 1, each through its own hub method, so the sign alone
        // tells backward from forward throttle.
        Pedal(ControlsHud.Round(group, "Brake", "Brake", Sprites.Arrow(ArrowDirection.Down), 100f, new Vector2(-250f, 95f), "Brake"),
            () => hub.VehicleAccelBack(-1f), () => hub.VehicleAccelBack(0f));
        // The input names of this button and the next differ from the "HandBrake" and "Boost" that
        // UseKey polls, which keeps the touch pedals apart from the keys; both end in the same hub
        // methods.
        Pedal(ControlsHud.Round(group, "Hand Brake", "HandBrakeTouch", Sprites.Pause, 80f, new Vector2(-110f, 270f), "Hand brake"),
            () => hub.VehicleHandBrake(true), () => hub.VehicleHandBrake(false));
        Pedal(ControlsHud.Round(group, "Shift", "BoostTouch", Sprites.Chevron(ArrowDirection.Up), 80f, new Vector2(-235f, 240f), "Boost"),
            () => hub.VehicleShift(true), () => hub.VehicleShift(false));
    }

    /// <summary>The police-light switch, above the get-out button; shown only in a police car.</summary>
    private static GameObject PoliceLightButton(RectTransform group, DriveVehicle drive)
    {
        var button = UIBuilder.Button(group, "Police Light", "Siren", size: new Vector2(150f, 56f));
        ((Image)button.TargetGraphic!).Color = HudStyle.Armor;
        button.OnClick.AddListener(drive.LightOffOn);
        HudStyle.At(button, BottomRight, new Vector2(-480f, 300f), new Vector2(150f, 56f));
        // Starts hidden, and UseKey ignores a hidden button, so the "PoliceLight" key does nothing
        // until this one is shown.
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>The motorbike's own dial, where the car's shows; only one of them is shown at a time.</summary>
    private static void BikeDial(RectTransform group, GameManager hub)
    {
        var dial = Dial(group, "Bike Dial");
        // The GameUI component sits on the dial it drives and gets this dial's own parts, while
        // the hub's needle and text fields keep pointing at the car's dial.
        hub.bikeDial = dial.Face.GameObject.Add<GameUI>(ui =>
        {
            ui.panels.tachometer = dial.Face.GameObject;
            ui.vehicleUI.tachometerNeedle = dial.Needle;
            ui.vehicleUI.speedText = dial.Speed;
            ui.vehicleUI.gearText = dial.Gear;
        });
        dial.Face.GameObject.SetActive(false);
    }

    /// <summary>
    /// The parts that change after building; the rings, unit and hub cap stay as built and are not
    /// handed out.
    /// </summary>
    private readonly record struct DialParts(RectTransform Face, Image Needle, Text Speed, Text Gear);

    /// <summary>A dial with the engine-speed needle, the speed and the gear.</summary>
    private static DialParts Dial(RectTransform group, string name)
    {
        const float size = 190f;
        var dial = UIBuilder.Image(group, name, HudStyle.Backing, Sprites.Circle, new Vector2(size));
        dial.RaycastTarget = false;
        // Half the size goes into the height, 20 + 190 / 2 = 115, so the gap under the dial stays
        // 20 when size changes.
        HudStyle.At(dial, new Vector2(0.5f, 0f), new Vector2(0f, 20f + size / 2f), new Vector2(size));
        var face = dial.RectTransform;
        // The needle sweeps clockwise from straight down (no engine speed) round to the right (the top of the range).
        var scale = UIBuilder.Image(face, "Scale", HudStyle.Track, Sprites.Ring, new Vector2(size - 16f));
        scale.RaycastTarget = false;
        scale.Type = ImageType.Filled;
        scale.FillMethod = FillMethod.Radial360;
        scale.FillOrigin = RadialOrigin.Bottom;
        // Three quarters of a turn is 270 degrees, from the bottom over the left and the top to
        // the right, leaving the lower right quarter empty.
        scale.FillAmount = 0.75f;
        var red = UIBuilder.Image(face, "Red Zone", HudStyle.Health, Sprites.Ring, new Vector2(size - 16f));
        red.RaycastTarget = false;
        red.Type = ImageType.Filled;
        red.FillMethod = FillMethod.Radial360;
        // Runs back from the end of the scale: from the right, anticlockwise for an eighth of a
        // turn, it covers the last 45 of the 270 degrees, the top sixth of the range. It shares
        // the scale's ring size so that it lies exactly on it.
        red.FillOrigin = RadialOrigin.Right;
        red.FillClockwise = false;
        red.FillAmount = 0.125f;

        var pivot = UIBuilder.Node(face, "Needle Pivot");
        pivot.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(8f, 8f));
        var needle = UIBuilder.Image(pivot, "Needle", HudStyle.Health, Sprites.Pill, new Vector2(8f, size / 2f - 18f));
        needle.RaycastTarget = false;
        // The needle's pivot is the middle of its lower end, set on the dial's centre, so changing
        // Rotation swings it like a clock hand. Its length of 190 / 2 - 18 = 77 stays inside the
        // ring's radius of 87.
        needle.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(8f, size / 2f - 18f));
        // At 0 the needle points up and positive angles turn it anticlockwise, so 175 rests it 5
        // degrees into the scale from straight down. Rising engine speed means a falling angle,
        // down to -90 at the right.
        needle.RectTransform.Rotation = 175f;
        // Added after the needle so that it covers the needle's root.
        UIBuilder.Image(face, "Hub Cap", UIBuilder.TextColor, Sprites.Circle, new Vector2(18f)).RaycastTarget = false;

        var speed = UIBuilder.Text(face, "Speed", "0", 34f, TextAlign.MiddleCenter, UIBuilder.TextColor, Font.Bold);
        speed.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -36f), new Vector2(110f, 40f));
        var unit = UIBuilder.Text(face, "Unit", "km/h", 14f, TextAlign.MiddleCenter, UIBuilder.DimColor);
        unit.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -60f), new Vector2(80f, 18f));
        var gear = UIBuilder.Text(face, "Gear", "N", 30f, TextAlign.MiddleCenter, TachometerReadout.GearNeutral, Font.Bold);
        gear.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(60f, 36f));
        return new DialParts(face, needle, speed, gear);
    }

    private static RectTransform Heli(RectTransform root, GameManager hub, bool touch)
    {
        var group = HudStyle.Group(root, "Heli_UI");
        var pad = TouchControls(group, touch);
        // The four direction buttons form a cross round (170, 165), each 90 units from it, so they
        // have to be moved together.
        ControlsHud.RoundLeft(pad, "Forward", "HForward", Sprites.Arrow(ArrowDirection.Up), 84f, new Vector2(170f, 255f));
        ControlsHud.RoundLeft(pad, "Back", "HBack", Sprites.Arrow(ArrowDirection.Down), 84f, new Vector2(170f, 75f));
        ControlsHud.RoundLeft(pad, "Left", "HLeft", Sprites.Arrow(ArrowDirection.Left), 84f, new Vector2(80f, 165f));
        ControlsHud.RoundLeft(pad, "Right", "HRight", Sprites.Arrow(ArrowDirection.Right), 84f, new Vector2(260f, 165f));
        ControlsHud.Round(pad, "Climb", "HUp", Sprites.Chevron(ArrowDirection.Up), 100f, new Vector2(-120f, 250f), "Climb");
        ControlsHud.Round(pad, "Descend", "HDown", Sprites.Chevron(ArrowDirection.Down), 100f, new Vector2(-120f, 100f), "Descend");

        var plate = HudStyle.Plate(group, "Height", new Vector2(1f, 0.5f), new Vector2(-60f, 40f), new Vector2(64f, 300f));
        var bar = UIBuilder.Node(plate.RectTransform, "Height Bar");
        // Insets of 16 at the bottom and 56 at the top leave 300 - 72 = 228 units for the bar. The
        // top inset clears the number and its unit, which end 50 below the plate's edge.
        bar.Stretch(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(-7f, 16f), new Vector2(7f, -56f));
        UIBuilder.Image(bar, "Track", HudStyle.Track, Sprites.Pill).RectTransform.Fill();
        var fill = UIBuilder.Image(bar, "Fill", HudStyle.Armor, Sprites.Pill);
        fill.RectTransform.Fill();
        // A readout that players cannot drag. It fills upward over 0 to 150, so a height of 75
        // fills half the bar.
        hub.heightSlider = UIBuilder.Add<Slider>(bar, s =>
        {
            s.Interactable = false;
            s.Direction = SliderDirection.BottomToTop;
            s.FillRect = fill.RectTransform;
            s.MinValue = 0f;
            s.MaxValue = 150f;
        });
        hub.heightText = UIBuilder.Text(plate.RectTransform, "Height", "0", 24f, TextAlign.MiddleCenter, UIBuilder.TextColor, Font.Bold);
        hub.heightText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(60f, 28f));
        var unit = UIBuilder.Text(plate.RectTransform, "Unit", "m", 14f, TextAlign.MiddleCenter, UIBuilder.DimColor);
        unit.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(40f, 16f));
        hub.outHeli = ControlsHud.ExitButton(group, hub, 3);
        return group;
    }

    private static RectTransform Tank(RectTransform root, GameManager hub, DriveVehicle? drive, bool touch)
    {
        var group = HudStyle.Group(root, "Tank_UI");
        // The marker goes on the group, not among the touch controls, so mouse players see it too.
        if (drive != null) drive.tankAim = TankAim(group, drive);
        var pad = TouchControls(group, touch);
        // The sticks write separate axis pairs, this one TankHor and TankVer and the turret's
        // TankHor2 and TankVer2, so driving and aiming can go on at once.
        HudStyle.At(OnScreenBuilder.Stick(pad, "Drive Stick", "TankHor", "TankVer", 220f), BottomLeft, new Vector2(165f, 165f), new Vector2(220f));
        var turret = HudStyle.At(OnScreenBuilder.Stick(pad, "Turret Stick", "TankHor2", "TankVer2", 190f), BottomRight, new Vector2(-150f, 150f), new Vector2(190f));
        HudStyle.Caption(turret.RectTransform, "Turret");
        ControlsHud.Round(pad, "Fire", "FireTank", Sprites.Crosshair, 112f, new Vector2(-330f, 95f));
        ControlsHud.Round(pad, "Switch Gun", "SwitchGunTank", Sprites.Chevron(ArrowDirection.Right), 80f, new Vector2(-315f, 235f), "Gun");
        hub.outTank = ControlsHud.ExitButton(group, hub, 5);
        return group;
    }

    /// <summary>
    /// The marker where the tank's gun points; the vehicle code places it each frame. Shells fly straight along the
    /// gun, so the marker is not lifted off that line: lifted, it put the shells into the ground short of what it covered.
    /// </summary>
    private static RectTransform TankAim(RectTransform group, DriveVehicle drive)
    {
        var aim = UIBuilder.Image(group, "Tank Aim", HudStyle.Health, Sprites.Crosshair, new Vector2(48f));
        aim.RaycastTarget = false;
        aim.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(48f));
        // Overwrites both values on the DriveVehicle, so anything set there before the HUD is
        // built is lost.
        drive.heightAim = 0f;
        drive.heightAimZoom = 0f;
        return aim.RectTransform;
    }

    private static RectTransform Boat(RectTransform root, GameManager hub, bool touch)
    {
        var group = HudStyle.Group(root, "Boat_UI");
        var pad = TouchControls(group, touch);
        // These four buttons reuse the helicopter's input names, with HUp for ahead and HDown for
        // astern, so renaming one affects both groups and whatever reads the name.
        ControlsHud.RoundLeft(pad, "Steer Left", "HLeft", Sprites.Arrow(ArrowDirection.Left), 110f, new Vector2(100f, 110f));
        ControlsHud.RoundLeft(pad, "Steer Right", "HRight", Sprites.Arrow(ArrowDirection.Right), 110f, new Vector2(240f, 110f));
        ControlsHud.Round(pad, "Forward", "HUp", Sprites.Arrow(ArrowDirection.Up), 110f, new Vector2(-110f, 200f), "Ahead");
        ControlsHud.Round(pad, "Back", "HDown", Sprites.Arrow(ArrowDirection.Down), 96f, new Vector2(-110f, 70f), "Astern");
        hub.outBoat = ControlsHud.ExitButton(group, hub, 7);
        return group;
    }

    /// <summary>Binds a touch button's press and release to a pedal or switch of the hub.</summary>
    private static void Pedal(OnScreenButton button, Action down, Action up)
    {
        // The two actions belong together: without the release call the hub would keep the value
        // of the last press.
        button.OnDown.AddListener(down);
        button.OnUp.AddListener(up);
    }
}
