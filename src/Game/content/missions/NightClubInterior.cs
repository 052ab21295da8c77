/*
 * Builds the club's interior out of scaled boxes, lights and an interior volume. Register finds
 * the club in the city plan and files a template whose builder holds that building's footprint,
 * height and door width. Build then places everything in the plan's own coordinates, where the Y
 * of a Vector2 is the world's Z. The parts go through Block, which turns two opposite corners into
 * a box, with a collider where asked. Lights makes the lamps and hands them to a ClubLights
 * component on the root.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ostrel.Content.City;

namespace Ostrel.Content.Missions;

/// <summary>
/// The night club's inside, built into the plan's club building: a dance floor of glowing tiles, the bar, the DJ booth
/// with its speakers, four sweeping coloured lights and the door to the street. The sun does not reach in.
/// </summary>
public static class NightClubInterior
{
    /// <summary>
    /// MissionRecords writes this name into the night club's record, and Register files the
    /// template under it, so both sides must use this constant.
    /// </summary>
    public const string Name = "Night Club";
    public const string BuildingId = "club";

    /// <summary>
    /// Thickness of the building's walls. The plan's footprint is taken at their outer faces, so
    /// the inside starts this far in from min and ends this far short of max.
    /// </summary>
    private const float Wall = 0.6f;
    private const float Tile = 2f;
    private const float LightHeight = 5f;

    public static readonly Color Ambient = new(0.24f, 0.17f, 0.32f);

    private static readonly Material Floor = new("club floor", Color.FromHex("#17121d"));
    private static readonly Material Wood = new("club bar", Color.FromHex("#3a2418"));
    private static readonly Material Metal = new("club metal", Color.FromHex("#26262c"));
    private static readonly Material Shell = new("club shell", Color.FromHex("#3b2a4a"));
    private static readonly Material Cone = new("club speaker cone", Color.FromHex("#0b0b0d"));

    /// <summary>
    /// DanceFloor takes its colours by index from this array, modulo its length, so the order here
    /// decides the floor's pattern.
    /// </summary>
    private static readonly Material[] Tiles =
    [
        Glow("club tile magenta", "#e0218a", 0.9f), Glow("club tile cyan", "#19c3e3", 0.9f),
        Glow("club tile amber", "#e9a52b", 0.9f), Glow("club tile violet", "#7d3fd8", 0.9f),
    ];

    private static readonly Material TrimCyan = Glow("club trim cyan", "#19e3c8", 1.2f);
    private static readonly Material TrimPink = Glow("club trim pink", "#ff3fa4", 1.2f);
    private static readonly Material Bottle = Glow("club bottle", "#8fd18a", 0.6f);
    private static readonly Material Screen = Glow("club screen", "#4b2bd8", 0.8f);

    private static readonly Color[] LightColours =
    [
        Color.FromHex("#ff2fa0"), Color.FromHex("#22d8ff"), Color.FromHex("#ffd02a"), Color.FromHex("#5a48ff"),
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below LightColours;
    /// above it, BulbsOf would read a null array and the class would fail to load.
    /// </summary>
    private static readonly Material[] Bulbs = BulbsOf();

    /// <summary>Registers the club's inside for the building <see cref="BuildingId"/> of <paramref name="plan"/>, if the plan has it.</summary>
    public static void Register(TemplateRegistry templates, CityPlan plan)
    {
        foreach (var b in plan.Buildings)
        {
            if (b.Id != BuildingId) continue;
            // The plan gives corners as x and z pairs. The values are read into locals here, and
            // the template's builder works from those.
            var min = new Vector2(b.Min[0], b.Min[1]);
            var max = new Vector2(b.Max[0], b.Max[1]);
            var height = b.Height;
            var door = b.DoorWidth;
            templates.Register(Name, root => Build(root, min, max, height, door));
        }
    }

    /// <summary>
    /// Expects min to be the smaller corner on both axes; each part's position is measured from
    /// these corners or from the middle between them.
    /// </summary>
    public static void Build(GameObject root, Vector2 min, Vector2 max, float height, float doorWidth)
    {
        root.Name = Name;
        var t = root.Transform;
        var cx = (min.X + max.X) * 0.5f;
        var cz = (min.Y + max.Y) * 0.5f;

        var inside = new GameObject("Interior", t);
        // From below the floor to just above the ceiling, the walls' inner faces inside and their outer faces out.
        inside.Transform.Position = new Vector3(cx, height * 0.5f - 0.2f, cz);
        inside.Add<InteriorVolume>(v =>
        {
            // Vertically this runs from -0.5 to height + 0.1. On each side it ends 0.5 inside the
            // footprint, which is 0.1 into the 0.6 thick wall.
            v.Size = new Vector3(max.X - min.X - Wall * 2f + 0.2f, height + 0.6f, max.Y - min.Y - Wall * 2f + 0.2f);
            v.Ambient = Ambient;
        });

        // The floor's top is at 0.02, and the dance tiles start at that height, so the two
        // surfaces don't flicker through each other.
        Block(t, new Vector3(min.X + Wall, 0f, min.Y + Wall), new Vector3(max.X - Wall, 0.02f, max.Y - Wall), Floor, false);
        DanceFloor(t, new Vector3(cx, 0f, cz));
        Bar(t, min, max);
        Booth(t, cx, min.Y);
        Door(t, cx, max.Y, height, doorWidth);
        Lights(root, new Vector3(cx, LightHeight, cz));
    }

    /// <summary>16 by 12 tiles of four colours round the middle of the room.</summary>
    private static void DanceFloor(Transform t, Vector3 centre)
    {
        const int across = 16, deep = 12;
        // The floor is a fixed 32 by 24, whatever the room's size, so a smaller footprint would
        // push it into the walls.
        var corner = centre - new Vector3(across * Tile * 0.5f, 0f, deep * Tile * 0.5f);
        for (var x = 0; x < across; x++)
            for (var z = 0; z < deep; z++)
            {
                // Each tile is inset by 0.05 on every side, which leaves a dark gap of 0.1 between
                // neighbours.
                var at = corner + new Vector3(x * Tile + 0.05f, 0.02f, z * Tile + 0.05f);
                // With four colours, the row z = 0 runs 0, 1, 2, 3 and the row z = 1 runs 2, 3, 0,
                // 1. A step in x changes the index by 1 and a step in z by 2, so no two tiles that
                // share an edge have the same colour.
                Block(t, at, at + new Vector3(Tile - 0.1f, 0.02f, Tile - 0.1f), Tiles[(x + 2 * z) % Tiles.Length], false);
            }
    }

    /// <summary>The counter along the west wall, its glowing edge, and the shelves of bottles behind it.</summary>
    private static void Bar(Transform t, Vector2 min, Vector2 max)
    {
        var x0 = min.X + Wall;
        var z0 = min.Y + 6f;
        var z1 = max.Y - 10f;
        // The counter starts 2 from the wall and the shelf unit below is 0.6 deep, which leaves an
        // aisle of 1.4 between them for whoever stands behind the bar.
        Block(t, new Vector3(x0 + 2f, 0f, z0), new Vector3(x0 + 4.5f, 1.1f, z1), Wood, true);
        Block(t, new Vector3(x0 + 4.5f, 1.0f, z0), new Vector3(x0 + 4.6f, 1.1f, z1), TrimCyan, false);
        Block(t, new Vector3(x0, 0f, z0), new Vector3(x0 + 0.6f, 2.6f, z1), Metal, true);
        for (var shelf = 0; shelf < 2; shelf++)
            for (var z = z0 + 0.5f; z < z1 - 0.3f; z += 0.8f)
            {
                var y = 1.2f + shelf * 0.7f;
                Block(t, new Vector3(x0 + 0.62f, y, z), new Vector3(x0 + 0.8f, y + 0.35f, z + 0.18f), Bottle, false);
            }
    }

    /// <summary>The DJ's desk near the south wall with its decks, two speakers and the screen behind.</summary>
    private static void Booth(Transform t, float cx, float south)
    {
        // South face of the desk. The front looks north to the dance floor, so the glowing strip
        // sits at z + 1.2.
        var z = south + Wall + 4.6f;
        Block(t, new Vector3(cx - 2.5f, 0f, z), new Vector3(cx + 2.5f, 1.2f, z + 1.2f), Metal, true);
        Block(t, new Vector3(cx - 2.5f, 0.5f, z + 1.2f), new Vector3(cx + 2.5f, 0.65f, z + 1.25f), TrimPink, false);
        Block(t, new Vector3(cx - 2f, 1.2f, z + 0.3f), new Vector3(cx - 0.6f, 1.3f, z + 0.9f), Cone, false);
        Block(t, new Vector3(cx + 0.6f, 1.2f, z + 0.3f), new Vector3(cx + 2f, 1.3f, z + 0.9f), Cone, false);
        // The two speakers mirror each other about the middle. Their cones begin exactly at the
        // cabinet's north face and stand out by 0.05, so they aren't hidden inside it.
        foreach (var side in new[] { -6.5f, 6.5f })
        {
            var sx = cx + side;
            var sz = south + Wall + 2.8f;
            Block(t, new Vector3(sx - 0.7f, 0f, sz), new Vector3(sx + 0.7f, 2.6f, sz + 1.2f), Metal, true);
            Block(t, new Vector3(sx - 0.45f, 0.4f, sz + 1.2f), new Vector3(sx + 0.45f, 1.3f, sz + 1.25f), Cone, false);
            Block(t, new Vector3(sx - 0.3f, 1.6f, sz + 1.2f), new Vector3(sx + 0.3f, 2.2f, sz + 1.25f), Cone, false);
        }
        Block(t, new Vector3(cx - 5f, 2.4f, south + Wall), new Vector3(cx + 5f, 5.4f, south + Wall + 0.05f), Screen, false);
    }

    /// <summary>The opening in the north wall made a door: a lintel, a glowing frame and the sign outside.</summary>
    private static void Door(Transform t, float cx, float north, float height, float width)
    {
        var half = width * 0.5f;
        // The lintel fills the wall from here up to the ceiling, so the building must be taller
        // than 3.6.
        const float top = 3.6f;
        Block(t, new Vector3(cx - half, top, north - Wall), new Vector3(cx + half, height, north), Shell, true);
        // The frame reaches 0.05 beyond both faces of the wall so that it shows inside and
        // outside. It has no collider, which leaves the doorway free.
        Block(t, new Vector3(cx - half, top - 0.15f, north - Wall - 0.05f), new Vector3(cx + half, top, north + 0.05f), TrimPink, false);
        Block(t, new Vector3(cx - half - 0.15f, 0f, north - Wall - 0.05f), new Vector3(cx - half, top, north + 0.05f), TrimPink, false);
        Block(t, new Vector3(cx + half, 0f, north - Wall - 0.05f), new Vector3(cx + half + 0.15f, top, north + 0.05f), TrimPink, false);
        Block(t, new Vector3(cx - 3f, top + 0.6f, north + 0.05f), new Vector3(cx + 3f, top + 1.6f, north + 0.2f), TrimCyan, false);
    }

    /// <summary>
    /// Puts all the lamps at the same spot to begin with; ClubLights receives that centre and the
    /// lamps' transforms, in the order of LightColours.
    /// </summary>
    private static void Lights(GameObject root, Vector3 centre)
    {
        var lights = new Transform[LightColours.Length];
        for (var i = 0; i < lights.Length; i++)
        {
            var colour = LightColours[i];
            // A for loop has one variable for all its rounds, and the lambda below would share it.
            // The copy ties each bulb to its own material even if the lambda runs later.
            var n = i;
            var lamp = new GameObject("Club Light", root.Transform);
            lamp.Transform.Position = centre;
            lamp.Add<Light>(l =>
            {
                l.Kind = LightKind.Point;
                l.Color = colour;
                l.Intensity = 3f;
                l.Range = 22f;
                l.Shadows = false;
            });
            var bulb = new GameObject("Bulb", lamp.Transform);
            bulb.Transform.LocalScale = new Vector3(0.5f);
            bulb.Add<MeshRenderer>(r =>
            {
                r.Mesh = Mesh.Sphere;
                r.Material = Bulbs[n];
                r.CastShadows = false;
            });
            lights[i] = lamp.Transform;
        }
        root.Add<ClubLights>(c =>
        {
            c.centre = centre;
            c.lights = lights;
        });
    }

    /// <summary>
    /// Each coordinate of max must be greater than that of min, because their difference becomes
    /// the scale. Corners (0, 0, 0) and (2, 1, 4) give a box centred at (1, 0.5, 2) and scaled by
    /// (2, 1, 4).
    /// </summary>
    private static void Block(Transform parent, Vector3 min, Vector3 max, Material material, bool solid)
    {
        var o = new GameObject(material.Name, parent);
        o.Transform.Position = (min + max) * 0.5f;
        o.Transform.LocalScale = max - min;
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Box;
            r.Material = material;
            r.CastShadows = false;
            r.IsStatic = true;
        });
        // The collider is one unit wide because the object's scale already carries the size;
        // setting the real size here would apply it twice.
        if (solid) o.Add<BoxCollider>(c => c.Size = Vector3.One);
    }

    /// <summary>
    /// Makes one material per light colour at the same index, which is how Lights pairs a lamp with
    /// its bulb.
    /// </summary>
    private static Material[] BulbsOf()
    {
        var bulbs = new Material[LightColours.Length];
        for (var i = 0; i < bulbs.Length; i++) bulbs[i] = new Material("club bulb", LightColours[i]) { Emission = 1.5f };
        return bulbs;
    }

    private static Material Glow(string name, string hex, float emission) => new(name, Color.FromHex(hex)) { Emission = emission };
}
