using Engine.Core;
using Engine.Physics;

namespace Ostrel.Content.Population;

/// <summary>
/// Puts the hired partner into the city: his template, his manager at the plan's spot with the prices, the buy area
/// as a trigger and the hire panel on the city canvas. The hero's start-up makes him.
/// </summary>
public static class PartnerSetup
{
    public const int CostPartner = 1000;
    public static readonly int[] CostUps = [2500, 5000];

    /// <param name="spawn">Where he waits.</param>
    /// <param name="area">The buy area's object, scaled to its box.</param>
    public static PartnerManager Build(Scene scene, Transform? spawn, GameObject? area, CityHubObjects hub)
    {
        PartnerTemplate.Register(scene.Runtime.Templates);
        var manager = new GameObject(scene, "PartnerManager").Add<PartnerManager>(m =>
        {
            m.aiPrefab = PartnerTemplate.Name;
            m.spawn = spawn;
            m.buyArea = area;
            m.costPartner = CostPartner;
            m.costUps.AddRange(CostUps);
        });
        if (area != null)
        {
            area.Layer = GameLayers.Triggers;
            // The area's object is scaled to its box, so a unit box fills it.
            area.Add<BoxCollider>(c => c.IsTrigger = true);
            area.Add<PartnerTrigger>(t => t.pm = manager);
        }
        PartnerPanel.Build(hub.Hud.Canvas.RectTransform, manager);
        if (hub.Player.ih != null) hub.Player.ih.partner = manager;
        return manager;
    }
}
