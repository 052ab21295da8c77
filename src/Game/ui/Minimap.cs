using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// The city's map: an icon object for every tracked world object and for every police officer who sees the hero,
/// kept under an overhead camera that films them. Icons lie at -90, the hero's arrow and icons pinned at the rim at
/// -80. The panel showing the camera's picture turns with the view, and each icon turns back so it stays upright.
/// Icon kinds: 0 enemy, 1 mission, 2 save, 3 route point, 4 garage, 5 cash machine, 6 tank, 7 partner.
/// </summary>
public sealed class Minimap : Component, ILateUpdate
{
    public const float IconHeight = -90f;
    public const float IndicatorHeight = -80f;
    public const float CameraHeight = 40f;

    public static Minimap? inst;

    public Transform? playerIndicatorTransform;
    public Transform? player;
    /// <summary>The panel that shows the map camera's picture.</summary>
    public Transform? map;

    /// <summary>The "N" on the frame's rim, placed each time the picture turns.</summary>
    public NorthMark? northMark;
    public Transform? cam;
    public Transform? torvikCam;
    public Transform? mapCam;
    /// <summary>Interface units of the minimap picture per metre; with it the camera redraws only now and then.</summary>
    public float pictureScale;
    /// <summary>The hero's arrow at the frame's centre, turned every frame; the one on the map layer then shows only on the big map.</summary>
    public Engine.UI.RectTransform? heroMark;

    /// <summary>Template names of the icons.</summary>
    public string radiusIcon = "";
    public string enemyIcon = "", missionIcon = "", saveIcon = "", repeatMisIcon = "", carIcon = "", atmIcon = "", tankIcon = "", mercIcon = "";
    /// <summary>Template of a mission start point's icon; its first sprite renderer takes the kind's sprite.</summary>
    public string repMisPref = "";
    public float mapIconScale = 7f;
    public float miniMapScale = 7f;
    /// <summary>One sprite per mission kind, at the kind's value minus 1.</summary>
    public Texture[] repMisSprts = [];

    public List<Transform> police = new();
    private List<Transform> policeRadius = new();
    private readonly List<Transform> spareRadius = new();
    public List<Transform> objs = new();
    private List<Transform> objsIcons = new();

    /// <summary>[0] squared distance under which an icon sits on its object; [1] radius at which farther icons are pinned.</summary>
    public int[] iconDis = [2116, 46];

    private static Transform? tr;
    private MinimapPicture? _picture;
    private Engine.UI.RectTransform? _panelRect;

    /// <summary>The view is the car controller's follow camera.</summary>
    public static bool isTorvik;

    protected override void OnCreated()
    {
        police = new List<Transform>();
        policeRadius = new List<Transform>();
        objs = new List<Transform>();
        objsIcons = new List<Transform>();
        tr = Transform;
        inst = this;
        // A city starts on foot; the static flag would otherwise outlive the scene left from the follow camera.
        isTorvik = false;
        if (playerIndicatorTransform != null) playerIndicatorTransform.LocalScale = new Vector3(miniMapScale, miniMapScale, 1f);
        if (mapCam != null && pictureScale > 0f) _picture = new MinimapPicture(mapCam, pictureScale);
        _panelRect = map?.GameObject.GetComponent<Engine.UI.RectTransform>();
        ShowIndicator(false);
    }

    protected override void OnDestroyed()
    {
        if (inst != this) return;
        inst = null;
        tr = null;
    }

    /// <summary>The icon of a tracked object, or null.</summary>
    public Transform? IconOf(Transform pol)
    {
        var i = objs.IndexOf(pol);
        return i < 0 ? null : objsIcons[i];
    }

    /// <summary>The radius icon of an officer who sees the hero, or null.</summary>
    public Transform? PoliceIconOf(Transform pol)
    {
        var i = police.IndexOf(pol);
        return i < 0 ? null : policeRadius[i];
    }

    public void LateUpdate()
    {
        if (player == null) return;
        DropDestroyed(objs, objsIcons);
        for (var i = police.Count - 1; i >= 0; i--)
            if (!police[i].GameObject.IsAlive) DropPolice(i);

        var view = isTorvik && torvikCam != null ? torvikCam : cam;
        var yaw = view != null ? view.EulerAngles.Y : 0f;
        if (map != null) map.EulerAngles = new Vector3(0f, 0f, yaw);
        northMark?.Place(yaw);

        var hero = player.Position;
        var indicator = new Vector3(hero.X, IndicatorHeight, hero.Z);
        if (playerIndicatorTransform != null)
            playerIndicatorTransform.SetPositionAndRotation(indicator, MathX.FromEuler(90f, player.EulerAngles.Y, 0f));
        if (_picture != null)
        {
            var slide = _picture.Follow(hero, yaw, Time.Delta, Time.FixedStepCount);
            if (_panelRect != null) _panelRect.AnchoredPosition = slide;
            else if (map != null) map.LocalPosition = new Vector3(slide, 0f);
        }
        else if (mapCam != null) mapCam.Position = new Vector3(hero.X, CameraHeight, hero.Z);
        if (heroMark != null) heroMark.Rotation = yaw - player.EulerAngles.Y;

        for (var i = 0; i < police.Count; i++)
        {
            var p = police[i].Position;
            policeRadius[i].Position = new Vector3(p.X, IconHeight, p.Z);
        }

        var upright = MathX.FromEuler(90f, yaw, 0f);
        for (var i = 0; i < objs.Count; i++)
        {
            var target = objs[i].Position;
            var d = target - hero;
            Vector3 at;
            if (d.LengthSquared() < iconDis[0]) at = new Vector3(target.X, IconHeight, target.Z);
            else
            {
                var pin = indicator + iconDis[1] * Vector3.Normalize(d);
                at = new Vector3(pin.X, indicator.Y, pin.Z);
            }
            objsIcons[i].SetPositionAndRotation(at, upright);
        }
    }

    /// <summary>Tracks <paramref name="pol"/> with an icon of kind <paramref name="id"/> (0 to 7); an object already tracked keeps its first icon.</summary>
    public void AddObject(Transform? pol, int id)
    {
        if (pol == null || objs.Contains(pol)) return;
        var template = IconTemplate(id);
        if (template == null) return;
        Track(pol, template);
    }

    /// <summary>Tracks a mission start point with the sprite of mission kind <paramref name="id"/> + 1.</summary>
    public void AddMisObject(Transform? pol, int id)
    {
        if (pol == null || objs.Contains(pol)) return;
        var icon = Track(pol, repMisPref);
        if (icon == null || id < 0 || id >= repMisSprts.Length) return;
        var sprite = icon.GameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (sprite != null) sprite.Sprite = repMisSprts[id];
    }

    public void RemoveObject(Transform? pol) => Remove(pol, objs, objsIcons);

    /// <summary>Drops every tracked object and its icon; the police icons stay.</summary>
    public void RemoveAll()
    {
        objs.Clear();
        foreach (var icon in objsIcons)
            if (icon.GameObject.IsAlive) icon.GameObject.Destroy();
        objsIcons.Clear();
    }

    /// <summary>Marks an officer who sees the hero; the caller adds each officer once.</summary>
    public void AddPolice(Transform? pol)
    {
        if (pol == null) return;
        var icon = SpareRadius() ?? NewIcon(radiusIcon);
        if (icon == null) return;
        police.Add(pol);
        policeRadius.Add(icon);
    }

    public void RemovePolice(Transform? pol)
    {
        if (pol == null) return;
        var i = police.IndexOf(pol);
        if (i >= 0) DropPolice(i);
    }

    /// <summary>Officers come and go all chase long: their icons are hidden and kept for the next rather than remade.</summary>
    private void DropPolice(int i)
    {
        var icon = policeRadius[i];
        police.RemoveAt(i);
        policeRadius.RemoveAt(i);
        if (!icon.GameObject.IsAlive) return;
        icon.GameObject.SetActive(false);
        spareRadius.Add(icon);
    }

    private Transform? SpareRadius()
    {
        while (spareRadius.Count > 0)
        {
            var icon = spareRadius[^1];
            spareRadius.RemoveAt(spareRadius.Count - 1);
            if (!icon.GameObject.IsAlive) continue;
            icon.GameObject.SetActive(true);
            return icon;
        }
        return null;
    }

    /// <summary>Lays the icons out for the big-map snapshot (true) or back at minimap scale (false).</summary>
    public void ForBigMap(bool high)
    {
        var scale = high ? mapIconScale : miniMapScale;
        ShowIndicator(high);
        _picture?.Invalidate();
        if (playerIndicatorTransform != null) playerIndicatorTransform.LocalScale = new Vector3(scale, scale, 1f);
        if (!high)
        {
            var mini = new Vector3(miniMapScale, miniMapScale, 1f);
            foreach (var icon in objsIcons) icon.LocalScale = mini;
            return;
        }
        var flat = MathX.FromEuler(90f, 0f, 0f);
        var big = new Vector3(mapIconScale, mapIconScale, 1.2f);
        for (var i = 0; i < objs.Count; i++)
        {
            var p = objs[i].Position;
            objsIcons[i].SetPositionAndRotation(new Vector3(p.X, IconHeight, p.Z), flat);
            objsIcons[i].LocalScale = big;
        }
    }

    /// <summary>With the arrow on the interface, the map layer's arrow is drawn only for the big map.</summary>
    private void ShowIndicator(bool bigMap)
    {
        if (heroMark == null) return;
        var sprite = playerIndicatorTransform?.GameObject.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = bigMap;
    }

    private string? IconTemplate(int id) => id switch
    {
        0 => enemyIcon,
        1 => missionIcon,
        2 => saveIcon,
        3 => repeatMisIcon,
        4 => carIcon,
        5 => atmIcon,
        6 => tankIcon,
        7 => mercIcon,
        _ => null,
    };

    private Transform? Track(Transform pol, string template)
    {
        var icon = NewIcon(template);
        if (icon == null) return null;
        icon.LocalScale = new Vector3(miniMapScale, miniMapScale, 1f);
        objs.Add(pol);
        objsIcons.Add(icon);
        return icon;
    }

    private Transform? NewIcon(string template)
    {
        var parent = tr ?? Transform;
        return Scene.Runtime.Templates.Instantiate(template, parent.Position, Quaternion.Identity, parent)?.Transform;
    }

    private static void Remove(Transform? pol, List<Transform> tracked, List<Transform> icons)
    {
        if (pol == null) return;
        var i = tracked.IndexOf(pol);
        if (i < 0) return;
        tracked.RemoveAt(i);
        if (icons[i].GameObject.IsAlive) icons[i].GameObject.Destroy();
        icons.RemoveAt(i);
    }

    /// <summary>Owners remove their objects first; one destroyed without that is dropped here with its icon.</summary>
    private static void DropDestroyed(List<Transform> tracked, List<Transform> icons)
    {
        for (var i = tracked.Count - 1; i >= 0; i--)
        {
            if (tracked[i].GameObject.IsAlive) continue;
            tracked.RemoveAt(i);
            if (icons[i].GameObject.IsAlive) icons[i].GameObject.Destroy();
            icons.RemoveAt(i);
        }
    }
}
