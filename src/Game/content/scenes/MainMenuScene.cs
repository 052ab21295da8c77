/*
 * Builds the main menu in two halves: a 3D stage with the hero's figure, and the canvas panels
 * that work on one MenuManager. Stage runs first because the manager needs the figure's outfit
 * component. The manager is then passed to each panel builder and to the service objects, which
 * makes it the point where they meet. The order of the panels matters, since later canvas children
 * lie over earlier ones. A second canvas carries the focus frame.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Ostrel.Content.UI;
using Ostrel.MainMenu;

namespace Ostrel.Content;

/// <summary>
/// Scene 1, the main menu: the hero's figure on a lit stage, the menu's buttons and money, the free-money offer, the
/// settings page, the privacy notice, the wait panel of a video, the periodic ads, the online list and the menu music.
/// </summary>
public static class MainMenuScene
{
    /// <summary>
    /// For callers without shared objects: each call makes its own probe and default service
    /// settings, whereas GameSetup passes in the ones it shares with the city.
    /// </summary>
    public static void Build(Scene scene) => Build(scene, new ReachabilityProbe(), new ServiceSettings());

    public static void Build(Scene scene, ReachabilityProbe probe, ServiceSettings services)
    {
        var (look, animator) = Stage(scene);
        var library = SoundLibrary.Shared;
        var mixer = scene.Runtime.GetSystem<AudioSystem>().Mixer;
        var audio = new GameObject(scene, "Menu Audio");
        audio.Add<AudioSource>(s =>
        {
            s.OutputGroup = mixer.FindGroup("Music");
            s.Clip = library["music_menu"];
            s.Loop = true;
            s.PlayOnStart = true;
        });
        // A separate source from the music, so that a click plays through the "UI" mixer group and
        // does not replace the music clip.
        var click = new GameObject(scene, "Click", audio.Transform).Add<AudioSource>(s =>
        {
            s.OutputGroup = mixer.FindGroup("UI");
            s.Clip = library["click"];
        });

        var menu = new GameObject(scene, "Menu").Add<MenuManager>(m =>
        {
            m.probe = probe;
            m.click = click;
            m.coins = library["coin"];
            // If the weapon records can't be loaded, the menu gets an empty array instead of null,
            // so code reading the list must allow for no weapons.
            m.rm = new ResourcesManager { all_weapons = WeaponRecords.Load()?.all_weapons ?? [] };
            m.smr = look;
            // The cloths keep the order of HumanOutfit.Hero: entry 0 is the outfit the figure on
            // the stage is built with.
            m.skines = Array.ConvertAll(HumanOutfit.Hero, HumanFigure.Cloth);
        });
        // Stage puts RotatePlayer on the hero's root, and the search goes upwards from the
        // animator to find it. Without that component the null-forgiving operator would let a null
        // reference fail here.
        animator.GetComponentInParent<RotatePlayer>()!.anima = animator;

        var canvas = UIBuilder.Canvas(scene, "Canvas");
        var root = canvas.RectTransform;
        // The settings page has to exist before the menu panel, which takes it as an argument.
        // That would leave it beneath the menu panel, so it is then moved to the last sibling
        // place, which is index ChildCount - 1.
        var settingsPage = SettingsPage.Build(root, menu, mixer);
        var menuPanel = MainMenuPanel.Build(root, menu, settingsPage);
        settingsPage.Transform.SetSiblingIndex(root.Transform.ChildCount - 1);
        MenuShopPanel.Build(root, menu, menuPanel);
        FreeMoneyPanel.Build(root, menu);
        PrivacyPanel.Build(root, menu);

        // The wait panel comes after the other panels on this canvas so that it covers them. It
        // starts inactive, and the manager holds it as stopPanel.
        var blocker = UIBuilder.Image(root, "Stop Panel", new Color(0f, 0f, 0f, 0.6f));
        blocker.RectTransform.Fill();
        UIBuilder.Text(blocker.RectTransform, "Wait", "Loading video...", 30f, TextAlign.MiddleCenter, UIBuilder.TextColor, Font.Bold);
        blocker.GameObject.SetActive(false);
        menu.stopPanel = blocker.GameObject;
        Services.ServiceObjects.Menu(scene, menu, probe, services);

        // The frame has its own canvas, so it is not caught up in the sibling order of the panels.
        var focusCanvas = UIBuilder.Canvas(scene, "Focus Canvas", 10);
        var frame = UIBuilder.Image(focusCanvas.RectTransform, "Focus Frame", Color.FromHex("#ffd24a"), Sprites.RoundedFrame);
        frame.RaycastTarget = false;
        // Only the frame is inactive. The FocusFrame component sits on the canvas object, which
        // stays active and can go on controlling it.
        frame.GameObject.SetActive(false);
        focusCanvas.GameObject.Add<FocusFrame>(f => f.frame = frame.RectTransform);
    }

    /// <summary>A figure walking across behind the stage, back at its start every minute.</summary>
    private static void PasserBy(Scene scene)
    {
        var walker = new GameObject(scene, "Passer-by");
        // The 90 degree yaw turns the figure towards positive X, the same way TitleWalk moves it
        // below. Change both together, or the walker moves sideways.
        walker.Transform.SetPositionAndRotation(new Vector3(-6f, 0f, 4f), MathX.FromEuler(0f, 90f, 0f));
        // Uses the third hero outfit, so HumanOutfit.Hero must have at least three entries.
        var animator = HumanFigure.Build(walker, HumanOutfit.Hero[2]);
        animator.SetFloat(Animator.Hash(HumanAnimator.Vertical), 0.5f);
        walker.Add<TitleWalk>(w =>
        {
            w.vectorWalk = true;
            w.direction = Vector3.UnitX;
            w.speed = 1.3f;
        });
    }

    /// <summary>The lit stage with the figure that turns; returns the figure's outfit and animator.</summary>
    private static (HumanLook Look, Animator Animator) Stage(Scene scene)
    {
        // These settings belong to the scene. The sun light is created below and then entered here
        // as settings.Sun.
        var settings = RenderSettings.Of(scene);
        settings.AmbientColor = new Color(0.4f, 0.42f, 0.5f);
        settings.Fog = false;
        var key = new GameObject(scene, "Key Light").Add<Light>(l =>
        {
            l.Kind = LightKind.Sun;
            l.Color = new Color(1f, 0.94f, 0.84f);
            l.Intensity = 1.1f;
        });
        key.Transform.Rotation = MathX.FromEuler(35f, 20f, 0f);
        settings.Sun = key;
        var rim = new GameObject(scene, "Rim Light").Add<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(0.45f, 0.65f, 1f);
            l.Intensity = 2.5f;
            l.Range = 6f;
        });
        rim.Transform.Position = new Vector3(-1.2f, 2.6f, 1.6f);

        var floor = new GameObject(scene, "Floor");
        floor.Transform.LocalScale = new Vector3(30f, 1f, 30f);
        floor.Add<MeshRenderer>(r => { r.Mesh = Mesh.Plane; r.Material = new Material("Floor", new Color(0.07f, 0.08f, 0.11f)); });
        var stage = new GameObject(scene, "Stage");
        stage.Transform.Position = new Vector3(0f, 0.1f, 0f);
        stage.Transform.LocalScale = new Vector3(2.6f, 0.2f, 2.6f);
        stage.Add<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = new Material("Stage", new Color(0.2f, 0.22f, 0.28f)); });
        var edge = new GameObject(scene, "Stage Edge");
        edge.Transform.Position = new Vector3(0f, 0.12f, 0f);
        // Slightly wider than the stage (2.66 against 2.6) and much thinner, so it shows as a
        // glowing band around the side.
        edge.Transform.LocalScale = new Vector3(2.66f, 0.03f, 2.66f);
        edge.Add<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = new Material("Stage Edge", new Color(0.3f, 0.55f, 1f)) { Emission = 0.8f }; });

        var hero = new GameObject(scene, "Hero Figure");
        // The height 0.21 is the stage's centre 0.1 plus half its scale of 0.2, with 0.01 to
        // spare. Moving or rescaling the stage means moving the figure too.
        hero.Transform.SetPositionAndRotation(new Vector3(0f, 0.21f, 0f), MathX.FromEuler(0f, 200f, 0f));
        var animator = HumanFigure.Build(hero, HumanOutfit.Hero[0]);
        hero.Add<RotatePlayer>();
        animator.GameObject.Add<TitleLooking>();
        PasserBy(scene);
        // The figure's sun shadow follows the quality level, so a change on the settings page shows at once.
        var parts = new List<MeshRenderer>();
        // The search starts at the hero's animator, so only the figure's own renderers get the
        // flag; the passer-by and the stage are left as they are. It must come after
        // HumanFigure.Build has made the parts.
        animator.GameObject.GetComponentsInChildren(parts);
        foreach (var part in parts) part.CastShadows = true;

        var camera = new GameObject(scene, "Main Camera") { Tag = Camera.MainCameraTag };
        var view = camera.Add<Camera>(c =>
        {
            c.FieldOfView = 40f;
            c.Clear = CameraClear.SolidColor;
            c.ClearColor = new Color(0.05f, 0.06f, 0.09f);
        });
        ShopPreview.HideFrom(view);
        camera.Add<Engine.Audio.AudioListener>();
        camera.Transform.Position = new Vector3(-1.3f, 1.35f, -4.4f);
        // The camera aims at x -0.9 while the figure stands at x 0, so the hero appears off
        // centre.
        camera.Transform.LookAt(new Vector3(-0.9f, 1.0f, 0f));
        // Relies on HumanFigure.Build putting HumanLook on the same object as the animator; the
        // menu manager uses it as smr.
        return (animator.GetComponent<HumanLook>()!, animator);
    }
}
