/*
 * Sets up a small stage with models, lights and a camera that renders into a texture shown on the
 * shop panel. Build makes a turntable slot per id, lets Draw fill it and Fit scale it, and returns
 * the slots so that the shop can activate the one it wants. Slots and stage are left inactive; the
 * stage is handed to the PreviewPicture on the panel. Separation from the game world rests on the
 * ShopPreview layer, so world cameras must also be passed through HideFrom.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Ostrel.Content.Vehicles;
using Ostrel.Content.Weapons;
using Ostrel.Shop;

namespace Ostrel.Content.UI;

/// <summary>
/// The shop's preview: one model per item id on a turntable (an empty one where no item has the id), the shop's own
/// figure last, on a lit stage far below the world that a preview camera draws into the panel's picture.
/// </summary>
public static class ShopPreview
{
    private static readonly Vector3 Spot = new(0f, -600f, 0f);
    /// <summary>The largest a model is drawn: across and high, in metres at the turntable.</summary>
    private const float Across = 2.6f, High = 1.1f, FigureHigh = 1.6f;

    public static List<GameObject> Build(RectTransform picture, ShopCatalog catalog, WeaponRecords records)
    {
        var scene = picture.GameObject.Scene;
        // The first weapon name stands for the whole set: if its template is present, registration
        // is skipped, so building a second shop does not register the models again.
        if (!scene.Runtime.Templates.Contains(WeaponModels.Names.First())) WeaponModels.Register(scene.Runtime.Templates);
        var stage = new GameObject(scene, "Shop Preview Stage");
        stage.Transform.Position = Spot;
        var models = new List<GameObject>();
        var all = catalog.AllItems();
        // The bound is inclusive and a slot is added even where the catalogue lacks the id,
        // because the list index must equal the item id. The figure then lands at index Tank + 1.
        for (var id = 0; id <= ShopItems.Tank; id++)
        {
            var slot = Slot(stage, "Model " + id);
            // Weapons and the tank show their side at the turntable's first angle, the stats items their front.
            if (all.Exists(i => i.id == id)) Fit(slot, content => Draw(content, id, records), ShopItems.IsWeapon(id) || id == ShopItems.Tank ? 0f : 90f, High);
            models.Add(slot);
        }
        var figure = Slot(stage, "Figure");
        Fit(figure, content => HumanFigure.Build(content, HumanOutfit.Hero[0]), 90f, FigureHigh);
        models.Add(figure);

        Lights(stage);
        var texture = new RenderTexture(720, 300);
        var camera = new GameObject(scene, "Preview Camera", stage.Transform);
        // About 4.6 metres from the turntable and slightly above it, well within the near and far
        // planes of 0.5 and 12.
        camera.Transform.LocalPosition = new Vector3(0f, 1.3f, -4.4f);
        camera.Transform.LookAt(Spot);
        camera.Add<Camera>(c =>
        {
            c.FieldOfView = 22f;
            c.Near = 0.5f;
            c.Far = 12f;
            c.Fog = false;
            // Draws the preview layer alone, so nothing of the game world can enter the picture.
            c.CullingMask = GameLayers.Mask(GameLayers.ShopPreview);
            c.Clear = CameraClear.SolidColor;
            c.ClearColor = new Color(0.3f, 0.34f, 0.42f);
            c.Depth = -5f;
            c.TargetTexture = texture;
        });
        // Switched off after Fit has measured the models. The layer pass follows once the whole
        // stage is built, since it covers just the children that exist at that moment.
        foreach (var model in models) model.SetActive(false);
        OnLayer(stage.Transform);
        stage.SetActive(false);

        picture.GameObject.Add<RawImage>(r =>
        {
            r.RenderTexture = texture;
            r.RaycastTarget = false;
        });
        picture.GameObject.Add<PreviewPicture>(p => p.stage = stage);
        return models;
    }

    /// <summary>The world cameras leave the preview's layer out, wherever they look.</summary>
    public static void HideFrom(Camera view, CameraHandler? rig = null)
    {
        // Clearing one bit leaves the other layers as they were, and doing it twice changes
        // nothing. The rig carries masks of its own for normal and scoped view, so they need the
        // same treatment.
        var notPreview = ~GameLayers.Mask(GameLayers.ShopPreview);
        view.CullingMask &= notPreview;
        if (rig == null) return;
        rig.normalMask &= notPreview;
        rig.scopeMask &= notPreview;
    }

    private static GameObject Slot(GameObject stage, string name)
    {
        var slot = new GameObject(stage.Scene, name, stage.Transform);
        // The turning component sits on the slot, while Fit changes the content below it, so
        // rotation does not disturb the scale and centring.
        slot.Add<RotateItemShop>();
        return slot;
    }

    private static void Draw(GameObject content, int id, WeaponRecords records)
    {
        if (ShopItems.IsWeapon(id))
        {
            // Without a record the content stays empty, and Fit leaves such a slot as it is.
            if (records.Find(ShopItems.WeaponId(id)) is { } weapon)
                content.Scene.Runtime.Templates.Instantiate(weapon.modelPrefab, content.Transform.Position, content.Transform.Rotation, content.Transform);
            return;
        }
        switch (id)
        {
            case ShopItems.Healing: PreviewModels.FirstAidKit(content.Transform); break;
            case ShopItems.Armor: PreviewModels.Vest(content.Transform); break;
            case ShopItems.MaxHealth: PreviewModels.Heart(content.Transform); break;
            case ShopItems.Stamina: PreviewModels.StaminaFlask(content.Transform); break;
            case ShopItems.Tank: TankModel.Build(content, collider: false); break;
        }
    }

    /// <summary>Builds a model under the slot, then scales and centres it on the turntable's axis.</summary>
    private static void Fit(GameObject slot, Action<GameObject> draw, float turn, float high)
    {
        var content = new GameObject(slot.Scene, "Content", slot.Transform);
        // Turned before drawing, so that the bounds below are measured in the pose in which the
        // model is shown.
        content.Transform.LocalRotation = MathX.FromEuler(0f, turn, 0f);
        draw(content);
        var parts = new List<MeshRenderer>();
        content.GetComponentsInChildren(parts, includeInactive: true);
        if (parts.Count == 0) return;
        // Starts from a real part; an empty box at the world origin would stretch the bounds 600
        // metres up from the stage.
        var bounds = parts[0].Bounds;
        foreach (var part in parts)
        {
            bounds.Encapsulate(part.Bounds);
            part.CastShadows = false;
        }
        var size = bounds.Size;
        // The tighter limit wins and proportions are kept. A model 4 wide, 2 deep and 1 high gets
        // min(2.6 / 4, 1.1 / 1) = 0.65.
        var scale = MathF.Min(Across / MathF.Max(size.X, size.Z), high / size.Y);
        content.Transform.LocalScale = new Vector3(scale);
        // Scaling works about the content's origin, so the measured offset shrinks with it: a
        // centre 0.5 above the slot at scale 0.65 needs a shift of -0.325.
        content.Transform.LocalPosition = (slot.Transform.Position - bounds.Center) * scale;
    }

    private static void Lights(GameObject stage)
    {
        // The key light stands on the camera's side and the bluish rim light behind the model. As
        // children of the stage they go dark with it.
        var key = new GameObject(stage.Scene, "Key Light", stage.Transform);
        key.Transform.LocalPosition = new Vector3(-1.2f, 1.6f, -2.4f);
        key.Add<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(1f, 0.95f, 0.88f);
            l.Intensity = 3.5f;
            l.Range = 10f;
            l.Shadows = false;
        });
        var rim = new GameObject(stage.Scene, "Rim Light", stage.Transform);
        rim.Transform.LocalPosition = new Vector3(2.2f, 1.4f, 1.8f);
        rim.Add<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = new Color(0.5f, 0.7f, 1f);
            l.Intensity = 2.5f;
            l.Range = 8f;
            l.Shadows = false;
        });
    }

    private static void OnLayer(Transform t)
    {
        t.GameObject.Layer = GameLayers.ShopPreview;
        for (var i = 0; i < t.ChildCount; i++) OnLayer(t.GetChild(i));
    }
}
