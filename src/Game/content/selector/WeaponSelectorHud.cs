using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Content.Selector;

/// <summary>
/// Builds the weapon selector at the top right, under the weapon plate: the button with the icon of the weapon in
/// hand, the row of four group buttons it opens to its left, and under them each group's row of weapon buttons,
/// animated by one panel animator.
/// </summary>
public static class WeaponSelectorHud
{
    private const float Button = 96f;
    private const float Small = 80f;
    private const float Gap = 12f;
    private const float FadeTime = 0.15f;

    /// <summary>The selector's centre from the top-right corner: below the HUD's weapon plate.</summary>
    private static readonly Vector2 Corner = new(-70f, -150f);

    private static readonly string[] GroupNames = ["Melee", "Pistols", "Light", "Heavy"];

    /// <summary>
    /// Builds the selector with a button per weapon record, and hands each inventory slot the button of its weapon;
    /// with a hero and an ammunition counter given, the counter hides while a melee weapon is in hand.
    /// </summary>
    public static AnimationWeapon Build(Scene scene, IReadOnlyList<Weapon> weapons, IReadOnlyList<UIWeapon> slots,
        StatesManager? hero = null, Text? ammo = null)
    {
        scene.Lifecycle.BeginBatch();
        try
        {
            var canvas = new GameObject(scene, "WeaponSelectorCanvas").Add<RectTransform>();
            // Over the HUD, whose right-hand buttons the open rows cross (they would take the rows' clicks), and under
            // the flow panels, fades and menus.
            canvas.GameObject.Add<Canvas>(c => c.SortOrder = 11);

            var icon = UIBuilder.Image(canvas, "WeaponSelector", Color.White, WeaponIcons.Fist, new Vector2(Button));
            var root = icon.RectTransform;
            root.Place(Vector2.One, new Vector2(0.5f), Corner, new Vector2(Button));
            var panelAnimator = root.GameObject.Add<PanelAnimator>();
            var selector = root.GameObject.Add<AnimationWeapon>(a =>
            {
                a.animator = panelAnimator;
                a.fist = WeaponIcons.Fist;
                a.hero = hero;
            });
            UIBuilder.Add<Engine.UI.Button>(root, b => b.TargetGraphic = icon).OnClick.AddListener(() => selector.WeaponType(true));

            var groups = Node(root, "Groups");
            panelAnimator.Bind(AnimationWeapon.Menu, new PanelTarget(groups));
            var panels = new RectTransform[GroupNames.Length];
            for (var g = 0; g < GroupNames.Length; g++)
            {
                var group = UIBuilder.Button(groups, GroupNames[g], "", null, new Vector2(Small));
                group.RectTransform.AnchoredPosition = new Vector2(-(Button / 2f + Gap + Small / 2f + (GroupNames.Length - 1 - g) * (Small + Gap)), 0f);
                UIBuilder.Label(group.RectTransform, GroupNames[g], 17f, font: Font.Bold);
                group.OnClick.AddListener(GroupAction(selector, g));

                panels[g] = Node(root, GroupNames[g] + " panel");
                panels[g].AnchoredPosition = new Vector2(Small + Gap + (Button - Small) / 2f, -(Button / 2f + Gap + Small / 2f));
                panelAnimator.Bind(AnimationWeapon.Panels[g], new PanelTarget(panels[g]));
            }

            var placed = new int[GroupNames.Length];
            foreach (var w in weapons)
            {
                var g = GroupOf(w.weaponType);
                var x = -(Small + Gap) * (placed[g]++ + 1);
                var button = WeaponButton(panels[g], w, x);
                foreach (var slot in slots)
                    if (slot.ID == w.id) slot.weapUI = button;
            }

            panelAnimator.Controller = Controller();
            if (hero != null) root.GameObject.Add<AmmoMelee>(a =>
            {
                a.states = hero;
                a.curAmmo = ammo;
            });
            root.GameObject.Add<SelectorKeys>(k =>
            {
                k.selector = selector;
                k.panels = Array.ConvertAll(panels, p => p.Transform);
            });
            return selector;
        }
        finally { scene.Lifecycle.EndBatch(); }
    }

    /// <summary>The panel a weapon's button sits in: melee, pistols, light weapons, heavy weapons.</summary>
    public static int GroupOf(WeaponType type) => type switch
    {
        WeaponType.melee => 0,
        WeaponType.pistol => 1,
        WeaponType.rifle => 2,
        _ => 3,
    };

    private static Action GroupAction(AnimationWeapon selector, int group) => group switch
    {
        0 => selector.Melee,
        1 => selector.Pistols,
        2 => selector.Light,
        _ => selector.Heavy,
    };

    private static GameObject WeaponButton(RectTransform panel, Weapon w, float x)
    {
        var image = UIBuilder.Image(panel, "Weapon " + w.id, Color.White, WeaponIcons.For(w), new Vector2(Small));
        image.RectTransform.AnchoredPosition = new Vector2(x, 0f);
        var choose = image.GameObject.Add<WeaponUIButton>(b => b.weaponID = w.id);
        UIBuilder.Add<Engine.UI.Button>(image.RectTransform, b => b.TargetGraphic = image).OnClick.AddListener(choose.Click);
        var label = UIBuilder.Text(image.RectTransform, "Name", WeaponNames.Of(w), 15f);
        label.RectTransform.AnchoredPosition = new Vector2(0f, -Small / 2f + 10f);
        return image.GameObject;
    }

    private static RectTransform Node(RectTransform parent, string name)
    {
        var node = UIBuilder.Node(parent, name);
        node.SizeDelta = Vector2.Zero;
        return node;
    }

    /// <summary>
    /// A layer for the menu (its closed state "Idle") and one per group panel, each following its bool. The menu's
    /// bool starts set: the hero's start-up flips it once, which leaves the menu closed.
    /// </summary>
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("Weapon selector").AddBool(AnimationWeapon.Menu, true);
        foreach (var p in AnimationWeapon.Panels) c.AddBool(p);
        Layer(c, AnimationWeapon.Menu, AnimationWeapon.IdleState, new Vector2(0f, 30f));
        foreach (var p in AnimationWeapon.Panels) Layer(c, p, "Closed " + p, new Vector2(40f, 0f));
        return c;
    }

    private static void Layer(AnimatorController c, string parameter, string closedName, Vector2 away)
    {
        var layer = c.AddLayer(parameter);
        var closed = layer.AddState(closedName, new PanelClip(closedName, FadeTime).Move(Vector2.Zero, away, parameter).Fade(1f, 0f, parameter));
        var open = layer.AddState("Open " + parameter, new PanelClip("open " + parameter, FadeTime).Move(away, Vector2.Zero, parameter).Fade(0f, 1f, parameter));
        layer.DefaultState = closedName;
        closed.AddTransition("Open " + parameter, 0f).When(parameter);
        open.AddTransition(closedName, 0f).WhenNot(parameter);
    }
}
