/*
 * Builds one wardrobe of looks keyed by figure kind and outfit, and answers lookups both ways:
 * from kind and outfit to a look or its top texture, and from a top texture back to its look. The
 * first lookup that needs the table draws the textures pixel by pixel; later ones share the same
 * instances. Dressing relies on that sharing: once a level puts such a texture on the clothes
 * material, FigureOutfit.OnFrame hands it to LookOf, which matches by reference, so a copy with
 * equal pixels would not be recognised.
 */
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Kits.Figures;

/// <summary>
/// The outfits of every kind of figure, with their top textures made in code. A level re-dresses a
/// figure by giving its outfit mesh's material one of these textures (<see cref="Texture"/>); the
/// figure's <see cref="FigureOutfit"/> sees the change and matches the rest of the clothes.
/// </summary>
public static class FigureOutfits
{
    /// <summary>
    /// One thread runs Make while others wait for it; an exception from Make is kept and thrown
    /// again on later reads.
    /// </summary>
    private static readonly Lazy<Table> All = new(Make, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The outfit a kind wears when none is asked for.</summary>
    public static Outfit Default(FigureKind kind) => kind switch
    {
        FigureKind.Investor => Outfit.Suit,
        FigureKind.OfficeStaff => Outfit.Uniform,
        _ => Outfit.Casual,
    };

    /// <summary>How a kind looks in an outfit; outfits a kind does not have fall back to its default one.</summary>
    public static OutfitLook Look(FigureKind kind, Outfit outfit)
    {
        var t = All.Value;
        // The fallback indexer throws on a missing key, so Make must register the Default outfit
        // of each kind. For example (Boy, Suit) has no entry and gives the boy's Casual look.
        return t.ByKind.TryGetValue((kind, outfit), out var look) ? look : t.ByKind[(kind, Default(kind))];
    }

    /// <summary>The top texture of a kind's outfit: what the level puts on the outfit mesh to dress someone.</summary>
    public static Texture Texture(FigureKind kind, Outfit outfit) => Look(kind, outfit).Top;

    /// <summary>The outfit that a top texture belongs to, or null for a texture of some other making.</summary>
    public static OutfitLook? LookOf(Texture? top) => top != null && All.Value.ByTexture.TryGetValue(top, out var look) ? look : null;

    private static Table Make()
    {
        var t = new Table();
        var navy = Color.FromHex(0x2E3F73);

        // Mother.
        t.Add(FigureKind.Mother, Outfit.Casual, Pattern("mother casual", 0xF2786B, 0xFFF4EC, Motif.Dots), Color.FromHex(0x5B86D1), null, false, LowerWear.Skirt, null);
        var office = Pattern("mother office dress", 0x34497E, 0x4A5F96, Motif.Pinstripe);
        // The same texture serves as top and bottom pattern, so dress and skirt match; the bottom
        // colour is then white.
        t.Add(FigureKind.Mother, Outfit.OfficeDress, office, Color.White, office, true, LowerWear.Skirt, null);
        t.Add(FigureKind.Mother, Outfit.Uniform, Pattern("mother uniform", 0x2BA89A, 0xE9FFF9, Motif.Stripes), Color.FromHex(0x1F6F67), null, false, LowerWear.Trousers, null);
        var motherNight = Pattern("mother pyjamas", 0xB7A4EA, 0xFFFFFF, Motif.Stars);
        t.Add(FigureKind.Mother, Outfit.Pyjamas, motherNight, Color.White, motherNight, true, LowerWear.Trousers, null);

        // Boy.
        t.Add(FigureKind.Boy, Outfit.Casual, Pattern("boy casual", 0x5CC26B, 0xE6F7E2, Motif.Stripes), Color.FromHex(0xC9A66B), null, false, LowerWear.Shorts, null);
        var boyNight = Pattern("boy pyjamas", 0x8CC8F5, 0xFFFFFF, Motif.Stripes);
        t.Add(FigureKind.Boy, Outfit.Pyjamas, boyNight, Color.White, boyNight, true, LowerWear.Trousers, null);
        t.Add(FigureKind.Boy, Outfit.SchoolUniform, Pattern("boy school uniform", 0xF7F8FB, 0xD5E2F5, Motif.Pinstripe), navy, null, false, LowerWear.Shorts, Color.FromHex(0xD9443A));

        // Girl.
        t.Add(FigureKind.Girl, Outfit.Casual, Pattern("girl casual", 0xFFD35C, 0xFFF8E0, Motif.Dots), Color.FromHex(0x9A74D6), null, false, LowerWear.Skirt, null);
        var girlNight = Pattern("girl pyjamas", 0xF7A8C9, 0xFFFFFF, Motif.Dots);
        t.Add(FigureKind.Girl, Outfit.Pyjamas, girlNight, Color.White, girlNight, true, LowerWear.Trousers, null);
        // The skirt's texture is only a bottom pattern and never becomes a key, so LookOf returns
        // null for it.
        t.Add(FigureKind.Girl, Outfit.SchoolUniform, Pattern("girl school uniform", 0xF7F8FB, 0xF2D7E0, Motif.Pinstripe), Color.White, Pattern("girl school skirt", 0xC9404A, 0x7A1F2E, Motif.Plaid), false, LowerWear.Skirt, navy);

        // Side characters.
        var suit = Pattern("investor suit", 0x3B4150, 0x4E5566, Motif.Pinstripe);
        t.Add(FigureKind.Investor, Outfit.Suit, suit, Color.White, suit, true, LowerWear.Trousers, Color.FromHex(0xC8323C));
        t.Add(FigureKind.Guest, Outfit.Casual, Pattern("guest holiday shirt", 0x35C3C8, 0xFF9F45, Motif.Flowers), Color.FromHex(0xD9BC8A), null, false, LowerWear.Shorts, null);
        t.Add(FigureKind.OfficeStaff, Outfit.Uniform, Pattern("staff shirt", 0xB9D8F3, 0xA3C6EA, Motif.Pinstripe), Color.FromHex(0x5C6270), null, true, LowerWear.Trousers, Color.FromHex(0x2F4A7A));
        var staffSuit = Pattern("staff suit", 0x4B5C7A, 0x5A6C8C, Motif.Pinstripe);
        t.Add(FigureKind.OfficeStaff, Outfit.Suit, staffSuit, Color.White, staffSuit, true, LowerWear.Trousers, Color.FromHex(0xE0A030));
        return t;
    }

    private enum Motif
    {
        Dots,
        Stripes,
        Pinstripe,
        Stars,
        Plaid,
        Flowers,
    }

    private static Texture Pattern(string name, uint baseRgb, uint inkRgb, Motif motif)
    {
        const int size = 64;
        var tex = new Texture(size, size, name);
        var baseColor = Color.FromHex(baseRgb);
        var ink = Color.FromHex(inkRgb);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                tex.SetPixel(x, y, Color.Lerp(baseColor, ink, Coverage(motif, x, y)));
            }
        }

        tex.Apply();
        return tex;
    }

    // How much of the ink colour covers a pixel, soft-edged so the pattern stays smooth when filtered.
    private static float Coverage(Motif motif, int x, int y)
    {
        switch (motif)
        {
            case Motif.Dots:
            {
                // Cells are 16 pixels wide, and odd rows of cells shift by 8 to stagger the dots.
                // Pixel (8, 8) and, one row up in y, (0, 24) both give cx = 0, cy = 0, a dot's
                // centre.
                int cx = ((x + ((y / 16) % 2 * 8)) % 16) - 8;
                int cy = (y % 16) - 8;
                return Soft(3.6f - MathF.Sqrt((cx * cx) + (cy * cy)));
            }

            case Motif.Stripes:
                return (y % 16) < 5 ? 0.9f : 0f;
            case Motif.Pinstripe:
                return x % 16 == 0 ? 0.55f : 0f;
            case Motif.Stars:
            {
                // The same staggering with cells of 21 pixels, where cx and cy run from -10 to 10.
                int cx = ((x + ((y / 21) % 2 * 10)) % 21) - 10;
                int cy = (y % 21) - 10;
                float r = MathF.Sqrt((cx * cx) + (cy * cy));
                float a = MathF.Atan2(cy, cx);
                // The cosine peaks five times per turn, so the outline swings between 3.8 pixels
                // at the points and 0.6 in the notches.
                float edge = 2.2f + (1.6f * MathF.Cos(5f * a));
                return Soft(edge - r);
            }

            case Motif.Plaid:
            {
                // Crossing bands add up: (1, 2) gives 0.45 + 0.45 = 0.9, while (2, 6) gets one
                // band plus the diagonal line, 0.65.
                float v = ((x % 16) < 4 ? 0.45f : 0f) + ((y % 16) < 4 ? 0.45f : 0f) + (((x + y) % 16) == 8 ? 0.2f : 0f);
                return MathF.Min(v, 0.9f);
            }

            case Motif.Flowers:
            {
                int cx = ((x + ((y / 32) % 2 * 16)) % 32) - 16;
                int cy = (y % 32) - 16;
                float r = MathF.Sqrt((cx * cx) + (cy * cy));
                float a = MathF.Atan2(cy, cx);
                float petal = 6f + (3f * MathF.Cos(5f * a));
                // The heart, under 2.5 pixels from the centre, gets a weaker ink mix so it stands
                // out from the petals, which reach 3 to 9 pixels.
                return r < 2.5f ? 0.45f : Soft(petal - r);
            }

            default:
                return 0f;
        }
    }

    /// <summary>
    /// Turns a distance in pixels, positive inside the shape, into a ramp one pixel wide centred on
    /// the edge: -0.5 gives 0, 0 gives 0.5, and 0.5 or more gives 1.
    /// </summary>
    private static float Soft(float signedDistance) => Math.Clamp(signedDistance + 0.5f, 0f, 1f);

    /// <summary>
    /// Holds two indexes over the same looks; Add fills both, and only Make calls it.
    /// </summary>
    private sealed class Table
    {
        public Dictionary<(FigureKind, Outfit), OutfitLook> ByKind { get; } = new();

        public Dictionary<Texture, OutfitLook> ByTexture { get; } = new(ReferenceEqualityComparer.Instance);

        public void Add(FigureKind kind, Outfit outfit, Texture top, Color bottom, Texture? bottomPattern, bool longSleeves, LowerWear lower, Color? tie)
        {
            var look = new OutfitLook(top, bottom, bottomPattern, longSleeves, lower, tie);
            ByKind[(kind, outfit)] = look;
            // A repeated texture keeps its first look here, while a repeated kind and outfit above
            // takes the last one.
            ByTexture.TryAdd(top, look);
        }
    }
}
