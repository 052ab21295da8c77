/*
 * Builds a small city hub in code for the tests, with hero, camera rig, save points, HUD and input
 * wired together. The constructor assembles the objects inside one lifecycle batch, lets the
 * caller adjust them through before, and then closes the batch. No frame has run at that point;
 * Started runs the first one, in which the hero's saved state is loaded. Tests reach the parts
 * through the properties, use Live and Slot for a weapon's two records, and dispose the fixture to
 * end the harness.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Engine.Testing;
using Ostrel;
using Ostrel.Hud;

namespace Game.Tests.Core;

/// <summary>A small city hub built in code: the hub object, the hero with his camera rig and state, the HUD, save points.</summary>
public sealed class HubFixture : IDisposable
{
    /// <summary>
    /// These records are static and shared by the tests, so change a weapon's rounds through Live
    /// and not here.
    /// </summary>
    public static readonly Weapon Fist = new() { id = 0, magazineAmmo = 1, maxAmmo = 0, weaponType = WeaponType.melee };
    public static readonly Weapon Pistol = new() { id = 1, magazineAmmo = 10, maxAmmo = 40, weaponType = WeaponType.pistol };
    public static readonly Weapon Rifle = new() { id = 7, magazineAmmo = 30, maxAmmo = 160, weaponType = WeaponType.rifle };

    public HubFixture(PreferenceStore? prefs = null, Action<HubFixture>? before = null)
    {
        Harness = new Harness(prefs: prefs);
        Keys = InputDriver.Attach(Harness.Runtime);
        var scene = Harness.Scene;
        // Held open until EndBatch below, so that parts can be given references to one another
        // before the batch closes.
        scene.Lifecycle.BeginBatch();
        Hero = new GameObject(scene, "Hero") { Tag = Tags.Hero };
        States = Hero.Add<StatesManager>();
        // The live weapons must be registered here for Live to find them; the ids match the slots
        // given to the player further down.
        foreach (var w in new[] { Fist, Pistol, Rifle }) States.runtime.WeaponToRuntimeWeapon(w);
        Rig = new GameObject(scene, "CameraRig").Add<CameraHandler>();
        Map = new GameObject(scene, "Minimap").Add<Minimap>();
        Missions = new GameObject(scene, "Missions").Add<RepeatMissionManager>();
        for (var i = 0; i < 2; i++)
        {
            var point = new GameObject(scene, $"savePoint.{i}");
            // Point 0 lies at (10, 0, 5) turned by 90 degrees and point 1 at (20, 0, 5) turned by
            // 180, so a teleport to one cannot pass for the other.
            point.Transform.SetPositionAndRotation(new Vector3(10f * (i + 1), 0f, 5f), MathX.FromEuler(0f, 90f * (i + 1), 0f));
            SavePoints.Add(point);
        }
        var hub = new GameObject(scene, "Hub");
        Hub = hub.Add<GameManager>(g =>
        {
            g.playerCamera = Rig;
            g.savePoints = SavePoints.ToArray();
        });
        Settings = hub.Add<Ostrel.Settings>(s => s.camHandler = Rig);
        Police = hub.Add<PoliceManager>();
        hub.Add<CreateAI>();
        Input = Hero.Add<InputHandler>();
        Player = Hero.Add<PlayerManager>(p =>
        {
            p.player = States;
            p.ih = Input;
            // Slots sit at list positions 0, 1 and 2 but carry the ids 0, 1 and 7, so look them up
            // by ID and not by index.
            foreach (var id in new[] { 0, 1, 7 }) p.weapons.Add(new UIWeapon { ID = id, weapUI = new GameObject(scene, $"weapon button {id}") });
            p.respawnPoints.Add(SavePoints[0].Transform);
            p.respawnPoints.Add(SavePoints[1].Transform);
        });
        Ostrel.Content.FlowCanvas.Build(scene, Player);
        // The HUD is built from the hub, the player and the settings, so it comes after them; the
        // hub's map border can only be set once the HUD exists.
        Hud = CityHud.Build(scene, Hub, Player, Settings);
        Hub.BorderMap = Hud.MinimapArea.GameObject;
        Input.states = States;
        Input.camHandler = Rig;
        // The input handler was added before the player existed, so its links are filled in here.
        Input.p_manager = Player;
        // The properties are set and the HUD is built by now, but the batch is open and no frame
        // has run, so a caller can still change stored values and references before loading.
        before?.Invoke(this);
        scene.Lifecycle.EndBatch();
    }

    /// <summary>A store in which the city was entered before, so no intro hides the HUD.</summary>
    public static void Returning(HubFixture f) => f.Prefs.SetInt(SaveKeys.FirstPlay, 1);

    public Harness Harness { get; }
    public InputDriver Keys { get; }
    public GameObject Hero { get; }
    public StatesManager States { get; }
    public CameraHandler Rig { get; }
    public Minimap Map { get; }
    public RepeatMissionManager Missions { get; }
    public List<GameObject> SavePoints { get; } = new();
    public GameManager Hub { get; }
    public Ostrel.Settings Settings { get; }
    public PoliceManager Police { get; }
    public InputHandler Input { get; }
    public PlayerManager Player { get; }
    public CityHudObjects Hud { get; }
    public PreferenceStore Prefs => Harness.Runtime.Prefs;

    /// <summary>Clicks the middle of a control on the screen and runs the press and release frames.</summary>
    public void Click(Engine.UI.RectTransform control)
    {
        // The point is worked out once, before the frames run, so the control must already be laid
        // out where it is to be clicked.
        Keys.Click(control.ScreenRect.Center);
        Harness.Step(2);
    }

    /// <summary>
    /// Find gives null for an id other than 0, 1 or 7, and the "!" only quiets the compiler, so a
    /// wrong id fails where the result is used.
    /// </summary>
    public RuntimeWeapon Live(int id) => States.runtime.runtime_weapons.Find(w => w.w_actual.id == id)!;
    public UIWeapon Slot(int id) => Player.weapons.Find(w => w.ID == id)!;

    /// <summary>Runs the first frame, in which the hero's start-up loads his state.</summary>
    public HubFixture Started()
    {
        Harness.Step();
        return this;
    }

    public void Dispose() => Harness.Dispose();
}
