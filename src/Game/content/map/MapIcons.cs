/*
 * Paints the map's textures from simple shapes and keeps one copy of each. The first read of a
 * property runs its Lazy, which calls Paint directly or through Badge; later reads return the same
 * textures. Badge lays a round plate and then runs a glyph painter such as Car or Flag over it, so
 * shapes painted later cover earlier ones. MinimapBuilder names icon templates by index in the
 * kinds list and hands the mission array to Minimap, so the order of entries matters in both.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Engine.UI.ShapePainter;

namespace Ostrel.Content.Map;

/// <summary>
/// The map's pictures, painted once in code: a round badge per icon kind, the police sight disc, the hero's arrow
/// and one badge per mission kind. Pictures are 64 pixels square with the top pointing forward on the map.
/// </summary>
public static class MapIcons
{
    /// <summary>
    /// The shapes below use literal pixel coordinates on this 64 by 64 grid, with y growing
    /// downwards. Changing the size alone would leave C and the glyphs in the wrong place.
    /// </summary>
    private const int Size = 64;
    private static readonly Vector2 C = new(32f, 32f);
    private static readonly Color Ink = Color.White;
    private static readonly Color Rim = new(0.06f, 0.07f, 0.09f, 0.95f);
    /// <summary>
    /// A violet plate for the mission badges, except the two that take EnemyRed.
    /// </summary>
    private static readonly Color MissionBlue = Color.FromHex("#6a4fc9");

    public static readonly Color EnemyRed = Color.FromHex("#d8342c");

    /// <summary>
    /// The position in this array becomes the number in the template name: MinimapBuilder registers
    /// entry 4, the garage, as map_icon_4 and gives that name to carIcon. Insert or reorder entries
    /// only together with the assignments there.
    /// </summary>
    private static readonly Lazy<Texture[]> Kinds = new(() =>
    [
        Badge("map enemy", EnemyRed, p => p.Fill(Circle(C, 9f), Ink).Fill(Ring(C, 17f, 4f), Ink)),
        Badge("map mission", Color.FromHex("#f0b81e"), p => p
            .Fill(RoundedBox(new(32f, 26f), new(4.5f, 12f), 3f), Rim).Fill(Circle(new(32f, 46f), 5f), Rim)),
        Badge("map save", Color.FromHex("#2f9e55"), Floppy),
        Badge("map route", Color.FromHex("#f08a1e"), p => p.Fill(Ring(C, 15f, 6f), Ink).Fill(Circle(C, 5f), Ink)),
        Badge("map garage", Color.FromHex("#2f74d0"), p => Car(p, new Vector2(32f, 34f), 1f)),
        Badge("map atm", Color.FromHex("#1f8f6a"), Banknote),
        Badge("map tank", Color.FromHex("#6b7a3a"), p => Tank(p, C, 1f)),
        Badge("map partner", Color.FromHex("#2a9fd6"), Person),
    ]);

    /// <summary>
    /// Entry 0 belongs to the mission kind of value 1, and it is also the picture the mission icon
    /// template starts with. A new kind needs its badge at the matching place, or later kinds show
    /// the wrong picture.
    /// </summary>
    private static readonly Lazy<Texture[]> MissionKinds = new(() =>
    [
        Badge("mission CarPoints", MissionBlue, Flag),
        Badge("mission CarTheftOnPoint", MissionBlue, Key),
        Badge("mission CarTheftUnderway", MissionBlue, p =>
        {
            // The car is shrunk and moved down and left to make room for the triangle at the upper
            // right. At 0.85 its wheels sit 8.5 pixels either side of x 30.
            Car(p, new Vector2(30f, 38f), 0.85f);
            p.Fill(Polygon([new(36f, 12f), new(52f, 20f), new(36f, 28f)]), Ink);
        }),
        Badge("mission ShootingRange", MissionBlue, p => p.Fill(Ring(C, 18f, 4f), Ink).Fill(Ring(C, 10f, 4f), Ink).Fill(Circle(C, 3.5f), Ink)),
        Badge("mission KillingBandits", MissionBlue, Crosshair),
        Badge("mission RPG", MissionBlue, Rocket),
        Badge("mission Sniper", MissionBlue, p => p.Fill(Ring(C, 16f, 3f), Ink)
            .Fill(Segment(new(32f, 10f), new(32f, 54f), 2.5f), Ink).Fill(Segment(new(10f, 32f), new(54f, 32f), 2.5f), Ink)),
        Badge("mission HeliPoints", MissionBlue, p => Helicopter(p, Ink)),
        Badge("mission Trailer", MissionBlue, Truck),
        Badge("mission Carmageddon", MissionBlue, p => p.Fill(Polygon(Star(C, 20f, 9f, 8)), Ink)),
        Badge("mission BattleHelic", EnemyRed, p => Helicopter(p, Ink)),
        Badge("mission Tanks", EnemyRed, p => Tank(p, C, 1f)),
        Badge("mission NightClub", MissionBlue, Note),
    ]);

    /// <summary>Icons of kinds 0 to 7: enemy, mission, save, route point, garage, cash machine, tank, partner.</summary>
    public static IReadOnlyList<Texture> OfKinds => Kinds.Value;

    /// <summary>One badge per mission kind, at the kind's value minus 1.</summary>
    public static Texture[] OfMissions => MissionKinds.Value;

    public static Texture PoliceSight => _sight.Value;

    public static Texture HeroArrow => _arrow.Value;

    /// <summary>
    /// Painted without Badge because an opaque plate would hide the map: the disc has an alpha of
    /// 0.28, and only the ring near its edge is nearly solid.
    /// </summary>
    private static readonly Lazy<Texture> _sight = new(() => Paint("map police", p => p
        .Fill(Circle(C, 31f), new Color(0.25f, 0.45f, 1f, 0.28f))
        .Fill(Ring(C, 29.5f, 2.5f), new Color(0.35f, 0.55f, 1f, 0.9f))
        .Fill(Circle(C, 5f), new Color(0.9f, 0.2f, 0.2f))));

    /// <summary>
    /// The dark shape goes first and the smaller white one over it, which leaves an outline all
    /// round. The tip is at y 3, near the top edge, because the top of a picture means forward.
    /// </summary>
    private static readonly Lazy<Texture> _arrow = new(() => Paint("map hero", p => p
        .Fill(Polygon([new(32f, 3f), new(56f, 58f), new(32f, 46f), new(8f, 58f)]), Rim)
        .Fill(Polygon([new(32f, 10f), new(50f, 52f), new(32f, 42f), new(14f, 52f)]), Color.White)));

    /// <summary>
    /// The dark circle of radius 31 shows as a 3.5 pixel rim around the coloured one of radius
    /// 27.5. The glyph has to come last or the plate would cover it.
    /// </summary>
    private static Texture Badge(string name, Color background, Action<ShapePainter> glyph) => Paint(name, p =>
    {
        p.Fill(Circle(C, 31f), Rim).Fill(Circle(C, 27.5f), background);
        glyph(p);
    });

    /// <summary>
    /// Each call makes a new painter and a new texture, so callers keep the result in a Lazy
    /// instead of calling again.
    /// </summary>
    private static Texture Paint(string name, Action<ShapePainter> paint)
    {
        var p = new ShapePainter(Size, Size, name);
        paint(p);
        return p.Finish();
    }

    /// <summary>
    /// The label at the bottom is filled with the save badge's own green so that it looks like an
    /// opening. Change this colour together with the one in Kinds.
    /// </summary>
    private static void Floppy(ShapePainter p) => p
        .Fill(RoundedBox(C, new(15f, 15f), 3f), Ink)
        .Cut(RoundedBox(new(32f, 22f), new(8f, 5f), 1f))
        .Fill(RoundedBox(new(32f, 40f), new(9f, 6f), 1.5f), Color.FromHex("#2f9e55"));

    /// <summary>
    /// Draws a side view around the point at, with every offset and size multiplied by k. Each
    /// wheel is a dark circle under a smaller white one; without the dark one it would merge into
    /// the white body.
    /// </summary>
    private static void Car(ShapePainter p, Vector2 at, float k)
    {
        p.Fill(RoundedBox(at + new Vector2(0f, -7f) * k, new Vector2(10f, 6f) * k, 4f * k), Ink)
         .Fill(RoundedBox(at, new Vector2(18f, 6f) * k, 4f * k), Ink)
         .Fill(Circle(at + new Vector2(-10f, 7f) * k, 5f * k), Rim).Fill(Circle(at + new Vector2(-10f, 7f) * k, 3.5f * k), Ink)
         .Fill(Circle(at + new Vector2(10f, 7f) * k, 5f * k), Rim).Fill(Circle(at + new Vector2(10f, 7f) * k, 3.5f * k), Ink);
    }

    /// <summary>
    /// The centre disc and the two dots repeat the cash machine badge's green to look punched out,
    /// so they must follow that badge if its colour changes.
    /// </summary>
    private static void Banknote(ShapePainter p) => p
        .Fill(RoundedBox(C, new(19f, 11f), 2.5f), Ink)
        .Fill(Circle(C, 6.5f), Color.FromHex("#1f8f6a"))
        .Fill(Circle(new(19f, 32f), 2.5f), Color.FromHex("#1f8f6a"))
        .Fill(Circle(new(45f, 32f), 2.5f), Color.FromHex("#1f8f6a"));

    /// <summary>
    /// The barrel starts at the turret and ends higher, because a smaller y is further up: with at
    /// set to C and k to 1 it runs from (37, 30) to (53, 24).
    /// </summary>
    private static void Tank(ShapePainter p, Vector2 at, float k) => p
        .Fill(RoundedBox(at + new Vector2(0f, 8f) * k, new Vector2(19f, 6f) * k, 5f * k), Ink)
        .Fill(RoundedBox(at + new Vector2(-2f, -1f) * k, new Vector2(9f, 5f) * k, 3f * k), Ink)
        .Fill(Segment(at + new Vector2(5f, -2f) * k, at + new Vector2(21f, -8f) * k, 4f * k), Ink);

    private static void Person(ShapePainter p) => p
        .Fill(Circle(new(32f, 22f), 7.5f), Ink)
        .Fill(RoundedBox(new(32f, 44f), new(13f, 10f), 8f), Ink)
        .Cut(RoundedBox(new(32f, 56f), new(20f, 2.5f), 0f));

    private static void Flag(ShapePainter p)
    {
        p.Fill(Segment(new(18f, 12f), new(18f, 54f), 3.5f), Ink);
        // Paints only the squares whose row and column add up to an even number, 10 of 20, and the
        // plate shows through the rest. Row 0, column 0 is centred on (23, 15); row 0, column 1 is
        // left out.
        for (var row = 0; row < 4; row++)
        for (var col = 0; col < 5; col++)
            if ((row + col) % 2 == 0)
                p.Fill(RoundedBox(new(23f + col * 5f, 15f + row * 5f), new(2.5f, 2.5f), 0f), Ink);
    }

    /// <summary>
    /// The shaft runs down to the right at 45 degrees and both teeth stand square to it, so moving
    /// the shaft means moving the teeth as well.
    /// </summary>
    private static void Key(ShapePainter p) => p
        .Fill(Ring(new(22f, 26f), 8f, 4.5f), Ink)
        .Fill(Segment(new(28f, 32f), new(46f, 50f), 4.5f), Ink)
        .Fill(Segment(new(40f, 44f), new(46f, 38f), 4f), Ink)
        .Fill(Segment(new(45f, 49f), new(50f, 44f), 4f), Ink);

    /// <summary>
    /// The four arms stop 10 pixels short of the centre, which keeps the middle open and sets this
    /// badge apart from the sniper's, whose lines cross there.
    /// </summary>
    private static void Crosshair(ShapePainter p) => p
        .Fill(Ring(C, 14f, 3.5f), Ink)
        .Fill(Segment(new(32f, 8f), new(32f, 22f), 3.5f), Ink).Fill(Segment(new(32f, 42f), new(32f, 56f), 3.5f), Ink)
        .Fill(Segment(new(8f, 32f), new(22f, 32f), 3.5f), Ink).Fill(Segment(new(42f, 32f), new(56f, 32f), 3.5f), Ink);

    private static void Rocket(ShapePainter p) => p
        .Fill(Segment(new(20f, 44f), new(40f, 24f), 8f), Ink)
        .Fill(Polygon([new(36f, 18f), new(49f, 15f), new(46f, 28f)]), Ink)
        .Fill(Polygon([new(14f, 40f), new(22f, 38f), new(26f, 50f), new(24f, 42f)]), Ink)
        .Fill(Polygon([new(14f, 40f), new(20f, 36f), new(18f, 44f)]), Ink)
        .Fill(Polygon([new(24f, 50f), new(28f, 44f), new(20f, 46f)]), Ink);

    private static void Helicopter(ShapePainter p, Color ink) => p
        .Fill(Segment(new(12f, 20f), new(52f, 20f), 3f), ink)
        .Fill(Segment(new(32f, 20f), new(32f, 26f), 3f), ink)
        .Fill(RoundedBox(new(27f, 34f), new(11f, 8f), 7f), ink)
        .Fill(Segment(new(36f, 33f), new(52f, 30f), 3.5f), ink)
        .Fill(Segment(new(52f, 25f), new(52f, 34f), 3f), ink)
        .Fill(Segment(new(18f, 46f), new(36f, 46f), 2.5f), ink);

    private static void Truck(ShapePainter p) => p
        .Fill(RoundedBox(new(26f, 30f), new(15f, 8f), 1.5f), Ink)
        .Fill(RoundedBox(new(47f, 33f), new(6f, 5f), 2f), Ink)
        .Fill(Circle(new(18f, 42f), 4f), Ink).Fill(Circle(new(32f, 42f), 4f), Ink).Fill(Circle(new(47f, 42f), 4f), Ink);

    private static void Note(ShapePainter p) => p
        .Fill(Circle(new(24f, 44f), 7f), Ink)
        .Fill(Segment(new(30f, 44f), new(30f, 14f), 3.5f), Ink)
        .Fill(Segment(new(30f, 14f), new(44f, 22f), 4.5f), Ink);

    /// <summary>
    /// Returns the outline's corners, alternating between the outer and inner radius, so a star of
    /// 8 points has 16 corners. Zero points give an empty array.
    /// </summary>
    private static Vector2[] Star(Vector2 centre, float outer, float inner, int points)
    {
        var list = new Vector2[points * 2];
        for (var i = 0; i < list.Length; i++)
        {
            // Starting at -90 degrees puts the first tip straight up. For 8 points the step is
            // 22.5 degrees: with radii 20 and 9 around C, corner 0 is (32, 12) and corner 1 is
            // about (35.4, 23.7).
            var a = (-90f + i * 180f / points) * MathX.Deg2Rad;
            var r = i % 2 == 0 ? outer : inner;
            list[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return list;
    }
}
