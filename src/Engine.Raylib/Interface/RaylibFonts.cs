/*
 * Picks the regular and bold faces once, at construction, and then answers both the renderer's
 * font requests and the layout's measuring. FontFiles indexes the installed files, Load takes the
 * first usable name from a preference list, and a Face keeps the loaded font with its advances at
 * size 1. The constructor loads textures, so the window must already be open.
 */
using Engine.UI;
using static Raylib_cs.Raylib;
using RaylibFont = Raylib_cs.Font;

namespace Engine.Raylib;

/// <summary>
/// The interface's typefaces: a sans-serif TrueType font (and its bold face) found among the system's fonts,
/// or Raylib's built-in font when there is none. Measures text with the loaded glyphs' advances.
/// </summary>
internal sealed unsafe class RaylibFonts : ITextMeasurer
{
    /// <summary>
    /// Pixel size at which glyphs are rasterised; other sizes are scaled from it.
    /// </summary>
    private const int BaseSize = 72;
    /// <summary>
    /// In order of preference: the first name that is found and loads wins.
    /// </summary>
    private static readonly string[] Regular = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "FreeSans.ttf", "Arial.ttf"];
    private static readonly string[] BoldFaces = ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "FreeSansBold.ttf", "Arial Bold.ttf"];

    private readonly Face _regular, _bold;

    public RaylibFonts()
    {
        var files = FontFiles();
        _regular = Load(files, Regular) ?? BuiltIn();
        // Without a bold file both fields share one face, so bold text looks regular but still
        // draws.
        _bold = Load(files, BoldFaces) ?? _regular;
    }

    public RaylibFont For(Font font) => (font.IsBold ? _bold : _regular).Font;

    public float Advance(Font font, char c, float size) => (font.IsBold ? _bold : _regular).Advance(c, size);

    public float LineHeight(Font font, float size) => size * 1.17f;

    private static Face? Load(Dictionary<string, string> files, string[] names)
    {
        foreach (var name in names)
        {
            // The index is keyed by lower-case names, so the lookup must be lower-case too.
            if (!files.TryGetValue(name.ToLowerInvariant(), out var path)) continue;
            var codepoints = Codepoints();
            var font = LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (font.Texture.Id == 0 || font.GlyphCount == 0) continue;
            // Trilinear filtering needs the mipmaps, which keep the 72-pixel glyphs smooth when
            // drawn smaller.
            GenTextureMipmaps(ref font.Texture);
            SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Trilinear);
            return new Face(font, 0f);
        }
        return null;
    }

    /// <summary>
    /// The built-in glyphs are measured by width, so a tenth of the size is added as a gap.
    /// </summary>
    private static Face BuiltIn() => new(GetFontDefault(), 0.1f);

    /// <summary>
    /// Printable ASCII, the printable upper part of Latin-1 and fifteen further symbols, 206 in
    /// all; the control codes 127 to 159 are left out.
    /// </summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713]);
        return list.ToArray();
    }

    /// <summary>Font files by lower-case file name, from the usual font folders.</summary>
    private static Dictionary<string, string> FontFiles()
    {
        var found = new Dictionary<string, string>();
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] roots = ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local/share/fonts"), Path.Combine(home, ".fonts"), "C:/Windows/Fonts", "/Library/Fonts", "/System/Library/Fonts"];
        foreach (var root in roots)
        {
            if (!Directory.Exists(root)) continue;
            try
            {
                foreach (var file in Directory.EnumerateFiles(root, "*.ttf", SearchOption.AllDirectories))
                    found.TryAdd(Path.GetFileName(file).ToLowerInvariant(), file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return found;
    }

    private sealed class Face
    {
        /// <summary>
        /// Advances at size 1 for codes below 256; higher ones are measured on each call.
        /// </summary>
        private readonly float[] _ascii = new float[256];

        public Face(RaylibFont font, float spacing)
        {
            Font = font;
            Spacing = spacing;
            // Measure reads Font and Spacing, so both must be set before this loop.
            for (var c = 0; c < _ascii.Length; c++) _ascii[c] = Measure(c);
        }

        public RaylibFont Font { get; }
        public float Spacing { get; }

        /// <summary>Advance of a character at a size, including the face's spacing.</summary>
        public float Advance(char c, float size) => (c < _ascii.Length ? _ascii[c] : Measure(c)) * size;

        private float Measure(int codepoint)
        {
            var index = GetGlyphIndex(Font, codepoint);
            var glyph = Font.Glyphs[index];
            // Falls back to the glyph's width when the font gives no advance. An advance of 36 at
            // base size 72 is 0.5, so 10 units at size 20.
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
            return advance / Font.BaseSize + Spacing;
        }
    }
}
