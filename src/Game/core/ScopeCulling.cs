using Engine.Core;
using Engine.Rendering;

namespace Ostrel;

/// <summary>
/// While the hero looks through a scope, the camera draws people (and their bodies) out to the weapon's range,
/// past the render distance; the distances the settings gave come back when the scope is down.
/// </summary>
public sealed class ScopeCulling : Component, ILateUpdate
{
    public BoolVariable? isScope;
    public StatesManager? hero;
    public int[] layers = [];

    private Camera? cam;
    private float[] kept = [];
    private bool scoped;

    protected override void OnStarted()
    {
        cam = GetComponent<Camera>();
        kept = new float[layers.Length];
    }

    public void LateUpdate()
    {
        var want = isScope is { value: true } && hero?.curWeapon != null;
        if (want == scoped || cam == null) return;
        scoped = want;
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i] & 31;
            if (scoped)
            {
                kept[i] = cam.LayerCullDistances[layer];
                cam.LayerCullDistances[layer] = kept[i] > 0f ? MathF.Max(kept[i], hero!.curWeapon!.w_actual.range) : 0f;
            }
            else cam.LayerCullDistances[layer] = kept[i];
        }
    }
}
