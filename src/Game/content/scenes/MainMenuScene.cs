using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Ostrel.MainMenu;

namespace Ostrel.Content;

/// <summary>Scene 1, the main menu's shell: the hero's figure on a lit stage, the title and the play button.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        Stage(scene);
        var canvas = UIBuilder.Canvas(scene, "Canvas");
        var root = canvas.RectTransform;
        var menu = new GameObject(scene, "Menu").Add<MenuManager>();

        var side = UIBuilder.Node(root, "Side");
        side.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(520f, 420f));
        var scope = side.GameObject.Add<FocusScope>();
        var title = UIBuilder.Text(side, "Title", "OSTREL", 110f, TextAlign.MiddleLeft, new Color(0.97f, 0.97f, 1f), Font.Bold);
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(520f, 130f));
        var line = UIBuilder.Text(side, "Line", "COASTAL CITY  -  OPEN WORLD", 24f, TextAlign.MiddleLeft, new Color(0.55f, 0.75f, 1f));
        line.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(4f, -130f), new Vector2(520f, 34f));
        var play = UIBuilder.Button(side, "Play", "PLAY", () => LoadingManager.LoadScene(2), new Vector2(300f, 72f));
        play.RectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 60f), new Vector2(300f, 72f));
        play.Colors = LogoScene.FocusColors;
        scope.FirstSelected = play;

        var blocker = UIBuilder.Image(root, "Stop Panel", new Color(0f, 0f, 0f, 0.6f));
        blocker.RectTransform.Fill();
        blocker.GameObject.SetActive(false);
        menu.stopPanel = blocker.GameObject;
    }

    private static void Stage(Scene scene)
    {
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
        edge.Transform.LocalScale = new Vector3(2.66f, 0.03f, 2.66f);
        edge.Add<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = new Material("Stage Edge", new Color(0.3f, 0.55f, 1f)) { Emission = 0.8f }; });

        var hero = new GameObject(scene, "Hero Figure");
        hero.Transform.SetPositionAndRotation(new Vector3(0f, 0.21f, 0f), MathX.FromEuler(0f, 200f, 0f));
        var cloth = scene.Runtime.Prefs.GetInt(SaveKeys.Cloth, 0);
        HumanFigure.Build(hero, HumanOutfit.ForCloth(cloth));

        var camera = new GameObject(scene, "Main Camera") { Tag = Camera.MainCameraTag };
        camera.Add<Camera>(c =>
        {
            c.FieldOfView = 40f;
            c.Clear = CameraClear.SolidColor;
            c.ClearColor = new Color(0.05f, 0.06f, 0.09f);
        });
        camera.Add<Engine.Audio.AudioListener>();
        camera.Transform.Position = new Vector3(-1.3f, 1.35f, -4.4f);
        camera.Transform.LookAt(new Vector3(-0.9f, 1.0f, 0f));
    }
}
