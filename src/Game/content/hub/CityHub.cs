using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ostrel.Hud;

namespace Ostrel.Content;

/// <summary>What <see cref="CityHub.Build"/> made, for the city builder to wire further.</summary>
public sealed class CityHubObjects
{
    public required GameManager Hub { get; init; }
    public required Settings Settings { get; init; }
    public required PlayerManager Player { get; init; }
    public required StatesManager Hero { get; init; }
    public required CameraHandler Rig { get; init; }
    public required Camera Camera { get; init; }
    public required CityHudObjects Hud { get; init; }
}

/// <summary>
/// Builds the city's hub object (hub, settings, police, spawner), the hero with his camera rig and saved state, the
/// HUD and the save points. Call it inside the city's build, after the city geometry.
/// </summary>
public static class CityHub
{
    public static CityHubObjects Build(Scene scene, HubPlaces places, GameObject? cityRoot = null, Light? sun = null)
    {
        Vehicles.VehicleTemplates.Register(scene.Runtime.Templates);
        Weapons.WeaponModels.Register(scene.Runtime.Templates);
        var records = WeaponRecords.Load();
        var weapons = records?.all_weapons ?? [];

        new GameObject(scene, "RepeatMissionManager").Add<RepeatMissionManager>();

        var savePoints = new GameObject[places.SavePoints.Count];
        for (var i = 0; i < savePoints.Length; i++) savePoints[i] = places.SavePoints[i].GameObject;
        var saves = new GameObject[places.Saves.Count];
        for (var i = 0; i < saves.Length; i++) saves[i] = SavePickup(places.Saves[i].GameObject, i);

        var start = places.SavePoints.Count > 0 ? places.SavePoints[0] : null;
        var heroParts = HeroTemplate.Build(scene, start?.Position ?? System.Numerics.Vector3.Zero, start?.EulerAngles.Y ?? 0f, places.TouchControls);
        var (rig, camera) = (heroParts.Rig, heroParts.Camera);
        var culling = AddCulling(camera.GameObject);
        var states = heroParts.States;
        states.r_manager = new ResourcesManager { all_weapons = weapons };
        var hero = states.GameObject;
        var input = heroParts.Input;

        var hubObject = new GameObject(scene, "GameManager");
        var hub = hubObject.Add<GameManager>(g =>
        {
            g.playerCamera = rig;
            g.savePoints = savePoints;
            g.saves = saves;
        });
        var settings = hubObject.Add<Settings>(s =>
        {
            s.camHandler = rig;
            s.cam = [culling];
            s.city = cityRoot;
            s.sun = sun;
            s.mixer = scene.Runtime.GetSystem<AudioSystem>().Mixer;
        });
        hubObject.Add<PoliceManager>();
        hubObject.Add<CreateAI>(c =>
        {
            c.paths = places.Paths;
            // Foot officers come only while a star is lit (the zero row allows none); without this the first star of
            // a session from a wrecked cash machine, which kills nobody, would bring no one and simply fade.
            c.createPolice = true;
            c.createPoliceVeh = true;
        });

        var player = hero.Add<PlayerManager>(p =>
        {
            p.player = states;
            p.ih = input;
            p.smr = heroParts.Look;
            p.skines = Array.ConvertAll(HumanOutfit.Hero, HumanFigure.Cloth);
            p.respawnPoints = new List<Transform>(places.SavePoints);
            p.respOurCar = places.OurCar;
            p.ourCar = OurCarTemplate.Name;
            p.tankPos = places.Tank;
            p.tankPref = Vehicles.TankTemplate.Name;
            foreach (var w in weapons) p.weapons.Add(new UIWeapon { ID = w.id });
            var sounds = SoundLibrary.Shared;
            p.clipMessage = sounds["message"];
            p.clipLose = sounds["lose"];
            p.clipWin = sounds["win"];
        });
        input.p_manager = player;
        var aim = Weapons.AimHud.Build(scene, rig, input.p_references);
        camera.GameObject.Add<ScopeCulling>(c => (c.isScope, c.hero, c.layers) = (input.p_references.isScope, states, [GameLayers.People, GameLayers.Ragdolls]));
        FlowCanvas.Build(scene, player);
        var hud = CityHud.Build(scene, hub, player, settings);
        if (states.GetComponentInChildren<Engine.Animation.Animator>() is { } model) Melee.MeleeRig.Arm(model);
        var selector = Selector.WeaponSelectorHud.Build(scene, weapons, player.weapons, states, player.ammoText);
        // The selector has its own canvas; it hides with the on-foot controls (intro, death).
        hub.TPS_UI?.Add<ShownWith>(w => w.follower = selector.Transform.Parent?.GameObject);
        // So does the crosshair: no aim while the hero drives.
        hub.TPS_UI?.Add<ShownWith>(w => w.follower = aim.GameObject);

        return new CityHubObjects { Hub = hub, Settings = settings, Player = player, Hero = states, Rig = rig, Camera = camera, Hud = hud };
    }

    /// <summary>Per-layer cull distances on a camera of the hero, set by the settings.</summary>
    internal static CameraLayerCulling AddCulling(GameObject camera) =>
        camera.Add<CameraLayerCulling>(c =>
        {
            for (var layer = 0; layer < 32; layer++)
                c.entries.Add(new CameraLayerCulling.Entry { layerName = LayerName(layer), layer = layer });
        });

    private static string LayerName(int layer) => layer == GameLayers.Default ? "Default" : $"Layer {layer}";

    /// <summary>A save point's pickup: a trigger box that saves as save point <paramref name="number"/>.</summary>
    private static GameObject SavePickup(GameObject save, int number)
    {
        save.Layer = GameLayers.Triggers;
        save.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new System.Numerics.Vector3(2f, 2f, 2f);
            c.Center = new System.Numerics.Vector3(0f, 1f, 0f);
        });
        save.Add<Item>(item =>
        {
            item.item = Items.save;
            item.valueEffect = number;
        });
        return save;
    }
}
