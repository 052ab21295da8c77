using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Ostrel.Content.City;

namespace Ostrel.Content.Map;

/// <summary>What <see cref="MinimapBuilder.Build"/> made.</summary>
public sealed class MinimapObjects
{
    public required Minimap Map { get; init; }
    /// <summary>The overhead camera of the minimap, drawing a few times a second into <see cref="MinimapPicture"/>.</summary>
    public required Camera MapCamera { get; init; }
    public required RenderTexture MinimapPicture { get; init; }
    /// <summary>The whole-city camera that draws only when asked (the pause menu's big map).</summary>
    public required Camera BigMapCamera { get; init; }
    public required RenderTexture BigMapPicture { get; init; }
    /// <summary>The HUD frame holding the turning map picture.</summary>
    public required RectTransform Frame { get; init; }
}

/// <summary>
/// Builds the city's map: the icon templates, the map root with the hero's arrow, the city picture beneath the icons,
/// the minimap and big-map cameras on the map layer, and the framed minimap on the HUD.
/// </summary>
public static class MinimapBuilder
{
    public const string IconPrefix = "map_icon_";
    public const string PoliceIcon = "map_police";
    public const string MissionIcon = "map_mission";

    private const float BackgroundHeight = -100f;
    private const float FrameSize = 220f;
    /// <summary>World units from the minimap's centre to its frame's edge; the pin radius (46) lies just inside.</summary>
    private const float VisibleHalf = 50f;
    /// <summary>
    /// The turning picture is larger than its frame so its corners never show, even slid by what the hero moves
    /// between two redraws.
    /// </summary>
    private const float PictureSize = FrameSize * 1.52f;
    private const int PicturePixels = 344;
    private const float UnitsPerMetre = FrameSize / (2f * VisibleHalf);
    private const float ArrowSize = 7f * UnitsPerMetre;

    /// <param name="rig">The hero's camera rig, whose view masks must leave out the map layer too.</param>
    public static MinimapObjects Build(Scene scene, Transform hero, Camera view, CameraHandler? rig, CityLayout? layout)
    {
        RegisterIcons(scene.Runtime.Templates);
        var notMap = ~GameLayers.Mask(GameLayers.Map);
        view.CullingMask &= notMap;
        if (rig != null)
        {
            rig.normalMask &= notMap;
            rig.scopeMask &= notMap;
        }

        var root = new GameObject(scene, "Minimap", null) { Layer = GameLayers.Map };
        var arrow = new GameObject(scene, "HeroArrow", root.Transform) { Layer = GameLayers.Map };
        arrow.Add<SpriteRenderer>(s => { s.Sprite = MapIcons.HeroArrow; s.FaceCamera = false; });

        var half = layout != null ? MapBackground.HalfSize(layout) : 1000f;
        if (layout != null) Background(scene, root.Transform, layout, half);

        var picture = new RenderTexture(PicturePixels, PicturePixels);
        var mapCamera = MapCamera(scene, "MapCamera", VisibleHalf * PictureSize / FrameSize, picture, manual: false);
        var bigPicture = new RenderTexture(1024, 1024);
        var bigCamera = MapCamera(scene, "BigMapCamera", half, bigPicture, manual: true);
        bigCamera.Transform.Position = new Vector3(0f, Minimap.CameraHeight, 0f);

        var (frame, panel, north, mark) = Hud(scene, picture);
        var map = root.Add<Minimap>(m =>
        {
            m.player = hero;
            m.cam = view.Transform;
            m.map = panel;
            m.northMark = north;
            m.mapCam = mapCamera.Transform;
            m.pictureScale = UnitsPerMetre;
            m.heroMark = mark;
            m.playerIndicatorTransform = arrow.Transform;
            m.enemyIcon = IconPrefix + 0;
            m.missionIcon = IconPrefix + 1;
            m.saveIcon = IconPrefix + 2;
            m.repeatMisIcon = IconPrefix + 3;
            m.carIcon = IconPrefix + 4;
            m.atmIcon = IconPrefix + 5;
            m.tankIcon = IconPrefix + 6;
            m.mercIcon = IconPrefix + 7;
            m.radiusIcon = PoliceIcon;
            m.repMisPref = MissionIcon;
            m.repMisSprts = MapIcons.OfMissions;
            // On the big map an icon spans a thirty-second of the city.
            m.mapIconScale = half / 16f;
        });
        return new MinimapObjects
        {
            Map = map, MapCamera = mapCamera, MinimapPicture = picture, BigMapCamera = bigCamera, BigMapPicture = bigPicture,
            Frame = frame,
        };
    }

    /// <summary>Icon templates: a flat sprite on the map layer; the police disc lies flat on its own.</summary>
    public static void RegisterIcons(TemplateRegistry templates)
    {
        var kinds = MapIcons.OfKinds;
        for (var kind = 0; kind < kinds.Count; kind++)
        {
            var sprite = kinds[kind];
            templates.Register(IconPrefix + kind, root => FlatSprite(root, sprite));
        }
        templates.Register(MissionIcon, root => FlatSprite(new GameObject("Sprite", root.Transform), MapIcons.OfMissions[0]));
        templates.Register(PoliceIcon, root =>
        {
            root.Transform.LocalScale = new Vector3(16f, 16f, 1f);
            var disc = new GameObject("Sprite", root.Transform);
            disc.Transform.LocalRotation = MathX.FromEuler(90f, 0f, 0f);
            FlatSprite(disc, MapIcons.PoliceSight);
        });
    }

    private static void FlatSprite(GameObject obj, Texture sprite)
    {
        obj.Layer = GameLayers.Map;
        obj.Add<SpriteRenderer>(s =>
        {
            s.Sprite = sprite;
            s.FaceCamera = false;
            s.CastShadows = false;
        });
    }

    private static void Background(Scene scene, Transform root, CityLayout layout, float half)
    {
        var ground = new GameObject(scene, "MapBackground", root) { Layer = GameLayers.Map };
        ground.Transform.SetPositionAndRotation(new Vector3(0f, BackgroundHeight, 0f), MathX.FromEuler(90f, 0f, 0f));
        ground.Add<SpriteRenderer>(s =>
        {
            s.Sprite = MapBackground.Paint(layout);
            s.Size = new Vector2(2f * half);
            s.FaceCamera = false;
            s.CastShadows = false;
        });
    }

    private static Camera MapCamera(Scene scene, string name, float halfHeight, RenderTexture target, bool manual)
    {
        var obj = new GameObject(scene, name, null);
        obj.Transform.Rotation = MathX.FromEuler(90f, 0f, 0f);
        return obj.Add<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = halfHeight;
            c.Near = 1f;
            c.Far = Minimap.CameraHeight - BackgroundHeight + 10f;
            c.CullingMask = GameLayers.Mask(GameLayers.Map);
            c.Clear = CameraClear.SolidColor;
            c.ClearColor = Color.FromHex("#2b5d7d");
            c.Depth = -10f;
            c.TargetTexture = target;
            c.ManualRender = manual;
        });
    }

    /// <summary>
    /// A dark disc with "N" that runs along the frame's border to where north lies on the picture, outside the icons
    /// pinned at the picture's edge so it never covers one.
    /// </summary>
    private static NorthMark North(RectTransform border)
    {
        const float Size = 26f;
        const float Rim = FrameSize / 2f + 12f;
        var disc = UIBuilder.Image(border, "North", new Color(0.05f, 0.06f, 0.08f, 0.95f), Sprites.Circle, new Vector2(Size));
        disc.RaycastTarget = false;
        disc.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, Rim), new Vector2(Size));
        var letter = UIBuilder.Label(disc.RectTransform, "N", 17f, color: new Color(1f, 0.86f, 0.3f), font: Font.Bold);
        letter.RectTransform.Fill(0f);
        letter.RaycastTarget = false;
        return disc.GameObject.Add<NorthMark>(m => m.rim = Rim);
    }

    /// <summary>A framed square in the top-left corner of the HUD; the picture inside it turns with the view.</summary>
    private static (RectTransform Frame, Transform Panel, NorthMark North, RectTransform Arrow) Hud(Scene scene, RenderTexture picture)
    {
        var canvas = new GameObject(scene, "MinimapCanvas", null);
        canvas.Add<RectTransform>();
        var root = canvas.Add<Canvas>(c => c.SortOrder = 1).RectTransform;

        var frame = UIBuilder.Node(root, "MinimapFrame");
        frame.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(FrameSize));
        frame.GameObject.Add<RectMask>();
        var panel = UIBuilder.Node(frame, "Map");
        panel.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(PictureSize));
        panel.GameObject.Add<RawImage>(r =>
        {
            r.RenderTexture = picture;
            r.RaycastTarget = false;
        });
        var arrow = UIBuilder.Image(frame, "HeroArrow", Color.White, new Sprite(MapIcons.HeroArrow), new Vector2(ArrowSize));
        arrow.RaycastTarget = false;
        arrow.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(ArrowSize));
        var border = UIBuilder.Image(root, "MinimapBorder", new Color(0.05f, 0.06f, 0.08f, 0.95f), Sprites.RoundedFrame);
        border.RaycastTarget = false;
        border.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(16f, -16f), new Vector2(FrameSize + 16f));
        return (frame, panel.Transform, North(border.RectTransform), arrow.RectTransform);
    }
}
