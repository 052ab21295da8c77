/*
 * Loads the plan, prepares its data on a worker thread and then builds the city step by step,
 * yielding a rising progress value between steps. The caller must enumerate to the end, because
 * each step runs only when the next value is asked for. The order matters: the CityMap is filled
 * first, the sky and named points come before the hub, and the panels, cameras, missions and
 * population use the objects the hub step returns.
 */
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;
using Ostrel.Content.Effects;
using Ostrel.Content.Map;

namespace Ostrel.Content.City;

/// <summary>Builds the city scene from the embedded plan, spreading the work over a few frames.</summary>
public static class CityScene
{
    private const int WaitSliceMs = 15;

    public static IEnumerable<float> Build(Scene scene) => Build(scene, new ReachabilityProbe(), new ServiceSettings());

    /// <param name="probe">The connectivity check before the free-money offer, the periodic ads and the rate prompt.</param>
    public static IEnumerable<float> Build(Scene scene, ReachabilityProbe probe, ServiceSettings services)
    {
        var plan = CityPlan.Load();
        // Without a plan the sequence ends before it yields anything, not even the final 1, and
        // the scene is left untouched.
        if (plan == null) yield break;
        // The data is derived from the plan on a pool thread while the validator reads the same
        // plan here, so neither side may change it. Validation faults are only logged and don't
        // stop the build.
        var prepared = Task.Run(() => CityData.From(plan));
        foreach (var fault in CityPlanValidator.Validate(plan)) Log.Error($"City plan: {fault}");
        // Waiting in slices keeps the loading screen's frames going, and a headless run's frames few. A fault is
        // thrown below as it is, not wrapped.
        while (!Task.WhenAny(prepared).Wait(WaitSliceMs)) yield return 0.05f;
        var data = prepared.GetAwaiter().GetResult();
        var map = scene.Service<CityMap>();
        var layout = data.Layout;
        // The layout and graph must be in the map before the props and traffic steps, which read
        // map.Graph without a null check.
        map.Layout = layout;
        map.Graph = data.Graph;
        map.NavRects = data.NavRects;
        NavMesh.Register(scene, data.Mesh);
        yield return 0.2f;

        var root = new GameObject(scene, "City", null);
        CityGeometry.Ground(scene, root.Transform, layout);
        yield return 0.25f;
        CityGeometry.Buildings(scene, root.Transform, layout);
        yield return 0.3f;
        // The windows are built first, as the argument, because the day cycle needs their
        // material. This step also sets the scene's Sun, which is passed to the hub below.
        CitySky.Build(scene, CityWindows.Build(scene, root.Transform, layout));
        yield return 0.4f;
        CityRoofs.Build(scene, root.Transform, layout);
        CityAloft.Build(scene);
        yield return 0.45f;
        CityColliders.Build(scene, root.Transform, layout);
        yield return 0.5f;
        CityProps.Build(scene, root.Transform, layout, map);
        yield return 0.6f;
        CityObjects.Points(scene, layout, map);
        CityObjects.Traffic(scene, map);
        CityObjects.Volumes(scene, layout, map);
        // Needs the list that Volumes has just filled.
        SeaWater.Build(map.SeaVolumes);
        yield return 0.65f;
        var places = HubPlaces.From(map);
        var hub = CityHub.Build(scene, places, root, RenderSettings.Of(scene).Sun);
        yield return 0.7f;
        Vehicles.ParkedCars.Place(places.OurCar);
        Vehicles.ParkedBikes.Place(places.OurCar);
        Vehicles.SkidmarksObject.Build(scene);
        Vehicles.HeavyVehicles.Place(places.Helipad, places.Boat);
        AudioManagerBuilder.Build(scene);
        yield return 0.75f;
        var minimap = MinimapBuilder.Build(scene, hub.Hero.Transform, hub.Camera, hub.Rig, layout);
        yield return 0.8f;
        // Has to be set before the shop panel is built, which takes it as an argument. The
        // minimap's frame must have a parent.
        hub.Hub.BorderMap = minimap.Frame.Transform.Parent!.GameObject;
        UI.CityShopPanel.Build(scene, hub.Player, hub.Hub.BorderMap, minimap.BigMapCamera.GameObject);
        UI.ShopPreview.HideFrom(hub.Camera, hub.Rig);
        Vehicles.VehicleCameras.Build(scene, hub, minimap.Map);
        yield return 0.85f;
        Missions.MissionContent.Build(scene, plan, map, hub.Hub);
        yield return 0.9f;
        UI.PauseMenuPanel.Build(scene, hub, minimap, probe);
        // The daily gifts panel is built only when the player's UI group has a parent with a
        // RectTransform; otherwise it is skipped silently.
        if (hub.Player.groupUI?.Transform.Parent?.GameObject.GetComponent<Engine.UI.RectTransform>() is { } hudCanvas)
            UI.DailyGiftsPanel.Build(hudCanvas);
        EffectPools.Build(scene);
        // The first save point is passed on, or null when the plan yields none.
        Population.CityPopulation.Build(scene, hub, places.SavePoints.Count > 0 ? places.SavePoints[0] : null);
        Population.PartnerSetup.Build(scene, map.Point(CityIds.PartnerSpawn), map.Point(CityIds.PartnerBuyArea)?.GameObject, hub);
        Services.ServiceObjects.City(scene, hub.Hub, probe, services);
        yield return 1f;
    }
}
