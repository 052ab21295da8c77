using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ostrel.Content.Weapons;

/// <summary>
/// The hero's aiming overlay: the crosshair, whose size follows the shared spread, and the sniper scope, which the
/// camera shows instead of the crosshair while it looks through the scope.
/// </summary>
public static class AimHud
{
    private const float ScopeSize = 720f;
    private static readonly Color CrossColor = new(1f, 1f, 1f, 0.95f);

    public static Crosshair Build(Scene scene, CameraHandler rig, PlayerReferences refs)
    {
        var canvas = UIBuilder.Canvas(scene, "AimHud", sortOrder: -10);
        var cross = UIBuilder.Image(canvas.RectTransform, "Crosshair", CrossColor, CrosshairSprite.Get(), new Vector2(80f, 80f));
        cross.RaycastTarget = false;
        // On the canvas, so the spread keeps relaxing while the crosshair is hidden behind the scope.
        var crosshair = canvas.GameObject.Add<Crosshair>(c =>
        {
            c.targetSpread = refs.targetSpread;
            c.cross = cross.RectTransform;
        });

        var scope = UIBuilder.Node(canvas, "Scope");
        scope.Fill();
        UIBuilder.Image(scope, "Lens", Color.White, ScopeSprite.Get(), new Vector2(ScopeSize, ScopeSize)).RaycastTarget = false;
        Bar(scope, "Left", new Vector2(1f, 0.5f), -ScopeSize * 0.5f);
        Bar(scope, "Right", new Vector2(0f, 0.5f), ScopeSize * 0.5f);
        scope.GameObject.SetActive(false);

        rig.crosshair = cross.GameObject;
        rig.scopeImage = scope.GameObject;
        return crosshair;
    }

    /// <summary>Black beside the round lens, reaching past the screen's edge at any width.</summary>
    private static void Bar(RectTransform scope, string name, Vector2 pivot, float x)
    {
        var bar = UIBuilder.Image(scope, name, Color.Black);
        bar.RaycastTarget = false;
        bar.RectTransform.Place(new Vector2(0.5f, 0.5f), pivot, new Vector2(x, 0f), new Vector2(4000f, 4000f));
    }
}
