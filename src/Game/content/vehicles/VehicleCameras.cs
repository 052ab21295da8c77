using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Ostrel.Content.Vehicles;

/// <summary>
/// The vehicle cameras of the city: the vehicle camera on the hero's camera rig, the car follow camera on a rig of its
/// own, and a drag area behind the controls of each vehicle's HUD group.
/// </summary>
public static class VehicleCameras
{
    public static void Build(Scene scene, CityHubObjects hub, Minimap? minimap)
    {
        var gm = hub.Hub;
        var rig = hub.Rig;
        gm.vehicleCamera = rig.GameObject.Add<VehicleCamera>(v =>
        {
            v.pivot = rig.pivot;
            v.camTrans = rig.camTrans;
            v.camObst = rig.camObst;
            v.cam = rig.mainCamera;
            v.Enabled = false;
        });
        gm.GameObject.Add<AIContoller>(a => a.vehicleCamera = gm.vehicleCamera);
        gm.cam = CarRig(scene, hub.Camera);
        // The settings give the car camera the render distance too.
        hub.Settings.cam = [.. hub.Settings.cam, CityHub.AddCulling(gm.cam.cam!.GameObject)];
        if (minimap != null) minimap.torvikCam = gm.cam.cam!.Transform;
        foreach (var group in new[] { gm.Car_UI, gm.Heli_UI, gm.Tank_UI, gm.Boat_UI })
            if (group?.GetComponent<RectTransform>() is { } rect) DragArea(rect);
    }

    /// <summary>Root (placed by the follow) → pivot → camera position → obstacle point carrying the camera and listener.</summary>
    private static CarFollowCamera CarRig(Scene scene, Camera heroCamera)
    {
        var root = new GameObject(scene, "CarCameraRig");
        var pivot = new GameObject("Pivot", root.Transform);
        var camTrans = new GameObject("CamTrans", pivot.Transform);
        var eye = new GameObject("CamObst", camTrans.Transform);
        var camera = eye.Add<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.Near = heroCamera.Near;
            c.Far = heroCamera.Far;
            c.Depth = heroCamera.Depth + 1f;
            // Built after the map and the shop preview have taken their layers out of the hero's camera.
            c.CullingMask = heroCamera.CullingMask;
            c.Enabled = false;
        });
        eye.Add<CameraShaker>();
        var listener = eye.Add<AudioListener>(l => l.Enabled = false);
        return root.Add<CarFollowCamera>(f =>
        {
            f.pivot = pivot.Transform;
            f.camTrans = camTrans.Transform;
            f.camObst = eye.Transform;
            f.cam = camera;
            f.listener = listener;
            f.Enabled = false;
        });
    }

    private static void DragArea(RectTransform group)
    {
        var area = UIBuilder.Image(group, "Camera Drag Area", new Color(0f, 0f, 0f, 0f));
        area.RectTransform.Fill();
        area.Transform.SetSiblingIndex(0);
        area.GameObject.Add<CameraDragArea>();
    }
}
