#pragma warning disable CS0618 // SKPath building calls: the builder type is not needed for these one-off pictures
using Orivane.Engine;
using SkiaSharp;

namespace Orivane;

/// <summary>The twelve zodiac signs, Aries to Pisces, as glowing line glyphs inside a thin ring.</summary>
static class ZodiacArt
{
    public const int Size = 320;

    // Each glyph in a 256-unit box; strokes only.
    static readonly string[] Glyphs =
    {
        // Aries: two horns springing from one stem
        "M128 206 L128 112 C128 62 104 44 80 48 C52 53 44 86 62 108 M128 112 C128 62 152 44 176 48 C204 53 212 86 194 108",
        // Taurus: a round head under a crescent of horns
        "M128 118 A48 48 0 1 0 128.1 118 Z M44 58 C60 108 100 120 128 118 C156 120 196 108 212 58",
        // Gemini: two pillars under and over two arcs
        "M58 56 Q128 84 198 56 M58 200 Q128 172 198 200 M98 70 L98 186 M158 70 L158 186",
        // Cancer: two curled claws
        "M216 98 C180 62 116 56 76 80 M60 108 A24 24 0 1 0 108 108 A24 24 0 1 0 60 108 M40 158 C76 194 140 200 180 176 M148 148 A24 24 0 1 0 196 148 A24 24 0 1 0 148 148",
        // Leo: a small mane ring and the sweeping tail
        "M86 126 A32 32 0 1 0 86.1 126 M112 142 C96 68 194 44 196 112 C198 156 154 170 166 206 C174 228 200 228 212 208",
        // Virgo: three stems, the last one looped
        "M46 84 Q60 64 64 96 L64 204 M64 104 Q86 62 108 100 L108 204 M108 104 Q130 62 152 100 L152 176 C152 214 196 216 204 172 C208 140 176 150 168 186 L150 226",
        // Libra: the scales' base and the rising beam
        "M40 204 L216 204 M40 164 L92 164 C76 90 180 90 164 164 L216 164",
        // Scorpio: three stems and the arrowed tail
        "M40 84 Q56 64 60 96 L60 198 M60 104 Q82 62 104 100 L104 198 M104 104 Q126 62 148 100 L148 186 Q148 214 176 214 L212 188 M188 180 L212 188 L206 212",
        // Sagittarius: the arrow and its crossbar
        "M52 206 L204 54 M140 54 L204 54 L204 118 M84 114 L146 176",
        // Capricorn: the goat's horn running into the fish tail
        "M38 70 L76 192 L112 82 C122 52 164 58 164 116 L164 168 C164 214 214 214 212 176 C210 146 168 156 172 196 C176 224 150 236 126 226",
        // Aquarius: two waves of water
        "M36 116 L74 88 L112 116 L150 88 L188 116 L222 90 M36 176 L74 148 L112 176 L150 148 L188 176 L222 150",
        // Pisces: two fish back to back, tied together
        "M72 48 C132 88 132 168 72 208 M184 48 C124 88 124 168 184 208 M56 128 L200 128",
    };

    public static Sprite Draw(int sign) => Sprite.Draw("Zodiac_" + sign, Size, Size, c =>
    {
        var k = Size / 256f;
        using (var ring = Ink.Stroke(4.5f * k, Ink.White(0.55f)))
            c.DrawCircle(Size / 2f, Size / 2f, 120 * k, ring);
        using (var dots = Ink.Fill(Ink.White(0.7f)))
            for (var i = 0; i < 12; i++)
            {
                var a = i * MathF.PI / 6 - MathF.PI / 2;
                var r = i == sign ? 6.5f : 3f;
                c.DrawCircle(Size / 2f + MathF.Cos(a) * 120 * k, Size / 2f + MathF.Sin(a) * 120 * k, r * k, dots);
            }
        // Glyphs sit inside the ring: shrink them about the centre.
        c.Save();
        c.Translate(Size / 2f, Size / 2f);
        c.Scale(0.74f);
        c.Translate(-Size / 2f, -Size / 2f);
        using var path = Ink.Svg(Glyphs[sign], Size);
        using (var soft = Ink.Stroke(26 * k, Ink.White(0.22f)))
            c.DrawPath(path, soft);
        using (var line = Ink.Stroke(15 * k, SKColors.White))
            c.DrawPath(path, line);
        c.Restore();
    });
}
